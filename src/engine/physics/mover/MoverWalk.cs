namespace Brightmoor.Engine.Physics;

/// <summary>One move of a <see cref="Mover"/>: a chain of sweeps, each going on along what stopped the last.</summary>
internal struct MoverWalk(Mover mover, PhysicsScene scene, List<MoverHit> hits)
{
    private const int MostSlides = 12;
    private const int MostCorrections = 4;
    private const float LeastMotion = 1e-6f;

    /// <summary>How far in from an edge its top is looked for.</summary>
    private const float LedgeInset = 0.02f;

    /// <summary>Normals with a greater cosine than this are the same.</summary>
    private const float SameNormal = 0.9999f;

    /// <summary>The height of a normal beyond which its surface is below or above, rather than around.</summary>
    private const float SideLimit = 0.3f;

    private readonly Convex start = mover.Fixture.Figure.Shape;
    private readonly float leastGroundNormal =
        MathF.Cos(MathF.Min(mover.SlopeLimit, 89f) * Maths.DegreesToRadians) - 1e-4f;

    /// <summary>How far it must come down at the end, having been lifted over steps.</summary>
    private float descent;

    public Vector3 Travel { get; private set; }

    public MoverSides Touched { get; private set; }

    private readonly Convex Capsule => start.MovedBy(Travel);

    private readonly float HalfHeight => start.Y.Y + start.Radius;

    private readonly float GroundLevel => start.Center.Y + Travel.Y - HalfHeight - Mover.Skin;

    /// <summary>
    /// Backs out of what has pressed into it. Where it is deep inside, it is only lifted out of a floor: anything else
    /// has appeared round it, and lets it walk out.
    /// </summary>
    public void LeaveOverlaps()
    {
        for (var pass = 0; pass < MostCorrections && FindCorrection(out var correction); pass++)
        {
            if (Advance(ref correction, out _, out var impact))
            {
                correction = correction.OnPlane(impact.Normal);
                Advance(ref correction, out _, out _);
            }
        }
    }

    public void Go(Vector3 motion)
    {
        var wish = motion;
        var lastWall = Vector3.Zero;
        for (var slide = 0; slide < MostSlides; slide++)
        {
            var direction = motion.Normalized;
            if (!Advance(ref motion, out var obstacle, out var impact))
            {
                break;
            }

            if (TryStep(obstacle, impact, ref motion))
            {
                Record(obstacle, impact, direction, MoverSides.Below);
                continue;
            }

            Record(obstacle, impact, direction, SideOf(impact.Normal));
            motion = Deflect(motion, impact.Normal, ref lastWall);
            if (Vector3.Dot(motion, wish) <= 0f)
            {
                break;
            }
        }

        var drop = Vector3.Down * descent;
        if (Advance(ref drop, out var ground, out var landing))
        {
            Record(ground, landing, Vector3.Down, MoverSides.Below);
        }
    }

    private static MoverSides SideOf(Vector3 normal) =>
        normal.Y switch
        {
            > SideLimit => MoverSides.Below,
            < -SideLimit => MoverSides.Above,
            _ => MoverSides.Around,
        };

    /// <summary>What is left of a motion along a surface, and along the crease that it forms with the one before.</summary>
    private readonly Vector3 Deflect(Vector3 motion, Vector3 normal, ref Vector3 lastWall)
    {
        var along = motion.OnPlane(normal);
        if (normal.Y >= leastGroundNormal)
        {
            // Ground takes up the fall without turning it into a slide downhill.
            var flat = motion.Flat;
            along = (flat with { Y = -Vector3.Dot(flat, normal) / normal.Y }).Limited(motion.Length());
        }
        else if (normal.Y > 0f && along.Y > MathF.Max(motion.Y, 0f))
        {
            // A slope that is too steep stands in the way like a wall.
            normal = normal.Flat.Normalized;
            along = motion.OnPlane(normal);
        }

        if (Vector3.Dot(along, lastWall) < 0f && Vector3.Dot(normal, lastWall) < SameNormal)
        {
            var isOnGround = MathF.Max(normal.Y, lastWall.Y) >= leastGroundNormal;
            along = (isOnGround && motion.Y < 0f ? motion.Flat : motion).Along(Vector3.Cross(normal, lastWall));
        }

        lastWall = normal;
        return along;
    }

    /// <summary>Rises to the top of a low ledge that it has met, so that the rest of the motion passes over it.</summary>
    private bool TryStep(Fixture obstacle, in Impact impact, ref Vector3 motion)
    {
        if (impact.Normal.Y is > SameNormal or < -SideLimit)
        {
            return false;
        }

        var above = impact.Point - impact.Normal.Flat.Normalized * LedgeInset;
        above.Y = GroundLevel + mover.StepHeight + Mover.Skin / 2f;
        var probe = Sweep.Ray(above, Vector3.Down, above.Y - impact.Point.Y + LedgeInset);
        if (probe.Length <= 0f || !obstacle.Figure.IsHitBy(probe, out var top))
        {
            return false;
        }

        if (top.Normal.Y < leastGroundNormal || Vector3.Dot(top.Normal, impact.Normal) > SameNormal)
        {
            return false;
        }

        var rise = MathF.Max(top.Point.Y, impact.Point.Y) - GroundLevel;
        if (rise < Mover.Skin / 4f || FindObstacle(Sweep.Of(Capsule, Vector3.Up, rise), out _, out _))
        {
            return false;
        }

        Travel += Vector3.Up * rise;
        var climb = MathF.Max(motion.Y, 0f);
        descent += MathF.Max(rise - motion.Y, 0f);
        motion.Y = MathF.Max(climb - rise, 0f);
        return true;
    }

    /// <summary>Goes up to the first obstacle, if there is one, and leaves the rest in the motion.</summary>
    private bool Advance(ref Vector3 motion, out Fixture obstacle, out Impact impact)
    {
        var length = motion.Length();
        if (length < LeastMotion)
        {
            (obstacle, impact) = (null!, default);
            return false;
        }

        var path = new Sweep(Capsule, motion / length, length);
        var isBlocked = FindObstacle(path, out obstacle, out impact);
        var free = isBlocked ? path.Direction * impact.Distance : motion;
        scene.Triggers.NotePath(mover.Fixture, isBlocked ? path with { Length = impact.Distance } : path);
        Travel += free;
        motion -= free;
        return isBlocked;
    }

    private readonly bool FindObstacle(Sweep path, out Fixture obstacle, out Impact first)
    {
        (obstacle, first) = (null!, default);
        var bounds = path.Shape.Bounds.Padded(Mover.Skin);
        using var nearby = ScratchList<Fixture>.Borrow();
        scene.Simulation.Solids.Collect(bounds, path.Direction, path.Length, nearby.Items);
        foreach (var fixture in nearby.Items)
        {
            if (!IsSolidToIt(fixture))
            {
                continue;
            }

            using var pieces = fixture.Figure.PiecesAlong(bounds, path.Direction, path.Length);
            foreach (var piece in pieces.Items)
            {
                if (path.Nears(piece.Shape, Mover.Skin, out var impact) && !OnlyGrazes(path, piece.Shape))
                {
                    (obstacle, first) = (fixture, impact);
                    path = path with { Length = impact.Distance };
                }
            }
        }

        return obstacle != null;
    }

    /// <summary>What never gets halfway through the skin is let by, or every seam in a floor or a wall would be a bump.</summary>
    private static bool OnlyGrazes(in Sweep path, in Convex shape) =>
        !(path with { Length = Sweep.Longest }).Nears(shape, Mover.Skin / 2f, out _);

    private readonly bool IsSolidToIt(Fixture fixture) =>
        scene.Simulation.CanMeet(mover.Fixture, fixture) && !fixture.Collider.Owner.IsWithin(mover.Owner);

    private readonly bool FindCorrection(out Vector3 correction)
    {
        correction = Vector3.Zero;
        var capsule = Capsule;
        var leastGap = Mover.Skin * 0.75;
        using var nearby = ScratchList<Fixture>.Borrow();
        scene.Simulation.Solids.Collect(capsule.Bounds.Padded(Mover.Skin), nearby.Items);
        foreach (var fixture in nearby.Items)
        {
            if (fixture.IsDynamic || !IsSolidToIt(fixture))
            {
                continue;
            }

            var (gap, normal, _) = fixture.Figure.SeparationOf(capsule, Mover.Skin);
            var isShallow = gap > -capsule.Radius;
            var isFloor = normal.Y >= leastGroundNormal && gap > -2f * HalfHeight;
            if (gap < leastGap && (isShallow || isFloor))
            {
                (leastGap, correction) = (gap, (normal * (Mover.Skin - gap)).Single);
            }
        }

        return correction != Vector3.Zero;
    }

    private void Record(Fixture obstacle, in Impact impact, Vector3 direction, MoverSides side)
    {
        Touched |= side;
        foreach (var hit in hits)
        {
            if (hit.Collider == obstacle.Collider)
            {
                return;
            }
        }

        hits.Add(new MoverHit(obstacle.Collider, impact.Point, impact.Normal, direction));
    }
}
