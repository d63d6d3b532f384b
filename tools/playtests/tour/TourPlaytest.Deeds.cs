using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

// What the hero does in the city: each by the keys and the mouse, on whoever and whatever happens to be near.
internal sealed partial class TourPlaytest
{
    private const float Punching = 1.6f;
    private const float Lifting = 3f;
    private const float Beaming = 2.5f;
    private const int BeamFrames = 250;
    private const int Chases = 4;
    private const int ChaseFrames = 400;

    /// <summary>Metres above the street: over most roofs, below the downtown towers.</summary>
    private const float CruisingHeight = 160f;

    /// <summary>Metres on the ground: how far he looks for people to pick on.</summary>
    private const float Nearby = 100f;

    private bool hasPunched;
    private bool hasBeamed;

    /// <summary>Passers-by whom he couldn't walk up to, past whatever stood in his way, and doesn't try again.</summary>
    private readonly HashSet<GenericPedestrian> outOfReach = [];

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
    private GenericPedestrian? FindWalker()
    {
        GenericPedestrian? nearest = null;
        foreach (var person in People.Where(person => !outOfReach.Contains(person)))
        {
            var controller = person.Owner.Get<AIPedestrianController>();
            var isWalking = controller != null && controller.Agent != null && controller.Agent.Enabled;
            if (
                isWalking
                && Vector2.Distance(person.Owner.Position.XZ, Position.XZ) < Nearby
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
        Face(DownTheStreet(), 1f);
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

    /// <summary>Knocks down the nearest passer-by he can catch; one who runs off is let go for the next.</summary>
    private void Punch()
    {
        var person = NearestWalker();
        for (var chase = 0; chase < Chases && !CatchUpWith(person); chase++)
        {
            person = NearestWalker();
        }

        Face(person.Owner.Position + Vector3.Up, 0.2f);
        Tap("Attack");
        Run(0.2f);
        if (!hasPunched)
        {
            Shot("punch");
            hasPunched = true;
        }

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

    /// <summary>Fires at passers-by until one falls; a bus or a lamp may stand in the way of the first.</summary>
    private bool CatchUpWith(GenericPedestrian person)
    {
        Press(Key.W);
        for (var frame = 0; frame < ChaseFrames; frame++)
        {
            if (person == null || person._alreadyRemoved)
            {
                break;
            }

            if (Vector3.Distance(Position, person.Owner.Position) < Punching)
            {
                Release(Key.W);
                Step();
                return true;
            }

            Steer(person.Owner.Position);
            Step();
        }

        Release(Key.W);
        Step();
        return false;
    }

    private void Beam()
    {
        var struck = false;
        for (var attempt = 0; attempt < 5 && !struck; attempt++)
        {
            WaitUntil(() => State.Energy > 90f, within: 10f, what: "his energy back");
            struck = BeamDown(NearestWalker());
        }

        Expect(struck, "the beam to strike a passer-by");
        Run(1f);
    }

    private bool BeamDown(GenericPedestrian person)
    {
        var target = () => person.Owner.Position + Vector3.Up * 1.2f;
        if (!TryWalkUpTo(() => person.Owner.Position, Beaming))
        {
            outOfReach.Add(person);
            return false;
        }

        // The ray goes where the view looks, so he is aimed at from the camera, as a player lays the view on him.
        Run(0.3f, () => AimAt(target()));
        var ragdolls = Find.All<NPCRagdoll>().Count;
        var isDown = () => person == null || person._alreadyRemoved || Find.All<NPCRagdoll>().Count > ragdolls;
        Press("Laser");
        for (var frame = 0; frame < BeamFrames && !isDown(); frame++)
        {
            AimAt(target());
            Step();
        }

        var struck = isDown();
        if (struck && !hasBeamed)
        {
            Shot("beam");
            hasBeamed = true;
        }

        Release("Laser");
        Step();
        return struck;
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

    /// <summary>Rises straight up over the towers, flies out from downtown, and turns back to face its skyline.</summary>
    private void Fly()
    {
        Hover();
        var downtown = Downtown();
        var away = (Position - downtown).Flat.Normalized;
        var overhead = Position + Vector3.Up * 400f + away * 40f;
        Face(overhead);
        Press("Boost");
        WaitUntil(() => IsFlying, within: 2f);
        WaitUntil(
            () =>
            {
                Steer(overhead);
                return Position.Y > CruisingHeight;
            },
            within: 8f,
            what: "him to climb over the towers"
        );
        var outward = Position + away * 1000f;
        Run(2.5f, () => Steer(outward));
        var view = downtown with { Y = CruisingHeight * 0.4f };
        Run(2f, () => Steer(view));
        Feature("flight");
        Press("Turbo");
        Run(1f, () => Steer(view));
        Shot("turbo");
        Release("Turbo");
        Hover();
    }

    /// <summary>Flies over somebody in the street, and drops to the ground beside them.</summary>
    private void LandNearPeople()
    {
        var person = NearestWalker();
        var beside = person.Owner.Position + (Position - person.Owner.Position).Flat.Normalized * 6f;
        RiseTo(SafeHeight);
        FlyTo(beside with { Y = SafeHeight }, within: 4f);
        Land();
    }

    /// <summary>
    /// A point at eye height far along the street nearest to him, toward its longer end, so that the walk looks down
    /// the street's shops and people rather than at the wall of a block.
    /// </summary>
    private static Vector3 DownTheStreet()
    {
        var here = Position.XZ;
        var street = Plan
            .Streets.Where(street => !street.IsSpur)
            .MinBy(street => Vector2.Distance(Vector2.Clamp(here, street.Area.Min, street.Area.Max), here))!;
        var far = Vector2.Distance(here, street.From) > Vector2.Distance(here, street.To) ? street.From : street.To;
        var along = street.Direction * MathF.Sign(Vector2.Dot(far - here, street.Direction));
        var ahead = here + along * MathF.Max(Vector2.Distance(here, far), 60f);
        return new Vector3(ahead.X, Position.Y + 1.5f, ahead.Y);
    }

    /// <summary>The middle of the tallest district.</summary>
    private static Vector3 Downtown()
    {
        var lots = Plan.Lots.Where(lot => lot.District == District.Downtown).ToList();
        return lots.Aggregate(Vector3.Zero, (sum, lot) => sum + lot.Position) / lots.Count;
    }
}
