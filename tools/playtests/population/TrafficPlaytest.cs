using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;

namespace Brightmoor.Tools;

/// <summary>
/// What flies, sails and cruises in space: aircraft and boats keep to their ways unharmed, an aeroplane takes off from
/// the runway, spacecraft fill space, a frozen aircraft falls and is wrecked, a boat drifts once the hero has lifted its
/// driver out, and birds scatter as he comes close.
/// </summary>
internal sealed class TrafficPlaytest : HeroPlaytest
{
    private const float Watching = 20f;

    /// <summary>Metres that an aircraft may stray from its airway while it rounds a corner or gives way.</summary>
    private const float AirwaySlack = 60f;

    /// <summary>A boat that catches up with a slower one swerves past it, and may take a while to find its way back.</summary>
    private const float WaterwaySlack = 60f;

    /// <summary>Metres that a vehicle may be off its way on average over the watch.</summary>
    private const float MeanStray = 15f;

    /// <summary>Metres above the runway that a taking-off aeroplane must reach.</summary>
    private const float AirborneHeight = 25f;

    /// <summary>Metres ahead of a boat's driver at which the hero waits to lift him.</summary>
    private const float DriverApart = 8f;

    /// <summary>How long his look takes to come round to the driver.</summary>
    private const float TurnToLookSeconds = 0.6f;

    /// <summary>Sizes of its own that a flying aircraft is seen from, and how far above it for each metre off.</summary>
    private const float AircraftViewSizes = 1.5f;

    private const float AircraftViewRise = 0.27f;

    /// <summary>Sizes of its own that a frozen aircraft is seen from, close enough for its frost to show.</summary>
    private const float FrozenViewSizes = 1.4f;

    /// <summary>Sizes of its own that a falling aircraft is seen from: farther, so that its dive shows against the streets below.</summary>
    private const float FallingViewSizes = 2.4f;

    /// <summary>Seconds that a scattered flock is given to spread before it is pictured.</summary>
    private const float ScatteringSeconds = 0.6f;

    /// <summary>How far the scattering flock is seen from, in its own reaches from its middle, and at least.</summary>
    private const float ScatterViewReaches = 1.8f;

    private const float LeastScatterView = 12f;

    private static CityAliveManager City => CityAliveManager.Instance!;

    private static Vesk_Lift Lift => Hero.Lifting;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        CityAliveManager.APPLY_VEHICLE_Profile(GO_GraphicsSettings.VEHICLE_Profile[^1]);
        Aircraft();
        Runway();
        Boats();
        Birds();
        Space();
    }

    private void Aircraft()
    {
        StandNear(CityBuilder.Plan.PlaceOf(PlaceKind.HeroStart).Position);
        WaitUntil(() => Flying().Count() >= 2, within: 60f);
        var watched = Flying().ToList();
        WatchUnharmed(
            watched
                .Select(craft => ((GenericVehicleVisual)craft.Body, (Func<KaloWaypoint?>)(() => craft.Pilot.path)))
                .ToList(),
            AirwaySlack,
            City.AirTrafficSpawner
        );
        var pictured = Flying().First().Body;
        ShowFrom(pictured.Owner, AwayFromSpire(pictured), "aircraft");
        var (frozen, _) = Flying().First();
        var height = frozen.Owner.Position.Y;
        Run(1f, () => Freeze(frozen));
        Expect(frozen != null && frozen.IsGoingDown, "a frozen aircraft going down");
        ShowBeside(frozen, FrozenViewSizes, rise: 0.3f, "aircraft-frozen");
        var crash = frozen.Owner.Position;
        Run(2f, () => crash = frozen != null ? frozen.Owner.Position : crash);
        Expect(frozen == null || frozen.Owner.Position.Y < height - 10f, "a frozen aircraft falls");
        if (frozen != null)
        {
            ShowBeside(frozen, FallingViewSizes, rise: 0.45f, "aircraft-falling");
        }

        WaitUntil(
            () =>
            {
                crash = frozen != null ? frozen.Owner.Position : crash;
                return frozen == null || frozen._dead;
            },
            within: 40f
        );
        Expect(crash.Y < height - 60f, $"the frozen aircraft fell from {height:0} m, and was wrecked at {crash.Y:0} m");
    }

    private void Runway()
    {
        if (City.AeroplaneRunwayTemplate == null)
        {
            Expect(false, "a runway aeroplane template");
            return;
        }

        var runway = CityBuilder.Plan.PlaceOf(PlaceKind.Airfield).Position;
        StandNear(runway);
        var known = City.RunwayPlanes.Select(plane => plane.Instance).ToHashSet();
        WaitUntil(() => City.RunwayPlanes.Any(plane => !known.Contains(plane.Instance)), within: 60f);
        var plane = City.RunwayPlanes.First(plane => !known.Contains(plane.Instance));
        Run(3f);
        var ground = plane.Watched.Position.Y;
        ShowFrom(plane.Watched, new Vector3(60f, 12f, -60f), "runway-taxi");
        WaitUntil(() => !plane.IsAlive || plane.Watched.Position.Y > ground + AirborneHeight, within: 60f);
        Expect(plane.IsAlive, "a runway aeroplane still flying as it climbs");
        var eye = CityTour.TakeCamera();
        var side = (plane.Watched.Position + plane.Instance.Right * -110f).Flat + Vector3.Up * (ground + 4f);
        CityTour.CutTo(eye, side, plane.Watched.Position);
        Run(0.3f);
        CityTour.CutTo(eye, side, plane.Watched.Position);
        Step();
        Shot("runway-takeoff");
        CityTour.GiveBack();
    }

    private void Boats()
    {
        var bay = CityBuilder.Plan.Routes.First(route => route.Kind == RouteKind.Waterway).Points[0];
        StandNear(bay);
        WaitUntil(() => Sailing().Count() >= 2, within: 60f);
        var watched = Sailing().ToList();
        WatchUnharmed(
            watched
                .Select(boat => ((GenericVehicleVisual)boat.Body, (Func<KaloWaypoint?>)(() => boat.Skipper.path)))
                .ToList(),
            WaterwaySlack,
            City.WaterTrafficSpawner
        );
        foreach (var (body, _) in Sailing())
        {
            Expect(
                MathF.Abs(body.Owner.Position.Y - WaterManager.WATER_LEVEL) < 3f,
                $"{body.Owner.Name} afloat at {body.Owner.Position.Y:0.0}"
            );
        }

        var (boat, driven) = Sailing().First(boat => boat.Body.SpawnedPed != null);
        ShowFrom(boat.Owner, new Vector3(-14f, 6f, -14f), "boat");
        var speed = boat._rigidbody!.Velocity.Flat.Length();
        LiftTheDriver(boat);
        Expect(boat.NoController && !driven.IsSteered, "a boat without its driver has nobody steering");
        Run(12f);
        Expect(
            boat != null && boat._rigidbody!.Velocity.Flat.Length() < MathF.Max(1f, speed * 0.3f),
            "the boat drifts to a stop"
        );
        Expect(boat != null && MathF.Abs(boat.Owner.Position.Y - WaterManager.WATER_LEVEL) < 3f, "and stays afloat");
        ShowFrom(boat.Owner, new Vector3(-14f, 6f, -14f), "boat-drifting");
        Tap("Lift");
        WaitUntil(() => !State.isLiftingSomething && !State.isDoingAction, within: 2f);
    }

    /// <summary>He hovers in the boat's way, looks at its driver and takes him up with the lift button.</summary>
    private void LiftTheDriver(WaterWheeler boat)
    {
        var driver = boat.SpawnedPed!;
        var velocity = boat._rigidbody!.Velocity.Flat;
        var heading = velocity.Length() > 0.5f ? velocity.Normalized : boat.Owner.Forward.Flat.Normalized;
        // A fast boat closes in while he turns to look, so he waits farther ahead of it.
        var apart = DriverApart + velocity.Length() * TurnToLookSeconds;
        Put(driver.Owner.Position + heading * apart + Vector3.Up * 2f, Rig.yaw);
        Step();
        if (!IsHovering)
        {
            Tap("Hover");
            WaitUntil(() => IsHovering, within: 2f);
        }

        LookAt(driver.Owner.Position);
        WaitUntil(() => Lift.NearestSpawns[Vesk_Lift.LiftPedestrian] == driver.Owner, within: 2f);
        Tap("Lift");
        WaitUntil(() => State.isLiftingSomething, within: 0.5f);
        Expect(Lift.CurrentLiftingPed == driver, "him to lift the boat's driver");
        Expect(boat.SpawnedPed == null, "the driver out of his seat");
        ShowFrom(boat.Owner, new Vector3(-14f, 6f, -14f), "boat-driver-lifted");
    }

    /// <summary>The hero coming close scatters a flock: its birds fly off, shrinking away, and the flock is gone.</summary>
    private void Birds()
    {
        WaitUntil(() => Flocks().Any(flock => flock.BirdCount > 0), within: 30f);
        var flock = Flocks()
            .Where(flock => flock.BirdCount > 0)
            .MinBy(flock => Vector3.DistanceSquared(flock.Owner.Position, Position))!;
        StandNear(flock.Owner.Position + Vector3.Up * (flock.ScareDistance + 4f));
        Expect(flock != null && !flock.IsScared, "a flock at rest while the hero keeps his distance");
        var spread = Spread(flock);
        Put(flock.Owner.Position + Vector3.Up * (flock.ScareDistance * 0.5f), Rig.yaw);
        Step(2);
        Expect(flock != null && flock.IsScared, "the hero close by scatters the flock");
        Run(ScatteringSeconds);
        ShowScattering(flock);
        Run(flock.ScareDuration * 0.5f - ScatteringSeconds);
        Expect(flock != null && Spread(flock) > spread + flock.ScareSpeed, "the birds flying off");
        WaitUntil(() => flock == null, within: flock.ScareDuration);
    }

    /// <summary>The birds' mean distance from their flock's middle.</summary>
    private static float Spread(BirdsFlock flock)
    {
        var birds = flock.Owner.Children.Where(child => child.IsActive).ToList();
        return birds.Count == 0 ? 0f : birds.Average(bird => Vector3.Distance(bird.Position, flock.Owner.Position));
    }

    private static IEnumerable<BirdsFlock> Flocks() =>
        Live(City.BirdsSpawner).Select(spawn => spawn.Get<BirdsFlock>()).OfType<BirdsFlock>();

    private void Space()
    {
        var eye = CityTour.TakeCamera();
        var lane = CityBuilder.Plan.Routes.First(route => route.Kind == RouteKind.Space).Points[0];
        Hero.SetPositionForced(lane + Vector3.Down * 30f);
        CityTour.CutTo(eye, lane + new Vector3(0f, -20f, -80f), lane);
        WaitUntil(() => KALOSkyControl.InSpace, within: 10f);
        WaitUntil(() => City.SpaceTrafficSpawner.SpawnedCount >= 3, within: 40f);
        var craft = City.SpaceTrafficSpawner.SpawnedNPCs.First(spawn => spawn != null).Get<SpaceWheeler>()!;
        var start = craft.Owner.Position;
        Run(4f);
        Expect(Vector3.Distance(start, craft.Owner.Position) > 40f, "a spacecraft cruising");
        Expect(City.PedestrianSpawner.StopSpawning && City.TrafficSpawner.StopSpawning, "the city at rest in space");
        CityTour.CutTo(eye, craft.Owner.Position + new Vector3(-30f, 8f, -30f), craft.Owner.Position);
        Run(0.5f);
        Shot("space");
        CityTour.GiveBack();
    }

    /// <summary>
    /// Each second for a while: every vehicle watched keeps its health and its way, and any that is gone went because
    /// it left the spawner's ring, not because it was wrecked.
    /// </summary>
    private void WatchUnharmed(
        List<(GenericVehicleVisual Body, Func<KaloWaypoint?> Path)> watched,
        float slack,
        AISpawner spawner
    )
    {
        var reach = spawner.LODProfile!.MaxDistance;
        Dictionary<GenericVehicleVisual, float> lastDistance = [];
        var (strays, samples) = (0f, 0);
        for (var second = 0f; second < Watching; second += 1f)
        {
            Run(1f);
            foreach (var (body, path) in watched)
            {
                if (body == null)
                {
                    continue;
                }

                var name = body.Owner.Name;
                Expect(!body._dead && body.Health >= 100f, $"{name} unharmed");
                var stray = DistanceToPath(path()!, body.Owner.Position);
                Expect(stray < slack, $"{name} on its way, not {stray:0} m off");
                (strays, samples) = (strays + stray, samples + 1);
                lastDistance[body] = Vector3.Distance(body.Owner.Position, Position);
            }
        }

        Expect(
            samples > 0 && strays / samples < MeanStray,
            $"vehicles on their ways, on average {strays / samples:0} m off"
        );
        var vanishedNear = lastDistance.Where(entry => entry.Key == null && entry.Value < 0.8f * reach).ToList();
        Expect(vanishedNear.Count == 0, $"{vanishedNear.Count} vehicles gone inside the ring");
    }

    /// <summary>The freeze beam's own call, made frame by frame as the beam would.</summary>
    private static void Freeze(AirWheeler body)
    {
        if (body != null)
        {
            body.LaserDamage(body.Owner.Position, Vector3.Forward, VeskState.LaserType.Freeze);
        }
    }

    /// <summary>
    /// Where an aircraft is seen from: off to its side towards the spire, so that the tallest tower stands behind the
    /// camera and never seems to rise into the aircraft from far behind it.
    /// </summary>
    private static Vector3 AwayFromSpire(AirWheeler aircraft)
    {
        var spire = CityBuilder.Plan.Sites.First(site => site.Kind == SiteKind.Spire).Position;
        var towards = (spire - aircraft.Owner.Position).Flat;
        var side = towards.LengthSquared() > 1e-4f ? towards.Normalized : Vector3.Right;
        return (side + Vector3.Up * AircraftViewRise) * SizeOf(aircraft) * AircraftViewSizes;
    }

    private void StandNear(Vector3 point)
    {
        Hero.SetPositionForced(point.Flat + Vector3.Up * (point.Y + HeroTemplate.HipHeight));
        Rig.SuddenCenter();
        Run(1f);
    }

    /// <summary>
    /// The hero and the flock that flies up round him, seen from off to one side and a little below, so that the birds
    /// stand dark against the sky and he among them.
    /// </summary>
    private void ShowScattering(BirdsFlock flock)
    {
        var birds = flock.Owner.Children.Where(child => child.IsActive).Select(bird => bird.Position).ToList();
        var middle =
            birds.Count > 0 ? birds.Aggregate(Vector3.Zero, (sum, at) => sum + at) / birds.Count : flock.Owner.Position;
        var subject = (middle + Position) / 2f;
        var reach = birds.Append(Position).Max(at => Vector3.Distance(at, subject));
        var across = Vector3.Cross(Vector3.Up, (middle - Position).Flat);
        var side = across.LengthSquared() > 1e-4f ? across.Normalized : Vector3.Right;
        var distance = MathF.Max(reach * ScatterViewReaches, LeastScatterView);
        ShowFrom(subject + side * distance + Vector3.Down * distance * 0.2f, () => subject, "birds-scatter");
    }

    /// <summary>
    /// An aircraft side on, a few of its own sizes off and somewhat above, so that its outline and the way it leans show,
    /// and the city below it.
    /// </summary>
    private void ShowBeside(AirWheeler aircraft, float sizes, float rise, string title)
    {
        var subject = aircraft.Owner;
        var distance = SizeOf(aircraft) * sizes;
        var side = subject.Right.Flat.LengthSquared() > 1e-4f ? subject.Right.Flat.Normalized : Vector3.Right;
        var offset = (side + Vector3.Up * rise).Normalized * distance;
        ShowFrom(subject.Position + offset, () => subject.Position, title);
    }

    /// <summary>
    /// The length across its detailed model, which is what shows from close by: before the camera comes round, an
    /// aircraft behind the hero's view or beyond its last band shows neither model.
    /// </summary>
    private static float SizeOf(AirWheeler aircraft) =>
        (aircraft.LOD0.OrNull() ?? aircraft.Owner)
            .GetAllBelow<Renderer>(includeInactive: true)
            .Where(renderer => renderer.Enabled)
            .Select(renderer => renderer.Bounds)
            .Aggregate((all, next) => all.Including(next))
            .Size.Length();

    private void ShowFrom(SceneObject subject, Vector3 offset, string title) =>
        ShowFrom(subject.Position + offset, () => subject.Position, title);

    private void ShowFrom(Vector3 place, Func<Vector3> subject, string title)
    {
        var eye = CityTour.TakeCamera();
        var offset = place - subject();
        CityTour.CutTo(eye, subject() + offset, subject());
        Run(0.3f);
        CityTour.CutTo(eye, subject() + offset, subject());
        Step();
        Shot(title);
        CityTour.GiveBack();
        Step();
        ExpectFramed($"on his own camera again after the picture of the {title}", LeastFramedShare);
    }

    private static IEnumerable<(AirWheeler Body, AIAirController Pilot)> Flying() =>
        Live(City.AirTrafficSpawner)
            .Select(spawn => (Body: spawn.Get<AirWheeler>(), Pilot: spawn.Get<AIAirController>()))
            .Where(craft => craft.Body != null && craft.Pilot != null && craft.Pilot.path != null)
            .Select(craft => (craft.Body!, craft.Pilot!));

    private static IEnumerable<(WaterWheeler Body, AIBoatController Skipper)> Sailing() =>
        Live(City.WaterTrafficSpawner)
            .Select(spawn => (Body: spawn.Get<WaterWheeler>(), Skipper: spawn.Get<AIBoatController>()))
            .Where(boat => boat.Body != null && boat.Skipper != null && boat.Skipper.path != null)
            .Select(boat => (boat.Body!, boat.Skipper!));

    private static IEnumerable<SceneObject> Live(AISpawner spawner) =>
        spawner.SpawnedNPCs.Where(spawn => spawn != null);

    private static float DistanceToPath(KaloWaypoint path, Vector3 point)
    {
        var least = float.MaxValue;
        for (var index = 0; index < path.TotalWaypoints; index++)
        {
            var (from, to) = (path.GetPath(index), path.GetPath((index + 1) % path.TotalWaypoints));
            var span = to - from;
            var share = Maths.Saturate(Vector3.Dot(point - from, span) / MathF.Max(span.LengthSquared(), 1e-6f));
            least = MathF.Min(least, Vector3.Distance(point, from + span * share));
        }

        return least;
    }
}
