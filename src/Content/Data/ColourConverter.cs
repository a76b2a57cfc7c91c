/*
 * Converts between a Color and its seven-character JSON text, "#" and two hex digits per channel.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Blockyard.Content;

/// <summary>Reads a colour written like "#a0b0c0" in a data file.</summary>
public sealed class ColourConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A token that is not a string becomes "", which then fails the length test.
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() ?? "" : "";
        if (text.Length != 7 || text[0] != '#'
            || !int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            throw new JsonException($"\"{text}\" is not a colour like #a0b0c0");
        // Each cast keeps the low eight bits, so #a0b0c0 gives 160, 176 and 192.
        return Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }

    /// <summary>
    /// Adding 0.5 before the cut to int rounds to nearest: 0.5 becomes 128, written 80.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue($"#{(int)(value.R * 255f + 0.5f):x2}{(int)(value.G * 255f + 0.5f):x2}{(int)(value.B * 255f + 0.5f):x2}");
}
