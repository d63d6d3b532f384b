using Brightmoor.Content;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.Assets;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

// The helicopters: they come with the heat, rope officers down and are shot down.
internal sealed partial class PolicePlaytest
{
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
        KeepClearOfWalls();
        var copter = City.HeatVehicles[0].Require<SwatCopter>();
        var offset = copter.Owner.Position - Position;
        Console.WriteLine($"police: a helicopter {offset.Flat.Length():0} m off and {offset.Y:0} m up");
        AFarOfficerLandsAndComes(early != null ? early : copter, onTheRope, far);
        var (missile, health, last) = AMissileOnItsLine(copter);
        WaitUntil(
            () =>
            {
                if (missile != null)
                {
                    last = missile.Owner.Position;
                    health = State.Health;
                }

                return missile == null;
            },
            within: 15f
        );
        Step();
        var taken = health - State.Health;
        Console.WriteLine(
            $"police: the missile burst {Vector3.Distance(last, Position):0.0} m from him and took {taken:0.0} health"
        );
        Expect(taken >= BigHitAtLeast, "the missile hurts him");
        var toBlast = (last - Position).Flat;
        var middle = Vector3.Lerp(Position, last, 0.5f);
        var aside = Vector3.Cross(Vector3.Up, toBlast.Length() > 0.1f ? toBlast.Normalized : Hero.Owner.Forward.Flat);
        ShotOverTheGround(ShortOfWalls(middle, middle + aside * 8f + Vector3.Up * 1.2f), middle, "the missile strikes");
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
        // He is down once the rope lets him go; then he is one of the street, and a car may knock him down.
        WaitUntil(() => officer == null || copter.CurrentOfficer != officer, within: 10f);
        Expect(officer != null, "the officer has landed");
        Console.WriteLine($"police: an officer landed {Vector3.Distance(officer!.Owner.Position, Position):0} m away");
        WaitUntil(() => !copter.IsLanding, within: 10f);
        City.PedestrianSpawner.StopSpawning = false;
        // The landings watched, the crowd and the birds are the player's again, at his options' density.
        CityAliveManager.APPLY_POPULATION_Profile(GO_GraphicsSettings.Get_PopulationProfile());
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
    /// He hovers in the helicopter's line of fire, straight ahead of its missile rack and in the open, near enough that a
    /// missile leaving it flies at him from the start and needs no turn to reach him; then the helicopter fires. Gives
    /// the missile, once its picture is taken, with his health and the missile's place in the frame before.
    /// </summary>
    private (MissileTrail? Missile, float Health, Vector3 Last) AMissileOnItsLine(SwatCopter copter)
    {
        var rack = copter.Owner.Children.First(child => child.Name == "Muzzle");
        var (muzzle, line) = (rack.Position, rack.Forward);
        State.Health = VeskState.MaxHealth;
        WaitUntil(() => Find.All<MissileTrail>().Count == 0, within: 20f);
        if (!IsHovering)
        {
            Tap("Hover");
            Run(0.5f);
        }

        // His middle, where a missile homes, on the line, at the nearest range with nothing between. What stands near
        // him takes its colliders only once he is there, so each range is looked at from where he hovers.
        var toRack = (muzzle - Position).Flat;
        var facing = MathF.Atan2(toRack.X, toRack.Z) * Maths.RadiansToDegrees;
        var middle = muzzle + line * InLineOfFire[0];
        var open = false;
        foreach (var range in InLineOfFire)
        {
            middle = muzzle + line * range;
            if (middle.Y - GroundUnder(middle) < HeadHeight * 2f)
            {
                continue;
            }

            Put(middle + Vector3.Down * HeroTemplate.HipHeight, facing);
            Run(0.3f);
            if (ClearOfAll(muzzle + line * LeftTheRack, middle))
            {
                open = true;
                break;
            }
        }

        Console.WriteLine(
            $"police: he hovers {Vector3.Distance(muzzle, middle):0} m ahead of the missile rack, {(open ? "in the open" : "behind something")}"
        );
        Expect(open, "an open line of fire ahead of the helicopter");
        LookAt(muzzle);
        // The next missile of this helicopter; the others may fire too, from elsewhere.
        MissileTrail? missile = null;
        WaitUntil(
            () =>
            {
                missile = Find.All<MissileTrail>()
                    .FirstOrDefault(shot => Vector3.Distance(shot.Owner.Position, muzzle) < LeftTheRack);
                return missile != null;
            },
            within: 20f
        );
        // Another helicopter's missile may have thrown him off his place while he waited: he flies back to it.
        if (Vector3.Distance(Position, middle) > 1f)
        {
            Console.WriteLine($"police: thrown {Vector3.Distance(Position, middle):0.0} m off his place, he goes back");
            Put(middle + Vector3.Down * HeroTemplate.HipHeight, facing);
        }

        // Its picture on its way, a third of the way to him.
        var health = State.Health;
        var last = missile!.Owner.Position;
        Run(MissileOnItsWay, () =>
        {
            if (missile != null)
            {
                (health, last) = (State.Health, missile.Owner.Position);
            }
        });
        if (missile != null)
        {
            Shot("a missile comes");
        }

        return (missile, health, last);
    }

    /// <summary>
    /// Every helicopter of the pursuit hangs in the open, its rotor well clear of the buildings about it, whether those
    /// are solid where it is or, far from him, only drawn.
    /// </summary>
    private static void KeepClearOfWalls()
    {
        foreach (var copter in City.HeatVehicles.Where(vehicle => vehicle != null && vehicle.Get<SwatCopter>() != null))
        {
            var cells = KaloChunksGlobal.GetChunksInRing(copter.Position, 0, 1, includeCenter: false);
            var nearest = cells
                .Select(KaloChunksGlobal.GetChunkAt)
                .OfType<SingleChunk>()
                .SelectMany(chunk => chunk.Buildings.Where(building => !building.IsCulled))
                .Select(building => building.DistanceTo(copter.Position))
                .DefaultIfEmpty(float.MaxValue)
                .Min();
            Console.WriteLine($"police: a helicopter {nearest:0} m from the nearest building");
            Expect(
                nearest >= CopterClearance && !Volume.Sphere(copter.Position, CopterClearance).IsOccupied(Scenery),
                $"a helicopter {CopterClearance} m clear of the buildings, not {nearest:0.0} m"
            );
        }
    }

    /// <summary>Nothing at all between two places that a missile would meet: walls, the ground, vehicles or props.</summary>
    private static bool ClearOfAll(Vector3 from, Vector3 to) =>
        !Casts.Line(from, to, out _, ShotsMeet, hitTriggers: false)
        && !Casts.Line(to, from, out _, ShotsMeet, hitTriggers: false);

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
        // The beam dies away before the picture, or it would stand under the helicopter like a rod.
        Run(BeamDiesAway, () => seen = copter != null ? copter.Owner.Position : seen);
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
}
