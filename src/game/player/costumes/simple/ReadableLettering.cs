namespace PimHoblins.Player;

/// <summary>While the sprite on its entity is flipped, shows a drawing whose words are written backwards instead.</summary>
public sealed class ReadableLettering(Sprite mirrored) : Component
{
    protected override void OnLateFrame()
    {
        if (Entity.Get<SpriteView>() is { FlipX: true } view)
        {
            view.Sprite = mirrored;
        }
    }
}
