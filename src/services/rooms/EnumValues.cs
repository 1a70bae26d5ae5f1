namespace PimHoblins.Services;

/// <summary>An enum's members by number and back, without the boxing that a conversion costs.</summary>
internal static class EnumValues<T> where T : struct, Enum
{
    private static readonly Dictionary<T, int> Numbers =
        Enum.GetValues<T>().Distinct().ToDictionary(value => value, value => Convert.ToInt32(value));

    private static readonly Dictionary<int, T> Members = Numbers.ToDictionary(pair => pair.Value, pair => pair.Key);

    public static int ToNumber(T value) => Numbers[value];

    public static bool TryFromNumber(int number, out T value) => Members.TryGetValue(number, out value);
}
