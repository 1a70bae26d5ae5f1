using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>The winners on a pedestal, and the defeated in a row below them.</summary>
public sealed class Podium : Component
{
    /// <summary>From one defeated character to the next.</summary>
    public const float Pitch = 70;

    private const float CoupleGap = 40;
    private const float CoupleScale = 0.8f;

    /// <summary>The winner's first. <see cref="Show"/> removes those that a result doesn't need.</summary>
    public required List<PodiumSlot> slots;

    /// <summary>The second winner of a match of two against two.</summary>
    public required HoblinFigure teamHoblin;

    public IEnumerable<Entity> LosersScores => slots.Skip(1).Select(slot => slot.score.Entity);

    /// <summary>A result without a winner leaves only the middle place of the lower row, for the first of the defeated.</summary>
    public void Show(VictoryData result, LevelData levelData)
    {
        var hasWinner = result.victoriousPlayers.Count > 0;
        Arrange(result, levelData);
        if (hasWinner)
        {
            ShowWinners(result.victoriousPlayers, levelData.teamMode);
        }

        foreach (var (slot, loser) in slots.Skip(hasWinner ? 1 : 0).Zip(result.defeatedPlayers))
        {
            slot.Player = loser;
            slot.score.Text = $"{loser.kills}";
            slot.hoblin.Entity.LocalScale = new Vector2(loser.direction, 1);
            slot.hoblin.AddSkinShame(isVictoryPose: false, loser);
        }

        // A place that nobody takes would show an uncoloured stranger.
        slots.ForEach(slot => slot.Entity.Active = slot.Player is not null);
    }

    private static string WinnersScore(List<PlayerControl> winners, TeamMode teamMode) => teamMode == TeamMode.OneAgainstAll
        ? $"{winners.Sum(winner => winner.kills)}"
        : string.Join(" + ", winners.Select(winner => winner.kills).Reverse());

    private void Arrange(VictoryData result, LevelData levelData)
    {
        var players = levelData.humanPlayers + levelData.botsCount;
        var crowdWon = result.victoriousTeam != 0
            && (levelData.teamMode == TeamMode.OneAgainstAll || levelData.gameMode == GameMode.Boss);
        if (result.victoriousPlayers.Count == 0)
        {
            RemoveSlots(3, 1, 0);
        }
        else if (players == 2 || crowdWon)
        {
            RemoveSlots(3, 1);
        }
        else if (players == 3 || levelData.teamMode == TeamMode.Couple)
        {
            RemoveSlots(3);
            slots[1].Entity.LocalPosition += new Vector2(Pitch / 2, 0);
            slots[2].Entity.LocalPosition += new Vector2(Pitch / 2, 0);
        }
    }

    private void RemoveSlots(params ReadOnlySpan<int> highestFirst)
    {
        foreach (var index in highestFirst)
        {
            slots[index].Entity.Destroy();
            slots.RemoveAt(index);
        }
    }

    private void ShowWinners(List<PlayerControl> winners, TeamMode teamMode)
    {
        var top = slots[0];
        top.Player = winners[0];
        top.score.Text = WinnersScore(winners, teamMode);
        top.hoblin.AddSkinShame(isVictoryPose: true, winners[0]);
        if (teamMode == TeamMode.Couple)
        {
            teamHoblin.Entity.Active = true;
            teamHoblin.AddSkinShame(isVictoryPose: true, winners[^1]);
            StandAside(top.hoblin, CoupleGap);
            StandAside(teamHoblin, -CoupleGap);
        }
    }

    private static void StandAside(HoblinFigure figure, float x)
    {
        var shrunkBy = figure.Rect().Height * HoblinFigure.SoleDepth * (1 - CoupleScale);
        figure.Scaled(CoupleScale).Entity.LocalPosition += new Vector2(x, -shrunkBy);
    }
}
