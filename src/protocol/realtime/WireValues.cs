/*
 * Converts values to MessagePack and back for Message, whose Encode calls Write for each value and
 * whose TryDecode calls Read once for the whole array. Both sides recurse through arrays and maps
 * and must agree on the format. A round trip keeps the value but not always the type: a byte or
 * enum returns as int, null as an empty string, a list as object[].
 */
using System.Collections;
using System.Numerics;
using MessagePack;

namespace PimHoblins.Protocol;

/// <summary>
/// The closed set of values that can travel: bool, int, finite float and double, string, <see cref="Vector2"/>,
/// <see cref="Vector4"/>, arrays of values and maps from string to value. Enums go as ints and a null as the empty string.
/// </summary>
public static class WireValues
{
    /// <summary>
    /// Limits reading only; Write does not check it. The outermost array is read at depth 0, so six
    /// nested containers pass and a seventh is malformed. A message's own array of values uses up
    /// one of the six.
    /// </summary>
    private const int MaxDepth = 6;
    /// <summary>
    /// The bound is inclusive. NaN and the infinities fail the comparison too, so IsSensible needs
    /// no separate test for them.
    /// </summary>
    private const float MaxMagnitude = 1e6f;

    // A vector is an extension marker with no body, followed by its floats.
    private const sbyte Vector2Marker = 2;
    private const sbyte Vector4Marker = 4;

    /// <summary>A float may go far beyond any level, but not so far that sums and products of it overflow.</summary>
    public static bool IsSensible(float number) => MathF.Abs(number) <= MaxMagnitude;

    internal static void Write(ref MessagePackWriter writer, object? value)
    {
        switch (value)
        {
            case bool flag:
                writer.Write(flag);
                break;
            // Convert.ToInt32 throws OverflowException for an enum whose value does not fit an
            // int.
            case int or byte or Enum:
                writer.Write(Convert.ToInt32(value));
                break;
            case float number:
                WriteFloats(ref writer, number);
                break;
            // A double that is not finite matches no later case either, and so ends in the
            // ArgumentException below.
            case double number when double.IsFinite(number):
                writer.Write(number);
                break;
            case string or null:
                writer.Write(value as string ?? "");
                break;
            case Vector2 vector:
                writer.WriteExtensionFormatHeader(new ExtensionHeader(Vector2Marker, 0));
                WriteFloats(ref writer, vector.X, vector.Y);
                break;
            case Vector4 vector:
                writer.WriteExtensionFormatHeader(new ExtensionHeader(Vector4Marker, 0));
                WriteFloats(ref writer, vector.X, vector.Y, vector.Z, vector.W);
                break;
            // Matches only maps whose value type is object: a Dictionary<string, long> is not one
            // and is refused by the default case.
            case IReadOnlyDictionary<string, object?> map:
                writer.WriteMapHeader(map.Count);
                foreach (var (key, item) in map)
                {
                    writer.Write(key);
                    Write(ref writer, item);
                }

                break;
            case IList items:
                writer.WriteArrayHeader(items.Count);
                foreach (var item in items)
                {
                    Write(ref writer, item);
                }

                break;
            default:
                throw new ArgumentException($"The {value.GetType().Name} '{value}' cannot be sent.");
        }
    }

    /// <summary>
    /// Throws on anything outside the set, nil included, which Write never produces. An integer too
    /// large for an int raises OverflowException, which Message.TryDecode also catches. The guard
    /// on doubles consumes the number even when it fails, but that only leads to the throw.
    /// </summary>
    internal static object Read(ref MessagePackReader reader, int depth = 0) => reader.NextMessagePackType switch
    {
        MessagePackType.Boolean => reader.ReadBoolean(),
        MessagePackType.Integer => reader.ReadInt32(),
        MessagePackType.Float when reader.NextCode == MessagePackCode.Float32 => ReadFloat(ref reader),
        MessagePackType.Float when reader.ReadDouble() is var number && double.IsFinite(number) => number,
        MessagePackType.String => reader.ReadString()!,
        MessagePackType.Extension => ReadVector(ref reader),
        MessagePackType.Array when depth < MaxDepth => ReadArray(ref reader, depth + 1),
        MessagePackType.Map when depth < MaxDepth => ReadMap(ref reader, depth + 1),
        _ => throw Malformed(),
    };

    /// <summary>
    /// Covers single floats and vector parts alike. A refused number throws with earlier output
    /// already written, so the caller must discard the buffer, as Message.Encode does by never
    /// returning it.
    /// </summary>
    private static void WriteFloats(ref MessagePackWriter writer, params ReadOnlySpan<float> numbers)
    {
        foreach (var number in numbers)
        {
            writer.Write(IsSensible(number) ? number : throw new ArgumentException($"'{number}' cannot be sent."));
        }
    }

    private static float ReadFloat(ref MessagePackReader reader) =>
        reader.ReadSingle() is var number && IsSensible(number) ? number : throw Malformed();

    /// <summary>
    /// The floats stand after the empty extension, not within it, so a Vector2 is three MessagePack
    /// items yet counts as one element in the enclosing array's header. C# evaluates arguments from
    /// left to right, which keeps X, Y, Z, W in written order.
    /// </summary>
    private static object ReadVector(ref MessagePackReader reader) => reader.ReadExtensionFormatHeader() switch
    {
        { TypeCode: Vector2Marker, Length: 0 } => new Vector2(ReadFloat(ref reader), ReadFloat(ref reader)),
        { TypeCode: Vector4Marker, Length: 0 } =>
            new Vector4(ReadFloat(ref reader), ReadFloat(ref reader), ReadFloat(ref reader), ReadFloat(ref reader)),
        _ => throw Malformed(),
    };

    private static object[] ReadArray(ref MessagePackReader reader, int depth)
    {
        // The reader refuses a count larger than the bytes that remain, so a header cannot make us allocate much.
        var items = new object[reader.ReadArrayHeader()];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = Read(ref reader, depth);
        }

        return items;
    }

    private static Dictionary<string, object> ReadMap(ref MessagePackReader reader, int depth)
    {
        var map = new Dictionary<string, object>();
        for (var left = reader.ReadMapHeader(); left > 0; left--)
        {
            // The key is read before the value, as on the wire. A repeated key is not an error:
            // the last value wins.
            map[reader.ReadString() ?? throw Malformed()] = Read(ref reader, depth);
        }

        return map;
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it serve inside expressions.
    /// Message.TryDecode turns this type into false.
    /// </summary>
    private static MessagePackSerializationException Malformed() => new("Not a value that can travel.");
}
