namespace Brightmoor.Content;

/// <summary>
/// A pointed tress that follows the scalp from root to tip. Places are in degrees as seen from the middle of the head: X
/// round from the front towards the right, and Y up. Lengths are in metres.
/// </summary>
/// <param name="Rise">How far its middle arches off the scalp.</param>
/// <param name="Flick">How far its tip stands off.</param>
public readonly record struct HairLock(Vector2 Root, Vector2 Tip, float Width, float Rise = 0.01f, float Flick = 0.01f)
{
    /// <summary>Carries the tip away from the scalp, for hair that hangs or blows.</summary>
    public Vector3 Fall { get; init; }

    /// <summary>Its thickness as a share of its width.</summary>
    public float Plumpness { get; init; } = 0.36f;

    /// <summary>
    /// How far its normals lean out from the head, for each unit of its own: a lock that lies on the scalp shades with the
    /// hair under it as one mass, but a bun that stands off it as a ball of its own, leant over so far, would be all
    /// outline from the side, and grey with the sky that the outline catches.
    /// </summary>
    public float Lean { get; init; } = 1.2f;

    /// <summary>The coarsest level of detail that shows it.</summary>
    public Detail Needed { get; init; } = Detail.Near;

    public HairLock Mirrored =>
        this with
        {
            Root = Root with { X = -Root.X },
            Tip = Tip with { X = -Tip.X },
            Fall = Fall with { X = -Fall.X },
        };
}
