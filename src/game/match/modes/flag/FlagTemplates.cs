namespace PimHoblins.Match;

/// <summary>What a flag bird is made of.</summary>
public static class FlagTemplates
{
    public static Template Bird { get; } = new("Flag Bird", bird =>
    {
        // Up to the banner's tip. A stomper is then touching the birds before they scatter, and does not catch them anew.
        var trigger = new BoxCollider { IsTrigger = true, Size = new(0.6f, 1.1f), Offset = new(0, 0.25f) };
        var assets = bird.Assets;
        ModeTemplates.MakePickable(bird, FlagBirdControl.Tag, trigger, "FlagBird").Add<FlashController>();
        bird.Add(new FlagBirdControl
        {
            firstCatchEffect = assets.Effect("flag/catch"),
            lowFirstCatchEffect = assets.Effect("flag/catch-low"),
            lastPointEffect = assets.Effect("flag/last-point"),
            pointReceivedClip = assets.Sound("flag/point"),
            catchFlagClip = assets.Sound("flag/catch"),
            endLevelClip = assets.Sound("flag/end"),
        });
    });
}
