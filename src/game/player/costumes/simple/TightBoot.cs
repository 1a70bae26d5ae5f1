namespace PimHoblins.Player;

/// <summary>A boot far too small, with the head sunk into what bulges out of it.</summary>
public sealed class TightBoot : ReplacementSkin
{
    private const float EarsInMatch = -0.057f;
    private const float EarsInMenu = -0.08f;
    private const int JumpingOrder = 106;

    public override void Setup(PlayerControl playerControl, string _folderPath)
    {
        base.Setup(playerControl, _folderPath);
        playerControl.earsRenderer.Entity.LocalPosition = new Vector2(0, _folderPath == MatchFolder ? EarsInMatch : EarsInMenu);
    }

    public override void Animate(PlayerState playerState, string animationName)
    {
        base.Animate(playerState, animationName);
        spriteRenderer!.Order = playerState == PlayerState.Jumping ? JumpingOrder : DrawOrder.Body;
    }
}
