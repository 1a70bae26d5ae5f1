namespace PimHoblins;

/// <summary>The modes from which a new online room draws its own.</summary>
public static class OnlineGameModes
{
    public static readonly IReadOnlyList<GameMode> modes = [GameMode.Battle, GameMode.Coins, GameMode.Flag, GameMode.Conquer];
}
