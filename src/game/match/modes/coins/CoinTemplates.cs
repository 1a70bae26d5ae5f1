namespace PimHoblins.Match;

/// <summary>What a coin is made of.</summary>
public static class CoinTemplates
{
    public static Template Coin { get; } = new("Coin", coin =>
    {
        var assets = coin.Assets;
        ModeTemplates.MakePickable(coin, CoinControl.Tag, new CircleCollider { IsTrigger = true, Radius = 0.26f }, "Coin");

        // Each coin glints and turns in its own time, not all of them at once.
        coin.Add<TileAnimationController>();
        coin.Add(new CoinControl
        {
            coinGotEffect = assets.Effect("coins/pick"),
            lastCoinGotEffect = assets.Effect("coins/last"),
            coinGotClip = assets.Sound("coin/got"),
            lastCoinGotClip1 = assets.Sound("coin/last-1"),
            lastCoinGotClip2 = assets.Sound("coin/last-2"),
        });
    });

    /// <summary>A coin that first appears when the match is well under way.</summary>
    public static Template LateCoin { get; } = Coin.With(coin =>
    {
        var control = coin.Get<CoinControl>();
        (control.canPickUp, control.shouldWaitForGameStart) = (false, true);
    });
}
