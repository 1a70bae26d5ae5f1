namespace PimHoblins.Player;

/// <summary>The costume that changes nothing.</summary>
public sealed class NoSkin : Skin
{
    public override void Setup(PlayerControl playerControl, string _folderPath) { }
}
