namespace PimHoblins.Player;

/// <summary>A developer's shortcut to bind to a button.</summary>
public sealed class TestedoDestroy : Component
{
    /// <summary>Opens the story screen at once, without the curtain.</summary>
    public void Link() => Scene.Load(SceneNames.Story);
}
