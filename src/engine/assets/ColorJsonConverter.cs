/*
 * Lets the asset library's JSON rules read and write a colour as one string, by way of
 * Color.TryParse and ToHex.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PimHoblins.Engine;

/// <summary>Colours in content files are written "#rrggbb" or "#rrggbbaa".</summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    /// <summary>
    /// ParseJson turns the JsonException into a ContentException that names the file and the field.
    /// </summary>
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Color.TryParse(reader.GetString(), out var color)
            ? color
            : throw new JsonException("Expected a colour such as \"#ff8800\".");

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}
