using System.Collections.Concurrent;

namespace PimHoblins.Server;

/// <summary>Turns a match into pass and rank experience, once for each player who was in it.</summary>
internal sealed class MatchScoring(EconomyRules rules, SeasonPass pass, TimeProvider time)
{
    // Kept in memory: a match does not outlive the server, and the network thread must not wait for the disk.
    private readonly ConcurrentDictionary<string, bool> unscored = new();

    public void NoteMatchOf(string playerId) => unscored[playerId] = true;

    public void Forget(string playerId) => unscored.TryRemove(playerId, out _);

    public void Score(string playerId, Progress progress, bool won, int costume, int color)
    {
        if (!unscored.TryRemove(playerId, out _))
        {
            throw Refusal.Conflict("noMatch", "You have no match to be scored.");
        }

        double experience = rules.MatchExperience + (won ? rules.WinExperience : 0);
        if (time.GetUtcNow() < progress.BonusEnd)
        {
            experience *= rules.BonusFactor;
        }

        pass.AddExperience(progress, (int)Math.Round(won && progress.HasPass ? experience * rules.BonusFactor : experience));
        AddRankExperience(progress, (int)Math.Round(experience));
        progress.Wins += won ? 1 : 0;

        // Friends' games draw these, so they must be positions in the catalogue.
        progress.LastCostume = costume >= 0 && costume < rules.Costumes.Count ? costume : 0;
        progress.LastColor = color >= 0 && color < rules.Colors.Count ? color : 0;
    }

    private void AddRankExperience(Progress progress, int experience)
    {
        progress.RankExperience += experience;
        while (progress.Rank < rules.Ranks.Count - 1 && progress.RankExperience >= rules.RankOf(progress.Rank).Experience)
        {
            progress.RankExperience -= rules.RankOf(progress.Rank++).Experience;
        }

        progress.RankExperience = Math.Min(progress.RankExperience, rules.RankOf(progress.Rank).Experience);
    }
}
