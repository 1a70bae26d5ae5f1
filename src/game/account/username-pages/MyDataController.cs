/*
 * Fills the profile from the account manager each time an account request completes, then hides
 * the sign-in pages so that the profile can be seen.
 */
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>The profile behind the username pages: name, pass tier, ranks and coins.</summary>
public sealed class MyDataController : Component
{
    public required Label displayName;
    public required Label pimPassTierTitleText;
    public required Label rankSingleText;
    public required Label rankDuoText;
    public required Label moneyValueText;
    public required ProgressBar pimPassLevelImage;
    public required ProgressBar rankSingleImage;
    public required ProgressBar rankDuoImage;
    public required AuthController authcontroller;

    /// <summary>
    /// Null until Start has run, which is why OnDisable has to allow for it.
    /// </summary>
    private OnlineAccountManager? onlineAccountManager;

    protected override void Start()
    {
        onlineAccountManager = Host.Get<OnlineAccountManager>();
        onlineAccountManager.AccountRequestComplete += Fill;
    }

    protected override void OnDisable() => onlineAccountManager?.AccountRequestComplete -= Fill;

    /// <summary>
    /// A total of zero gives an empty bar instead of a division by zero. The cast comes before the
    /// division, so 30 of 120 gives 0.25 and not 0.
    /// </summary>
    private static float Share(int value, int total) => total > 0 ? (float)value / total : 0;

    private void Fill()
    {
        // Without a display name the labels keep their text and the pages stay up.
        if (onlineAccountManager is not { displayName: { } name } account)
        {
            return;
        }

        displayName.Text = name;
        pimPassTierTitleText.Text = $"Pim Pass Tier {account.seasonTier}";
        rankSingleText.Text = account.currentRankSingleName ?? "";
        rankDuoText.Text = account.currentRankDuoName ?? "";
        moneyValueText.Text = $"{account.pimCoins}";
        pimPassLevelImage.Value = Share(account.currentTierXP, account.currentTierTotal);
        rankSingleImage.Value = Share(account.rankSingleXP, account.currentRankSingleTotal);
        rankDuoImage.Value = Share(account.rankDuoXP, account.currentRankDuoTotal);
        authcontroller.HideAllPages();
    }
}
