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
internal sealed class PolicePlaytest : HeroPlaytest
{
    private const float Apart = 1.4f;
    private const int MostKillsForALevel = 16;
    private const float EyesAboveHips = 0.75f;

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

    /// <summary>The least height of a camera of its own over the ground.</summary>
    private const float EyeOverGround = 1.4f;

    /// <summary>Degrees of view over the hero's shoulder towards a far officer: the hero fills a good part of it.</summary>
    private const float ShoulderLens = 50f;

    /// <summary>Metres from the rope to the camera that watches an officer come down it.</summary>
    private const float RopeWatch = 13f;

    /// <summary>
    /// Degrees between his head and a pursuing helicopter, as the camera behind him sees them, past which the lens that
    /// takes in both would make the helicopter a speck.
    /// </summary>
    private const float WidestHelicopterView = 14f;

    /// <summary>Metres off a helicopter from which he is pictured with it behind him.</summary>
    private const float CopterMeeting = 45f;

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

    /// <summary>Somebody to hit, a step ahead of him and facing him.</summary>
    private GenericPedestrian Bystander(float distance = Apart, float across = 0f)
    {
        var ahead = Hero.Owner.Forward.Flat.Normalized;
        var side = Vector3.Cross(Vector3.Up, ahead);
        var place = Feet + ahead * distance + side * across;
        var person = City.ManualSpawnPedestrian(place, Quaternion.Facing(-ahead), null, false, -1)!;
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
            var chest = caller.Owner.Position + Vector3.Up;
            ShotFrom(chest - toCaller * 3.5f + aside * 3.5f + Vector3.Up * 0.8f, chest, "a passer-by calls the police");
        }

        WaitUntil(() => City.HeatLevel == 1, within: 12f);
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

    private void LiftingACallerStopsTheCall(GenericPedestrian caller)
    {
        var lift = Hero.Lifting;

        var ahead = caller.Owner.Forward.Flat.Normalized;
        var towardsTheCaller = MathF.Atan2(-ahead.X, -ahead.Z) * Maths.RadiansToDegrees;
        Put(caller.Owner.Position + ahead * 2.5f, towardsTheCaller);
        Look(towardsTheCaller, 12f);
        Run(0.4f);
        WaitUntil(() => lift.NearestSpawns[Vesk_Lift.LiftPedestrian] == caller.Owner, within: 2f);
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
        var officer = City.ManualSpawnPedestrian(
            Feet + Hero.Owner.Forward.Flat.Normalized * 15f,
            Quaternion.Facing(-Hero.Owner.Forward.Flat),
            null,
            false,
            City.SwatPreset!.GetRandomPresetIndex()
        )!;
        LookAt(officer.Owner.Position + Vector3.Up * 1.5f);
        var health = State.Health;
        WaitUntil(() => State.Health < health, within: 8f);
        Console.WriteLine($"police: an officer's bullets took {health - State.Health:0.0} health");
        ShotOfTheFight(officer, "an officer fires");
    }

    /// <summary>
    /// Him and the nearest officer, with the shots between: from one side of the line between them when the officer is
    /// near, or over his shoulder towards the officer when he is far, so that he is never lost in the distance. Officers
    /// stand all round him, so the others are left to come into the picture as they may.
    /// </summary>
    private void ShotOfTheFight(GenericPedestrian officer, string title, bool whileFiring = true)
    {
        var toOfficer = (officer.Owner.Position - Feet).Flat;
        var towards = toOfficer.Normalized;
        var across = Vector3.Cross(Vector3.Up, towards);
        if (toOfficer.Length() > SideViewReach)
        {
            var chest = Feet + Vector3.Up * 1.3f;
            var shoulder = Casts.Ray(chest, across, out _, 3f, Buildings, hitTriggers: false) ? -1f : 1f;
            Framed(
                ShortOfWalls(chest, Feet - towards * 3.8f + across * shoulder * 2.2f + Vector3.Up * 1.8f),
                Vector3.Lerp(chest, officer.Owner.Position + Vector3.Up * 1.3f, 0.45f),
                title,
                whileFiring,
                ShoulderLens
            );
            return;
        }

        var middle = Vector3.Lerp(Feet, officer.Owner.Position, 0.5f);
        var side = Casts.Ray(middle + Vector3.Up, across, out _, toOfficer.Length(), Buildings, hitTriggers: false)
            ? -1f
            : 1f;
        Framed(
            ShortOfWalls(
                middle + Vector3.Up,
                middle + across * side * MathF.Max(toOfficer.Length() * 0.7f, 6f) + Vector3.Up * 1.6f
            ),
            middle + Vector3.Up * 1.3f,
            title,
            whileFiring
        );
    }

    /// <summary>
    /// A picture from a camera of its own, once what it sees has taken its level of detail, after which the hero's
    /// camera follows him again; while firing, it waits a moment for a bullet in flight.
    /// </summary>
    private void Framed(
        Vector3 eyePosition,
        Vector3 subject,
        string title,
        bool whileFiring = false,
        float fieldOfView = 0f
    )
    {
        var camera = Camera.Main!;
        var eye = camera.Owner;
        var (parent, place, turn, lens) = (eye.Parent, eye.LocalPosition, eye.LocalRotation, camera.FieldOfView);
        camera.FieldOfView = fieldOfView > 0f ? fieldOfView : lens;
        CityTour.CutTo(CityTour.TakeCamera(), OverTheGround(eyePosition), subject);
        Run(DetailSettles);
        var frame = 0;
        for (; whileFiring && frame < BulletWaitFrames && !AMuzzleFlashes(); frame++)
        {
            Step();
        }

        var flash = frame < BulletWaitFrames;
        for (; whileFiring && !flash && frame < 2 * BulletWaitFrames && !ABulletFlies(); frame++)
        {
            Step();
        }

        if (whileFiring)
        {
            var seen =
                flash ? "a muzzle flash"
                : frame < 2 * BulletWaitFrames ? "a bullet in flight"
                : "no shot in sight";
            Console.WriteLine($"police: {title}: {seen} after {frame} frames");
        }

        Shot(title);
        camera.FieldOfView = lens;
        eye.SetParent(parent, keepWorldPose: false);
        eye.SetLocalPose(place, turn);
        Rig.Enabled = true;
        Step();
    }

    /// <summary>A rifle's flash, just fired, that is well inside the picture.</summary>
    private static bool AMuzzleFlashes()
    {
        var eye = Camera.Main!.Owner;
        return PrefabExtensions
            .Parent.Children.Where(effect =>
                effect.IsActive && effect.Name.StartsWith("Muzzle Flash", StringComparison.Ordinal)
            )
            .Any(flash =>
                flash.GetAllBelow<ParticleEmitter>().Any(layer => layer.Particles.Length > 0)
                && Vector3.Dot((flash.Position - eye.Position).Normalized, eye.Forward) > InPicture
            );
    }

    /// <summary>
    /// The nearest of the pursuit's helicopters that can be seen from just behind his head, with him hovering a little
    /// below it and turned towards it, or from the street if no place near it is clear: the camera looks past his
    /// shoulder at it, through a lens narrow enough that it reads at its distance.
    /// </summary>
    private void ShotOfTheHelicopter(string title)
    {
        var ground = Feet;
        var copters = City
            .HeatVehicles.Where(copter => copter != null && copter.Get<SwatCopter>() != null)
            .OrderBy(copter => (copter.Position - ground).LengthSquared())
            .ToList();
        // Seen from the street, a helicopter 200 m off is a speck: he hovers up to meet the nearest that he can see.
        var (view, feet) = MeetingPlace(copters);
        var rise = 0f;
        if (view.Copter != null)
        {
            if (!IsHovering)
            {
                Tap("Hover");
                Run(0.3f);
            }
        }
        else
        {
            (view, feet) = (InSightOf(copters, ground), ground);
        }

        // The streets hide the sky: he rises in a hover until the rooftops no longer stand between.
        for (; view.Copter == null && rise < MostRiseForTheHelicopter; rise += 8f)
        {
            if (!IsHovering)
            {
                Tap("Hover");
                Run(0.3f);
            }

            view = InSightOf(copters, ground + Vector3.Up * (rise + 8f));
        }

        // A little higher still, so that the rooftops stay clear while the helicopter moves on.
        if (
            view.Copter != null
            && rise > 0f
            && InSightOf(copters, ground + Vector3.Up * (rise + RoofClearance)) is { Copter: not null } higher
        )
        {
            (view, rise) = (higher, rise + RoofClearance);
        }

        var (copter, eyePosition) = view;
        if (copter == null)
        {
            copter = copters[0];
            eyePosition = EyesOn(ground + Vector3.Up * HeadHeight, copter.Position).First();
            rise = 0f;
        }

        feet += Vector3.Up * rise;
        var head = feet + Vector3.Up * HeadHeight;
        var toCopter = (copter.Position - head).Flat;
        Put(feet, MathF.Atan2(toCopter.X, toCopter.Z) * Maths.RadiansToDegrees);
        Run(0.3f);
        var (toHead, toIt) = ((head - eyePosition).Normalized, (copter.Position - eyePosition).Normalized);
        var lens = Math.Clamp(toHead.AngleTo(toIt) * 2f, 14f, 50f);
        Console.WriteLine(
            $"police: {title}: a helicopter {toCopter.Length():0} m off and {copter.Position.Y - head.Y:0} m up, {(view.Copter != null ? $"in sight {rise:0} m up" : "hidden")}, through a lens of {lens:0} degrees"
        );
        Framed(eyePosition, eyePosition + Vector3.Lerp(toHead, toIt, 0.5f).Normalized * 10f, title, fieldOfView: lens);
        if (IsHovering)
        {
            Put(ground + Vector3.Up * 0.5f, MathF.Atan2(toCopter.X, toCopter.Z) * Maths.RadiansToDegrees);
            Tap("Hover");
            WaitUntil(() => IsOnFoot && State.isGrounded, within: 5f);
        }
    }

    /// <summary>
    /// A place in the air a little below the nearest helicopter that can be seen from there, near enough that it fills a
    /// good part of the picture behind him, and the view of it; no helicopter if none is clear.
    /// </summary>
    private static ((SceneObject? Copter, Vector3 Eye) View, Vector3 Feet) MeetingPlace(List<SceneObject> copters)
    {
        foreach (var copter in copters)
        {
            var toHero = (Position - copter.Position).Flat.Normalized;
            for (var turn = 0; turn < 12; turn++)
            {
                var bearing = Quaternion.AboutAxis(Vector3.Up, turn * 30f) * toHero;
                var feet = copter.Position + bearing * CopterMeeting + Vector3.Down * (CopterMeeting * 0.25f);
                if (
                    Clear(feet, feet + Vector3.Up * HeadHeight)
                    && InSightOf([copter], feet) is { Copter: not null } view
                )
                {
                    return (view, feet);
                }
            }
        }

        return ((null, default), default);
    }

    /// <summary>The nearest helicopter that can be seen from just behind his head, standing at a place, and from where.</summary>
    private static (SceneObject? Copter, Vector3 Eye) InSightOf(List<SceneObject> copters, Vector3 feet)
    {
        var head = feet + Vector3.Up * HeadHeight;
        return copters
            .SelectMany(copter => EyesOn(head, copter.Position).Select(eye => (Copter: (SceneObject?)copter, Eye: eye)))
            .FirstOrDefault(view =>
                Clear(view.Eye, view.Copter!.Position)
                && Clear(view.Eye, head)
                && (head - view.Eye).AngleTo(view.Copter.Position - view.Eye) < WidestHelicopterView
            );
    }

    /// <summary>
    /// Places a few metres back from his head along the line from what he watches, a little to one side and below it, so
    /// that a long lens sees both his head and, past it, the point; then the same from round him.
    /// </summary>
    private static IEnumerable<Vector3> EyesOn(Vector3 head, Vector3 point)
    {
        var towards = (point - head).Normalized;
        var flat = towards.Flat.Normalized;
        foreach (var turn in new[] { 0f, 25f, -25f, 50f, -50f })
        {
            var back = Quaternion.AboutAxis(Vector3.Up, turn) * -flat + Vector3.Down * towards.Y;
            foreach (var side in new[] { 2.4f, -2.4f })
            {
                var across = Vector3.Cross(Vector3.Up, flat) * side;
                yield return ShortOfWalls(head, head + back * 16f + across + Vector3.Down * 0.5f);
            }
        }
    }

    private static bool Clear(Vector3 from, Vector3 to) =>
        !Casts.Line(from, to, out _, Scenery, hitTriggers: false)
        && !Casts.Line(to, from, out _, Scenery, hitTriggers: false);

    /// <summary>A drawn bullet that has left the muzzle, has some way still to go, and is well inside the picture.</summary>
    private static bool ABulletFlies()
    {
        var eye = Camera.Main!.Owner;
        return Find.All<BulletTrail>()
            .Any(bullet =>
                bullet.Owner.IsActive
                && bullet.Owner.Require<Trail>().Bounds.Size.Length() > MarkedStreak
                && Vector3.Dot((bullet.Owner.Position - eye.Position).Normalized, eye.Forward) > InPicture
            );
    }

    /// <summary>A helicopter comes, ropes an officer down and fires a missile that hurts him; then he shoots it down.</summary>
    private void HelicoptersCome()
    {
        // A helicopter ropes officers down only while the crowd has room for them. One may have come, and begun, while
        // the last level's picture was taken; the others wait until the landing is watched, and until then only fire.
        CityAliveManager.APPLY_POPULATION_Profile(new(0, City.BirdsSpawner.MaxSpawn));
        var early = City
            .HeatVehicles.Where(vehicle => vehicle != null)
            .Select(vehicle => vehicle.Get<SwatCopter>())
            .OfType<SwatCopter>()
            .FirstOrDefault(roping => roping.CurrentOfficer != null);
        var onTheRope = early != null ? early.CurrentOfficer : null;
        var far = onTheRope != null ? (onTheRope.Owner.Position - Position).Flat.Length() : 0f;
        // One helicopter joins on each second's tick until the level's number is there.
        WaitUntil(() => Helicopters() >= HelicoptersAt[2], within: 8f);
        Run(3f);
        Expect(Helicopters() == HelicoptersAt[2], $"{HelicoptersAt[2]} helicopters at heat 2, not {Helicopters()}");
        var copter = City.HeatVehicles[0].Require<SwatCopter>();
        var offset = copter.Owner.Position - Position;
        Console.WriteLine($"police: a helicopter {offset.Flat.Length():0} m off and {offset.Y:0} m up");
        AFarOfficerLandsAndComes(early != null ? early : copter, onTheRope, far);
        State.Health = VeskState.MaxHealth;
        WaitUntil(() => Find.All<MissileTrail>().Count == 0, within: 15f);
        if (!IsHovering)
        {
            Tap("Hover");
            Run(0.5f);
        }

        var open = copter.Owner.Position + (Position - copter.Owner.Position).Flat.Normalized * 45f;
        Put(open + Vector3.Down * 12f, MathF.Atan2(-offset.X, -offset.Z) * Maths.RadiansToDegrees);
        Run(0.2f);
        WaitUntil(() => Find.All<MissileTrail>().Count > 0, within: 20f);
        var missile = Find.First<MissileTrail>()!;
        Run(0.3f);
        if (missile != null)
        {
            ShotOf(missile.Owner.Position, "a missile comes");
        }

        var health = State.Health;
        var last = missile!.Owner.Position;
        WaitUntil(
            () =>
            {
                if (missile != null)
                {
                    last = missile.Owner.Position;
                }

                return missile == null;
            },
            within: 15f
        );
        Run(0.2f);
        Console.WriteLine($"police: the missile took {health - State.Health:0.0} health");
        Expect(State.Health <= health - 5f, "the missile hurts him");
        var toBlast = (last - Position).Flat;
        var middle = Vector3.Lerp(Position, last, 0.5f);
        var aside = Vector3.Cross(Vector3.Up, toBlast.Length() > 0.1f ? toBlast.Normalized : Hero.Owner.Forward.Flat);
        ShotFrom(ShortOfWalls(middle, middle + aside * 8f + Vector3.Up * 1.2f), middle, "the missile strikes");
        var door = copter.Owner.Children.First(child => child.Name == "Door").Position;
        Expect(Routes.TryFindNearest(door, 200f, out var landing), "ground under the helicopter");
        var away = (Position - landing.Position).Flat.Normalized;
        Expect(Routes.TryFindNearest(landing.Position + away * 45f, 30f, out var watch), "ground to watch from");
        var toLanding = (landing.Position - watch.Position).Flat;
        Put(watch.Position, MathF.Atan2(toLanding.X, toLanding.Z) * Maths.RadiansToDegrees);
        Tap("Hover");
        WaitUntil(() => IsOnFoot && State.isGrounded, within: 10f);
        City.PedestrianSpawner.StopSpawning = true;
        CityAliveManager.APPLY_POPULATION_Profile(new(City.PedestrianSpawner.SpawnedCount + 6, 0));
        var officer = WatchTheRope(copter);
        WaitUntil(() => !copter.IsLanding, within: 10f);
        Expect(officer != null, "the officer has landed");
        Console.WriteLine($"police: an officer landed {Vector3.Distance(officer.Owner.Position, Position):0} m away");
        City.PedestrianSpawner.StopSpawning = false;
        ShootDown(copter);
        // Near the hospital, on open ground, but out of reach of its health point, whose offer would stop his fists.
        var hospital = WorldManager.HospitalPoint!.Position;
        var point = Find.All<HealthRestorePoint>()
            .Select(health => health.Owner.Position)
            .MinBy(health => (health - hospital).LengthSquared());
        var clear = hospital + (hospital - point).Flat.Normalized * ClearOfTheHealthPoint;
        Put(Routes.TryFindNearest(clear, 20f, out var ground) ? ground.Position : hospital, 0f);
        Run(0.5f);
    }

    /// <summary>
    /// The helicopter with the officer on the rope below it, seen level from the open side by a camera that waits there
    /// for him, so that what it sees has long taken its level of detail when he comes down.
    /// </summary>
    private GenericPedestrian WatchTheRope(SwatCopter copter)
    {
        var door = copter.Owner.Children.First(child => child.Name == "Door").Position;
        var subject = door + Vector3.Down * (RopeFramed * 0.4f);
        var toHero = (Position - subject).Flat.Normalized;
        var eye = Enumerable
            .Range(0, 12)
            .Select(turn => Quaternion.AboutAxis(Vector3.Up, turn * 30f) * toHero)
            .Select(bearing => OverTheGround(subject + bearing * RopeWatch + Vector3.Down * 1.5f))
            .FirstOrDefault(
                place =>
                    !Casts.Line(place, door, out _, Scenery, hitTriggers: false)
                    && !Casts.Line(place, door + Vector3.Down * RopeFramed, out _, Scenery, hitTriggers: false),
                OverTheGround(subject + toHero * RopeWatch)
            );
        var camera = Camera.Main!.Owner;
        var (parent, place, turn) = (camera.Parent, camera.LocalPosition, camera.LocalRotation);
        CityTour.CutTo(CityTour.TakeCamera(), eye, subject);
        // One who has just stepped out at the top, not one already far down the rope when the camera came.
        WaitUntil(
            () =>
                copter.CurrentOfficer != null
                && copter.CurrentOfficer.Animator != null
                && copter.CurrentOfficer.Animator.Owner.Position.Y > door.Y - RopeFramed * 0.4f,
            within: 15f
        );
        var officer = copter.CurrentOfficer!;
        var body = officer.Animator!.Owner;
        WaitUntil(() => officer == null || body.Position.Y < door.Y - RopeFramed * 0.4f, within: 2f);
        Expect(officer != null && copter.IsLanding, "the officer is on the rope");
        // Aimed at the officer's body, with the rope above him up to the door in the picture too.
        var hips = officer!.Animator!.Bone(HumanBone.Hips)!.Position;
        CityTour.CutTo(Camera.Main!.Owner, eye, Vector3.Lerp(hips, door, 0.35f));
        Step(2);
        Shot("an officer ropes down");
        camera.SetParent(parent, keepWorldPose: false);
        camera.SetLocalPose(place, turn);
        Rig.Enabled = true;
        Step();
        return officer!;
    }

    /// <summary>The height of the ground under or over a place, or far below it if there is none.</summary>
    private static float GroundUnder(Vector3 place) =>
        Casts.Ray(place with { Y = place.Y + 500f }, Vector3.Down, out var ground, 1000f, Ground, hitTriggers: false)
            ? ground.Point.Y
            : place.Y - 1000f;

    /// <summary>A camera's place, raised if need be to stand clear over the ground.</summary>
    private static Vector3 OverTheGround(Vector3 eye) =>
        eye with
        {
            Y = MathF.Max(eye.Y, GroundUnder(eye) + EyeOverGround),
        };

    /// <summary>The helicopter stands beyond the crowd's reach, yet the officer that it ropes down lives on to fight.</summary>
    private void AFarOfficerLandsAndComes(SwatCopter copter, GenericPedestrian? onTheRope, float far)
    {
        var crowd = City.PedestrianSpawner;
        // The crowd holds its own spawning, or it may take the room before the helicopter does.
        crowd.StopSpawning = true;
        CityAliveManager.APPLY_POPULATION_Profile(new(crowd.SpawnedCount + 6, City.BirdsSpawner.MaxSpawn));
        var officer = onTheRope;
        if (officer == null)
        {
            WaitUntil(() => copter.CurrentOfficer != null, within: 10f);
            officer = copter.CurrentOfficer!;
            far = (officer.Owner.Position - Position).Flat.Length();
        }

        crowd.StopSpawning = false;
        WaitUntil(() => officer == null || copter.CurrentOfficer != officer, within: 15f);
        Run(3f);
        Expect(officer != null, $"an officer roped down {far:0} m off lives on once he has landed");
        Console.WriteLine(
            $"police: an officer roped down {far:0} m off, and {(officer!.Owner.Position - Position).Flat.Length():0} m off 3 s after landing"
        );
    }

    private void ShootDown(SwatCopter copter)
    {
        var body = copter.Owner.Require<AirWheeler>();
        State.Health = VeskState.MaxHealth;
        Tap("Hover");
        Run(0.5f);
        Put(InSightOf(copter.Owner.Position), 0f);
        Run(0.3f);
        AimAt(copter.Owner.Position);
        Press("Laser");
        var seen = copter.Owner.Position;
        WaitUntil(
            () =>
            {
                if (copter != null)
                {
                    seen = copter.Owner.Position;
                    AimAt(seen);
                }

                return body == null || body._dead || body.IsGoingDown;
            },
            within: 12f
        );
        Release("Laser");
        // The beam may burst it where it hangs, or send it down whole.
        var burst = copter == null || body == null || body._dead;
        Console.WriteLine(
            $"police: the helicopter is shot down, {(burst ? "bursting in the air" : "going down whole")}"
        );
        CloseOn(burst ? WreckNear(seen) : seen, CopterWatch, "the helicopter is shot down");
        WaitUntil(
            () =>
            {
                seen = copter != null ? copter.Owner.Position : seen;
                return copter == null || body == null || body._dead;
            },
            within: 15f
        );
        Run(burst ? 1.2f : 0.12f);
        CloseOn(WreckNear(seen), CopterWatch * 1.6f, "and falls");
        Tap("Hover");
        WaitUntil(() => IsOnFoot && State.isGrounded, within: 20f);
    }

    /// <summary>
    /// A place 25 m from the helicopter and a little below it, on the side of the hero if that is open, else on the first
    /// side from which nothing stands between them, so that the beam reaches it.
    /// </summary>
    private Vector3 InSightOf(Vector3 copter)
    {
        var toHero = (Position - copter).Flat.Normalized;
        return Enumerable
            .Range(0, 12)
            .Select(turn => copter + Quaternion.AboutAxis(Vector3.Up, turn * 30f) * toHero * 25f + Vector3.Down * 8f)
            .FirstOrDefault(
                place =>
                    !Casts.Line(place, copter, out _, Scenery, hitTriggers: false)
                    && !Casts.Line(copter, place, out _, Scenery, hitTriggers: false),
                copter + toHero * 25f + Vector3.Down * 8f
            );
    }

    /// <summary>The falling wreck that a vehicle left nearest to where it blew up, or that place if there is none.</summary>
    private static Vector3 WreckNear(Vector3 place) =>
        Find.All<PropFadeout>()
            .Select(wreck => wreck.Owner.Position)
            .Where(wreck => Vector3.Distance(wreck, place) < 80f)
            .OrderBy(wreck => Vector3.DistanceSquared(wreck, place))
            .DefaultIfEmpty(place)
            .First();

    /// <summary>Something seen close from his side of it, a little above, from the first bearing that sees it clear.</summary>
    private void CloseOn(Vector3 watched, float distance, string title)
    {
        var toHero = (Position - watched).Flat;
        toHero = toHero.LengthSquared() > 0.01f ? toHero.Normalized : Vector3.Forward;
        var eye = Enumerable
            .Range(0, 12)
            .Select(turn => Quaternion.AboutAxis(Vector3.Up, turn * 30f) * toHero)
            .Select(bearing => OverTheGround(watched + bearing * distance + Vector3.Up * distance * 0.3f))
            .FirstOrDefault(
                place => Clear(place, watched),
                OverTheGround(watched + toHero * distance + Vector3.Up * distance * 0.3f)
            );
        ShotFrom(eye, watched, title);
    }

    /// <summary>A picture from a camera of its own, after which the hero's camera follows him again.</summary>
    private void ShotFrom(Vector3 eyePosition, Vector3 subject, string title)
    {
        var eye = Camera.Main!.Owner;
        var (parent, place, turn) = (eye.Parent, eye.LocalPosition, eye.LocalRotation);
        CityTour.CutTo(CityTour.TakeCamera(), OverTheGround(eyePosition), subject);
        Step(2);
        Shot(title);
        eye.SetParent(parent, keepWorldPose: false);
        eye.SetLocalPose(place, turn);
        Rig.Enabled = true;
        Step();
    }

    /// <summary>A picture from the hero's side, looking at a point.</summary>
    private void ShotOf(Vector3 point, string title)
    {
        LookAt(point);
        Run(0.1f);
        Shot(title);
    }

    private void StandingStillAtTheTop()
    {
        State.Health = VeskState.MaxHealth;
        var start = Clock.Now;
        var missiles = new HashSet<MissileTrail>();
        var helicopters = 0;
        var shotAt = false;
        var (fromBullets, fromMissiles, before) = (0f, 0f, State.Health);
        WaitUntil(
            () =>
            {
                var lost = before - State.Health;
                before = State.Health;
                if (lost >= BigHitAtLeast)
                {
                    fromMissiles += lost;
                }
                else if (lost > 0f)
                {
                    fromBullets += lost;
                }

                missiles.UnionWith(Find.All<MissileTrail>());
                helicopters = Math.Max(helicopters, Helicopters());
                var officer = !shotAt && Clock.Now - start > 8f ? NearestOfficer() : null;
                if (officer != null)
                {
                    shotAt = true;
                    ShotOfTheFight(officer, "under fire at heat 3");
                }

                return State.Health < VeskState.MaxHealth * 0.1f;
            },
            within: 150f
        );
        Expect(helicopters == HelicoptersAt[3], $"{HelicoptersAt[3]} helicopters at heat 3, not at most {helicopters}");
        var officers = City.HeatNPCs.Count(officer => officer != null);
        Console.WriteLine(
            $"police: standing still at heat 3, 90 health gone in {Clock.Now - start:0.0} s, with {officers} officers about and {missiles.Count} missiles fired: {fromBullets:0} from bullets, {fromMissiles:0} from missiles"
        );
    }

    /// <summary>A camera's place, drawn in towards what it watches so that it stands short of any wall or the ground.</summary>
    private static Vector3 ShortOfWalls(Vector3 watched, Vector3 eye) =>
        Casts.Line(watched, eye, out var wall, Scenery, hitTriggers: false)
            ? Vector3.Lerp(watched, eye, MathF.Max(0f, wall.Distance - 0.6f) / Vector3.Distance(watched, eye))
            : eye;

    /// <summary>The officer of the pursuit nearest to him who can see him, with no building between.</summary>
    private GenericPedestrian? NearestOfficer() =>
        City
            .HeatNPCs.Where(officer =>
                officer != null
                && (officer.Position - Position).Flat.Length() < SightOfOfficers
                && !Casts.Line(officer.Position + Vector3.Up * 1.5f, Position, out _, Buildings, hitTriggers: false)
            )
            .OrderBy(officer => (officer.Position - Position).LengthSquared())
            .Select(officer => officer.Get<GenericPedestrian>())
            .OfType<GenericPedestrian>()
            .FirstOrDefault();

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
        Run(0.5f);
        Expect(!point.Visual.IsActive, "the marker goes once there is nothing to restore");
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
        ShotFrom(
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

    /// <summary>Turns the rig so that a beam from his eyes, which runs along it, meets the point.</summary>
    private void AimAt(Vector3 point)
    {
        for (var round = 0; round < 20; round++)
        {
            var fromEyes = point - (Position + Vector3.Up * EyesAboveHips);
            if (Rig.Owner.Forward.AngleTo(fromEyes) < 0.5f)
            {
                return;
            }

            var angles = Quaternion.Facing(fromEyes).Euler;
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
        WaitUntil(() => person == null, within: 6f);
        Release("Laser");
        Run(0.3f);
    }
}
