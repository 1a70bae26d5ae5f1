/*
 * Narrows game values to simpler ones for sending and turns received values into the type that a
 * reader asks for. ToWire goes by the value: colours become Vector4, enums become int, and arrays
 * and maps are converted item by item. FromWire goes by the wanted type: a value that already fits
 * passes unchanged, and otherwise only the listed pairs convert.
 */
using PimHoblins.Engine;

namespace PimHoblins.Services;

/// <summary>Converts between the game's values and those that travel.</summary>
internal static class RoomValues
{
    public static object ToWire(object? value) => value switch
    {
        null => "",
        Color color => new Vector4(color.R, color.G, color.B, color.A),
        Enum => Convert.ToInt32(value),
        Array items => items.Cast<object?>().Select(ToWire).ToArray(),
        IDictionary<string, object> map => map.ToDictionary(pair => pair.Key, pair => ToWire(pair.Value)),
        _ => value,
    };

    public static bool TryRead<T>(object? received, out T value)
    {
        var converted = FromWire(received, typeof(T));
        value = converted is null ? default! : (T)converted;
        return converted is not null;
    }

    /// <summary>The received value as a <paramref name="type"/>, or null when it isn't one.</summary>
    public static object? FromWire(object? received, Type type) => received switch
    {
        _ when type.IsInstanceOfType(received) => received,
        int number when type.IsEnum => ToEnum(number, type),
        int number when type == typeof(float) => (float)number,
        float number when type == typeof(double) => (double)number,
        Vector4 color when type == typeof(Color) => new Color(color.X, color.Y, color.Z, color.W),
        object[] items when type.IsSZArray => ToArray(items, type.GetElementType()!),
        _ => null,
    };

    /// <summary>
    /// Enum.ToObject cuts the number down to the enum's underlying type, so the last comparison is
    /// needed: for a byte enum 257 becomes 1, which may well be defined, but 1 is not 257 and the
    /// answer is null.
    /// </summary>
    private static object? ToEnum(int number, Type type) =>
        Enum.ToObject(type, number) is var value && Enum.IsDefined(type, value) && Convert.ToInt32(value) == number
            ? value : null;

    private static Array? ToArray(object[] items, Type itemType)
    {
        var array = Array.CreateInstance(itemType, items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            // One item that doesn't convert rejects the whole array, so a caller never gets a
            // partly filled one.
            if (FromWire(items[i], itemType) is not { } item)
            {
                return null;
            }

            array.SetValue(item, i);
        }

        return array;
    }
}
