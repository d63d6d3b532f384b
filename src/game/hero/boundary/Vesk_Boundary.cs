namespace Brightmoor.Game;

/// <summary>
/// Keeps the hero inside an outline on its object's ground plan, and inside a band of heights if asked. It can refuse a
/// move that would take him further out, and late in each frame it pushes him back if he is outside anyway.
/// </summary>
public sealed partial class Vesk_Boundary : DispatchedComponent
{
    private const float OutsideTolerance = 0.001f;

    private static readonly List<Vesk_Boundary> Active = [];

    /// <summary>The corners, of which only X and Z count.</summary>
    public Vector3[] Points = [new(-25f, 0f, -25f), new(-25f, 0f, 25f), new(25f, 0f, 25f), new(25f, 0f, -25f)];

    public bool findVeskAutomatically = true;
    public bool lockHeight;
    public float minimumHeight;
    public float maximumHeight = 100f;

    public VeskController? Target { get; set; }

    /// <summary>Whether it holds him at all.</summary>
    public bool LockPosition { get; set; } = true;

    public bool BlockMotion { get; set; }

    public bool HasValidPolygon => Points.Length >= 3;

    private float Low => MathF.Min(minimumHeight, maximumHeight);

    private float High => MathF.Max(minimumHeight, maximumHeight);

    public static void ResetActive() => Active.Clear();

    public static bool AnyBlocksMotion(Vector3 position, Vector3 motion, out Hit hit)
    {
        hit = default;
        foreach (var boundary in Active)
        {
            if (boundary.BlocksMotion(position, motion, out var own))
            {
                hit = new Hit(hit.Side || own.Side, hit.Height || own.Height, hit.Inward + own.Inward);
            }
        }

        hit = hit with { Inward = Direction(hit.Inward) };
        return hit.Side || hit.Height;
    }

    /// <summary>A move that takes him no further out is allowed, even from outside.</summary>
    public bool BlocksMotion(Vector3 position, Vector3 motion, out Hit hit)
    {
        hit = default;
        if (!BlockMotion || !IsOutside(position + motion))
        {
            return false;
        }

        var (now, next) = (MeasureOutside(position), MeasureOutside(position + motion));
        var side = next.Side >= now.Side && next.Side > OutsideTolerance;
        hit = new Hit(
            side,
            next.Height >= now.Height && next.Height > OutsideTolerance,
            side ? next.Inward : Vector3.Zero
        );
        if (hit.Side || hit.Height)
        {
            TriggerContactRipple(ConstrainPosition(position + motion));
        }

        return hit.Side || hit.Height;
    }

    public bool IsOutside(Vector3 position) =>
        LockPosition
        && HasValidPolygon
        && MeasureOutside(position) is { Side: > OutsideTolerance } or { Height: > OutsideTolerance };

    /// <summary>The nearest allowed place.</summary>
    public Vector3 ConstrainPosition(Vector3 position) =>
        HasValidPolygon ? position + Owner.VectorToWorld(WayBack(position)) : position;

    public (float Side, float Height, Vector3 Inward) MeasureOutside(Vector3 position)
    {
        var back = WayBack(position);
        return (back.Flat.Length(), MathF.Abs(back.Y), Direction(Owner.VectorToWorld(back.Flat).Flat));
    }

    /// <summary>In its object's space. A point on the outline counts as inside.</summary>
    public bool Contains(Vector2 point)
    {
        var isInside = false;
        for (var index = 0; index < Points.Length; index++)
        {
            var (from, to) = (Points[index].XZ, Points[(index + 1) % Points.Length].XZ);
            isInside ^=
                point.Y < from.Y != point.Y < to.Y
                && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
        }

        return isInside || Vector2.Distance(point, ClosestPointOnOutline(point)) < OutsideTolerance;
    }

    public Vector2 ClosestPointOnOutline(Vector2 point)
    {
        var closest = Points[0].XZ;
        for (var index = 0; index < Points.Length; index++)
        {
            var onEdge = Utilities
                .GetClosestPointOnFiniteLine(
                    point.AtHeight(0f),
                    Points[index].Flat,
                    Points[(index + 1) % Points.Length].Flat
                )
                .XZ;
            closest =
                Vector2.DistanceSquared(point, onEdge) < Vector2.DistanceSquared(point, closest) ? onEdge : closest;
        }

        return closest;
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    protected override void OnLateFrame()
    {
        if (Target == null && findVeskAutomatically)
        {
            Target = Find.First<VeskController>();
        }

        AdvanceRipple();
        if (Target != null && LockPosition && HasValidPolygon)
        {
            PushBack(Target);
        }
    }

    private static Vector3 Direction(Vector3 vector) =>
        vector.LengthSquared() > OutsideTolerance ? vector.Normalized : Vector3.Zero;

    /// <summary>From a place in the world to the nearest allowed one, in its object's space.</summary>
    private Vector3 WayBack(Vector3 position)
    {
        var local = Owner.PointToLocal(position);
        var allowed = Contains(local.XZ) ? local.XZ : ClosestPointOnOutline(local.XZ);
        return allowed.AtHeight(lockHeight ? Maths.Clamp(local.Y, Low, High) : local.Y) - local;
    }

    private void PushBack(VeskController hero)
    {
        var allowed = ConstrainPosition(hero.Owner.Position);
        if (Vector3.Distance(allowed, hero.Owner.Position) <= OutsideTolerance)
        {
            return;
        }

        TriggerContactRipple(allowed);
        if (hero.Mover != null && hero.Mover.Enabled)
        {
            hero.Mover.Move(allowed - hero.Owner.Position);
        }
        else
        {
            hero.Owner.Position = allowed;
        }
    }

    /// <summary>What refused a move, and the level direction back to the outline.</summary>
    public readonly record struct Hit(bool Side, bool Height, Vector3 Inward);
}
