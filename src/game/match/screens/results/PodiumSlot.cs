using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>One place on the podium: a figure, what it stands on, and its score.</summary>
public sealed class PodiumSlot : Component
{
    public required HoblinFigure hoblin;

    /// <summary>Scaled to nothing until the screen reveals it.</summary>
    public required Label score;

    /// <summary>Who stands here, once the podium is filled.</summary>
    public PlayerControl? Player { get; set; }
}
