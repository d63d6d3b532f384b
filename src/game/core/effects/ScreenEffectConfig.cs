namespace HALDENUtilities.Assets;

/// <summary>One variant of a mark on the screen.</summary>
/// <param name="prefab">Has an <see cref="Image"/> on its root.</param>
public readonly record struct ScreenEffectConfig(Template prefab)
{
    /// <summary>Whether its material shows one cell of a sheet.</summary>
    public bool Frames { get; init; }

    /// <summary>The first and the last of its cells.</summary>
    public Int2 StartEndFrames { get; init; }

    /// <summary>Whether the cells play in turn. Otherwise one is picked at random.</summary>
    public bool Animate { get; init; }

    public bool Dissolve { get; init; }
}
