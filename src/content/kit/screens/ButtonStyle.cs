namespace Brightmoor.Content;

/// <summary>How loudly a button asks to be pressed.</summary>
public enum ButtonStyle
{
    Normal,

    /// <summary>In the accent colour: the one thing that a screen is for.</summary>
    Primary,

    /// <summary>A faint card: rows of a list, tiles and small tools.</summary>
    Quiet,

    /// <summary>Dark glass, for a button that stands over the city with no panel behind it.</summary>
    Floating,
}
