namespace PimHoblins.Server;

/// <summary>Climbing the season's tiers, and the prizes that wait to be claimed on the way.</summary>
internal sealed class SeasonPass(EconomyRules rules, Inventory inventory)
{
    /// <summary>Starts the player afresh when a new season has begun. Prizes earned and not yet claimed stay theirs.</summary>
    public static void RollOver(Progress progress, int season)
    {
        if (season > progress.Season)
        {
            progress.Season = season;
            progress.IsNewSeason = true;
            progress.Tier = 0;
            progress.TierExperience = 0;
            progress.HasPass = false;
        }
    }

    public void AddExperience(Progress progress, int experience)
    {
        progress.TierExperience += experience;
        while (progress.Tier < rules.Tiers.Count && progress.TierExperience >= rules.ExperienceOfTier(progress.Tier))
        {
            progress.TierExperience -= rules.ExperienceOfTier(progress.Tier);
            ReachNextTier(progress);
        }

        progress.TierExperience = Math.Min(progress.TierExperience, rules.ExperienceOfTier(progress.Tier));
    }

    /// <summary>Opens the paid track, with the prizes of the tiers already reached.</summary>
    public void Unlock(Progress progress, int tiersSkipped)
    {
        progress.HasPass = true;
        progress.UnclaimedPrizes.AddRange(rules.Tiers.Take(progress.Tier).Where(tier => !tier.Free).Select(tier => tier.Prize));
        for (var i = 0; i < tiersSkipped && progress.Tier < rules.Tiers.Count; i++)
        {
            ReachNextTier(progress);
        }
    }

    /// <summary>Hands over the waiting prizes and returns what was given, in the order it was earned.</summary>
    public List<string> Claim(Progress progress)
    {
        var given = progress.UnclaimedPrizes.ConvertAll(prize => inventory.Give(progress, prize));
        progress.UnclaimedPrizes.Clear();
        return given;
    }

    private void ReachNextTier(Progress progress)
    {
        var tier = rules.Tiers[progress.Tier++];
        if (tier.Free || progress.HasPass)
        {
            progress.UnclaimedPrizes.Add(tier.Prize);
        }
    }
}
