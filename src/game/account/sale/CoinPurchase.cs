/*
 * Takes a coin purchase from question to answer, and keeps nothing between calls. Callers chain
 * the steps: the handler given to Confirm calls Send, which shows the overlay and posts the
 * request to the backend. On success control passes to onBought, which has to hide the overlay
 * itself; on failure Send hides it and explains.
 */
using PimHoblins.Frontend;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Buying an item of the store with coins: the question, the request, and the alert when it fails.</summary>
public static class CoinPurchase
{
    public const string Currency = "PN";
    public const string Store = "SALE_OF_THE_DAY";

    /// <summary>
    /// Gives null for a code without a store entry, so callers must check before they offer the
    /// item.
    /// </summary>
    public static PHVirtualGood? PriceOf(string code) =>
        OnlineAccountManager.instance.pimHoblinsVirtualGoods.GetValueOrDefault(code);

    /// <summary>
    /// Answers count from 0 in the order of the buttons, so only 1, the second, runs onYes.
    /// </summary>
    public static void Confirm(string titleTerm, string question, Action onYes) => Alert.Show(
        Localization.Translate(titleTerm),
        question,
        [Localization.Translate("nope!"), Localization.Translate("yes!")],
        answer => (answer == 1 ? onYes : null)?.Invoke());

    /// <summary>Waits behind the overlay, which a failure takes away. An answer that outlives it is dropped.</summary>
    public static void Send(PHVirtualGood good, LoadingOverlay loading, string loadingTerm, Action onBought)
    {
        loading.Show(loadingTerm);
        var request = new PurchaseRequest(good.virtualGoodId, good.onSaleCost, Currency, Store);
        GameServices.Current.Backend.Purchase(request, Bought, Failed);

        void Bought()
        {
            if (loading.Exists)
            {
                loading.Host.Audio.Play(UiSounds.Purchase);
                onBought();
            }
        }

        void Failed(BackendError error)
        {
            loading.Host.Log.Debug(error.Report);
            if (loading.Exists)
            {
                loading.Hide();
                Explain(error);
            }
        }
    }

    private static void Explain(BackendError error)
    {
        if (error.IsUnreachable)
        {
            // Returns at once, so that a lost connection isn't also explained as a lack of coins.
            ConnectionAlert.Show();
            return;
        }

        Alert.Show(
            Localization.Translate("InsufficientPimCoins"),
            Localization.Translate("DontHavePimCoinsMSG"),
            Localization.Translate("nope!"));
    }
}
