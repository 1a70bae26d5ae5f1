namespace PimHoblins.Match;

/// <summary>The modes from which a new online room draws its own.</summary>
public static class OnlineGameModes
{
    public static readonly IReadOnlyList<GameMode> modes =
        [.. ModeDescriptions.All.Where(mode => mode.Online is not null).Select(mode => mode.Mode)];
}
