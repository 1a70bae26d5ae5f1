namespace PimHoblins.Account;

/// <summary>Asks the player to rate the game, once for each version.</summary>
public sealed class RatingController : Component
{
    private const string RatedKey = "lastVersionRated";

    public required Entity content;

    private static string InstalledVersion => GameServices.Current.Device.InstalledVersion;

    /// <summary>Compares number by number, so 1.10 is later than 1.9. What is missing or no number counts as 0.</summary>
    public static bool IsLater(string version, string than)
    {
        var (mine, other) = (version.Split('.'), than.Split('.'));
        return Enumerable.Range(0, Math.Max(mine.Length, other.Length))
            .Select(i => Number(mine, i).CompareTo(Number(other, i)))
            .FirstOrDefault(order => order != 0) > 0;

        static int Number(string[] parts, int i) => int.TryParse(parts.ElementAtOrDefault(i), out var number) ? number : 0;
    }

    public void Open()
    {
        var rated = Settings.GetString(RatedKey);
        content.Active |= rated == "" || IsLater(InstalledVersion, rated);
    }

    public void RateAccepted()
    {
        RateRefuse();
        GameServices.Current.Pages.OpenRatingPage();
    }

    public void RateRefuse()
    {
        Settings.Set(RatedKey, InstalledVersion);
        content.Active = false;
    }

    protected override void Start() => content.Active = false;
}
