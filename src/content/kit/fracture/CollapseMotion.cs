namespace Brightmoor.Content;

/// <summary>
/// A tower failing: it stands still a moment, then its foot gives way, so that it drops into its own base while it
/// leans over an edge of its foot. Whatever reaches the ground bursts out of the foot or is crushed out of sight
/// below it, and pieces break off the top as the lean grows. The heap settles into the dust before the end.
/// </summary>
/// <param name="Solid">The standing box, with its foot at the ground.</param>
public sealed class CollapseMotion(Bounds Solid) : FractureMotion
{
    /// <summary>Seconds that it stands whole, so that the first frames match the building that it replaces.</summary>
    public float Standing { get; init; } = 0.3f;

    /// <summary>Seconds before the end by which the whole tower is down.</summary>
    public float DownBefore { get; init; } = 2.2f;

    /// <summary>Of the cells that reach the ground on the outside, how many burst out instead of being crushed.</summary>
    public float BurstChance { get; init; } = 0.4f;

    /// <summary>Of the cells in the upper half of the outside, how many break off as the tower leans.</summary>
    public float PeelChance { get; init; } = 0.3f;

    /// <summary>Metres a second that the heap sinks into its dust once it lies still, for each metre of the tower.</summary>
    public float SettlingPerMetre { get; init; } = 0.05f;

    public override float SettlingFrom => Duration - DownBefore - 0.6f;

    private Vector3 hinge;
    private Vector3 leanAxis;
    private float leanAngle;
    private float[] strength = [];

    public override void Prepare(IReadOnlyList<FractureCellShape> cells, Rng random)
    {
        var side = random.Range(0, 4);
        var outward = side switch
        {
            0 => Vector3.Right,
            1 => Vector3.Left,
            2 => Vector3.Forward,
            _ => Vector3.Back,
        };
        var half = Solid.HalfSize;
        hinge = (Solid.Center + outward * Vector3.Dot(half, Vector3.Abs(outward))) with { Y = Solid.Min.Y };
        leanAxis = Vector3.Normalize(Vector3.Cross(Vector3.Up, outward));
        var slenderness = Solid.Size.Y / Math.Max(Solid.Size.X, Solid.Size.Z);
        leanAngle = Maths.Clamp(6f + 4f * slenderness, 6f, 24f) * random.Range(0.8f, 1.15f) * Maths.DegreesToRadians;
        strength = [.. cells.Select(_ => random.Value())];
    }

    public override Matrix4x4 Hold(float time)
    {
        var progress = Progress(time);
        var drop = (Solid.Size.Y + 4f) * MathF.Pow(progress, 2f);
        var lean = leanAngle * MathF.Pow(progress, 0.9f);
        return Matrix4x4.CreateTranslation(-hinge)
            * Matrix4x4.CreateFromAxisAngle(leanAxis, lean)
            * Matrix4x4.CreateTranslation(hinge + Vector3.Down * drop);
    }

    public override bool Releases(int cell, FractureCellShape shape, Vector3 position, float time)
    {
        if (IsAtGround(shape, position))
        {
            return shape.OnShell && strength[cell] < BurstChance;
        }

        var height = (shape.Pivot.Y - Solid.Min.Y) / Solid.Size.Y;
        var breaksOff =
            shape.OnShell
            && height > 0.5f
            && strength[cell] > 1f - PeelChance
            && Progress(time) > 0.2f + 0.7f * (strength[cell] * 3.7f % 1f);
        return breaksOff && time + FallTime(position.Y - Ground, time) < Duration - DownBefore;
    }

    public override void Throw(int cell, FractureCellShape shape, ref CellBody body, float time)
    {
        var outward = (body.Position - Solid.Center) with { Y = 0f };
        outward = outward.LengthSquared() > 1e-4f ? Vector3.Normalize(outward) : Vector3.Right;
        body.Spin =
            new Vector3(Fraction(cell, 0.13f) - 0.5f, Fraction(cell, 0.59f) - 0.5f, Fraction(cell, 0.91f) - 0.5f) * 5f;
        body.Settling = Math.Max(1.2f, Solid.Size.Y * SettlingPerMetre);
        if (!IsAtGround(shape, body.Position))
        {
            body.Velocity += outward * (1f + 3f * Fraction(cell, 0.37f));
            return;
        }

        var push = 2f + 7f * Fraction(cell, 0.37f);
        body.Velocity = body.Velocity with { Y = Math.Max(body.Velocity.Y, -4f) };
        body.Velocity += outward * push + Vector3.Up * (1f + 3f * Fraction(cell, 0.71f));
        body.Position.Y = Math.Max(body.Position.Y, Ground + shape.Radius * 0.8f);
    }

    private bool IsAtGround(FractureCellShape shape, Vector3 position) => position.Y - shape.Radius * 0.5f < Ground;

    /// <summary>Seconds that a piece let go now, at this height above the ground, takes to land.</summary>
    private float FallTime(float height, float time)
    {
        var falling = Math.Max(0f, (Hold(time).Translation - Hold(time - 0.05f).Translation).Y / -0.05f);
        var gravity = -Gravity.Y;
        return (-falling + MathF.Sqrt(falling * falling + 2f * gravity * Math.Max(height, 0f))) / gravity;
    }

    private float Progress(float time) =>
        Maths.Saturate((time - Standing) / Math.Max(0.1f, Duration - DownBefore - Standing));

    private float Fraction(int cell, float salt) => (strength[cell] * 7.31f + salt * 13.7f + cell * 0.618f) % 1f;
}
