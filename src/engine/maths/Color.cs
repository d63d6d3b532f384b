/*
 * Holds a colour as four floats and converts it to and from light amounts, hex text, HSV and
 * vectors. Arithmetic goes through Vector4, so it treats alpha like the other channels and clamps
 * nothing. Linear and Encoded return the same type, so the caller must keep track of which form a
 * value is in.
 */
using System.Globalization;

namespace Brightmoor.Engine;

/// <summary>A colour as it is authored: sRGB channels from 0 to 1 (more for a glow), and straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    /// <summary>The channels as amounts of light, for shading.</summary>
    public Color Linear => new(ToLinear(R), ToLinear(G), ToLinear(B), A);

    /// <summary>The opposite of <see cref="Linear"/>.</summary>
    public Color Encoded => new(ToEncoded(R), ToEncoded(G), ToEncoded(B), A);

    /// <summary>
    /// Takes the channels as they stand. The weights add up to 1, so a grey gives its own channel
    /// value.
    /// </summary>
    public float Luminance => 0.2126f * R + 0.7152f * G + 0.0722f * B;

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    /// <summary>
    /// Alpha is subtracted too: the difference of two opaque colours has an alpha of 0.
    /// </summary>
    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>Scales all four channels; <see cref="Brightened"/> leaves the alpha alone.</summary>
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits])
        {
            return false;
        }

        // This style admits no spaces, sign or "0x" prefix.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // With eight digits the lowest byte is alpha: "#FF800040" gives the colour 0xFF8000 and an
        // alpha of 64 / 255, about 0.25.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (byte)value / 255f);
        return true;
    }

    /// <summary>From hue, saturation and value, each from 0 to 1. The hue wraps.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5f), Channel(3f), Channel(1f));

        // Each channel follows the same trapezoid round the hue circle, shifted by its offset. For
        // hue 0, red has sector 5, where min(5, -1) saturates to 0 and leaves the full value;
        // green and blue have 3 and 1, which give 1 and take away value * saturation.
        float Channel(float offset)
        {
            var sector = Maths.Wrap(offset + hue * 6f, 6f);
            return value - value * saturation * Maths.Saturate(MathF.Min(sector, 4f - sector));
        }
    }

    public static Color Lerp(Color from, Color to, float amount) =>
        FromVector(Maths.Lerp(from.ToVector(), to.ToVector(), amount));

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var value = MathF.Max(R, MathF.Max(G, B));
        var range = value - MathF.Min(R, MathF.Min(G, B));
        // Greys have no hue, and the divisions by range below would fail; this also covers black,
        // where range / value would be 0 / 0.
        if (range == 0f)
        {
            return (0f, 0f, value);
        }

        // Counts sixths of the circle from the strongest channel: red is at 0, green at 2 and blue
        // at 4. Magenta gives (0 - 1) / 1 = -1, which wraps to a hue of 5/6.
        var sector =
            value == R ? (G - B) / range
            : value == G ? 2f + (B - R) / range
            : 4f + (R - G) / range;
        return (Maths.Wrap(sector / 6f, 1f), range / value, value);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Brightened(float factor) => new(R * factor, G * factor, B * factor, A);

    public Vector4 ToVector() => new(R, G, B, A);

    public override string ToString() => $"({R}, {G}, {B}, {A})";

    /// <summary>
    /// Small and negative channels take the straight part, so the power never gets a negative base.
    /// </summary>
    private static float ToLinear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// The limit is 0.04045 / 12.92, the same joint as in ToLinear.
    /// </summary>
    private static float ToEncoded(float channel) =>
        channel <= 0.0031308f ? channel * 12.92f : 1.055f * MathF.Pow(channel, 1f / 2.4f) - 0.055f;
}
