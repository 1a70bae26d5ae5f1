namespace PimHoblins.Player;

/// <summary>A costume that is drawn instead of the body. The character's own ears stay.</summary>
public abstract class ReplacementSkin : Skin
{
    public override void Setup(PlayerControl playerControl, string _folderPath)
    {
        base.Setup(playerControl, _folderPath);
        ReplaceBody(playerControl);
    }

    public override bool ShouldGetSkinAnimationInfo() => true;

    /// <summary>The character has already flipped the sprite, which it takes for its own.</summary>
    public override void TurnSide(int _direction) { }
}
