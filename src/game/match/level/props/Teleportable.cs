namespace PimHoblins.Match;

/// <summary>Marks what the teleporters at the level's edges may move.</summary>
public sealed class Teleportable : Component
{
    public event Action? Teleported;

    public void TeleportedNow() => Teleported?.Invoke();
}
