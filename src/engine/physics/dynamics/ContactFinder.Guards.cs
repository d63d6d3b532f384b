using Jitter2.Dynamics;

namespace Brightmoor.Engine.Physics;

// Continuous collision. A guard is a contact that lasts one step and lets a fast body come up to what is in its way and
// no farther. It can't turn the body: a real contact at one corner would spin it while its centre flew on.
internal sealed partial class ContactFinder
{
    /// <summary>A body needs guards once it goes this share of its inner radius in a step.</summary>
    private const float FastShare = 0.5f;

    /// <summary>The part number that sets a guard's key apart from those of real contacts.</summary>
    private const int GuardPart = (1 << PartBits) - 1;

    private readonly List<(ArbiterKey Key, Touch Touch)> guards = [];

    private void Guard(Fixture fixture, Fixture other, float seconds)
    {
        var shape = fixture.Figure.Shape;
        var travel = fixture.Body!.FreeTravel(seconds) - (other.Body?.FreeTravel(seconds) ?? Vector3.Zero);
        var safeTravel = shape.InnerRadius * FastShare;
        if (travel.Length() <= safeTravel)
        {
            return;
        }

        var sweep = Sweep.Of(shape, travel, travel.Length());
        using var pieces = other.Figure.PiecesAlong(fixture.Bounds, sweep.Direction, sweep.Length);
        foreach (var piece in pieces.Items)
        {
            var now = Proximity.Between(shape, piece.Shape);
            if (now.Gap <= TouchingGap)
            {
                var allowance = MathF.Max(safeTravel + (float)now.Gap, 0f);
                if (-now.Normal.Dot(travel) > safeTravel)
                {
                    AddGuard(TouchAt(fixture, other, now.Point.Single, now.Normal.Single), piece.Part, allowance);
                }
            }
            else if (sweep.Hits(piece.Shape, out var impact) && -Vector3.Dot(impact.Normal, travel) > safeTravel)
            {
                var allowance = -Vector3.Dot(impact.Normal, sweep.Direction) * impact.Distance;
                var velocity = -travel / seconds;
                AddGuard(new Touch(fixture, other, impact.Point, impact.Normal, velocity), piece.Part, allowance);
            }
        }
    }

    private void AddGuard(in Touch touch, int part, float allowance)
    {
        var key = new ArbiterKey(KeyOf(touch.First, GuardPart), KeyOf(touch.Second, part));
        var arbiter = ArbiterOf(key.Key1, key.Key2, touch.First, touch.Second);
        arbiter.Handle.Data.Restitution = 0f;
        var onFirst = touch.Point + touch.Normal * allowance;
        simulation.Solver.RegisterContact(arbiter, onFirst, touch.Point, -touch.Normal, ContactData.SolveMode.Angular);
        guards.Add((key, touch));
    }

    private void ReleaseGuards()
    {
        foreach (var (key, touch) in guards)
        {
            if (simulation.Solver.GetArbiter(key.Key1, key.Key2, out var arbiter))
            {
                var hasHeld = arbiter.Handle.Data.Contact0.Impulse > 0f;
                simulation.Solver.Remove(arbiter);
                if (hasHeld)
                {
                    Note(touch);
                    Rebound(touch);
                }
            }
        }

        guards.Clear();
    }

    /// <summary>Gives back the bounce that the guard has swallowed.</summary>
    private static void Rebound(in Touch touch)
    {
        var bounciness = touch.First.Surface.MixedWith(touch.Second.Surface).Bounciness;
        if (bounciness > 0f && !touch.Second.IsDynamic)
        {
            var speed = Vector3.Dot(touch.Velocity, touch.Normal) * bounciness;
            touch.First.Body!.Drive(touch.Normal * speed, Vector3.Zero, isInstant: true);
        }
    }
}
