namespace Brightmoor.Game;

/// <summary>Translucent tints that the HUD, the menus and the debug views share.</summary>
public static class VeskColors
{
    public static readonly Color BGBlack = new(0f, 0f, 0f, 0.3f);
    public static readonly Color Black07 = new(0f, 0f, 0f, 0.7f);
    public static readonly Color White01 = new(1f, 1f, 1f, 0.1f);
    public static readonly Color Red01 = new(1f, 0f, 0f, 0.1f);
    public static readonly Color Red015 = new(1f, 0f, 0f, 0.15f);
    public static readonly Color Cyan01 = new(0f, 0.3f, 1f, 0.1f);
}
