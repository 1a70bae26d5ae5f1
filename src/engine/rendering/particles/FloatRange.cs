/*
 * Represents a range from which particle settings are drawn, and reads or writes it as JSON
 * through its nested converter.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PimHoblins.Engine;

/// <summary>A number drawn anew for each particle. In a file it is written [min, max], or as one number.</summary>
[JsonConverter(typeof(Converter))]
internal readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>
    /// Lets defaults such as "= 1" and single numbers in JSON become a range with equal ends.
    /// </summary>
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>
    /// Equal ends return at once and take nothing from the random source.
    /// </summary>
    public float Draw(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);

    private sealed class Converter : JsonConverter<FloatRange>
    {
        /// <summary>
        /// Bounds are sorted, so [5, 2] gives 2 to 5; null or an array of another length throws.
        /// </summary>
        public override FloatRange Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number ? reader.GetSingle()
            : JsonSerializer.Deserialize<float[]>(ref reader, options) is [var a, var b]
                ? new FloatRange(Math.Min(a, b), Math.Max(a, b))
            : throw new JsonException("Expected a number or [min, max].");

        public override void Write(Utf8JsonWriter writer, FloatRange value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.Min, value.Max }, options);
    }
}
