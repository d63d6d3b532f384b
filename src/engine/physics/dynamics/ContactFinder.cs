/*
 * Turns overlaps between solid fixtures into solver contacts and into the lists of pairs that
 * began or ended. A step runs BeginStep, then Examine for the bodies, then EndStep. Disturb may
 * mark fixtures beforehand, and BeginStep then throws away their old contacts and wakes what they
 * affect. Examine narrows from bounds to pieces to a separation, then registers contacts and notes
 * the pair. The touching table outlives the step, and its step stamps let EndStep tell which pairs
 * have parted.
 */
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brightmoor.Engine.Physics;

/// <summary>Finds where bodies touch, tells the solver, and remembers which pairs were touching already.</summary>
internal sealed partial class ContactFinder(Simulation simulation)
{
    /// <summary>Shapes nearer than this touch.</summary>
    private const float TouchingGap = 0.005f;

    /// <summary>A pair that touches has parted only beyond this, so that a resting body is not reported twice.</summary>
    private const float PartingGap = 0.05f;

    /// <summary>A triangle's own normal is used if it is at most this much worse, so bodies don't catch on seams.</summary>
    private const float SeamDepth = 0.02f;

    /// <summary>
    /// A contact key holds the fixture's id above these bits and the part number within them. The
    /// highest part number belongs to guards, so a real part has to stay below it.
    /// </summary>
    private const int PartBits = 28;

    private readonly Dictionary<(int, int), Pair> touching = [];
    private readonly List<Fixture> disturbed = [];
    /// <summary>
    /// One buffer shared by all calls of Nearby, so a loop over its result must not call Nearby
    /// again.
    /// </summary>
    private readonly List<Fixture> nearby = [];
    private int step;

    /// <summary>The contacts that began in the last step.</summary>
    public List<Touch> Begun { get; } = [];

    /// <summary>The pairs that stopped touching in the last step, because they parted or one of them left.</summary>
    public List<(Fixture First, Fixture Second)> Ended { get; } = [];

    public void Disturb(Fixture fixture)
    {
        // The flag keeps a fixture from entering the list twice. Triggers have no contacts to
        // lose.
        if (!fixture.IsDisturbed && !fixture.IsTrigger)
        {
            fixture.IsDisturbed = true;
            disturbed.Add(fixture);
        }
    }

    public void BeginStep()
    {
        step++;
        Begun.Clear();
        Ended.Clear();
        if (disturbed.Count == 0)
        {
            return;
        }

        // This loop reads the flags that the next one clears, so the order matters. The pairs stay
        // in touching, so one that still touches after the change is not reported as begun again.
        foreach (var pair in touching.Values)
        {
            if (pair.First.IsDisturbed || pair.Second.IsDisturbed)
            {
                DropContacts(pair.First, pair.Second);
                DropContacts(pair.Second, pair.First);
            }
        }

        foreach (var fixture in disturbed)
        {
            fixture.IsDisturbed = false;
            WakeBodiesIn(fixture);
        }

        disturbed.Clear();
    }

    public void Examine(SolverBody body, float seconds)
    {
        // A kinematic body without a goal isn't examined itself; a dynamic body that meets it
        // finds the pair from its own side.
        if (body.IsKinematic && body.Goal == null)
        {
            return;
        }

        var travel = body.FreeTravel(seconds);
        foreach (var fixture in body.Fixtures)
        {
            if (fixture.IsTrigger)
            {
                continue;
            }

            // The padding is the parting gap, not the touching gap, so that a known pair drifting
            // slightly apart is still looked at. A continuous body also covers where its travel
            // would take it.
            var reach = fixture.Bounds.Padded(PartingGap);
            reach = body.Settings.IsContinuous ? reach.Including(reach with { Center = reach.Center + travel }) : reach;
            foreach (var other in Nearby(reach))
            {
                if (CanCollide(fixture, other) && reach.Overlaps(other.Bounds))
                {
                    Examine(fixture, other, seconds);
                }
            }
        }

        // Set only after all its fixtures are done, since it makes bodies examined later skip
        // their pairs with this one.
        body.IsExamined = true;
    }

    public void EndStep()
    {
        // Guards go first because one that has held notes its pair as seen in this step; otherwise
        // a pair held only by a guard could end below.
        ReleaseGuards();
        foreach (var (key, pair) in touching)
        {
            var isGone = !pair.First.IsPresent || !pair.Second.IsPresent;
            // A pair that neither body looked for, as between resting bodies, keeps its old stamp
            // and is not taken for parted.
            var wasSought = pair.First.Body?.IsExamined == true || pair.Second.Body?.IsExamined == true;
            if (isGone || (wasSought && pair.LastSeen != step))
            {
                touching.Remove(key);
                Ended.Add((pair.First, pair.Second));
            }
        }
    }

    private static ulong KeyOf(Fixture fixture, int part) => (ulong)fixture.Id << PartBits | (uint)part;

    /// <summary>
    /// The smaller id comes first, so both orders of a pair share one entry.
    /// </summary>
    private static (int, int) KeyOf(Fixture a, Fixture b) => (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id));

    private static Vector3 VelocityAt(Fixture fixture, Vector3 point) =>
        fixture.Body?.VelocityAt(point) ?? Vector3.Zero;

    /// <summary>
    /// The normal points from b towards a, and the velocity is b's relative to a's. If a falls at 5
    /// onto a still floor, their dot product is +5, so closing in is positive.
    /// </summary>
    private static Touch TouchAt(Fixture a, Fixture b, Vector3 point, Vector3 normal) =>
        new(a, b, point, normal, VelocityAt(b, point) - VelocityAt(a, point));

    private static Separation PreferFace(in Convex shape, in Convex triangle, Separation separation)
    {
        var face = triangle.FaceNormal / triangle.FaceNormal.Length;
        var deepest = shape.Farthest(-face) - face * shape.Radius;
        // Measures how far the shape's deepest point lies from the triangle's plane. With a
        // separation of -0.01, a face gap of -0.025 is above -0.03 and the face normal wins; at
        // -0.04 the found normal stays. Gap and point are kept either way.
        var gap = (deepest - triangle.Center - triangle.X).Dot(face);
        return gap > separation.Gap - SeamDepth ? separation with { Normal = face } : separation;
    }

    private List<Fixture> Nearby(Bounds bounds)
    {
        nearby.Clear();
        simulation.Solids.Collect(bounds, nearby);
        return nearby;
    }

    /// <summary>
    /// At least one side must be dynamic, and bodies listed as each other's partners don't collide.
    /// </summary>
    private bool CanCollide(Fixture a, Fixture b) =>
        (a.IsDynamic || b.IsDynamic)
        && simulation.CanMeet(a, b)
        && (a.Body == null || b.Body == null || !a.Body.Partners.Contains(b.Body));

    private RigidBody NativeOf(Fixture fixture) => fixture.Body?.Native ?? simulation.Solver.NullBody;

    /// <summary>
    /// Looks only through the contacts of the first fixture's body, so BeginStep calls it both ways
    /// round; a fixture without a body has none to drop. It wakes the body even if nothing was
    /// dropped.
    /// </summary>
    private void DropContacts(Fixture fixture, Fixture other)
    {
        if (fixture.Body == null)
        {
            return;
        }

        // Collected first, because removing an arbiter changes the set of contacts being walked.
        using var stale = ScratchList<Arbiter>.Borrow();
        foreach (var arbiter in fixture.Body.Native.Contacts)
        {
            var key = arbiter.Handle.Data.Key;
            if ((int)(key.Key1 >> PartBits) == other.Id || (int)(key.Key2 >> PartBits) == other.Id)
            {
                stale.Items.Add(arbiter);
            }
        }

        foreach (var arbiter in stale.Items)
        {
            simulation.Solver.Remove(arbiter);
        }

        fixture.Body.Wake();
    }

    private void WakeBodiesIn(Fixture fixture)
    {
        if (!fixture.IsPresent)
        {
            return;
        }

        // Wakes sleepers that the fixture overlaps where it is now. Those it was touching before
        // have been woken by DropContacts, which is why a fixture that has left needs nothing
        // here.
        foreach (var other in Nearby(fixture.Bounds))
        {
            if (other is { IsDynamic: true, Body.IsAwake: false } && CanCollide(fixture, other))
            {
                if (fixture.Figure.Overlaps(other.Figure))
                {
                    other.Body.Wake();
                }
            }
        }
    }

    private void Examine(Fixture fixture, Fixture other, float seconds)
    {
        // Comes before the check below because a guard serves the fast body alone: the other
        // body's examination won't have made it.
        if (fixture.Body!.Settings.IsContinuous && fixture.Figure.IsConvex)
        {
            Guard(fixture, other, seconds);
        }

        if (other.Body?.IsExamined == true)
        {
            return;
        }

        // The order of a pair must not depend on which of the two is awake.
        var leads = fixture.Figure.IsConvex && (!other.Figure.IsConvex || fixture.Id < other.Id);
        // A convex fixture leads a mesh, and of two convex ones the lower id leads, so 4 leads 7
        // from either side. The contact keys thus match from step to step. Two meshes end at the
        // next check.
        var (first, second) = leads ? (fixture, other) : (other, fixture);
        if (first.Figure.IsConvex)
        {
            using var pieces = second.Figure.PiecesIn(first.Bounds.Padded(PartingGap));
            foreach (var piece in pieces.Items)
            {
                Examine(first, second, piece);
            }
        }
    }

    private void Examine(Fixture first, Fixture second, in Piece piece)
    {
        var shape = first.Figure.Shape;
        var separation = Proximity.Between(shape, piece.Shape);
        if (separation.Gap > TouchingGap)
        {
            // Between the two gaps nothing is registered, but a known pair is stamped as seen. A
            // gap of 0.03 therefore keeps a touch alive without being able to begin one.
            if (separation.Gap < PartingGap && touching.ContainsKey(KeyOf(first, second)))
            {
                touching[KeyOf(first, second)] = new Pair(first, second, step);
            }

            return;
        }

        if (piece.Shape.Kind == ConvexKind.Triangle)
        {
            separation = PreferFace(shape, piece.Shape, separation);
            // A normal against the face means the shape is behind the triangle, which is solid
            // from its front only.
            if (separation.Normal.Dot(piece.Shape.FaceNormal) < 0)
            {
                return;
            }
        }

        Register(first, second, piece, separation);
        Note(TouchAt(first, second, separation.Point.Single, separation.Normal.Single));
    }

    private void Register(Fixture first, Fixture second, in Piece piece, in Separation separation)
    {
        // The manifold is built relative to the touch point, and origin is added back to its
        // points below. With a gap of -0.01, the first shape's point starts 0.01 further towards
        // the second than the second's own, which is the overlap.
        var origin = separation.Point.Single;
        var reach = MathF.Min(first.Bounds.Size.Length(), second.Bounds.Size.Length()) * 1.5f;
        JVector towardsSecond = -separation.Normal.Single;
        var manifold = default(CollisionManifold);
        manifold.BuildManifold(
            new SupportShape(first.Figure.Shape.Around(origin, reach)),
            new SupportShape(piece.Shape.Around(origin, reach)),
            JQuaternion.Identity,
            JQuaternion.Identity,
            JVector.Zero,
            JVector.Zero,
            towardsSecond * (float)-separation.Gap,
            JVector.Zero,
            towardsSecond
        );

        // The leading shape is convex and has a single part, 0; the piece's number keeps the
        // contacts with different triangles apart.
        var arbiter = ArbiterOf(KeyOf(first, 0), KeyOf(second, piece.Part), first, second);
        for (var index = 0; index < manifold.Count; index++)
        {
            var (onFirst, onSecond) = (
                origin + (Vector3)manifold.ManifoldA[index],
                origin + (Vector3)manifold.ManifoldB[index]
            );
            simulation.Solver.RegisterContact(arbiter, onFirst, onSecond, towardsSecond);
        }
    }

    private Arbiter ArbiterOf(ulong firstKey, ulong secondKey, Fixture first, Fixture second)
    {
        simulation.Solver.GetOrCreateArbiter(firstKey, secondKey, NativeOf(first), NativeOf(second), out var arbiter);
        // Written by reference into the solver's own data each time, also for an existing arbiter,
        // so a changed surface takes effect. AddGuard overrides the restitution afterwards.
        ref var data = ref arbiter.Handle.Data;
        (data.Friction, data.Restitution) = first.Surface.MixedWith(second.Surface);
        return arbiter;
    }

    private void Note(in Touch touch)
    {
        var key = KeyOf(touch.First, touch.Second);
        // Only the first touching piece of a new pair is reported; later pieces and steps just
        // renew the stamp.
        if (!touching.ContainsKey(key))
        {
            Begun.Add(touch);
        }

        touching[key] = new Pair(touch.First, touch.Second, step);
    }

    private readonly record struct Pair(Fixture First, Fixture Second, int LastSeen);
}
