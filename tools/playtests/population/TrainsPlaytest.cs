using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// The elevated line: its train comes out of the western tunnel, the hero drops onto the engine and rides it, then flies
/// ahead and burns through the track with his laser; the train derails there and every car burns out. After the world reset the
/// track is whole and a new train runs.
/// </summary>
internal sealed class TrainsPlaytest : DestructionPlaytest
{
    /// <summary>Metres of viaduct between the train and the track that he breaks, a little over ten seconds of travel.</summary>
    private const float BreakAhead = 200f;

    /// <summary>Metres along the line from a station's middle to the stretch that he breaks.</summary>
    private const float StationClearance = 60f;

    /// <summary>Metres that a rider may slip on the roof over the ride.</summary>
    private const float RideSlack = 3f;
    private const float RideSeconds = 4f;

    /// <summary>Seconds within which a burning car burns out or blows up.</summary>
    private const float FireSeconds = 40f;

    private static RailwayManager Line => RailwayManager.instances.Single();

    protected override void Play()
    {
        OpenCity();
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        var engine = RunningTrain();
        Ride(engine);
        var broken = BreakTrackAhead(engine);
        Derail(engine, broken);
        ResetAndRunAgain(broken);
    }

    /// <summary>Waits for the line's train to come out of the hill into the city, and pictures it there.</summary>
    private AIRailController RunningTrain()
    {
        WaitUntil(() => Line.activeTrain != null, within: 5f);
        var engine = Line.activeTrain!;
        // Between the first two stations, so that he rides in the open.
        var city = Plan.Railway[Plan.Railway.Count * 3 / 8];
        HoverFacing(city + new Vector3(0f, 4f, -30f), 0f);
        WaitUntil(() => engine.Owner.Position.X > city.X - 60f, within: 90f);
        Expect(engine.rearSegments.Length is 3 or 4, $"3 or 4 wagons, not {engine.rearSegments.Length}");
        Expect(MathF.Abs(engine.currentRailSpeed - engine.cruiseSpeed) < 0.5f, "the train at its cruise speed");
        var rail = engine.Owner.Position.Y - CityMeasures.RailHeight;
        Expect(MathF.Abs(rail - engine.hoverHeight) < 0.05f, $"the engine on the rails, {rail:0.00} m above them");
        Follow(engine.Owner, new Vector3(34f, 22f, -30f), new Vector3(-6f, 1.5f, 0f), "train-running");
        return engine;
    }

    /// <summary>He hovers over the engine, lets go, lands on its roof and is carried along.</summary>
    private void Ride(AIRailController engine)
    {
        HoverFacing(engine.Owner.Position + Vector3.Up * 5.5f + Vector3.Right * 1.5f, 90f);
        Tap("Hover");
        WaitUntil(() => IsOnFoot && State.isGrounded, within: 3f);
        var start = (Hero: Position, Train: engine.Owner.Position);
        Run(RideSeconds);
        var (hero, train) = (Position - start.Hero, engine.Owner.Position - start.Train);
        Expect(train.X > RideSeconds * engine.cruiseSpeed * 0.9f, $"the train drove {train.X:0} m");
        Expect(
            Vector3.Distance(hero, train) < RideSlack,
            $"the hero carried with it, {Vector3.Distance(hero, train):0.0} m apart"
        );
        Expect(State.isGrounded && Position.Y > engine.Owner.Position.Y + 2f, "the hero still standing on its roof");
        // Close beside him and a little ahead, so that he stands large on the roof with the line running on behind.
        Follow(Hero.Owner, new Vector3(5f, 0.6f, -6f), new Vector3(-1.5f, 0f, 0f), "riding");
    }

    /// <summary>Flies ahead of the train to a stretch of viaduct and fires at it until it breaks; returns its waypoint.</summary>
    private int BreakTrackAhead(AIRailController engine)
    {
        var train = engine.Owner.Position.X;
        var stations = Plan.Sites.Where(site => site.Kind == SiteKind.Station).Select(site => site.Position.X).ToList();
        // Clear of the stations, whose roofs would hide the fall.
        var index = Plan.Railway.FindIndex(point =>
            point.X > train + BreakAhead && stations.All(station => MathF.Abs(station - point.X) > StationClearance)
        );
        Expect(index > 0 && index < Plan.Railway.Count - 2, "viaduct ahead of the train to break");
        var track = Plan.Railway[index];
        // Over the stretch itself, where nothing but its own deck stands between his eyes and it.
        HoverFacing(track + new Vector3(-6f, 3f - HeroTemplate.HipHeight, 0f), 90f);
        LookAt(track + Vector3.Down);
        Press("Laser");
        WaitUntil(() => Line.IsDestroyed(index), within: 4f);
        Release("Laser");
        Expect(!engine.IsDerailed, "the train still on the rails short of the gap");
        HoverFacing(track + new Vector3(-30f, 20f, -4f), 0f);
        return index;
    }

    /// <summary>The train reaches the gap and falls; every car burns and blows up.</summary>
    private void Derail(AIRailController engine, int broken)
    {
        var cars = engine.rearSegments.Select(wagon => wagon.Owner).Prepend(engine.Owner).ToList();
        var gap = Plan.Railway[broken];
        WaitUntil(() => engine.IsDerailed, within: 30f);
        Expect(
            MathF.Abs(engine.Owner.Position.X - gap.X) < CityMeasures.TrackLength * 1.5f,
            $"the train derailed at the gap, {engine.Owner.Position.X - gap.X:0} m from it"
        );
        Watch(gap + new Vector3(-42f, 16f, -5f), gap + new Vector3(0f, -6f, 0f), () =>
        {
            Run(0.8f);
            Shot("derailing");
            Run(2.5f);
            Shot("falling");
            WaitUntil(() => cars.Any(car => car == null || car.Get<RailWheeler>()!._loseControl), within: 3f);
            WaitUntil(() => cars.Any(car => car == null), within: 20f);
            Shot("burning");
            WaitUntil(() => cars.All(car => car == null), within: 30f);
            Run(1.5f);
            Shot("wrecked");
        });
        Expect(Line.activeTrain == null, "the line without a train once its engine is gone");
    }

    /// <summary>
    /// A blast that catches a passing police car sets off its siren and a pursuit, which this doesn't play: he would be
    /// shot down while he waits for the next train.
    /// </summary>
    private static void StayOutOfPursuit()
    {
        if (CityAliveManager.Instance!.inHeat)
        {
            CityAliveManager.Instance.EscapeHeat();
        }
    }

    /// <summary>
    /// The cars in the street that the falling train set alight burn on and blow up in their own time, and a blast under
    /// the viaduct breaks it again: the reset mends the line once they have, as a player's would be after the fires.
    /// </summary>
    private void LetTheFiresBurnOut()
    {
        var traffic = CityAliveManager.Instance!.TrafficSpawner;
        WaitUntil(
            () =>
            {
                StayOutOfPursuit();
                return traffic
                    .SpawnedNPCs.Where(spawn => spawn != null)
                    .Select(spawn => spawn.Get<GenericVehicleVisual>())
                    .All(car => car == null || (!car.IsBurning && car.AfterBurn <= 0f));
            },
            within: FireSeconds
        );
    }

    /// <summary>The world reset mends the line, and a new train comes out of the tunnel after the cooldown.</summary>
    private void ResetAndRunAgain(int broken)
    {
        LetTheFiresBurnOut();
        StayOutOfPursuit();
        WorldManager.ResetWorld();
        Expect(!Line.IsDestroyed(broken), "the broken waypoint mended by the world reset");
        WaitUntil(() => Line.activeTrain != null, within: Line.RespawnCooldown.Y + 5f);
        var engine = Line.activeTrain!;
        var city = Plan.Railway[Plan.Railway.Count / 4];
        HoverFacing(Plan.Railway[broken] + new Vector3(-30f, 20f, -4f), 0f);
        WaitUntil(
            () =>
            {
                StayOutOfPursuit();
                return engine.Owner.Position.X > Plan.Railway[broken].X + 30f;
            },
            within: 120f
        );
        Expect(!engine.IsDerailed, "the new train over the mended track");
        Watch(engine.Owner.Position + new Vector3(40f, 14f, -5f), engine.Owner.Position + Vector3.Left * 8f, () =>
        {
            Run(0.2f);
            Shot("running-again");
        });
        Expect(city.X < engine.Owner.Position.X, "the new train through the city");
    }

    /// <summary>Pictures something on the move from beside it; the camera is cut to it twice, as it settles after a cut.</summary>
    private void Follow(SceneObject subject, Vector3 offset, Vector3 aim, string title)
    {
        var eye = Camera.Main!.Owner;
        var (parent, position, rotation) = (eye.Parent, eye.LocalPosition, eye.LocalRotation);
        var tour = CityTour.TakeCamera();
        CityTour.CutTo(tour, subject.Position + offset, subject.Position + aim);
        Run(0.3f);
        CityTour.CutTo(tour, subject.Position + offset, subject.Position + aim);
        Step();
        Shot(title);
        eye.SetParent(parent, keepWorldPose: false);
        eye.SetLocalPose(position, rotation);
        Rig.Enabled = true;
        Rig.SuddenCenter();
    }
}
