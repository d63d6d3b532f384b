/*
 * Holds the named colours as shared constants, each given as a hex value of red, green and blue.
 * Effects and scenery read them directly, so changing one recolours everything that uses it.
 */
namespace Brightmoor.Content;

/// <summary>The colours that the whole world is painted in: warm neutrals, cool shadows, and few strong accents.</summary>
public static class Palette
{
    public static readonly Color Ivory = Color.Hex(0xF4ECDC);
    public static readonly Color Sandstone = Color.Hex(0xDDC39A);
    public static readonly Color Concrete = Color.Hex(0xBDB8AE);
    public static readonly Color Steel = Color.Hex(0x8E99A6);
    /// <summary>
    /// Also tints the fumes where the heat ray strikes ground that has no entry of its own.
    /// </summary>
    public static readonly Color Slate = Color.Hex(0x566274);
    public static readonly Color Asphalt = Color.Hex(0x4B505C);
    public static readonly Color Ink = Color.Hex(0x232735);

    public static readonly Color Brick = Color.Hex(0xB4624A);
    public static readonly Color Copper = Color.Hex(0xC8793F);
    public static readonly Color Timber = Color.Hex(0x8F6543);
    public static readonly Color Sand = Color.Hex(0xEBD5A4);
    public static readonly Color Grass = Color.Hex(0x849C6B);
    public static readonly Color Leaf = Color.Hex(0x4F9250);
    public static readonly Color Sea = Color.Hex(0x1F7F9C);
    /// <summary>
    /// Also colours the sparks of both rays on water.
    /// </summary>
    public static readonly Color Glass = Color.Hex(0x7FB4CF);

    public static readonly Color Plum = Color.Hex(0x64305F);
    /// <summary>
    /// Also tints the visible boundary wall.
    /// </summary>
    public static readonly Color Apricot = Color.Hex(0xFFA860);
    public static readonly Color SignalRed = Color.Hex(0xD8433A);
    public static readonly Color SignalYellow = Color.Hex(0xF5C440);
    public static readonly Color Teal = Color.Hex(0x2FA39B);
    public static readonly Color Cobalt = Color.Hex(0x3565B8);
    /// <summary>
    /// Also colours the flecks and opening gust of the flame breath.
    /// </summary>
    public static readonly Color Lamplight = Color.Hex(0xFFDDA0);
}
