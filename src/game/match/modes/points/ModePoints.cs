namespace PimHoblins.Match;

/// <summary>The points that win each mode.</summary>
public static class ModePoints
{
    public const int Coins = 50;
    public const int Flag = 50;
    public const int Conquer = 50;
}
