using Brightmoor.Content;
using Brightmoor.Game;
using HALDENUtilities.Assets;

namespace Brightmoor.Tools;

/// <summary>
/// The police come for the hero: a frightened passer-by's call starts the pursuit, and his own punches and beams raise it
/// to each level, with its zone and its helicopters; officers shoot, helicopters rope more of them down and fire
/// missiles, and one is shot down. Leaving the zone ends the pursuit and the height limit. He buys his health back at the
/// hospital, and a nullite stone holds him on the ground until he breaks it.
/// </summary>
internal sealed partial class PolicePlaytest : HeroPlaytest
{
    private const float Apart = 1.4f;
    private const int MostKillsForALevel = 16;

    /// <summary>The passers-by that he may knock down for a call to reach its end.</summary>
    private const int MostFrightsForACall = 3;

    /// <summary>Metres that he may rise over the street to see a helicopter over the rooftops.</summary>
    private const float MostRiseForTheHelicopter = 96f;

    /// <summary>Metres from the hospital's health point within which its offer may open on him.</summary>
    private const float ClearOfTheHealthPoint = 25f;

    /// <summary>Metres that he rises over the height from which a helicopter is first in sight.</summary>
    private const float RoofClearance = 10f;

    /// <summary>Metres from his feet to the middle of his head.</summary>
    private const float HeadHeight = 1.7f;
    private const float SightOfOfficers = 45f;

    private static readonly LayerMask Buildings = LayerMask.Of(GameLayers.Building);
    private static readonly LayerMask Ground = LayerMask.Of(GameLayers.Ground);
    private static readonly LayerMask Scenery = LayerMask.Of(GameLayers.Ground, GameLayers.Building);

    /// <summary>What may stand between a camera and an officer: walls, the ground, and posts and signals on the street.</summary>
    private static readonly LayerMask Obstacles = LayerMask.Of(GameLayers.Ground, GameLayers.Building, GameLayers.Prop);

    /// <summary>
    /// Metres within which an officer firing at him at the top of a pursuit is near enough to read in the picture, and
    /// the seconds that the picture waits for one to come that near.
    /// </summary>
    private const float CloseFight = 22f;

    private const float LongestWaitForTheFight = 30f;

    /// <summary>
    /// Seconds of standing still at the top of a pursuit within which he is worn down to a tenth of his health: he lasts
    /// about a minute.
    /// </summary>
    private const float LeastStandingStill = 35f;

    private const float MostStandingStill = 100f;

    /// <summary>The least metres behind an officer, and the widest lens, from which a far fight is seen past him.</summary>
    private const float OfficerShoulderBack = 3.2f;

    private const float OfficerShoulderLens = 32f;

    /// <summary>
    /// Metres of half the picture's height at the distance of an officer seen from behind, which take in his feet and his
    /// head from a camera as high as a camera may stand, with some room; and how far off the middle of the picture he
    /// stands, as a share of half its width.
    /// </summary>
    private const float OfficerFramedHalf = 1.7f;

    private const float OfficerOffCentre = 0.55f;

    /// <summary>
    /// Metres of half the picture's height at the hero's distance through the lens of a far fight, which keeps him about
    /// a sixth of the picture tall, and the narrowest lens that it may take.
    /// </summary>
    private const float HeroReadsAt = 5.5f;

    private const float NarrowestFightLens = 12f;

    /// <summary>Metres from him at which the first officer comes.</summary>
    private const float OfficerRange = 15f;

    /// <summary>The least height of a camera of its own over the ground.</summary>
    private const float EyeOverGround = 1.4f;

    /// <summary>Metres from the rope to the camera that watches an officer come down it.</summary>
    private const float RopeWatch = 13f;

    /// <summary>
    /// Degrees between his head and a pursuing helicopter, as the camera behind him sees them, past which the lens that
    /// takes in both would make the helicopter a speck.
    /// </summary>
    private const float WidestHelicopterView = 14f;

    /// <summary>Metres past a helicopter, and the steps they are looked at in, that are to be free of buildings behind it.</summary>
    private const float BackdropDepth = 150f;

    private const float BackdropStep = 10f;

    /// <summary>Metres off a helicopter from which he is pictured with it behind him.</summary>
    private const float CopterMeeting = 45f;

    /// <summary>Seconds that his beam takes to die away once he lets go of it.</summary>
    private const float BeamDiesAway = 0.4f;

    /// <summary>
    /// Metres ahead of a helicopter's missile rack at which he may wait for its missile, nearest first: far enough for a
    /// picture of it on its way, near enough that it reaches him in about a second.
    /// </summary>
    private static readonly float[] InLineOfFire = [30f, 25f, 35f, 20f, 40f];

    /// <summary>Metres from a helicopter's middle within which no wall may stand: its rotor's reach and some air.</summary>
    private const float CopterClearance = 8f;

    /// <summary>Seconds from a missile's launch to its picture, when it is about a third of the way to him.</summary>
    private const float MissileOnItsWay = 0.3f;

    /// <summary>Metres from the rack within which a missile has only just left it.</summary>
    private const float LeftTheRack = 3f;

    /// <summary>What a missile or a bullet bursts on, but for him: the ground, walls, vehicles and props.</summary>
    private static readonly LayerMask ShotsMeet = LayerMask.Of(
        GameLayers.Ground,
        GameLayers.Building,
        GameLayers.Vehicle,
        GameLayers.Prop
    );

    /// <summary>Metres from a helicopter going down to the camera that watches it.</summary>
    private const float CopterWatch = 16f;

    /// <summary>Metres of rope below the helicopter's door that its picture takes in.</summary>
    private const float RopeFramed = 9f;

    /// <summary>
    /// Officers nearer than this are seen from the side, with him; farther ones over his shoulder, since a view from the
    /// side that took both in would make him small.
    /// </summary>
    private const float SideViewReach = 10f;

    /// <summary>Frames to wait for a bullet in flight: an officer fires in bursts a few seconds apart.</summary>
    private const int BulletWaitFrames = 240;

    /// <summary>The least cosine, from the camera's axis, of a bullet that is well inside the picture.</summary>
    private const float InPicture = 0.9f;

    /// <summary>Seconds for people and vehicles to take the level of detail of a camera that has just been cut to.</summary>
    private const float DetailSettles = 0.6f;

    /// <summary>Metres of streak behind a bullet that is well on its way.</summary>
    private const float MarkedStreak = 4f;

    /// <summary>A loss of health this large in one frame comes from a missile, not from bullets.</summary>
    private const float BigHitAtLeast = 5f;

    /// <summary>Metres within which a crime adds to the count of the last one.</summary>
    private const float CrimeReach = 400f;

    /// <summary>The pursuit zone's radius at each heat level.</summary>
    private static readonly float[] ZoneRadius = [0f, 300f, 500f, 1000f];

    /// <summary>The helicopters that the pursuit keeps at each heat level.</summary>
    private static readonly int[] HelicoptersAt = [0, 0, 2, 4];

    private static CityAliveManager City => CityAliveManager.Instance!;

    /// <summary>The pursuit's helicopters still in the air.</summary>
    private static int Helicopters() =>
        City.HeatVehicles.Count(copter => copter != null && copter.Get<SwatCopter>() != null);

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        Expect(City.HeatLevel == 0 && !WorldManager.FlyHeightLimitActive, "no pursuit at the start");
        ACallStartsThePursuit();
        OfficersShootAndHurt();
        HeBuysHisHealthBack();
        AStoneHoldsHimDown();
        HisOwnActsRaiseTheHeat(2);
        HelicoptersCome();
        HisOwnActsRaiseTheHeat(3);
        StandingStillAtTheTop();
        LeavingTheZoneEndsIt();
    }

    /// <summary>
    /// Somebody to hit, a step ahead of him and facing him. He is one of the crowd, counted in it and dropped from it once
    /// he is left behind, as a passer-by is: kept for ever, the audiences of the calls would fill the crowd, and later
    /// no officer could come in their place.
    /// </summary>
    private GenericPedestrian Bystander(float distance = Apart, float across = 0f)
    {
        var ahead = Hero.Owner.Forward.Flat.Normalized;
        var side = Vector3.Cross(Vector3.Up, ahead);
        var place = Feet + ahead * distance + side * across;
        var person = City.ManualSpawnPedestrian(place, Quaternion.Facing(-ahead), null, true, -1)!;
        Step(2);
        return person;
    }

    private void ACallStartsThePursuit()
    {
        var caller = AwaitACaller();
        LiftingACallerStopsTheCall(caller);
        caller = AwaitACaller();
        Expect(City.HeatLevel == 0, "a few blows alone bring no pursuit");
        LookAt(caller.Owner.Position + Vector3.Up);
        Run(3.5f);
        if (caller != null && caller._isCallingSWAT)
        {
            var toCaller = (caller.Owner.Position - Position).Flat.Normalized;
            var aside = Vector3.Cross(Vector3.Up, toCaller);
            // A little above him and looking down past his head, so that the ring over it is seen to be his.
            var chest = caller.Owner.Position + Vector3.Up;
            ShotOverTheGround(
                chest - toCaller * 3.5f + aside * 3.5f + Vector3.Up * 1.6f,
                chest + Vector3.Up * 0.5f,
                "a passer-by calls the police"
            );
        }

        AwaitTheCall();
        Expect(WorldManager.FlyHeightLimitActive, "the height limit comes with the pursuit");
        Console.WriteLine($"police: heat 1 by a call, zone {City.HeatZone!.Radius} m once the tick has run");
        Run(1.2f);
        Expect(City.HeatZone.Radius == 300f, "a zone of 300 m at heat 1");
        var car = PoliceCarBeside();
        var toCar = (car.Owner.Position - Position).Flat;
        var across = Vector3.Cross(Vector3.Up, toCar.Normalized);
        var middle = Vector3.Lerp(Position, car.Owner.Position, 0.5f);
        Framed(middle - toCar * 0.9f - across * 4f + Vector3.Up * 2.2f, middle + Vector3.Up * 0.6f, "heat 1");
        car.Destroy();
    }

    /// <summary>A police car drawn up beside him, for the picture; one made while the pursuit runs has its siren on.</summary>
    private GenericVehicleVisual PoliceCarBeside()
    {
        var ahead = Hero.Owner.Forward.Flat.Normalized;
        var side = Vector3.Cross(Vector3.Up, ahead);
        var car = City.ManualSpawnVehicle(Feet + ahead * 7f + side * 3f, side, null, true, Fleet.Road.Count - 1)!;
        Run(1.5f);
        Expect(
            car != null && car.PursuitVehicle && car._sirenState,
            "a police car made in the pursuit sounds its siren"
        );
        return car!;
    }

    /// <summary>Knocks down passers-by before an audience until one of the frightened calls the police.</summary>
    private GenericPedestrian AwaitACaller()
    {
        for (var index = 0; index < 6; index++)
        {
            Bystander(7f + index % 3, index * 1.5f - 4f);
        }

        GenericPedestrian? caller = null;
        for (var victim = 0; victim < 4 && caller == null; victim++)
        {
            PunchDown(Bystander());
            Run(0.5f);
            caller = Callers().FirstOrDefault();
        }

        Expect(caller != null, "a frightened passer-by calls the police");
        return caller!;
    }

    /// <summary>
    /// Waits for a call to bring the pursuit. Anybody frightened may be the caller, and one who runs into the road may be
    /// killed before he is through, which ends his call; then he knocks down another passer-by, as a player would, and
    /// the fright after a call cut short brings more callers.
    /// </summary>
    private void AwaitTheCall()
    {
        for (var round = 0; City.HeatLevel == 0; round++)
        {
            WaitUntil(() => City.HeatLevel == 1 || !Callers().Any(), within: 12f);
            if (City.HeatLevel == 0)
            {
                Expect(round < MostFrightsForACall, "a call that runs to its end");
                Console.WriteLine("police: the call was cut short, and he frightens the street again");
                PunchDown(Bystander());
                Run(0.5f);
            }
        }

        // A raise by crimes starts their count again; a call leaves the blows counted.
        Expect(NPCUtils.BEHAVIOR_TRACKER.CRIME_RATE > 0, "heat 1 by the call, not by the blows");
    }

    private void LiftingACallerStopsTheCall(GenericPedestrian caller)
    {
        // In front of him, or, if another passer-by or a vehicle stands nearer the lift's aim there, from another side.
        var facing = caller.Owner.Forward.Flat.Normalized;
        var aimed = false;
        for (var side = 0; side < 4 && !aimed; side++)
        {
            var ahead = Quaternion.AboutAxis(Vector3.Up, side * 90f) * facing;
            var towardsTheCaller = MathF.Atan2(-ahead.X, -ahead.Z) * Maths.RadiansToDegrees;
            Put(caller.Owner.Position + ahead * 2.5f, towardsTheCaller);
            Look(towardsTheCaller, 12f);
            Run(0.4f);
            for (var frame = 0; frame < 120 && !aimed; frame++)
            {
                aimed = LiftChooses(caller);
                Step();
            }
        }

        Expect(aimed, "the lift aims at the caller from one side of him");
        Tap("Lift");
        WaitUntil(() => State.isLiftingSomething, within: 1f);
        Expect(!caller._isCallingSWAT, "lifting the caller stops the call");
        Run(1f);
        Shot("the caller lifted");
        Tap("Lift");
        WaitUntil(() => !State.isLiftingSomething, within: 4f);
        foreach (var other in Callers().ToList())
        {
            other.CancelSWATCall(countAsInterrupt: false);
        }

        Run(10f);
        Expect(City.HeatLevel == 0, "no pursuit from a call that was stopped");
    }

    /// <summary>
    /// Whether a press of Lift now would take the caller: he is the nearest passer-by at the middle of the picture, and no
    /// vehicle in reach lies nearer the middle, or the lift would take that instead.
    /// </summary>
    private static bool LiftChooses(GenericPedestrian caller)
    {
        var lift = Hero.Lifting;
        if (lift.NearestSpawns[Vesk_Lift.LiftPedestrian] != caller.Owner)
        {
            return false;
        }

        var places = lift.NearestSpawns.Select(spawn => spawn != null ? spawn.Position : (Vector3?)null).ToArray();
        var view = Hero.View;
        var winner = Vesk_Lift.BestCandidate(places, Position, view.Position, view.Forward, lift.Lift_Radius.Y);
        return winner == Vesk_Lift.LiftPedestrian;
    }

    /// <summary>Punches and beams, on civilians, until the level rises.</summary>
    private void HisOwnActsRaiseTheHeat(int level)
    {
        var kills = 0;
        var counted = NPCUtils.BEHAVIOR_TRACKER.CRIME_RATE;
        // The crimes counted toward this level before the one that raised it; a crime far from the last starts over.
        var before = (Position - City.LastTryIncreasingHeat).Flat.Length() > CrimeReach ? 0 : counted;
        while (City.HeatLevel < level && kills < MostKillsForALevel)
        {
            State.Health = VeskState.MaxHealth;
            if (kills % 3 == 2 && State.Energy > 60f && !State.isEnergyDrained)
            {
                BeamDown(Bystander(distance: 3.5f));
            }
            else
            {
                PunchDown(Bystander());
            }

            kills++;
            if (City.HeatLevel < level)
            {
                before = NPCUtils.BEHAVIOR_TRACKER.CRIME_RATE;
            }
        }

        var crimes = before + 1;
        Console.WriteLine(
            $"police: heat {City.HeatLevel} after {kills} more kills, {counted} counted before, {crimes} crimes in all"
        );
        Expect(City.HeatLevel == level, $"heat {level} from the hero's own kills");
        Expect(crimes is >= 9 and <= 15, $"9 to 15 crimes for a level above the first, not {crimes}");
        Run(1.2f);
        Expect(
            City.HeatZone!.Radius == ZoneRadius[level],
            $"a zone of {ZoneRadius[level]} m at heat {level}, not {City.HeatZone.Radius}"
        );
        if (HelicoptersAt[level] > 0)
        {
            // One helicopter joins on each second's tick, from some way off.
            WaitUntil(() => Helicopters() > 0, within: 8f);
            ShotOfTheHelicopter($"heat {level}");
            return;
        }

        var officer = NearestOfficer();
        if (officer != null)
        {
            ShotOfTheFight(officer, $"heat {level}");
            return;
        }

        var ahead = Hero.Owner.Forward.Flat.Normalized;
        Framed(
            ShortOfWalls(Feet + Vector3.Up * 1.3f, Feet - ahead * 3.8f + Vector3.Up * 2f),
            Feet + ahead * 5f + Vector3.Up * 1.1f,
            $"heat {level}"
        );
    }

    private void OfficersShootAndHurt()
    {
        State.Health = VeskState.MaxHealth;
        // Ahead of him, or round him to the first side where no post, car or wall stands in the line of fire.
        var ahead = Hero.Owner.Forward.Flat.Normalized;
        var place = Enumerable
            .Range(0, 12)
            .Select(turn => Feet + Quaternion.AboutAxis(Vector3.Up, turn * 30f) * ahead * OfficerRange)
            .FirstOrDefault(
                spot => !Casts.Line(spot + Vector3.Up * 1.4f, Position, out _, ShotsMeet, hitTriggers: false),
                Feet + ahead * OfficerRange
            );
        var officer = City.ManualSpawnPedestrian(
            place,
            Quaternion.Facing((Feet - place).Flat),
            null,
            true,
            City.SwatPreset!.GetRandomPresetIndex()
        )!;
        LookAt(officer.Owner.Position + Vector3.Up * 1.5f);
        var health = State.Health;
        WaitUntil(() => State.Health < health, within: 8f);
        Console.WriteLine($"police: an officer's bullets took {health - State.Health:0.0} health");
        ShotOfTheFight(officer, "an officer fires");
    }

    private void LeavingTheZoneEndsIt()
    {
        State.Health = VeskState.MaxHealth;
        var zone = City.HeatZone!;
        var across = -zone.Owner.Position.Flat;
        var heading = MathF.Atan2(across.X, across.Z) * Maths.RadiansToDegrees;
        Tap("Hover");
        Run(0.6f);
        Put(Feet + Vector3.Up * 160f, heading);
        Run(0.3f);
        Look(heading, 0f);
        Press(Ahead);
        Press("Boost");
        WaitUntil(() => !zone.Contains(Position), within: 90f);
        Release("Boost");
        Release(Ahead);
        Console.WriteLine(
            $"police: out of the zone, {(Position - zone.Owner.Position).Flat.Length():0} m from its middle"
        );
        WaitUntil(() => City.HeatLevel == 0, within: 35f);
        Expect(!WorldManager.FlyHeightLimitActive, "the height limit goes with the pursuit");
        Run(0.3f);
        Shot("the police have lost him");
    }

    private void HeBuysHisHealthBack()
    {
        var point = Find.All<HealthRestorePoint>().OrderBy(point => point.Owner.Name).First();
        State.Health = 35f;
        GameSave.AddCredits(1000);
        var credits = GameSave.Credits;
        var hospital = WorldManager.HospitalPoint!.Position;
        var toward = (point.Owner.Position - hospital).Flat;
        Put(hospital - toward.Normalized * 3f, MathF.Atan2(toward.X, toward.Z) * Maths.RadiansToDegrees);
        Run(1f);
        LookAt(point.Owner.Position + Vector3.Up * 1.5f);
        Expect(point.Visual!.IsActive, "the marker shows while he is hurt");
        Shot("a health point");
        Press(Ahead);
        WaitUntil(() => point.IsOfferOpen, within: 5f);
        Release(Ahead);
        Run(0.6f);
        Shot("the offer");
        Tap(Key.Enter);
        WaitUntil(() => State.Health >= VeskState.MaxHealth - 0.5f, within: 6f);
        Expect(GameSave.Credits == credits - point.Cost, "the health cost its price");
        // The pursuit goes on, and an officer's bullet may take some of it again, which rightly brings the marker back;
        // so the marker is judged on the frames at which he has been whole since the frame before, when it must be off.
        var wholeFrames = 0;
        var wasWhole = false;
        Run(0.5f, () =>
        {
            var whole = !point.HasSomethingToRestore;
            if (whole && wasWhole)
            {
                wholeFrames++;
                Expect(!point.Visual.IsActive, "the marker goes once there is nothing to restore");
            }

            wasWhole = whole;
        });
        Expect(wholeFrames > 0, "he stays whole for a moment after buying his health");
        Shot("health bought");
    }

    private void AStoneHoldsHimDown()
    {
        var stone = Find.First<NulliteStone>()!;
        var toStone = Vector3.Forward;
        Put(stone.Owner.Position - toStone * 6f, 0f);
        Run(0.5f);
        Expect(NulliteManager.isInside, "the stone's field holds him");
        LookAt(stone.Owner.Position + Vector3.Up * 2f);
        Shot("in the stone's field");
        Tap("Hover");
        Run(0.5f);
        Hold("Boost", 1f);
        Expect(!IsFlying, "no flight in the field, only a hover");
        Console.WriteLine(
            $"police: in the field, hovering {IsHovering}, {Position.Y - GroundUnder(Position):0.0} m up"
        );
        // From the side and low, so that the air under his feet and his shadow on the grass show the hover for what it is.
        var across = Vector3.Cross(Vector3.Up, toStone);
        var ground = Feet with { Y = GroundUnder(Position) };
        ShotOverTheGround(
            ground + across * 6f + toStone + Vector3.Up * 0.6f,
            ground + toStone * 2.5f + Vector3.Up * 1.2f,
            "held in a hover"
        );
        ReleaseAll();
        Tap("Hover");
        WaitUntil(() => IsOnFoot && State.isGrounded, within: 5f);
        Put(stone.Owner.Position - toStone * 2.6f, 0f);
        WaitUntil(
            () =>
            {
                Tap("Attack");
                return stone == null;
            },
            within: 30f
        );
        Run(0.3f);
        Shot("the stone breaks");
        Run(0.5f);
        Expect(!NulliteManager.isInside, "free once the stone is broken");
        Tap("Hover");
        Run(0.5f);
        Press("Boost");
        WaitUntil(() => IsFlying, within: 2f);
        Run(0.5f);
        Release("Boost");
        Shot("he flies again");
    }

    /// <summary>
    /// Turns the rig until its line of sight, the middle of the picture, runs through the point: his beam goes to the
    /// first thing on that line, as a player's goes to what he has in the middle of the screen.
    /// </summary>
    private void AimAt(Vector3 point)
    {
        for (var round = 0; round < 20; round++)
        {
            var fromRig = point - Rig.Owner.Position;
            if (Rig.Owner.Forward.AngleTo(fromRig) < 0.5f)
            {
                return;
            }

            var angles = Quaternion.Facing(fromRig).Euler;
            Look(angles.Y, Maths.ShortestTurn(0f, angles.X));
            Run(0.12f);
        }
    }

    private static IEnumerable<GenericPedestrian> Callers() =>
        City
            .PedestrianSpawner.SpawnedNPCs.Select(person => person.Get<GenericPedestrian>())
            .OfType<GenericPedestrian>()
            .Where(person => person._isCallingSWAT);

    private void PunchDown(GenericPedestrian person)
    {
        var toward = (person.Owner.Position - Position) with { Y = 0f };
        Put(
            person.Owner.Position - toward.Normalized * Apart,
            MathF.Atan2(toward.X, toward.Z) * Maths.RadiansToDegrees
        );
        LookAt(person.Owner.Position + Vector3.Up);
        WaitUntil(
            () =>
            {
                Tap("Attack");
                return person == null;
            },
            within: 6f
        );
        Run(0.3f);
    }

    private void BeamDown(GenericPedestrian person)
    {
        AimAt(person.Owner.Position + Vector3.Up * 1.25f);
        Press("Laser");
        // The camera takes its beam framing once the beam is on, so he keeps the person in the middle of the picture.
        WaitUntil(
            () =>
            {
                if (person != null)
                {
                    AimAt(person.Owner.Position + Vector3.Up * 1.25f);
                }

                return person == null;
            },
            within: 6f
        );
        Release("Laser");
        Run(0.3f);
    }
}
