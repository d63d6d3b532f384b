using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// The camera in the city: orbited against a wall, under a bridge and over the sea, and carried at turbo, its near plane
/// never enters a wall or the water. The same mouse travel turns it alike at any frame rate, and not at all while paused.
/// </summary>
internal sealed class CameraPlaytest : HeroPlaytest
{
    private const float OrbitSeconds = 2.4f;
    private const float MouseTravel = 600f;
    private const float SameTurn = 0.5f;
    private const float TurboSeconds = 3f;
    private const float TurboSpeed = 130f;

    /// <summary>In degrees: a few frames' worth of the centring nudge, which is far less than a pause would save up.</summary>
    private const float LargestNudges = 40f;

    /// <summary>In metres: how near his start the avenue begins, and the most that a junction parts two of its streets.</summary>
    private const float AvenueReach = 400f;

    private const float JunctionReach = 40f;

    /// <summary>The narrowest and widest gaps between two buildings that count as an alley, in metres.</summary>
    private static readonly Vector2 AlleyWidths = new(2.2f, 9f);

    private const int AlleyLotsTried = 300;

    /// <summary>A sphere a little inside the near plane's corners, so that a camera resting on a wall still counts as clear.</summary>
    private const float NearPlaneShare = 0.9f;

    private readonly List<Collider> overlaps = [];

    private static CityPlan Plan => CityBuilder.Plan;

    private static Camera View => GameManager.Instance.MainCamera;

    private static Vector3 Lens => View.Owner.Position;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);

        AgainstAWall();
        InAnAlley();
        UnderABridge();
        OverTheSea();
        AtTurbo();
        ShakenInPlace();
        ExpectOneTurnAtAnyFrameRate();
        NoTurnWhilePaused();
        NoNudgeWhilePaused();
    }

    /// <summary>He walks into a building's wall, and the camera swings all round him, from low and from high.</summary>
    private void AgainstAWall()
    {
        StandAtStart();
        var wall = NearestWall(Position);
        Look(Quaternion.Facing(wall - Position).Euler.Y, 10f);
        Hold(Ahead, 3f);
        Shot("at a wall");
        Orbit("round him at a wall", pitch: -20f);
        Orbit("round him at a wall, from above", pitch: 35f);
        WithTheWallBehindHim();
    }

    /// <summary>
    /// With his back a step from the wall and the camera between him and it, the wall draws the rig in towards his head,
    /// and the lens goes round to his side, so that it sees all of him from his hair to his feet.
    /// </summary>
    private void WithTheWallBehindHim()
    {
        var wall = NearestWall(Position);
        var away = (Position - wall).Flat.Normalized;
        var heading = Quaternion.Facing(away).Euler.Y;
        Put(wall.SetY(Feet.Y) + away * 1f, heading);
        Look(heading, 10f, seconds: 0.3f);
        Run(1f);
        const string Where = "with the wall behind him";
        ExpectClear(Where);
        Expect(Rig.collision.Colliding, $"the wall to draw the camera in {Where}");
        var (head, feet) = (
            OnScreen(Hero.Animator.Bone(HumanBone.Head)!.Position, "his head", Where),
            OnScreen(Feet, "his feet", Where)
        );
        Console.WriteLine(
            $"{Name}: {Where}, his head is at {head.Y:0.00} and his feet at {feet.Y:0.00} in the picture"
        );
        Expect(head.Y < 0.8f && feet.Y > -0.9f, $"him in the picture from his head to his feet {Where}");
        Shot("with the wall behind him");
    }

    /// <summary>In the narrowest open gap between two buildings near his start, orbited from low and from high.</summary>
    private void InAnAlley()
    {
        var (middle, along, width) = NarrowestAlley(Plan.PlaceOf(PlaceKind.HeroStart).Position);
        var heading = Quaternion.Facing(along).Euler.Y;
        StandAtStart();
        Put(middle, heading);
        Run(0.2f);
        Look(heading, 10f);
        Hold(Ahead, 0.6f);
        Shot($"in an alley {width:0.0} m wide");
        Orbit("round him in an alley", pitch: -20f);
        Orbit("round him in an alley, from above", pitch: 35f);
    }

    /// <summary>
    /// Looks out from the middle of each wall of the buildings near a point for another building's wall a few metres
    /// across, with ground underfoot and open sky above. Gives the foot of the gap's middle, its way along, and its width.
    /// </summary>
    private (Vector3 Middle, Vector3 Along, float Width) NarrowestAlley(Vector3 near)
    {
        var best = (Middle: Vector3.Zero, Along: Vector3.Zero, Width: float.MaxValue);
        foreach (var lot in Plan.Lots.OrderBy(lot => Vector3.Distance(lot.Position, near)).Take(AlleyLotsTried))
        {
            foreach (var normal in (ReadOnlySpan<Vector3>)[Vector3.Forward, Vector3.Back, Vector3.Right, Vector3.Left])
            {
                var half = lot.Footprint.Size / 2f;
                var wall = lot.Position + normal * MathF.Abs(Vector3.Dot(normal, new Vector3(half.X, 0f, half.Y)));
                var from = wall + normal * 0.2f + Vector3.Up * 1.5f;
                if (
                    !Casts.Ray(from, normal, out var across, AlleyWidths.Y, Rig.collision.mask, hitTriggers: false)
                    || across.Object.Tag != VeskConstants.BUILDING_TAG
                    || across.Distance < AlleyWidths.X
                    || across.Distance + 0.2f >= best.Width
                )
                {
                    continue;
                }

                var middle = from + normal * across.Distance / 2f;
                var isOpen =
                    Casts.Ray(middle, Vector3.Down, out var ground, 4f, hitTriggers: false)
                    && !Casts.Ray(middle, Vector3.Up, out _, 30f, hitTriggers: false);
                if (isOpen)
                {
                    best = (ground.Point, Vector3.Cross(Vector3.Up, normal), across.Distance + 0.2f);
                }
            }
        }

        Expect(best.Width < float.MaxValue, $"an alley among the {AlleyLotsTried} buildings nearest his start");
        return best;
    }

    /// <summary>Under the elevated railway, in the street that it spans.</summary>
    private void UnderABridge()
    {
        var track = Plan.Railway[Plan.Railway.Count / 2];
        Expect(
            Casts.Ray(track + Vector3.Down * 2f, Vector3.Down, out var street, 40f, hitTriggers: false),
            "a street under the railway"
        );
        HoverAt(street.Point + Vector3.Up * 2f, 90f);
        Run(1f);
        Expect(
            Casts.Ray(street.Point + Vector3.Up * 0.5f, Vector3.Up, out var deck, 40f, hitTriggers: false),
            "a deck over the street"
        );
        HoverAt(street.Point with { Y = (street.Point.Y + deck.Point.Y) / 2f - 1f }, 90f);
        Shot("under the railway");
        Orbit("under the railway, from below", pitch: -60f);
        Orbit("under the railway, from above", pitch: 40f);
    }

    private void OverTheSea()
    {
        var water = Plan.PlaceOf(PlaceKind.WaterRescue).Position;
        HoverAt(water + Vector3.Up * 1.2f);
        Orbit("over the sea, from below", pitch: -70f, aboveWater: true);
    }

    /// <summary>Down the longest straight run of streets near his start, between the buildings, at turbo.</summary>
    private void AtTurbo()
    {
        var (from, to) = LongestAvenue(Plan.PlaceOf(PlaceKind.HeroStart).Position.XZ);
        var heading = Quaternion.Facing(new Vector3(to.X - from.X, 0f, to.Y - from.Y)).Euler.Y;
        HoverAt(new Vector3(from.X, 0f, from.Y) + Vector3.Up * 12f, heading);
        Look(heading, 0f);
        Press("Boost");
        WaitUntil(() => IsFlying, within: 1f);
        Press("Turbo");
        var seconds = MathF.Min(TurboSeconds, Vector2.Distance(from, to) / TurboSpeed);
        for (var frame = 0; frame < seconds * Host.FrameRate; frame++)
        {
            Step();
            ExpectClear("at turbo");
        }

        Expect(State.isFlightBoostAbs, "turbo");
        ExpectFramed("at turbo", LeastFramedShare);
        Shot("at turbo");
        ReleaseAll();
        Release("Turbo");
    }

    /// <summary>
    /// The longest line of streets that follow on from one another along one axis, from the start of its first to the end of
    /// its last, among those within reach of a point.
    /// </summary>
    private static (Vector2 From, Vector2 To) LongestAvenue(Vector2 near)
    {
        var best = (From: Vector2.Zero, To: Vector2.Zero);
        foreach (var street in Plan.Streets.Where(street => Vector2.Distance(street.From, near) < AvenueReach))
        {
            var end = street.To;
            for (var next = NextInLine(street, end); next != null; next = NextInLine(next, end))
            {
                end = next.To;
            }

            if (Vector2.Distance(street.From, end) > Vector2.Distance(best.From, best.To))
            {
                best = (street.From, end);
            }
        }

        Expect(best.From != best.To, "a street near the start");
        return best;
    }

    private static Street? NextInLine(Street street, Vector2 end) =>
        Plan.Streets.FirstOrDefault(next =>
            !next.IsSpur
            && Vector2.Dot(next.Direction, street.Direction) > 0.999f
            && Vector2.Distance(next.From, end) < JunctionReach
            && MathF.Abs(Vector2.Dot(next.From - street.From, street.Direction.ToTheRight)) < 0.5f
        );

    /// <summary>Turns the camera once round at a pitch, checking the near plane at every frame.</summary>
    private void Orbit(string title, float pitch, bool aboveWater = false)
    {
        Look(Rig.yaw, pitch, seconds: 0.3f);
        var counts = 360f / (0.12f * InputManager.LookSensitivity);
        var frames = Maths.RoundToInt(OrbitSeconds * Host.FrameRate);
        MoveMouse(counts, 0f, OrbitSeconds);
        for (var frame = 0; frame < frames; frame++)
        {
            Step();
            ExpectClear(title);
            if (aboveWater)
            {
                var lowest = Lens.Y - CamCollider.GetFrustumSphereRadius(View);
                Expect(
                    lowest > CityMeasures.SeaLevel,
                    $"the near plane above the water {title}, not at {lowest:0.00} m"
                );
            }

            if (frame == frames / 3)
            {
                ExpectFramed(title, LeastFramedShare);
                Shot(title);
            }
        }
    }

    private void ExpectClear(string where)
    {
        var radius = CamCollider.GetFrustumSphereRadius(View) * NearPlaneShare;
        var inside = Volume.Sphere(Lens, radius).AllOverlaps(overlaps, Rig.collision.mask, hitTriggers: false);
        Expect(
            inside.Count == 0,
            $"the near plane out of every wall {where}, at {Lens}, not in {string.Join(", ", inside.Select(collider => collider.Owner.Path))}"
        );
    }

    /// <summary>A shake of the camera's place moves the camera off the rig, as a shake of its turn turns it.</summary>
    private void ShakenInPlace()
    {
        StandAtStart();
        Run(1f);
        Rig.CameraShake.AddShakeEvent(1f, 6f, 0.6f, Curve.Constant(1f), ShakeTransform.Target.Position);
        var farthest = 0f;
        Run(0.5f, () => farthest = MathF.Max(farthest, Vector3.Distance(Lens, Rig.Owner.Position)));
        Expect(farthest > 0.2f, $"a shake of place to move the camera, not {farthest:0.00} m off the rig");
    }

    /// <summary>The camera's yaw after a fixed travel of the mouse, spread over half a second.</summary>
    private float TurnFromMouse()
    {
        Run(0.3f);
        var before = Rig.yaw;
        MoveMouse(MouseTravel, 0f, seconds: 0.5f);
        Run(0.8f);
        return Maths.ShortestTurn(before, Rig.yaw);
    }

    private void ExpectOneTurnAtAnyFrameRate()
    {
        StandAtStart();
        Host.FrameRate = 30f;
        var slow = TurnFromMouse();
        Host.FrameRate = 60f;
        var fast = TurnFromMouse();
        Expect(MathF.Abs(slow) > 30f, $"the mouse turns the camera, by {slow:0.#}°");
        Expect(
            MathF.Abs(slow - fast) < SameTurn,
            $"one turn at 30 and 60 frames a second: {slow:0.##}° and {fast:0.##}°"
        );
    }

    private void NoTurnWhilePaused()
    {
        Tap(Key.Escape);
        Run(0.6f);
        Expect(PauseMenuManager.Instance!.Pause && KALOTimeManager.isPaused, "the pause menu");
        var before = Rig.yaw;
        MoveMouse(MouseTravel, 0f, seconds: 0.5f);
        Run(0.5f);
        ExpectNear(before, Rig.yaw, 0.01f, "no turn while paused");
        Tap(Key.Escape);
        Run(0.5f);
        Expect(!PauseMenuManager.Instance.Pause, "play again");
        ExpectNear(before, Rig.yaw, 0.01f, "no turn saved up for the resume");
    }

    /// <summary>
    /// The camera is looking away from him as it is told to swing behind him, which a hard landing does: the swing's
    /// nudges, one a frame, must stop while paused and not be saved up for the resume.
    /// </summary>
    private void NoNudgeWhilePaused()
    {
        StandAtStart();
        Look(Rig.yaw + 120f, 10f, seconds: 0.3f);
        Run(0.5f);
        Rig.MakeCenter();
        Step();
        Tap(Key.Escape);
        Run(0.3f);
        Expect(KALOTimeManager.isPaused, "the pause menu");
        var before = Rig.yaw;
        Run(0.5f);
        ExpectNear(before, Rig.yaw, 0.01f, "no centring nudge while paused");
        Tap(Key.Escape);
        Expect(!PauseMenuManager.Instance!.Pause, "play again");
        Expect(
            MathF.Abs(Maths.ShortestTurn(before, Rig.yaw)) < LargestNudges,
            $"no nudges saved up for the resume, but a swing of {Maths.ShortestTurn(before, Rig.yaw):0.#}°"
        );
        WaitUntil(() => Vector3.Dot(Rig.Owner.Forward, Hero.Owner.Forward) > 0.9f, within: 2f);
    }

    private void StandAtStart()
    {
        ReleaseAll();
        var start = Plan.PlaceOf(PlaceKind.HeroStart);
        Put(start.Position, start.Yaw);
        Step();
        if (IsHovering)
        {
            Tap("Hover");
        }

        WaitUntil(() => IsStanding, within: 5f);
    }

    /// <summary>The nearest point of the nearest building's collider, in the horizontal plane of his chest.</summary>
    private static Vector3 NearestWall(Vector3 from)
    {
        var best = (Distance: float.MaxValue, Point: from + Vector3.Forward);
        for (var heading = 0f; heading < 360f; heading += 10f)
        {
            var direction = Quaternion.FromEuler(0f, heading, 0f) * Vector3.Forward;
            if (
                Casts.Ray(from, direction, out var hit, 60f, Rig.collision.mask, hitTriggers: false)
                && hit.Distance < best.Distance
            )
            {
                best = (hit.Distance, hit.Point);
            }
        }

        return best.Point;
    }
}
