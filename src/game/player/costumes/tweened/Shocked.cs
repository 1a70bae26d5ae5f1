namespace PimHoblins.Player;

/// <summary>A singed, sparking head, which coughs up smoke when it is stomped.</summary>
public sealed class Shocked() : TweenedSkin(PartMoves.Shocked, Head, HeadEffect, SpitEffect)
{
    public const string Head = "Head";
    public const string HeadEffect = "Head Effect";
    public const string SpitEffect = "Spit Effect";

    public override void ChangeToDied()
    {
        Trigger(Head, "Died");
        Trigger(SpitEffect, "Spit");
    }

    public override void ChangeToTurning() => Trigger(Head, "Turn");
}
