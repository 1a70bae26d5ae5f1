using PimHoblins.Frontend;

namespace PimHoblins.Account;

/// <summary>The main menu's preview of the next prize on the player's track of the pass.</summary>
public sealed class PimPassNextPrizeControl : Component
{
    private const float ArabicShift = 100;

    public required List<PimPassNextPrize> pimPassNextPrizes;
    public required Label nextPrixeText;

    /// <summary>Shown until there is a prize to show.</summary>
    public required Entity placeholder;

    /// <summary>A decoration across from the title.</summary>
    public required Entity ticket;

    /// <summary>How many tiers beyond the next one the preview looks.</summary>
    public int levelTest = 1;

    public void SetNextPrize()
    {
        var account = OnlineAccountManager.instance;
        var track = account.hasPimPass ? account.paidPimPassPrizes : account.freePimPassPrizes;
        if (account.seasonTier < account.paidPimPassPrizes.Count
            && PrizeWidgets.Find(track.ElementAtOrDefault(account.seasonTier + levelTest)) is { } prize)
        {
            pimPassNextPrizes.Show(prize);
            placeholder.Active = false;
        }
    }

    protected override void Start()
    {
        if (Localization.Current.Language == Languages.Arabic)
        {
            nextPrixeText.Entity.LocalPosition += new Vector2(ArabicShift, 0);
            ticket.LocalPosition -= new Vector2(ArabicShift, 0);
        }
    }
}
