namespace Brightmoor.Content;

/// <summary>
/// The look of every screen: dark plum glass, ivory ink and one apricot accent. Lengths are units of a canvas of
/// <see cref="DesignSize"/>, which is scaled to fit the window.
/// </summary>
public static class Theme
{
    public static readonly Vector2 DesignSize = new(1920f, 1080f);

    public static readonly Color Accent = Color.Hex(0xFFA860);
    public static readonly Color AccentWash = Color.Hex(0xFF8F5A, 0.17f);
    public static readonly Color Ink = Color.Hex(0xF7F0E3);
    public static readonly Color MutedInk = Color.Hex(0xB5A9BD);
    public static readonly Color InkOnAccent = Color.Hex(0x2E1526);

    /// <summary>These three carry a meaning, and never decorate.</summary>
    public static readonly Color Good = Color.Hex(0x7FD6A4);
    public static readonly Color Danger = Color.Hex(0xF2645A);
    public static readonly Color Energy = Color.Hex(0x74C7F0);

    public static readonly Color Panel = Color.Hex(0x21162F, 0.945f);

    /// <summary>A panel that stands over another, such as a message, through which nothing behind may read.</summary>
    public static readonly Color RaisedPanel = Panel.WithAlpha(1f);

    public static readonly Color Card = Color.Hex(0xD9BCFF, 0.07f);
    public static readonly Color Raised = Color.Hex(0x45355A);
    public static readonly Color Groove = Color.Hex(0x0A0710, 0.6f);
    public static readonly Color Hairline = Ink.WithAlpha(0.11f);
    public static readonly Color Scrim = Color.Hex(0x0E0916, 0.62f);
    public static readonly Color Shadow = Color.Hex(0x08040E, 0.55f);

    public static readonly ControlTints RaisedTints = Tints(highlighted: 1.35f, pressed: 0.8f);
    public static readonly ControlTints AccentTints = Tints(highlighted: 1.14f, pressed: 0.86f);
    public static readonly ControlTints GlassTints = Tints(highlighted: 2.3f, pressed: 1.5f);

    /// <summary>For a faint plate, which answers by growing more opaque.</summary>
    public static readonly ControlTints CardTints = new(
        Normal: Color.White,
        Highlighted: Color.White.WithAlpha(1.9f),
        Pressed: Color.White.WithAlpha(1.4f),
        Disabled: Color.White
    );

    /// <summary>How much brighter a raised row grows when it is the chosen one.</summary>
    public const float ChosenLift = 1.45f;

    public const float DisabledAlpha = 0.38f;
    public const float PressedScale = 0.965f;

    /// <summary>How fast controls ease to a new look, as a rate per second.</summary>
    public const float EaseRate = 22f;

    public const float DisplayText = 84f;
    public const float TitleText = 52f;
    public const float HeadingText = 36f;
    public const float BodyText = 28f;
    public const float CaptionText = 23f;

    public const float SmallGap = 8f;
    public const float Gap = 16f;
    public const float WideGap = 24f;
    public const float PanelPadding = 36f;
    public const float ScreenMargin = 56f;

    public const float PanelRadius = 28f;
    public const float ControlRadius = 16f;
    public const float ControlHeight = 72f;
    public const float IconSize = 36f;
    public const float HairlineWidth = 1.8f;
    public const float FocusWidth = 4f;

    /// <summary>How far the focus ring reaches beyond its control.</summary>
    public const float FocusReach = 7f;

    /// <summary>A colour as rich text writes it, "#RRGGBB", for a figure set in a line of text.</summary>
    public static string Markup(Color color) => $"#{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}";

    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    private static ControlTints Tints(float highlighted, float pressed) =>
        new(Color.White, Color.White.Brightened(highlighted), Color.White.Brightened(pressed), Color.White);
}
