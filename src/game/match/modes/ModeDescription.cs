using PimHoblins.Online;

namespace PimHoblins.Match;

/// <summary>
/// Everything that the rest of the game needs to know of one mode. Its controllers are registered as
/// <see cref="GameManager.ControllerPath"/> names them, from its name; so are its group under "Mode Settings", the term of its
/// goal on the curtain ("subtitle_GameMode" and the name) and that of its debug menu button ("debug" and the name).
/// </summary>
public sealed record ModeDescription(GameMode Mode, Func<BattleManager> Offline)
{
    /// <summary>The controller of its online matches; none when rooms never play the mode.</summary>
    public Func<OnlineBattleManager>? Online { get; init; }

    /// <summary>Fills its group in a level; none when the mode has no group.</summary>
    public Action<Scene, Entity, LevelFile>? Objects { get; init; }

    /// <summary>What the mode lacks in a level, said as a fault; null when it lacks nothing.</summary>
    public Func<LevelFile, string?> Check { get; init; } = static _ => null;

    /// <summary>The objects that an online match's master makes for everyone.</summary>
    public IReadOnlyList<Template> Shared { get; init; } = [];

    /// <summary>The picture on its debug menu button; none when that menu doesn't offer it.</summary>
    public string? DebugPicture { get; init; }

    public string DebugTerm => $"debug{Mode}";

    /// <summary>The name of a button that chooses the mode, which begins with its number: "2 Flag Mode".</summary>
    public string ButtonName => $"{(int)Mode} {Mode} Mode";
}
