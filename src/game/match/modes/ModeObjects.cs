namespace PimHoblins.Match;

/// <summary>The coins and birds of a level: one group for each mode, switched off until a match asks for it.</summary>
public static class ModeObjects
{
    public const string RootName = "Mode Settings";

    /// <summary>A stomp scatters the birds of a holder along three ways at most.</summary>
    private const int MostFlagBirds = 3;

    /// <exception cref="ContentException">When the level lacks what a mode needs.</exception>
    public static void Check(LevelFile level, string file)
    {
        var fault = level switch
        {
            { Coins: [] } => "\"coins\" needs at least one coin",
            { FlagBirds.Length: < 1 or > MostFlagBirds } => $"\"flagBirds\" needs 1 to {MostFlagBirds} birds",
            { ConquerSpots: [] } => "\"conquerSpots\" needs at least one set of spots",
            _ when level.ConquerSpots.Any(set => set is not [_, ..]) => "\"conquerSpots\" has an empty set",
            _ => null,
        };
        if (fault is not null)
        {
            throw new ContentException($"{file}: {fault}.");
        }
    }

    public static void AddTo(Scene scene, LevelFile level)
    {
        var root = scene.Create(RootName);
        var coins = AddGroup(GameMode.Coins);
        Place(CoinTemplates.Coin, level.Coins, coins);
        Place(CoinTemplates.LateCoin, level.LateCoins, coins);
        Place(FlagTemplates.Bird, level.FlagBirds, AddGroup(GameMode.Flag));

        var conquer = AddGroup(GameMode.Conquer);
        scene.Instantiate(ConquerTemplates.Bird, level.ConquerSpots[0][0], conquer);
        var sets = conquer.AddChild(ConquerBirdControl.PositionsName);
        foreach (var spots in level.ConquerSpots)
        {
            var set = sets.AddChild("Set");
            Array.ForEach(spots, spot => set.AddChild("Spot", spot));
        }

        AddGroup(GameMode.Bomb);

        Entity AddGroup(GameMode mode)
        {
            var group = root.AddChild(mode.ToString());
            group.Active = false;
            return group;
        }

        void Place(Template template, Vector2[] places, Entity group) =>
            Array.ForEach(places, place => scene.Instantiate(template, place, group));
    }

    /// <summary>Switches one mode's group on, and returns it.</summary>
    public static Entity ShowOnly(Scene scene, GameMode mode)
    {
        var root = scene.Get(RootName);
        var shown = root.Child(mode.ToString());
        foreach (var group in root.Children)
        {
            group.Active = group == shown;
        }

        return shown;
    }
}
