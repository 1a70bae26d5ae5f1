using PimHoblins.Player;

namespace PimHoblins.Account;

/// <summary>The names of prizes. Coins and bonuses share one term each, filled in with the amount.</summary>
public static class PrizeNames
{
    private const string Coins = "PASS_COINS";
    private const string Bonus = "TIMED_BONUS";

    public static string Of(string code) => Localization.Fill(Localization.Translate(TermOf(code)), "VALUE", AmountOf(code));

    /// <summary>Has the label show the prize's name, in whatever language is chosen later.</summary>
    public static void NamePrize(this Label label, string code)
    {
        label.Term = TermOf(code);
        if (AmountOf(code) is { Length: > 0 } amount)
        {
            label.SetParameter("VALUE", amount);
            label.Host.Log.Debug($"{amount}: {label.Text}");
        }
    }

    private static string TermOf(string code) => code.Contains(Coins) ? Coins : code.Contains(Bonus) ? Bonus : code;

    private static string AmountOf(string code) => TermOf(code) switch
    {
        Coins => $"{OnlineAccountManager.instance.coinsPrizes.ElementAtOrDefault(Utilities.StringToInt(code) - 1)}",
        Bonus => code.Replace(Bonus + "_", ""),
        _ => "",
    };
}
