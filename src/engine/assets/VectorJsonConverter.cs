/*
 * Lets the asset library's JSON rules read and write a vector as an array of numbers instead of an
 * object with fields.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PimHoblins.Engine;

/// <summary>Vectors in content files are written [x, y].</summary>
internal sealed class VectorJsonConverter : JsonConverter<Vector2>
{
    /// <summary>
    /// The pattern matches exactly two numbers, so [1] and [1, 2, 3] are both refused.
    /// </summary>
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<float[]>(ref reader, options) is [var x, var y]
            ? new(x, y)
            : throw new JsonException("Expected [x, y].");

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new[] { value.X, value.Y }, options);
}
