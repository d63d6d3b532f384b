namespace Brightmoor.Engine.Physics;

/// <summary>
/// A shape that collides, or as a trigger only notices. It joins the nearest <see cref="PhysicsBody"/> on its object or
/// above it, and every change to it is seen by the very next query.
/// </summary>
public abstract class Collider : PhysicsComponent
{
    private Fixture? fixture;

    /// <summary>The last local pose that was finite everywhere, to go back to when one that is not arrives.</summary>
    private (Vector3 Position, Quaternion Rotation) lastFinitePose = (Vector3.Zero, Quaternion.Identity);

    private protected Collider() { }

    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    public PhysicsSurface Surface
    {
        get;
        set => Change(ref field, value);
    } = PhysicsSurface.Default;

    /// <summary>The body that it is part of.</summary>
    public PhysicsBody? Body
    {
        get
        {
            var body = Owner.GetAbove<PhysicsBody>();
            while (body != null && !(body.Enabled && !body.IsRetired))
            {
                body = body.Owner.Parent.OrNull()?.GetAbove<PhysicsBody>();
            }

            return body;
        }
    }

    /// <summary>In the world; also while it is switched off.</summary>
    public Bounds Bounds => WorldFigure.Bounds;

    internal Fixture Fixture => fixture ??= new Fixture(this);

    private protected virtual PhysicsBody? Carrier => Body;

    private Figure WorldFigure => FigureAt(FigurePose.Of(Owner));

    /// <summary>The point itself if it is inside. It works while the collider is switched off, too.</summary>
    public Vector3 ClosestPoint(Vector3 point) => point.IsAllFinite ? WorldFigure.ClosestPoint(point) : point;

    /// <summary>Casts a ray against this collider alone, unless it is switched off.</summary>
    public bool IsHitBy(Ray ray, out CastHit hit, float distance = float.PositiveInfinity)
    {
        var impact = default(Impact);
        var sweep = Sweep.Ray(ray.Origin, ray.Direction, distance);
        var isHit = IsLive && Casts.IsSound(sweep) && WorldFigure.IsHitBy(sweep, out impact);
        hit = isHit ? new CastHit(this, impact) : default;
        return isHit;
    }

    /// <summary>Whether the two overlap where they are, switched on or not, and the shortest way out for this one.</summary>
    public bool Penetrates(Collider other, out Vector3 direction, out float depth) =>
        Penetrates(Owner.Position, Owner.Rotation, other, out direction, out depth);

    /// <summary>The same, as if this collider's object had another pose. Two mesh colliders never overlap.</summary>
    public bool Penetrates(
        Vector3 position,
        Quaternion rotation,
        Collider other,
        out Vector3 direction,
        out float depth
    )
    {
        (direction, depth) = (Vector3.Zero, 0f);
        var (own, theirs) = (FigureAt(new FigurePose(position, rotation, Owner.WorldScale)), other.WorldFigure);
        if (!own.IsAllFinite || !theirs.IsAllFinite || !(own.IsConvex || theirs.IsConvex))
        {
            return false;
        }

        var separation = own.IsConvex ? theirs.SeparationOf(own.Shape, 0f) : own.SeparationOf(theirs.Shape, 0f);
        if (separation.Gap < 0)
        {
            (direction, depth) = (
                own.IsConvex ? separation.Normal.Single : -separation.Normal.Single,
                (float)-separation.Gap
            );
        }

        return depth > 0f;
    }

    internal override void Refresh()
    {
        var body = Carrier;
        var twin = body.OrNull()?.Twin;
        var isPlaced = Owner.Position.IsAllFinite && Owner.Rotation.IsAllFinite;
        if (!isPlaced)
        {
            if (!IsCarriedBy(body))
            {
                Accepts(false, "position");
                (Owner.LocalPosition, Owner.LocalRotation) = lastFinitePose;
            }

            return;
        }

        lastFinitePose = (Owner.LocalPosition, Owner.LocalRotation);

        var figure = FigureAt(twin == null ? FigurePose.Of(Owner) : FigurePose.Within(Owner, body!.Owner));
        Fixture.Surface = Surface;
        if (Accepts(figure.IsAllFinite, "size") && HasShape)
        {
            Scene.Simulation.Set(Fixture, figure, twin, Owner.Layer, IsTrigger);
        }
        else
        {
            Scene.Simulation.Remove(Fixture);
        }
    }

    internal virtual Vector2 UvAt(in Impact impact) => Vector2.Zero;

    /// <summary>Whether the object is a body's own, which then puts its pose right itself.</summary>
    private bool IsCarriedBy(PhysicsBody? body) => body != null && body.Owner == Owner;

    private protected virtual bool HasShape => true;

    protected override void OnDisable()
    {
        base.OnDisable();
        Scene.Simulation.Remove(Fixture);
    }

    protected override void OnDestroy()
    {
        if (fixture?.Ignored is { } ignored)
        {
            foreach (var other in ignored)
            {
                other.Ignored!.Remove(fixture);
            }
        }
    }

    private protected abstract Figure FigureAt(in FigurePose place);
}
