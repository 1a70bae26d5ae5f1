namespace PimHoblins.Player;

/// <summary>A teddy bear shares the boot, which pushes the head and ears to the front.</summary>
public sealed class BestFriend : ReplacementSkin
{
    private const float EarsForward = 0.08f;

    private Entity earsTransform = null!;

    public override void Setup(PlayerControl playerControl, string _folderPath)
    {
        base.Setup(playerControl, _folderPath);
        earsTransform = playerControl.earsRenderer.Entity;
        TurnSide(playerControl.direction);
    }

    /// <summary>The ears go with the flip: the head changes sides even when the turning state is refused.</summary>
    public override void TurnSide(int _direction) =>
        earsTransform.LocalPosition = new Vector2(_direction <= 0 ? -EarsForward : EarsForward, 0);
}
