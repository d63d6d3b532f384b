using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

// What the hero does in the city: each by the keys and the mouse, on whoever and whatever happens to be near.
internal sealed partial class TourPlaytest
{
    private const float Punching = 1.6f;
    private const float Lifting = 3f;
    private const float Beaming = 8f;

    /// <summary>Metres above the street: over most roofs, below the downtown towers.</summary>
    private const float CruisingHeight = 45f;

    /// <summary>Metres: how far he looks for people to pick on.</summary>
    private const float Nearby = 100f;

    private static CityAliveManager City => CityAliveManager.Instance!;

    private static IEnumerable<GenericPedestrian> People =>
        City
            .PedestrianSpawner.SpawnedNPCs.Select(person => person.Get<GenericPedestrian>())
            .OfType<GenericPedestrian>()
            .Where(person => person != null && !person._alreadyRemoved);

    /// <summary>The nearest passer-by who walks the pavement, waiting for one if the street has emptied.</summary>
    private GenericPedestrian NearestWalker()
    {
        GenericPedestrian? walker = null;
        WaitUntil(() => (walker = FindWalker()) != null, within: 20f, what: "somebody walking near him");
        return walker!;
    }

    /// <summary>The nearest passer-by who walks the pavement, and so is not fleeing, falling or held.</summary>
    private static GenericPedestrian? FindWalker()
    {
        GenericPedestrian? nearest = null;
        foreach (var person in People)
        {
            var controller = person.Owner.Get<AIPedestrianController>();
            var isWalking = controller != null && controller.Agent != null && controller.Agent.Enabled;
            if (
                isWalking
                && Vector3.Distance(person.Owner.Position, Position) < Nearby
                && (
                    nearest == null
                    || Vector3.Distance(person.Owner.Position, Position)
                        < Vector3.Distance(nearest.Owner.Position, Position)
                )
            )
            {
                nearest = person;
            }
        }

        return nearest;
    }

    private void Walk()
    {
        var from = Position;
        Hold(Key.W, 2f);
        var ran = Vector3.Distance(from, Position);
        Expect(ran > 4f, "a run along the street");
        Run(1f);
        from = Position;
        Press(Key.LeftControl);
        Hold(Key.W, 2f);
        Release(Key.LeftControl);
        var walked = Vector3.Distance(from, Position);
        Expect(walked > 1f && walked < ran * 0.7f, $"a walk, slower than the run of {ran} m, not {walked} m");
        Shot("walk");
    }

    private void Punch()
    {
        var person = NearestWalker();
        WalkUpTo(() => person.Owner.Position, Punching);
        Face(person.Owner.Position + Vector3.Up, 0.2f);
        Tap("Attack");
        Run(0.2f);
        Shot("punch");
        WaitUntil(
            () =>
            {
                Tap("Attack");
                return person == null || person._alreadyRemoved;
            },
            within: 6f,
            what: "a passer-by knocked down"
        );
        Run(1f);
    }

    private void Beam()
    {
        var person = NearestWalker();
        var target = () => person.Owner.Position + Vector3.Up * 1.2f;
        WalkUpTo(() => person.Owner.Position, Beaming);
        Face(target(), 0.3f);
        Press("Laser");
        WaitUntil(
            () =>
            {
                if (person != null)
                {
                    Steer(target());
                }

                return person == null || person._alreadyRemoved;
            },
            within: 4f,
            what: "the beam to strike a passer-by"
        );
        Shot("beam");
        Release("Laser");
        Run(1f);
    }

    private void LiftAndSetDown()
    {
        var person = NearestWalker();
        var lift = Hero.Lifting;
        WalkUpTo(() => person.Owner.Position, Lifting);
        Face(person.Owner.Position, 0.2f);
        WaitUntil(() => lift.NearestSpawns[Vesk_Lift.LiftPedestrian] != null, within: 3f, what: "somebody to lift");
        Tap("Lift");
        WaitUntil(() => State.isLiftingSomething && !State.isDoingAction, within: 3f, what: "somebody lifted");
        Hold(Key.W, 1f);
        Shot("lift");
        Tap("Lift");
        WaitUntil(() => !State.isLiftingSomething && !State.isDoingAction, within: 3f, what: "them set down");
        Run(1f);
    }

    /// <summary>Climbs over the roofs, cruises toward the downtown towers, and turns on the turbo.</summary>
    private void Fly()
    {
        Hover();
        var downtown = Downtown();
        var heading = (downtown - Position).Flat.Normalized;
        var climb = Position + heading * 120f + Vector3.Up * CruisingHeight;
        Face(climb);
        Press("Boost");
        WaitUntil(() => IsFlying, within: 2f);
        WaitUntil(
            () =>
            {
                Steer(climb);
                return Position.Y > CruisingHeight;
            },
            within: 6f,
            what: "him to climb over the roofs"
        );
        var view = downtown with { Y = CruisingHeight * 0.6f };
        Run(2.5f, () => Steer(view));
        Feature("flight");
        Press("Turbo");
        Run(1f, () => Steer(view));
        Shot("turbo");
        Release("Turbo");
        Run(1f);
        Hover();
    }

    /// <summary>The middle of the tallest district.</summary>
    private static Vector3 Downtown()
    {
        var lots = Plan.Lots.Where(lot => lot.District == District.Downtown).ToList();
        return lots.Aggregate(Vector3.Zero, (sum, lot) => sum + lot.Position) / lots.Count;
    }
}
