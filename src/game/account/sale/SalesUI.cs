/*
 * Holds the day's offer and sells it for coins. SetData looks the item up by the day of the month,
 * remembers it with its price, and fills both the menu card and the window. Buy works only from
 * what SetData remembered: it turns away owned one-off items, then goes through
 * CoinPurchase.Confirm and CoinPurchase.Send to Bought, which presents the prize and closes the
 * window. SaleLayout has to fill the interface fields before SetData or Open runs.
 */
using PimHoblins.Frontend;
using PimHoblins.Player;

namespace PimHoblins.Account;

/// <summary>The sale of the day: its card on the main menu, and the window in which the item is bought.</summary>
public sealed class SalesUI : PopupWindow
{
    /// <summary>
    /// The placeholder's name in the texts. It takes the percentage in the discount labels, but the
    /// price in coins on the buy button and in the question.
    /// </summary>
    private const string Discount = "DISCOUNT";

    public Label title = null!;
    public Label discountMessage = null!;
    public Label oldValue = null!;
    public Label buttonText = null!;
    public List<PimPassNextPrize> pimPassNextPrizes = [];
    public LoadingOverlay loading = null!;

    public Label menuButtonName = null!;
    public Label MenuButtonPrice = null!;
    public Label menuDiscountMessage = null!;
    public List<PimPassNextPrize> MenuPimPassNextPrizes = [];
    public TimeCounter menuNextSaleCounter = null!;

    /// <summary>
    /// Not set by SaleLayout; it must be assigned before a purchase succeeds, since Bought uses it
    /// unchecked.
    /// </summary>
    public MessageUI messageUI = null!;

    /// <summary>What is shown only once there is an offer.</summary>
    public List<Entity> offerPieces = [];

    /// <summary>What stands in for them until then.</summary>
    public List<Entity> noOfferPieces = [];

    /// <summary>
    /// Null until SetData has found an offer, and until then Buy does nothing.
    /// </summary>
    private PresentableData? todayDiscountData;
    private PHVirtualGood? todayVirtualGood;
    private int discountPrice;
    private float discountProductPrice;

    private static OnlineAccountManager Account => OnlineAccountManager.instance;

    /// <summary>A discount below 1 is a fraction; from 1 on it counts in tenths.</summary>
    public static int Percent(float discount) => (int)((discount < 1 ? discount : discount * 0.1f) * 100);

    /// <summary>Picks the item of this UTC day. If the day has none, or it has no price, everything stays as it was.</summary>
    public void SetData()
    {
        var today = Clock.UtcNow.UtcDateTime.Date;
        // The lists start at 0, so the 3rd of the month reads entry 2, and a list of 28 entries
        // has no offer on the 29th.
        var index = today.Day - 1;
        // This check covers only the prices, which are indexed directly further down. A list of
        // goods that is too short yields a null code, which Find turns into null.
        if (index >= Account.discountPrices.Count
            || PrizeWidgets.Find(Account.discountGoods.ElementAtOrDefault(index)) is not { } item
            || CoinPurchase.PriceOf(item.onlineCode) is not { } good)
        {
            return;
        }

        (todayDiscountData, todayVirtualGood, discountProductPrice) = (item, good, Account.discountPrices[index]);
        discountPrice = good.onSaleCost;
        offerPieces.ForEach(piece => piece.Active = true);
        noOfferPieces.ForEach(piece => piece.Active = false);
        // Counts down to the next UTC midnight, when the index moves on.
        menuNextSaleCounter.StartCounter(today.AddDays(1));
        Log.Debug($"{discountProductPrice}");
        Log.Debug($"{(int)(discountProductPrice * 100)}");
        Log.Debug($"{discountProductPrice * 100}");

        // A discount of 0.25 gives 25, and one of 5 is first scaled to 0.5 and gives 50.
        var percent = $"{Percent(discountProductPrice)}";
        title.NamePrize(item.onlineCode);
        discountMessage.SetParameter(Discount, percent);
        oldValue.Text = $"{good.totalCost}";
        buttonText.SetParameter(Discount, $"{discountPrice}");
        pimPassNextPrizes.Show(item);

        menuButtonName.NamePrize(item.onlineCode);
        MenuButtonPrice.Text = "<sprite name=\"Pim Coin\" index=0\n>" + discountPrice;
        menuDiscountMessage.SetParameter(Discount, percent);
        MenuPimPassNextPrizes.Show(item);
    }

    public override void Open()
    {
        // A closing window stays active until its zoom ends, and base.Open ignores an active one.
        // Ending the movement first lets a tap during the zoom reopen it.
        FinishMoving();
        loading.Hide();
        base.Open();
    }

    public void Buy()
    {
        // The locals are captured by the handlers below, so the item asked about is the one
        // bought, even if SetData runs in between.
        if (todayDiscountData is not { } item || todayVirtualGood is not { } good)
        {
            return;
        }

        // Other kinds, such as coins, may be bought repeatedly and skip the ownership check.
        var isOneOfAKind = item.onlineCode.Contains("SHAME_") || item.onlineCode.Contains("ILLUSTRATION_");
        if (isOneOfAKind && Account.playerVirtualGoods.ContainsKey(item.onlineCode))
        {
            Alert.Show("OWNED!", "Oh Yeah! You already have that product! =D", "OK!");
            return;
        }

        var question = Localization.Fill(Localization.Translate("WantToBuyQuestion"), "VALUE", item.dataName);
        question = Localization.Fill(question, Discount, $"{discountPrice}");
        CoinPurchase.Confirm(
            "ReadyToBuy", question, () => CoinPurchase.Send(good, loading, "buying...", () => Bought(item, good)));
    }

    private void Bought(PresentableData item, PHVirtualGood good)
    {
        // Send leaves the overlay up on success, so it has to go here.
        loading.Hide();
        Account.RequestUpdatedAccountDetails();
        messageUI.ShowPassPrize(item);
        messageUI.ChangeTitle(Localization.Translate("BOUGHT SUCCESS"));
        messageUI.ChangeMessage(PrizeNames.Of(item.onlineCode));
        GameServices.Current.Analytics.Send(
            "Prodcut Bought In Store",
            ("product", item.onlineCode),
            ("StoreId", CoinPurchase.Store),
            ("VirtualCurrency", CoinPurchase.Currency),
            ("Price", good.onSaleCost),
            ("Discount", discountProductPrice),
            ("season", Account.pimPassSeason),
            ("passTier", Account.seasonTier));
        Close();
    }
}
