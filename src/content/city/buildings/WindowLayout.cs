namespace Brightmoor.Content;

/// <summary>How the windows of one storey are set in a wall. Lengths are in metres.</summary>
/// <param name="Bays">Windows to a building cell.</param>
/// <param name="Width">Of one window.</param>
/// <param name="Sill">Above the storey's floor, as is the head.</param>
/// <param name="Head">The top of the window.</param>
public sealed record WindowLayout(int Bays, float Width, float Sill, float Head)
{
    /// <summary>The width of the trim round each window.</summary>
    public float Surround { get; init; }

    /// <summary>How far the glass lies behind the wall. Only recessed windows have sills.</summary>
    public float Recess { get; init; } = 0.22f;

    /// <summary>How much darker the wall is between one window and the next above it, from 0 to 1.</summary>
    public float Spandrels { get; init; }

    /// <summary>How strongly a band of trim marks each floor, from 0 to 1.</summary>
    public float Bands { get; init; }
}
