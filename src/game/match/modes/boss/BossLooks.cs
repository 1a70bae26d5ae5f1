using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>Costumes are drawn for ordinary hoblins; this keeps the one who wears them a boss.</summary>
public static class BossLooks
{
    private const string Crown = "hoblin/boss-ears#crown";

    private static readonly Recoloring GreenSkin = new(
    [
        (Color.Hex(0xe0e0ff), Color.Hex(0xa9c98a), 0.01f),
        (Color.Hex(0xb4b1f0), Color.Hex(0x7ba26b), 0.01f),
    ]);

    public static void FitCostume(PlayerControl boss)
    {
        // It hangs under the body, which has the boss's size already.
        var costume = boss.playerFSM.skin.Entity;
        (costume.LocalScale, costume.LocalPosition) = (Vector2.One, Vector2.Zero);
        foreach (var animator in costume.FindAllInChildren<Animator>())
        {
            animator.Clips = animator.Clips?.Recolored(GreenSkin);
        }

        // The crown goes with the ears, which a costume with a head of its own hides.
        var head = costume.FindChild(BallInTheFace.Face) ?? costume.FindChild(Shocked.Head);
        head?.AddChild("Crown").Add(new SpriteView { Sprite = costume.Assets.Sprite(Crown), Order = DrawOrder.Costume });
    }
}
