namespace Brightmoor.Content;

/// <summary>
/// How a fracture's cells move: the pose of what holds them together over time, when each is let go, and how it is
/// thrown. The <see cref="CellWorld"/> does the rest with its gravity, ground and contacts.
/// </summary>
public abstract class FractureMotion
{
    /// <summary>Seconds of motion, from frame 0 to the last.</summary>
    public float Duration { get; init; } = 2f;

    public float FramesPerSecond { get; init; } = 20f;

    /// <summary>The height of the ground in the mesh's space; nothing free falls through it.</summary>
    public float Ground { get; init; }

    /// <summary>How hard free cells bounce, and how much of their sliding they keep, at each touch of the ground.</summary>
    public float Bounce { get; init; } = 0.2f;

    public float Grip { get; init; } = 0.55f;

    /// <summary>Air or water slowing the free cells, as a part of their speed lost each second.</summary>
    public float Drag { get; init; } = 0.05f;

    public Vector3 Gravity { get; init; } = new(0f, -9.81f, 0f);

    /// <summary>Seconds from the start before which nothing settles into the ground.</summary>
    public virtual float SettlingFrom => 0f;

    /// <summary>Where the cells that are still held stand at a time, as a matrix of the mesh's space.</summary>
    public virtual Matrix4x4 Hold(float time) => Matrix4x4.Identity;

    /// <summary>Whether a held cell, now at <paramref name="position"/>, breaks away at <paramref name="time"/>.</summary>
    public abstract bool Releases(int cell, FractureCellShape shape, Vector3 position, float time);

    /// <summary>Throws a cell that has just broken away; it already moves as its hold did.</summary>
    public abstract void Throw(int cell, FractureCellShape shape, ref CellBody body, float time);

    /// <summary>Called once before the first step, with a generator of this bake's own.</summary>
    public virtual void Prepare(IReadOnlyList<FractureCellShape> cells, Rng random) { }
}
