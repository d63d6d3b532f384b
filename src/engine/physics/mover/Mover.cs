namespace Brightmoor.Engine.Physics;

/// <summary>
/// An upright capsule that code moves, and that slides along whatever is in its way, climbs steps and stands on slopes.
/// To queries, triggers and bodies it is an ordinary collider. Setting its object's position is a teleport.
/// </summary>
public sealed class Mover : Collider
{
    /// <summary>The gap that it keeps to every surface.</summary>
    public const float Skin = 0.02f;

    private Vector3 frameTravel;
    private Vector3 velocity;
    private int travelFrame;

    /// <summary>From the object to the capsule's middle, along the world's axes.</summary>
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2f;

    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The steepest ground that it walks up and stands on, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Where the last move touched something.</summary>
    public MoverSides Touched { get; private set; }

    public bool IsGrounded => (Touched & MoverSides.Below) != 0;

    /// <summary>All the travel of this frame over its length; before the frame's first move, that of the last frame.</summary>
    public Vector3 Velocity => Clock.Frame - travelFrame <= 1 ? velocity : Vector3.Zero;

    private protected override PhysicsBody? Carrier => null;

    /// <summary>Goes as far as it can, and does nothing while it is switched off.</summary>
    public MoverSides Move(Vector3 motion)
    {
        if (!IsLive || !Accepts(motion.IsAllFinite, "motion"))
        {
            return MoverSides.None;
        }

        Scene.Refresh();
        if (!Fixture.IsPresent)
        {
            return MoverSides.None;
        }

        using var hits = ScratchList<MoverHit>.Borrow();
        var walk = new MoverWalk(this, Scene, hits.Items);
        walk.LeaveOverlaps();
        var correction = walk.Travel;
        walk.Go(motion);
        if (walk.Travel != Vector3.Zero)
        {
            Owner.Position += walk.Travel;
        }

        RecordTravel(walk.Travel - correction);
        Touched = walk.Touched;
        foreach (var hit in hits.Items)
        {
            Owner.Tell<IMoverListener, MoverHit>(hit, static (listener, hit) => listener.OnMoverHit(hit));
        }

        return walk.Touched;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (frameTravel, velocity, Touched) = (Vector3.Zero, Vector3.Zero, MoverSides.None);
    }

    private protected override Figure FigureAt(in FigurePose place) =>
        CapsuleCollider.Shape(place with { Rotation = Quaternion.Identity }, Center, Vector3.Up, Radius, Height);

    private void RecordTravel(Vector3 travel)
    {
        frameTravel = travelFrame == Clock.Frame ? frameTravel + travel : travel;
        travelFrame = Clock.Frame;
        velocity = Clock.FrameDelta > 0f ? frameTravel / Clock.FrameDelta : Vector3.Zero;
    }
}
