using System.Globalization;

namespace PimHoblins.Player;

/// <summary>The constants and small operations that every area shares.</summary>
public static partial class Utilities
{
    public const int MaxPlayersPerMatch = 4;

    /// <summary>The downward speed beyond which a landing bounces higher.</summary>
    public const float PlayerHeightLimitForBiggerBounce = 4;

    /// <summary>The game's normal time scale.</summary>
    public const float TimeScale = 1.98f;

    /// <summary>Narrower screens widen the camera; wider ones resize panels.</summary>
    public const float targetAspect = 0.562f;

    /// <summary>Physics steps until a stomped character is back.</summary>
    public const int RestarttotalTime = 240;

    public const float MovingPlatformStopTime = 0.75f;
    public const float AceleratingtimeToHide = 3.9f;

    /// <summary>The victorious team of a match that nobody won.</summary>
    public const int NoVictoryTeam = 1000;

    public const float LevelSizeX = 6.45f;
    public const float LevelSizeY = 12;

    private const string LoadingAnimationKey = "lastDayLoadingAnimationShow";
    private const long TicksMask = (1L << 62) - 1;

    /// <summary>The nearest point of an upright level, as all online ones are, to a place that another client names.</summary>
    public static Vector2 WithinLevel(Vector2 place) =>
        Vector2.Clamp(place, new Vector2(LevelSizeX, LevelSizeY) / -2, new Vector2(LevelSizeX, LevelSizeY) / 2);

    /// <summary>The main colour's hue at the mean saturation. A dark main colour keeps its value.</summary>
    /// <param name="useOtherColorHue">Takes the other colour's value (never its hue) instead of the mean.</param>
    public static Color NewColorBasedOnMainColorHue(Color mainColor, Color otherColor, bool useOtherColorHue)
    {
        var (main, other) = (mainColor.ToHsv(), otherColor.ToHsv());
        var value = main.Value <= 0.5f ? main.Value : useOtherColorHue ? other.Value : (main.Value + other.Value) / 2;
        return Color.FromHsv(main.Hue, (main.Saturation + other.Saturation) / 2, value);
    }

    /// <param name="saturation">How much brighter the colour gets.</param>
    /// <param name="value">How much paler it gets, unless it is pale already.</param>
    public static Color NewColorWithAdjustedSaturationAndValue(Color oldcolor, float saturation, float value)
    {
        var old = oldcolor.ToHsv();
        var paler = old.Saturation > 0.3f ? old.Saturation - value : old.Saturation;
        return Color.FromHsv(old.Hue, paler, Math.Min(old.Value + saturation, 1));
    }

    public static bool StringComparison(string s1, string s2) => s1 == s2;

    /// <summary>Shuffles in place, with the game's own generator.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = GameHost.Current.Random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }

    /// <summary>The number made of all the digits in the text. It throws when there are none, or too many.</summary>
    public static int StringToInt(string s) => int.Parse(string.Concat(s.Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture);

    public static void SaveDateForLoadingAnimation()
    {
        var host = GameHost.Current;
        host.Settings.Set(LoadingAnimationKey, host.Clock.UtcNow.UtcDateTime.ToBinary().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A whole day has passed since the date was saved.</summary>
    public static bool NewDayForLoadingAnimation()
    {
        var host = GameHost.Current;
        return long.TryParse(host.Settings.GetString(LoadingAnimationKey), CultureInfo.InvariantCulture, out var saved)
            && host.Clock.UtcNow.UtcTicks - (saved & TicksMask) >= TimeSpan.TicksPerDay;
    }
}
