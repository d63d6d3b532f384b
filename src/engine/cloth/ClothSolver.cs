using System.Runtime.CompilerServices;

namespace Brightmoor.Engine.Fabric;

/// <summary>
/// Moves the points of a cloth, in the world's axes about the middle of its pins. It works on positions in many short steps:
/// no force can overshoot, and a tether holds each point to a pin, so nothing that the wearer does can blow it up.
/// </summary>
internal sealed class ClothSolver(ClothPattern pattern)
{
    /// <summary>
    /// However long the frame, so that it hangs alike at any frame rate: longer steps stretch it further under its own
    /// weight, until its tethers hold some of it straight.
    /// </summary>
    private const float StepLength = 1f / 420f;

    /// <summary>
    /// How many steps it takes between pushing its layers apart, the last step always among them: no layer can come
    /// through another in so short a time, and each push costs as much as the rest of a step.
    /// </summary>
    private const int SelfContactSteps = 2;

    /// <summary>A longer frame is simulated as this long.</summary>
    private const float LongestFrame = 0.055f;

    // Accelerations, for each square of the air's speed: across the sheet, along it, and outwards to keep it spread.
    private const float FaceDrag = 1.3f;
    private const float SurfaceDrag = 0.38f;
    private const float Flare = 0.29f;

    /// <summary>
    /// In metres a second. Faster air spreads it no wider, or it would stand out flat like a wing; it can only open out
    /// again towards the share of its width that <see cref="Cloth.HeldOpen"/> asks for.
    /// </summary>
    private const float FullFlareSpeed = 5f;

    /// <summary>How much harder than the flare the faster air opens a narrowed cloth.</summary>
    private const float Opening = 3f;

    /// <summary>
    /// A rate a second squared: how hard it falls back into the folds of its cut in still air, as worn cloth does, so
    /// that once a stream or a gust has smoothed them out it settles again as it was made. Air as fast as the full flare
    /// leaves it free to stream and billow.
    /// </summary>
    private const float FoldMemory = 60f;

    /// <summary>
    /// In degrees from flat: the sharpest that fast air may fold it about the edge between two triangles. A stream's
    /// folds and ripples turn far less in one step of the grid; only a pleat's ridge pressed over into a panel one step
    /// wide between two others, its lining turned out through the outer face, turns further.
    /// </summary>
    private const float SharpestFold = 115f;

    /// <summary>
    /// The share of a fold past <see cref="SharpestFold"/> that it opens in one step, in air as fast as the full flare;
    /// in stiller air less, and none in still air, so that cloth at rest or lying on the ground may crumple and pile.
    /// It is fast air that presses a pleat's ridge over into a fold one step wide, its lining turned out.
    /// </summary>
    private const float FoldStiffness = 0.5f;

    // Rates a second: of the loss of speed, and of the levelling of speed between neighbours.
    private const float Damping = 1.2f;
    private const float Viscosity = 25f;

    /// <summary>In metres a second, relative to the pins.</summary>
    private const float TopSpeed = 14f;

    private readonly Vector3[] velocities = new Vector3[pattern.PointCount];
    private readonly Vector3[] previous = new Vector3[pattern.PointCount];
    private readonly Vector3[] formerPins = new Vector3[pattern.Pinned.Length];
    private readonly float[] lengths = new float[pattern.Links.Length];
    private readonly float[] downTheDrop = DownTheDrop(pattern);
    private (float Scale, float Lengthening) formerLengths = (float.NaN, float.NaN);
    private readonly ClothSelfContact selfContact = new(pattern);
    private Obstacle[] formerObstacles = [];
    private float formerGroundHeight = float.NaN;

    public ClothPattern Pattern => pattern;

    public Vector3[] Points { get; } = new Vector3[pattern.PointCount];

    public Vector3[] Normals { get; } = new Vector3[pattern.PointCount];

    public float[] Ripples { get; } = new float[pattern.PointCount];

    /// <summary>The share of its drop from the pins by which it is drawn out longer than it is cut, and no wider.</summary>
    public float Lengthening { get; set; }

    /// <summary>Takes <see cref="Points"/> as they are, at rest, and moves them out of the wearer.</summary>
    public void Restart(ClothWearer wearer)
    {
        Array.Clear(velocities);
        Hold(wearer);
    }

    /// <summary>Turns the cloth along with its wearer, without its feeling it.</summary>
    [MethodImpl(HotLoop.Optimised)]
    public void Carry(Quaternion turn)
    {
        for (var point = 0; point < Points.Length; point++)
        {
            (Points[point], velocities[point]) = (turn * Points[point], turn * velocities[point]);
        }

        for (var index = 0; index < formerObstacles.Length; index++)
        {
            formerObstacles[index] = formerObstacles[index].Turned(turn);
        }
    }

    /// <summary>Keeps it on its pins and outside the wearer while no time passes.</summary>
    public void Hold(ClothWearer wearer)
    {
        RememberObstacles(wearer);
        MovePins(wearer, 1f);
        Confine(wearer, 1f);
        WeldedSurface.ComputeNormals(pattern.Surface.Triangles, Points, Normals);
    }

    /// <param name="heldOpen">The share of its width that air faster than the full flare holds it open to.</param>
    /// <param name="binding">The share of the bend in its bound edges that it straightens in one step.</param>
    public void Advance(
        ClothWearer wearer,
        Vector3 acceleration,
        Vector3 air,
        float heldOpen,
        float binding,
        float seconds
    )
    {
        seconds = MathF.Min(seconds, LongestFrame);
        var steps = Math.Max(Maths.RoundToInt(seconds / StepLength), 1);
        var step = seconds / steps;
        for (var index = 0; index < formerPins.Length; index++)
        {
            formerPins[index] = Points[pattern.Pinned[index]];
        }

        MeasureLinks(wearer.Scale);
        var unfolding = FoldStiffness * Maths.Saturate(air.Length() / FullFlareSpeed);
        for (var done = 1; done <= steps; done++)
        {
            Points.CopyTo(previous, 0);
            MovePins(wearer, (float)done / steps);
            Blow(acceleration, air, wearer, wearer.Scale * heldOpen, step);
            Tighten();
            Bind(binding, wearer.Scale);
            Unfold(unfolding);
            if ((steps - done) % SelfContactSteps == 0)
            {
                selfContact.Separate(Points, wearer.Scale);
            }

            Confine(wearer, (float)done / steps);
            MeasureVelocities(step);
            WeldedSurface.ComputeNormals(pattern.Surface.Triangles, Points, Normals);
        }

        RememberObstacles(wearer);
    }

    private void RememberObstacles(ClothWearer wearer)
    {
        Array.Resize(ref formerObstacles, wearer.Obstacles.Length);
        wearer.Obstacles.CopyTo(formerObstacles, 0);
        formerGroundHeight = wearer.GroundHeight;
    }

    [MethodImpl(HotLoop.Optimised)]
    private void MovePins(ClothWearer wearer, float progress)
    {
        for (var index = 0; index < formerPins.Length; index++)
        {
            Points[pattern.Pinned[index]] = Vector3.Lerp(formerPins[index], wearer.Pins[index], progress);
        }
    }

    /// <param name="openWidth">How far out it is held, for each metre of its width as cut.</param>
    [MethodImpl(HotLoop.Optimised)]
    private void Blow(Vector3 acceleration, Vector3 air, ClothWearer wearer, float openWidth, float step)
    {
        var speedSquared = air.LengthSquared();
        var fullFlare = FullFlareSpeed * FullFlareSpeed;
        var (side, cut) = (wearer.Side, wearer.Cut);
        var stillness = MathF.Max(1f - MathF.Sqrt(speedSquared) / FullFlareSpeed, 0f);
        var memory = FoldMemory * stillness * stillness;
        var flare = side * (Flare * MathF.Min(speedSquared, fullFlare) / pattern.HalfWidth);
        var opening = side * (Opening * Flare * MathF.Max(speedSquared - fullFlare, 0f) / pattern.HalfWidth);
        var rest = pattern.Surface.Points;
        foreach (var point in pattern.Free)
        {
            var open = (rest[point].X - pattern.Centre.X) * openWidth;
            var gap = open - Vector3.Dot(Points[point], side);
            var narrowing =
                open > 0f ? MathF.Max(gap, 0f)
                : open < 0f ? MathF.Min(gap, 0f)
                : 0f;
            var normal = Normals[point];
            var velocity = velocities[point] * (1f - Damping * step);
            var flow = air - velocity;
            var exposure = flow.Length() * step;
            var across = Vector3.Dot(flow, normal) + Ripples[point];
            velocity += normal * (across * FaceDrag * exposure) + flow * (SurfaceDrag * exposure);
            velocity += (acceleration + flare * (rest[point].X - pattern.Centre.X) + opening * narrowing) * step;
            velocity += (cut[point] - Points[point]) * (memory * step);
            Points[point] += velocity * step;
        }
    }

    /// <summary>For each link, the square of the share of its length that runs down the drop from the pins.</summary>
    private static float[] DownTheDrop(ClothPattern pattern) =>
        [
            .. pattern.Links.Select(link =>
                Squared(
                    MathF.Min(
                        MathF.Abs(pattern.Tethers[link.B].Length - pattern.Tethers[link.A].Length)
                            / MathF.Max(link.Length, Maths.TinyLength),
                        1f
                    )
                )
            ),
        ];

    private static float Squared(float value) => value * value;

    /// <summary>The length of each link, drawn out down the drop by <see cref="Lengthening"/>.</summary>
    private void MeasureLinks(float scale)
    {
        if (formerLengths == (scale, Lengthening))
        {
            return;
        }

        formerLengths = (scale, Lengthening);
        var drawnOut = Squared(1f + Lengthening) - 1f;
        for (var index = 0; index < lengths.Length; index++)
        {
            lengths[index] = pattern.Links[index].Length * scale * MathF.Sqrt(1f + downTheDrop[index] * drawnOut);
        }
    }

    [MethodImpl(HotLoop.Optimised)]
    private void Tighten()
    {
        var points = Points;
        var links = pattern.Links.AsSpan();
        for (var index = 0; index < links.Length; index++)
        {
            ref readonly var link = ref links[index];
            var span = points[link.B] - points[link.A];
            var error = span * (1f - lengths[index] / MathF.Sqrt(span.LengthSquared() + 1e-12f));
            points[link.A] += error * link.ShareOfA;
            points[link.B] -= error * link.ShareOfB;
        }
    }

    [MethodImpl(HotLoop.Optimised)]
    private void Bind(float stiffness, float scale)
    {
        if (stiffness <= 0f)
        {
            return;
        }

        var points = Points;
        foreach (ref readonly var binding in pattern.Bindings.AsSpan())
        {
            var bend =
                points[binding.Edge]
                + points[binding.Beyond]
                - 2f * points[binding.Middle]
                - Normals[binding.Middle] * (binding.RestBend * scale);
            points[binding.Edge] -= bend * (binding.ShareOfEdge * stiffness);
            points[binding.Middle] += bend * (binding.ShareOfMiddle * stiffness);
            points[binding.Beyond] -= bend * (binding.ShareOfBeyond * stiffness);
        }
    }

    /// <summary>
    /// Swings the far corners of each pair of triangles folded sharper than <see cref="SharpestFold"/> about their edge
    /// back open to it. It turns them about the edge itself, so that it holds however the triangles have sheared, which a
    /// link across the fold can't.
    /// </summary>
    [MethodImpl(HotLoop.Optimised)]
    private void Unfold(float stiffness)
    {
        if (stiffness <= 0f)
        {
            return;
        }

        var points = Points;
        var widest = -MathF.Cos(SharpestFold * Maths.DegreesToRadians);
        foreach (ref readonly var hinge in pattern.Hinges.AsSpan())
        {
            var origin = points[hinge.A];
            var axis = points[hinge.B] - origin;
            var axisLength = axis.Length();
            if (axisLength < Maths.TinyLength)
            {
                continue;
            }

            axis /= axisLength;
            var (along, otherAlong) = (
                Vector3.Dot(points[hinge.Tip] - origin, axis),
                Vector3.Dot(points[hinge.OtherTip] - origin, axis)
            );
            var wing = points[hinge.Tip] - origin - axis * along;
            var otherWing = points[hinge.OtherTip] - origin - axis * otherAlong;
            var (reach, otherReach) = (wing.Length(), otherWing.Length());
            if (reach < Maths.TinyLength || otherReach < Maths.TinyLength)
            {
                continue;
            }

            (wing, otherWing) = (wing / reach, otherWing / otherReach);
            var cosine = Vector3.Dot(wing, otherWing);
            if (cosine <= widest)
            {
                continue;
            }

            // The wings lie a fold of more than the sharpest apart: each swings away from the other in the plane
            // across the edge, by its share of what the fold is short of.
            var towards = otherWing - wing * cosine;
            var otherTowards = wing - otherWing * cosine;
            var aside = towards.Length();
            if (aside < Maths.TinyLength)
            {
                continue;
            }

            var shortfall = (MathF.Acos(widest) - MathF.Acos(MathF.Min(cosine, 1f))) * stiffness;
            var (sine, cosineOfTurn) = MathF.SinCos(shortfall * hinge.ShareOfTip);
            points[hinge.Tip] = origin + axis * along + (wing * cosineOfTurn - towards / aside * sine) * reach;
            (sine, cosineOfTurn) = MathF.SinCos(shortfall * hinge.ShareOfOtherTip);
            points[hinge.OtherTip] =
                origin + axis * otherAlong + (otherWing * cosineOfTurn - otherTowards / aside * sine) * otherReach;
        }
    }

    [MethodImpl(HotLoop.Optimised)]
    private void Confine(ClothWearer wearer, float progress)
    {
        var reach = wearer.Scale * (1f + Lengthening);
        foreach (var point in pattern.Free)
        {
            var (pin, length) = pattern.Tethers[point];
            var position = Points[pin] + (Points[point] - Points[pin]).Limited(length * reach);
            var trespass = wearer.Backstops[point] - Vector3.Dot(position, wearer.Behind);
            position = trespass > 0f ? position + wearer.Behind * trespass : position;
            var overreach = Vector3.Dot(position, wearer.Up) - wearer.Ceilings[point];
            Points[point] = overreach > 0f ? position - wearer.Up * overreach : position;
        }

        for (var index = 0; index < wearer.Obstacles.Length; index++)
        {
            var now = wearer.Obstacles[index];
            var former = index < formerObstacles.Length ? formerObstacles[index] : now;
            former.Towards(now, progress).PushOut(Points, pattern.Free);
        }

        LieOnGround(wearer, progress);
    }

    /// <summary>Last of all, so that nothing else can push it through: below his feet there is only the ground.</summary>
    [MethodImpl(HotLoop.Optimised)]
    private void LieOnGround(ClothWearer wearer, float progress)
    {
        var normal = wearer.GroundNormal;
        if (normal == Vector3.Zero)
        {
            return;
        }

        var height = float.IsFinite(formerGroundHeight)
            ? Maths.Lerp(formerGroundHeight, wearer.GroundHeight, progress)
            : wearer.GroundHeight;
        foreach (var point in pattern.Free)
        {
            var below = height - Vector3.Dot(Points[point], normal);
            Points[point] = below > 0f ? Points[point] + normal * below : Points[point];
        }
    }

    [MethodImpl(HotLoop.Optimised)]
    private void MeasureVelocities(float step)
    {
        for (var point = 0; point < Points.Length; point++)
        {
            velocities[point] = ((Points[point] - previous[point]) / step).Limited(TopSpeed);
        }

        var levelling = Viscosity * step;
        foreach (var (a, b) in pattern.Edges)
        {
            var exchange = (velocities[b] - velocities[a]) * levelling;
            velocities[a] += exchange;
            velocities[b] -= exchange;
        }
    }
}
