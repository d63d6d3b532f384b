/*
 * Turns the text of a colour into a Color32 for ColorModifier. TryParseColor sends text that
 * begins with "#" to the hexadecimal reader and looks up everything else in namedColors, ignoring
 * case. Both ways return false on failure. An alpha read here isn't the one drawn, since OnGlyph
 * puts the label's in its place.
 */
namespace Penrow;

// The ways to write a colour.
public sealed partial class ColorModifier
{
    private static readonly Dictionary<string, Color32> namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = new(255, 255, 255),
        ["black"] = new(0, 0, 0),
        ["red"] = new(255, 0, 0),
        ["green"] = new(0, 128, 0),
        ["blue"] = new(0, 0, 255),
        ["yellow"] = new(255, 255, 0),
        ["cyan"] = new(0, 255, 255),
        ["magenta"] = new(255, 0, 255),
        ["orange"] = new(255, 165, 0),
        ["purple"] = new(128, 0, 128),
        ["gray"] = new(128, 128, 128),
        ["grey"] = new(128, 128, 128),
        ["lime"] = new(0, 255, 0),
        ["brown"] = new(165, 42, 42),
        ["pink"] = new(255, 192, 203),
        ["navy"] = new(0, 0, 128),
        ["teal"] = new(0, 128, 128),
        ["olive"] = new(128, 128, 0),
        ["maroon"] = new(128, 0, 0),
        ["silver"] = new(192, 192, 192),
        ["gold"] = new(255, 215, 0),
    };

    /// <summary>Reads a name, "#RGB", "#RRGGBB" or "#RRGGBBAA". What isn't a hexadecimal digit counts as 0.</summary>
    public static bool TryParseColor(string? text, out Color32 color) =>
        text is ['#', ..] ? TryParseHexColor(text, out color) : TryParseNamedColor(text ?? "", out color);

    /// <summary>
    /// Null arrives here as an empty name, which isn't in the table.
    /// </summary>
    private static bool TryParseNamedColor(string name, out Color32 color) => namedColors.TryGetValue(name, out color);

    private static bool TryParseHexColor(string text, out Color32 color)
    {
        // Only a wrong length makes this fail. Each short digit is doubled, so "#F80" is 255, 136,
        // 0, just like "#FF8800". The lengths 7 and 9 keep ByteAt inside the text.
        Color32? parsed = text switch
        {
            [_, var r, var g, var b] => new(ParseHexByte(r, r), ParseHexByte(g, g), ParseHexByte(b, b)),
            { Length: 7 } => new(ByteAt(1), ByteAt(3), ByteAt(5)),
            { Length: 9 } => new(ByteAt(1), ByteAt(3), ByteAt(5), ByteAt(7)),
            _ => null,
        };
        color = parsed ?? default;
        return parsed.HasValue;

        byte ByteAt(int index) => ParseHexByte(text[index], text[index + 1]);
    }

    /// <summary>
    /// "80" gives 8 * 16 + 0 = 128. The largest pair, "FF", gives 255, so the cast loses nothing.
    /// </summary>
    private static byte ParseHexByte(char high, char low) => (byte)(ParseHexDigit(high) * 16 + ParseHexDigit(low));

    private static int ParseHexDigit(char digit) =>
        digit switch
        {
            >= '0' and <= '9' => digit - '0',
            >= 'a' and <= 'f' => digit - 'a' + 10,
            >= 'A' and <= 'F' => digit - 'A' + 10,
            _ => 0,
        };
}
