namespace Brightmoor.Engine.Rendering;

/// <summary>How the haze gathers, glows towards the sun and lies on the ground. A new one is plain haze.</summary>
public readonly record struct HazeShape()
{
    /// <summary>From -1, for haze that gathers late, through 0 for evenly, to 1 for early.</summary>
    public float Bend { get; init; } = 1f;

    /// <summary>How much the thickest haze hides.</summary>
    public float Opacity { get; init; } = 1f;

    /// <summary>Tints the sunlight that the haze takes on around the sun.</summary>
    public Color Glow { get; init; }

    public float GlowIntensity { get; init; }

    /// <summary>Higher keeps the glow closer to the sun.</summary>
    public float GlowTightness { get; init; }

    /// <summary>Ground mist is whole below the first height, and gone above the second.</summary>
    public FloatRange MistHeights { get; init; }

    /// <summary>Like <see cref="Bend"/>, on the way down into the mist.</summary>
    public float MistBend { get; init; }

    public float MistOpacity { get; init; }

    /// <summary>Metres from the camera over which the mist builds up.</summary>
    public float MistReach { get; init; }
}
