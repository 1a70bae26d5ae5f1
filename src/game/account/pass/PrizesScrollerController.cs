/*
 * Runs the season pass screen on the data held by the account manager. OpenUI subscribes to
 * account updates, loads the tiers into the list and claims waiting rewards; later updates load
 * everything again. Claimed prizes go into a queue and are shown one at a time, the closing of one
 * popup bringing up the next. A purchase goes from Offer through a confirmation to PassBought, and
 * sets a flag that makes the next account update claim the newly unlocked prizes. CloseUI and
 * OnDisable both end the subscription.
 */
using PimHoblins.Frontend;
using PimHoblins.Player;

namespace PimHoblins.Account;

/// <summary>The season pass screen: it lists the tiers, hands over the prizes that were earned, and sells the pass.</summary>
public sealed class PrizesScrollerController : AboveMainMenu, IListSource
{
    private const string Pass = "PIM_PASS";
    private const string PassWithTiers = "PIM_PASS_SKIP_TIERS";

    public ListView prizesScrollerController = null!;
    public Template pimPrizeCellViewPrefab = null!;
    public Label playerCoins = null!;
    public BarFillerController passFillController = null!;
    public Label seasonDate = null!;
    public Label pimPassPrice = null!;
    public Label pimPassMoreLevelsPrice = null!;

    /// <summary>Added to the player's tier when rows are marked as reached.</summary>
    public int levelTest;

    public MessageUI messageUI = null!;
    public LoadingOverlay loading = null!;
    public Entity emptyNotice = null!;
    public Entity buySection = null!;
    public Entity boughtSection = null!;
    public RatingController ratingController = null!;

    private readonly List<TierPrizeScrollerData> _prizesData = [];
    private readonly Queue<PresentableData> rewardsToReceive = [];
    private bool receivedReward;
    private bool justBoughtPimPass;

    private OnlineAccountManager Account => onlineAccountManager;

    public override void OpenUI()
    {
        base.OpenUI();
        // Removing the handler first keeps it subscribed once, even if the screen is opened again
        // without having been closed.
        Account.AccountRequestComplete -= AccountRequestComplete;
        Account.AccountRequestComplete += AccountRequestComplete;
        receivedReward = false;
        // The order matters: LoadData hides the loading overlay, which ClaimRewards may then show
        // for its request.
        LoadData();
        ClaimRewards();
    }

    public override void CloseUI()
    {
        if (IsClosed)
        {
            return;
        }

        base.CloseUI();
        Account.AccountRequestComplete -= AccountRequestComplete;
        prizesScrollerController.Clear();
        _prizesData.Clear();
        // The rating popup follows a visit in which a claim was answered, even if the answer held
        // no prizes.
        if (receivedReward)
        {
            receivedReward = false;
            ratingController.Open();
        }
    }

    public override void AdjustSize(Vector2 sizeDifference)
    {
        base.AdjustSize(sizeDifference);
        // Moves both footers up by a fifth of the added height, the share that PassLayout.AddList
        // leaves for them.
        buySection.LocalPosition += new Vector2(0, 0.2f * sizeDifference.Y);
        boughtSection.LocalPosition += new Vector2(0, 0.2f * sizeDifference.Y);
    }

    public void BuySpecial() => Offer(Pass, "accessToSpecialPrizes");

    public void BuySpecialTier20() => Offer(PassWithTiers, "accessToSpecialPrizesPlusTiers");

    public void RewardClosed()
    {
        messageUI.RewardClosed -= RewardClosed;
        // The prize just shown has stayed at the head of the queue until now, so it is removed
        // before the next is shown. TryDequeue also copes with an empty queue.
        rewardsToReceive.TryDequeue(out _);
        ShowRewards();
    }

    public int CellCount(ListView list) => _prizesData.Count;

    public float CellSize(ListView list, int index) => PimPrizeCellView.Height;

    public Entity CellAt(ListView list, int index)
    {
        var cell = list.TakeCell<PimPrizeCellView>(pimPrizeCellViewPrefab);
        cell.SetData(_prizesData[index]);
        return cell.Entity;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The account manager may be missing by the time the screen is disabled, hence the null
        // check.
        onlineAccountManager?.AccountRequestComplete -= AccountRequestComplete;
    }

    /// <summary>An item without a price is not offered.</summary>
    private static void ShowPrice(Label label, string code)
    {
        var good = CoinPurchase.PriceOf(code);
        label.SetParameter("VALUE", $"{good?.onSaleCost}");
        // Hides or shows the whole offer, not just the label, which therefore must sit inside a
        // Button.
        label.Entity.FindInParents<Button>()!.Entity.Active = good is not null;
    }

    private void AccountRequestComplete()
    {
        if (Account.displayName is null)
        {
            return;
        }

        LoadData();
        // Claims are repeated here just after a purchase. Other updates, such as the one requested
        // in RewardsClaimed, merely refresh the screen, so claim and update don't set each other
        // off endlessly.
        if (justBoughtPimPass)
        {
            justBoughtPimPass = false;
            ClaimRewards();
        }
    }

    private void LoadData()
    {
        LoadTiers();
        playerCoins.Text = $"{Account.pimCoins:00}";
        passFillController.ChangeValues("level " + Account.seasonTier, Account.currentTierXP, Account.currentTierTotal);
        // Counts whole days: 47 hours left give 1, and a season that is over gives 0 rather than a
        // negative number.
        seasonDate.SetParameter("DAYS", $"{Math.Max(0, (Account.pimPassExpirationDate - Clock.UtcNow.UtcDateTime).Days)}");
        ShowPrice(pimPassPrice, Pass);
        ShowPrice(pimPassMoreLevelsPrice, PassWithTiers);
        loading.Hide();
        boughtSection.Active = Account.hasPimPass;
        buySection.Active = !Account.hasPimPass;
    }

    private void LoadTiers()
    {
        _prizesData.Clear();
        foreach (var (index, code) in Account.paidPimPassPrizes.Index())
        {
            // A code without a known prize gets no row, but the numbering still follows the index:
            // if the second of three is unknown, the rows are tiers 1 and 3.
            if (PrizeWidgets.Find(code) is { } prize)
            {
                // The prize is also free if the free track has the same code at the same index.
                // Past the end of the free track the lookup gives null, which makes the prize
                // paid-only.
                var isEmptyForFree = code != Account.freePimPassPrizes.ElementAtOrDefault(index);
                // The index counts from 0 and tiers from 1, so with seasonTier 5 and levelTest 0
                // the indices 0 to 4 are reached, which are tiers 1 to 5.
                var isReached = index < Account.seasonTier + levelTest;
                _prizesData.Add(new(isEmptyForFree, prize, index + 1, isReached, Account.hasPimPass));
            }
        }

        emptyNotice.Active = _prizesData.Count == 0;
        var list = prizesScrollerController;
        list.Source = this;
        list.Clear();
        list.Reload();
        // Finds a row, not a tier number, as rows may be missing: with tiers 1 and 3 listed and
        // seasonTier 3, it jumps to index 1. No match gives -1, which becomes 0.
        list.JumpTo(Math.Max(0, _prizesData.FindLastIndex(row => row.tier <= Account.seasonTier)));
    }

    private void ClaimRewards()
    {
        if (Account.unreceivedRewardsTotal > 0)
        {
            loading.Show("loading rewards...");
            GameServices.Current.Backend.CallFunction("ReceivePimPassRewards", null, RewardsClaimed, _ => ClaimFailed());
        }
    }

    private void RewardsClaimed(JsonData codes)
    {
        // The reply may arrive after the screen is gone, when its pieces can no longer be touched.
        if (!Exists)
        {
            return;
        }

        loading.Hide();

        // Prizes of an earlier claim may still be waiting for their turn.
        foreach (var prize in codes.Items.Select(code => PrizeWidgets.Find(code.Text)).OfType<PresentableData>())
        {
            rewardsToReceive.Enqueue(prize);
        }

        Account.RequestUpdatedAccountDetails();
        ShowRewards();
        receivedReward = true;
    }

    private void ClaimFailed()
    {
        if (Exists)
        {
            loading.Hide();
            Alert.Show(Localization.Translate("error"), Localization.Translate("rewardsGoneWrong"), "OK!");
        }
    }

    private void ShowRewards()
    {
        // Peeks rather than dequeues, so if another claim is answered while a popup is open, the
        // same prize stays up and the new ones wait behind it.
        if (rewardsToReceive.TryPeek(out var prize))
        {
            // Subscribing afresh keeps a single handler. A second one would remove two prizes for
            // one closed popup.
            messageUI.RewardClosed -= RewardClosed;
            messageUI.RewardClosed += RewardClosed;
            messageUI.ShowPassPrize(prize);
            messageUI.ChangeTitle(Localization.Translate("A New Reward"));
            messageUI.ChangeMessage(PrizeNames.Of(prize.onlineCode));
        }
    }

    private void Offer(string code, string questionTerm)
    {
        // Without a price there is nothing to charge, so no question is asked.
        if (CoinPurchase.PriceOf(code) is not { } good)
        {
            return;
        }

        var question = Localization.Fill(Localization.Translate(questionTerm), "VALUE", $"{good.onSaleCost}");
        Log.Debug(question);
        CoinPurchase.Confirm("specialPrizesAccessTitle", question, () =>
        {
            // The name is checked when the player confirms, since the account may have changed
            // while the question was open.
            if (Account.displayName is not null)
            {
                CoinPurchase.Send(good, loading, "Getting access to this season prizes...", () => PassBought(code));
            }
        });
    }

    private void PassBought(string code)
    {
        // Taken before the refresh, which may raise the tier before the player answers the alert.
        // The analytics event is to carry the tier at the time of purchase.
        var tierBefore = Account.seasonTier;
        Account.RequestUpdatedAccountDetails();
        Alert.Show(
            Localization.Translate("SUCCESS!"),
            Localization.Translate("accessToPassMSG"),
            Localization.Translate("accessToPassAnswer"),
            Acknowledged);

        void Acknowledged()
        {
            GameServices.Current.Analytics.Send(
                "Pim Pass Bought", ("pass type", code), ("season", Account.pimPassSeason), ("passTier", tierBefore));
            Account.RequestUpdatedAccountDetails();
            // Set once the alert is answered, so the claim waits for a later account update and
            // its reward popup does not compete with the alert.
            justBoughtPimPass = true;
        }
    }
}
