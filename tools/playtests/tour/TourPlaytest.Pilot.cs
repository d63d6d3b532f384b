using Brightmoor.Game;

namespace Brightmoor.Tools;

// Getting about the city as a player does: by turning the mouse toward a place and holding the keys that go there. The
// hand turns the view along the way from him to the place, not from the camera, so that the camera's framing of him
// never changes where he goes.
internal sealed partial class TourPlaytest
{
    /// <summary>The share of the remaining turn that the hand makes in each frame, so that the view never overshoots.</summary>
    private const float SteeringShare = 0.35f;

    /// <summary>Metres before a place at which he lets go of Boost, so that braking ends near it.</summary>
    private const float BrakingDistance = 45f;

    /// <summary>Seconds without coming a metre nearer after which a flight is taken to be held up by a wall.</summary>
    private const float StalledFor = 1.5f;

    /// <summary>Metres that a held-up flight raises its aim by, each time, to climb over what holds it.</summary>
    private const float ClimbOverStep = 80f;

    /// <summary>Seconds that a flight held in under a ledge backs away from the wall, climbing, before it turns back.</summary>
    private const float BackingOff = 1.5f;

    /// <summary>Metres over his course above which no tower stands, and so no climb goes.</summary>
    private const float HighestClimb = 240f;

    /// <summary>Metres nearer the place than where a wall held him, after which he has left it behind.</summary>
    private const float PastTheWall = 30f;

    private const float HoverSpeed = 12f;

    /// <summary>The ways he tries, one after another, and the seconds that he drifts each, to come out from under a roof.</summary>
    private const int OutFromUnderWays = 8;
    private const float OutFromUnderSeconds = 1f;
    private const float RunningSpeed = 5f;

    /// <summary>Metres: above the roofs of all but the tallest towers, which stand downtown.</summary>
    private const float SafeHeight = 110f;

    private static VeskController Hero => GameManager.Instance.VeskController;

    private static VeskState State => VeskState.Instance;

    private static Vector3 Position => Hero.Owner.Position;

    private static bool IsOnFoot => State.state == VeskState.State.Locomotion;

    private static bool IsHovering => State.state == VeskState.State.Hover;

    private static bool IsFlying => State.state == VeskState.State.Flight;

    private void Steer(Vector3 point) => Hands.MoveMouse(Aim.CountsAlong(point - Position) * SteeringShare);

    /// <summary>Turns the view so that it looks at the point from the camera, rather than along the way from him.</summary>
    private void AimAt(Vector3 point) => Hands.MoveMouse(Aim.CountsToward(point) * SteeringShare);

    /// <summary>Turns the view to the point, and lets it settle there.</summary>
    private void Face(Vector3 point, float seconds = 0.5f) => Run(seconds, () => Steer(point));

    private void LetGoOfAll()
    {
        foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.S, Key.LeftShift, Key.Q, Key.MouseLeft, Key.MouseRight])
        {
            Release(key);
        }

        Step();
    }

    /// <summary>Hovers where he stands, from the ground or from flight.</summary>
    private void Hover()
    {
        LetGoOfAll();
        WaitUntil(() => !IsFlying && !State.isCrashLanding && !State.isHeroLanding, within: 5f);
        if (IsOnFoot)
        {
            Tap("Hover");
            WaitUntil(() => IsHovering, within: 1f);
        }
    }

    /// <summary>Drops from a hover to his feet.</summary>
    private void Land()
    {
        Hover();
        Tap("Hover");
        WaitUntil(() => IsOnFoot && State.isGrounded && !State.isHeroLanding, within: 10f);
        Run(0.5f);
    }

    /// <summary>Flies toward a place, brakes before it, and drifts the rest of the way in a hover.</summary>
    private void FlyTo(Vector3 place, float within = 3f)
    {
        Hover();
        if (Vector3.Distance(Position, place) > BrakingDistance + 10f)
        {
            Face(place);
            Press("Boost");
            var (nearest, gainedAt, climb, heldAt, backingUntil) = (float.MaxValue, Clock.UnscaledNow, 0f, 0f, 0f);
            WaitUntil(
                () =>
                {
                    // A tower taller than his course pins him against its wall: as a player would, he climbs over it,
                    // and comes back down to his course once he has left it behind. Where a ledge above holds him in
                    // too, he first backs away from the wall.
                    var across = Vector2.Distance(Position.XZ, place.XZ);
                    if (across < nearest - 1f)
                    {
                        (nearest, gainedAt) = (across, Clock.UnscaledNow);
                        climb = across < heldAt - PastTheWall ? 0f : climb;
                    }
                    else if (Clock.UnscaledNow - gainedAt > StalledFor)
                    {
                        backingUntil = climb > 0f ? Clock.UnscaledNow + BackingOff : backingUntil;
                        (climb, gainedAt, heldAt) = (
                            MathF.Min(climb + ClimbOverStep, HighestClimb),
                            Clock.UnscaledNow + (climb > 0f ? BackingOff : 0f),
                            across
                        );
                    }

                    var away = (Position - place).Flat.Normalized;
                    Steer(
                        Clock.UnscaledNow < backingUntil
                            ? Position + away * ClimbOverStep + Vector3.Up * ClimbOverStep
                            : place + Vector3.Up * climb
                    );
                    return Vector3.Distance(Position, place) < BrakingDistance;
                },
                within: 30f,
                what: $"him to fly to {place}"
            );
            Hover();
        }

        DriftTo(place, within);
    }

    /// <summary>Rises straight up to a height, and hovers there.</summary>
    private void RiseTo(float height)
    {
        Hover();
        if (Position.Y >= height)
        {
            return;
        }

        LeaveCover(height - Position.Y);
        var overhead = Position + Vector3.Up * 500f;
        Face(overhead);
        Press("Boost");
        WaitUntil(
            () =>
            {
                Steer(overhead);
                return Position.Y > height;
            },
            within: 10f,
            what: $"him to rise to {height} m"
        );
        Hover();
    }

    /// <summary>
    /// Drifts out from under whatever stands over him, one way after another, as a player looks for open sky before
    /// rising: straight up from under an overhang, he would break into the floors above.
    /// </summary>
    private void LeaveCover(float rise)
    {
        bool IsCovered() => Casts.Ray(Position + Vector3.Up * 2f, Vector3.Up, out _, rise + 4f, hitTriggers: false);
        for (var way = 0; way < OutFromUnderWays && IsCovered(); way++)
        {
            var aside =
                Position
                + Quaternion.AboutAxis(Vector3.Up, 360f * way / OutFromUnderWays) * Vector3.Forward * HoverSpeed;
            Face(aside);
            Press(Key.W);
            Run(OutFromUnderSeconds, () => Steer(aside));
            Release(Key.W);
        }
    }

    /// <summary>Rises over the roofs, flies across them, and comes down on a place from above.</summary>
    private void FlyOver(Vector3 place, float within = 3f)
    {
        RiseTo(SafeHeight);
        FlyTo(place with { Y = SafeHeight }, within: 6f);
        Face(place);
        Press(Key.W);
        WaitUntil(
            () =>
            {
                Steer(place);
                return Vector3.Distance(Position, place) < within;
            },
            within: 4f + SafeHeight / HoverSpeed * 2f,
            what: $"him to come down to {place}"
        );
        Release(Key.W);
        Run(0.5f);
    }

    /// <summary>
    /// Drifts in a hover toward a place, looking where he goes, until he is over or under it: near the ground the
    /// hover's cushion keeps him from sinking all the way.
    /// </summary>
    private void DriftTo(Vector3 place, float within)
    {
        var patience = 3f + Vector3.Distance(Position, place) / HoverSpeed * 2f;
        Face(place);
        Press(Key.W);
        WaitUntil(
            () =>
            {
                Steer(place);
                return Vector2.Distance(Position.XZ, place.XZ) < within;
            },
            within: patience,
            what: $"him to drift to {place} from {Position} ({State.state})"
        );
        Release(Key.W);
        Run(0.5f);
    }

    /// <summary>Walks up to somebody who may be moving, until he is near enough, and says whether he got there in time.</summary>
    private bool TryWalkUpTo(Func<Vector3> where, float within)
    {
        var patience = 4f + Vector3.Distance(Position, where()) / RunningSpeed * 2f;
        Face(where());
        Press(Key.W);
        var until = Clock.UnscaledNow + patience;
        while (Vector3.Distance(Position, where()) >= within && Clock.UnscaledNow < until)
        {
            Steer(where());
            Step();
        }

        Release(Key.W);
        Step();
        return Vector3.Distance(Position, where()) < within;
    }

    /// <summary>Walks up to somebody who may be moving, until he is near enough.</summary>
    private void WalkUpTo(Func<Vector3> where, float within)
    {
        var patience = 4f + Vector3.Distance(Position, where()) / RunningSpeed * 2f;
        Face(where());
        Press(Key.W);
        WaitUntil(
            () =>
            {
                Steer(where());
                return Vector3.Distance(Position, where()) < within;
            },
            within: patience,
            what: "him to walk up to them"
        );
        Release(Key.W);
        Step();
    }
}
