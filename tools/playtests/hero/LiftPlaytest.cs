using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// The hero's lift, by input alone: a person lifted in both poses, carried, set down and walking on; another dropped,
/// one killed, one grabbed in flight and one dragged along the street; each finisher once, with its reputation; a car
/// lifted, set down and thrown. After each he can move and lift again.
/// </summary>
internal sealed class LiftPlaytest : HeroPlaytest
{
    private const float Apart = 3.5f;

    /// <summary>The sounds of what he lifts coming to rest in his grip, as their sources are named.</summary>
    private const string PersonGrip = "3D_Effects_Telekinesis[0]";

    private const string CarGrip = "3D_Vehicle_Crash[1]";

    private static CityAliveManager City => CityAliveManager.Instance!;

    private static Vesk_Lift Lift => Hero.Lifting;

    private static bool IsHolding => State.isLiftingSomething && !State.isDoingAction;

    private static int Ragdolls => Find.All<NPCRagdoll>().Count();

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        CarriedAndSetDown(good: true);
        CityAliveManager.APPLY_POPULATION_Profile(new(0, 0));
        ClearStreet();
        CarriedAndSetDown(good: false);
        DroppedFromTheAir();
        Killed(good: true);
        Killed(good: false);
        GrabbedInFlight();
        DraggedAlongTheStreet();
        Finishers(good: true);
        Finishers(good: false);
        FinisherCutShortByACutscene();
        CarLiftedSetDownAndThrown();
    }

    private void ClearStreet()
    {
        foreach (var person in City.PedestrianSpawner.SpawnedNPCs.ToList())
        {
            person.Destroy();
        }

        Run(0.5f);
    }

    /// <summary>Back on foot in the open square where he starts, clear of walls that would push the camera in.</summary>
    private void Home()
    {
        var start = CityBuilder.Plan.PlaceOf(PlaceKind.HeroStart);
        Put(start.Position, start.Yaw);
        Step();
        if (IsHovering)
        {
            Tap("Hover");
        }

        WaitUntil(() => IsStanding, within: 5f);
        ClearAwayTheDead();
        Step();
    }

    /// <summary>Someone standing still a few steps ahead of him, facing him.</summary>
    private AIPedestrianController Meet(float distance = Apart)
    {
        var ahead = Hero.Owner.Forward.Flat.Normalized;
        var place = Position + ahead * distance + Vector3.Down * HeroTemplate.HipHeight;
        if (distance == 0f)
        {
            place = Position + Vector3.Up * 5f;
        }

        var person = (AIPedestrianController)
            City.ManualSpawnPedestrian(place, Quaternion.Facing(-ahead), null, false, 0)!;
        person.SetCustomState(true);
        Step(2);
        person.SetCustomState(false);
        Look(Rig.yaw, 12f);
        Run(0.3f);
        return person;
    }

    private void LiftPerson(AIPedestrianController person)
    {
        WaitUntil(() => Lift.NearestSpawns[Vesk_Lift.LiftPedestrian] == person.Owner, within: 1f);
        Tap("Lift");
        WaitUntil(() => State.isLiftingSomething, within: 0.5f);
        Expect(Lift.CurrentLiftingPed == person, "him to lift the person ahead");
        Expect(person.Owner.Get<HumanoidBoneAnchor>() != null, "the person anchored to him");
        var grips = new HashSet<SoundSource>();
        FilmStrip(Lift.isGoodLifting ? "lift-carry" : "lift-neck", 1.2f, pictures: 8, () => Listen(PersonGrip, grips));
        WaitUntil(() => Listen(PersonGrip, grips) && IsHolding, within: 2f);
        Expect(grips.Count == 1, $"one grip sound as the person reaches his hands, not {grips.Count}");
    }

    /// <summary>Gathers the sounds of a name that play now, and answers true so that it can stand in a condition.</summary>
    private static bool Listen(string name, HashSet<SoundSource> heard)
    {
        heard.UnionWith(Find.All<SoundSource>().Where(source => source.Owner.Name == name && source.IsPlaying));
        return true;
    }

    /// <summary>One of the crowd, on their way along the pavement, with him a few steps behind.</summary>
    private AIPedestrianController Passerby()
    {
        AIPedestrianController? person = null;
        WaitUntil(
            () =>
                (
                    person = City
                        .PedestrianSpawner.SpawnedNPCs.Select(static one => one.Get<AIPedestrianController>())
                        .FirstOrDefault(static one =>
                            one != null && one.waypoint != null && one.Agent != null && one.Agent.Enabled
                        )
                ) != null,
            within: 20f
        );
        var walker = person!;
        var heading = walker.Owner.Forward.Flat.Normalized;
        var behind = walker.Owner.Position - heading * Apart;
        Put(behind with { Y = walker.Owner.Position.Y }, Quaternion.Facing(heading).Euler.Y);
        Look(Rig.yaw, 12f);
        Step();
        return walker;
    }

    private void CarriedAndSetDown(bool good)
    {
        State.GoodMode = good;
        if (!good)
        {
            Home();
        }

        var person = good ? Passerby() : Meet();
        LiftPerson(person);
        Expect(Lift.isGoodLifting == good, $"the {(good ? "carry" : "neck")} pose");
        Hold(Ahead, 1.2f);
        Expect(Lift.CurrentLiftingPed == person, "the person still in his hands after a walk");
        Shot(good ? "carried" : "held-by-the-neck");
        Tap("Lift");
        WaitUntil(() => !State.isLiftingSomething && !State.isDoingAction, within: 1f);
        Run(0.5f);
        Expect(person != null && person.Owner.Get<HumanoidBoneAnchor>() == null, "the person set down, unheld");
        Expect(person.Agent != null && person.Agent.Enabled, "the person back on their feet");
        if (good)
        {
            // A reaction to the hero may come first: a stare, a cheer or a photo.
            var from = person.Owner.Position;
            WaitUntil(() => Vector3.Distance(from, person.Owner.Position) > 2f, within: 12f);
            ShotOfBoth(person, "set-down-walks-on");
        }
        else
        {
            Shot("let-go-stands");
        }

        person.Owner.Destroy();
        ExpectFreeToLiftAgain();
    }

    /// <summary>
    /// Him and the person, from a camera of its own off to one side of the line between them, since from behind him
    /// he hides someone who walks on ahead; then his own camera follows him again.
    /// </summary>
    private void ShotOfBoth(AIPedestrianController person, string title)
    {
        var line = (person.Owner.Position - Feet).Flat;
        var across = Vector3.Cross(Vector3.Up, line.Length() > 0.1f ? line.Normalized : Hero.Owner.Forward.Flat);
        var middle = Vector3.Lerp(Feet, person.Owner.Position, 0.5f);
        var away = MathF.Max(line.Length() * 0.9f, 4.5f);
        ShotFrom(middle + across * away + Vector3.Up * 1.8f, middle + Vector3.Up, title);
    }

    /// <summary>
    /// A film strip from up behind him and to one side, looking down at him and whoever he drags, so that both of them
    /// and the trail behind read; his own camera sits at his knees for this. Each picture is taken from a camera of its
    /// own and his is given back at once, since he steers by where his camera looks.
    /// </summary>
    /// <summary>Degrees of view of the camera that follows a drag.</summary>
    private const float FollowingLens = 45f;

    private void FollowedFromBehind(string title, float seconds, int pictures = 12)
    {
        var sheet = new ContactSheet(columns: 4, cellWidth: 480);
        var start = Clock.UnscaledNow;
        for (var index = 0; index < pictures; index++)
        {
            Run(start + seconds * index / pictures - Clock.UnscaledNow);
            var ahead = Hero.Owner.Forward.Flat.Normalized;
            var across = Vector3.Cross(Vector3.Up, ahead);
            // Whoever he drags trails just behind him, and their own root stays where they were taken up.
            var both = Position - ahead * 1.2f;
            var camera = Camera.Main!;
            var eye = camera.Owner;
            var (parent, place, turn, lens) = (eye.Parent, eye.LocalPosition, eye.LocalRotation, camera.FieldOfView);
            // A lens of its own: the boost's wide one would leave the pair small in the middle of the street.
            camera.FieldOfView = FollowingLens;
            CityTour.CutTo(CityTour.TakeCamera(), both - ahead * 3.4f + across * 1.5f + Vector3.Up * 1.7f, both);
            sheet.Add(Draw(), $"{Clock.UnscaledNow - start:0.00} s");
            camera.FieldOfView = lens;
            eye.SetParent(parent, keepWorldPose: false);
            eye.SetLocalPose(place, turn);
            Rig.Enabled = true;
        }

        Keep(sheet.Compose(), title);
    }

    private void DroppedFromTheAir()
    {
        Home();
        State.GoodMode = true;
        var person = Meet();
        LiftPerson(person);
        Tap("Hover");
        Look(Rig.yaw, -60f, seconds: 0.3f);
        Hold(Ahead, 1.5f);
        Expect(!State.isGrounded && Lift.CurrentLiftingPed == person, "him in the air with the person");
        var kills = PedestrianKills();
        var ragdolls = Ragdolls;
        Tap("Lift");
        WaitUntil(() => person == null, within: 1f);
        Expect(Ragdolls == ragdolls + 1, "one falling body");
        Expect(PedestrianKills() == kills + 1, "the fall counted as a kill, once");
        FilmStrip("dropped", 1.5f, pictures: 8);
        Tap("Hover");
        WaitUntil(() => State.isGrounded && IsOnFoot, within: 8f);
        ExpectFreeToLiftAgain();
    }

    private void Killed(bool good)
    {
        Home();
        State.GoodMode = good;
        var person = Meet();
        LiftPerson(person);
        var kills = PedestrianKills();
        GameSave.ReputationOverrideValue(0);
        var reputation = GameSave.Reputation;
        Tap("Attack");
        WaitUntil(() => State.isDoingAction, within: 0.5f);
        FilmStrip(good ? "killed-from-the-carry" : "killed-by-the-neck", 1.6f, pictures: 8);
        WaitUntil(() => person == null, within: 0.5f);
        Expect(PedestrianKills() == kills + 1, "one kill counted");
        Expect(GameSave.Reputation < reputation, "a kill to cost reputation");
        WaitUntil(() => !State.isLiftingSomething && !State.isDoingAction, within: 1f);
        ExpectFreeToLiftAgain();
    }

    /// <summary>Someone falls past him as he sets off; he flies into them and catches them.</summary>
    private void GrabbedInFlight()
    {
        Home();
        State.GoodMode = true;
        Tap("Hover");
        Run(0.3f);
        // High, and away from the hall that faces the square, over its open side.
        Put(Feet + Vector3.Up * 20f, Hero.Owner.Rotation.Euler.Y + 180f);
        Look(Rig.yaw, 0f);
        Run(0.5f);
        var ahead = Rig.Owner.Forward.Flat.Normalized;
        var person = Meet(distance: 0f);
        person.Owner.SetPose(Position + ahead * 6f + Vector3.Up * 3.2f, Quaternion.Facing(-ahead));
        person.FallState(true);
        Press("Boost");
        WaitUntil(() => State.isFlyGrab, within: 1.5f);
        Release("Boost");
        Expect(Lift.CurrentLiftingPed == person, "the falling person caught");
        FilmStrip("grabbed-in-flight", 1.5f, pictures: 8);
        WaitUntil(() => IsHolding && Lift.isGoodLifting, within: 4f);
        Shot("caught-and-carried");
        WaitUntil(() => State.isGrounded || IsHovering, within: 4f);
        if (IsHovering)
        {
            Tap("Hover");
        }

        WaitUntil(() => State.isGrounded && IsOnFoot, within: 8f);
        Tap("Lift");
        WaitUntil(() => !State.isLiftingSomething && !State.isDoingAction, within: 1f);
        Expect(person != null, "the caught person set down alive");
        person.Owner.Destroy();
        ExpectFreeToLiftAgain();
    }

    /// <summary>Held by the neck, someone is dragged along the street as he flies low, and then torn apart.</summary>
    private void DraggedAlongTheStreet()
    {
        Home();
        State.GoodMode = false;
        Put(Feet, Hero.Owner.Rotation.Euler.Y + 180f);
        var person = Meet();
        LiftPerson(person);
        Tap("Hover");
        Run(0.4f);
        Look(Rig.yaw, 4f);
        var kills = PedestrianKills();
        // The drag runs down the road, and a car or bus on the way would take the person through its side.
        ClearTraffic();
        Press("Boost");
        WaitUntil(() => State.isGroundSmash, within: 3f);
        FollowedFromBehind("dragged", 2f);
        WaitUntil(() => person == null || !State.isGroundSmash, within: 4f);
        Release("Boost");
        Expect(person == null, "the dragged person torn apart at the end of the drag");
        Expect(PedestrianKills() == kills + 1, "the drag counted as one kill");
        WaitUntil(() => !State.isLiftingSomething && !State.isGroundSmash, within: 1f);
        WaitUntil(() => IsHovering || IsOnFoot, within: 4f);
        if (IsHovering)
        {
            Tap("Hover");
        }

        WaitUntil(() => State.isGrounded && IsOnFoot, within: 8f);

        // The drag ends in the road, where the next person he meets would stand in the traffic.
        ClearTraffic();

        ExpectFreeToLiftAgain();
    }

    private static void ClearTraffic()
    {
        foreach (
            var car in Find.All<AIVehicleController>()
                .Where(car => Vector3.Distance(car.Owner.Position, Feet) < 80f)
                .ToList()
        )
        {
            car.Owner.Destroy();
        }
    }

    private void Finishers(bool good)
    {
        State.GoodMode = good;
        var side = VeskResource.Data.Interactions(good);

        // The rest of each side are skills, bought here with staged credits.
        foreach (var one in side.Where(one => !one.isUnlocked))
        {
            var skill = SkillUtils.Get(one.SkillID);
            Expect(skill != null, $"a skill that sells {one.SkillID}");
            GameSave.AddCredits(skill!.NextCost);
            Expect(skill.Purchase() && one.isUnlocked, $"{one.SkillID} bought and unlocked");
        }

        for (var index = 0; index < side.Length; index++)
        {
            var finisher = side[index];
            Home();
            VeskResource.Data.SetSelectedInteraction(good, index);
            var person = Meet(distance: 2.2f);
            WaitUntil(() => Lift.InterationIndicator == null || Lift.InterationIndicator.Visible, within: 1f);
            GameSave.ReputationOverrideValue(0);
            var reputation = GameSave.Reputation;
            var change = VeskResource.Data.ReputationLookup.GetInt(good ? "Interaction_Good" : "Interaction_Evil");
            Tap("Interaction");
            WaitUntil(() => State.isDoingAction, within: 0.5f);
            WaitUntil(() => IsPlaying(finisher.AnimationHash, VeskAnim.Layers.Attack), within: 1.5f);
            var victim = person.Animator!.Layer(VeskAnim.Pedestrian.Layers.Override);
            Expect(
                victim.Current.Name == finisher.AnimationHash || victim.Next.Name == finisher.AnimationHash,
                $"the person to play {finisher.AnimationName} with him"
            );
            FilmStrip($"finisher-{finisher.AnimationName}".ToLowerInvariant(), 2.2f);
            WaitUntil(() => !State.isDoingAction && !State.isLiftingSomething, within: 4f);
            Run(0.3f, () => Expect(!good || !IsHeard(person), "no grunt from the person thanked by a good finisher"));
            Expect(GameSave.Reputation == reputation + change, $"{finisher.AnimationName} to change reputation once");
            Expect(Lift.CurrentLiftingPed == null, "nobody left held after a finisher");
            if (good)
            {
                Expect(person != null && person.Agent!.Enabled, "the person to walk on after a good finisher");
                person.Owner.Destroy();
            }
            else
            {
                Expect(person == null, "the person torn apart by an evil finisher");
            }

            ExpectFreeToLiftAgain();
        }
    }

    /// <summary>Whether any voice of the person's is heard; the thanks at a good finisher's start is over by its end.</summary>
    private static bool IsHeard(GenericPedestrian? person) =>
        person != null && person.Owner.GetAllBelow<SoundSource>().Any(source => source.IsPlaying);

    /// <summary>Two cars stand in the square; he lifts one, sets it down, lifts it again and throws it at the other.</summary>
    private void CarLiftedSetDownAndThrown()
    {
        Home();
        CityAliveManager.APPLY_VEHICLE_Profile(new(0, 0, 0, 0, 0));
        var ahead = Hero.Owner.Forward.Flat.Normalized;
        var side = Vector3.Cross(Vector3.Up, ahead);
        var car = ParkedCar(Feet + ahead * 6f, side);
        var neighbour = ParkedCar(Feet + ahead * 22f + side * 2.5f, side);
        Run(1f);
        Look(Rig.yaw, 15f);
        Run(0.3f);
        WaitUntil(() => Lift.NearestSpawns[Vesk_Lift.LiftVehicle] == car.Owner, within: 1f);
        Tap("Lift");
        WaitUntil(() => State.isLiftingSomething, within: 0.5f);
        Expect(
            Lift.CurrentLiftingVehicle != null && Lift.CurrentLiftingVehicle.Owner == car.Owner,
            "him to lift the car"
        );
        var grips = new HashSet<SoundSource>();
        FilmStrip("car-lift", 1f, pictures: 8, () => Listen(CarGrip, grips));
        WaitUntil(() => Listen(CarGrip, grips) && IsHolding, within: 1f);
        Expect(grips.Count == 1, $"one crash as the car reaches his hands, not {grips.Count}");
        Hold(Ahead, 0.8f);
        Shot("car-carried");
        Tap("Lift");
        WaitUntil(() => !State.isLiftingSomething && !State.isDoingAction, within: 2f);
        Run(1.5f);
        Shot("car-set-down");
        Expect(
            !car._dead && car._rigidbody != null && !car._rigidbody.IsKinematic,
            "the car set down whole, in the world"
        );
        ExpectFullControl();

        // Set down at his feet, it lies too close to pick out, so he steps back from it.
        LookAt(car.Owner.Position);
        Hold(Key.S, 0.7f);
        Run(0.5f);
        LookAt(car.Owner.Position);
        WaitUntil(() => Lift.NearestSpawns[Vesk_Lift.LiftVehicle] == car.Owner, within: 2f);
        Tap("Lift");
        WaitUntil(() => IsHolding, within: 2f);
        LookAt(neighbour.Owner.Position);
        Hold(Ahead, 0.4f);
        LookAt(neighbour.Owner.Position);
        Tap("Attack");
        WaitUntil(() => State.isDoingAction, within: 0.5f);
        FilmStrip("car-thrown", 2f);
        WaitUntil(() => car == null || car._dead, within: 4f);
        Run(1.5f);
        var wreck = Find.All<PropFadeout>()
            .Where(wreck => wreck.Owner.Name.Contains("wreck", StringComparison.Ordinal))
            .MinBy(wreck => Vector3.DistanceSquared(wreck.Owner.Position, Feet));
        Expect(wreck != null, "the car's wreck lying in the street");
        var toHero = (Feet - wreck!.Owner.Position).Flat.Normalized;
        ShotFrom(wreck.Owner.Position + toHero * 6f + Vector3.Up * 2.5f, wreck.Owner.Position, "car-wrecked");
        Expect(neighbour.IsBurning || neighbour.AfterBurn > 0f, "the neighbour set alight by the blast");
        WaitUntil(() => !State.isLiftingSomething && !State.isDoingAction, within: 2f);
        ExpectFullControl();
        ExpectFreeToLiftAgain();
    }

    private static GenericVehicleVisual ParkedCar(Vector3 at, Vector3 facing)
    {
        var car = City.ManualSpawnVehicle(at, facing, null, autoDestroy: false, npcIndex: 0);
        Expect(car != null, "a car made by hand");
        return car;
    }

    /// <summary>A cutscene that starts during a finisher takes the person away and ends it, with no reputation.</summary>
    private void FinisherCutShortByACutscene()
    {
        Home();
        State.GoodMode = true;
        var person = Meet(distance: 2.2f);
        GameSave.ReputationOverrideValue(0);
        Tap("Interaction");
        WaitUntil(() => State.isDoingAction, within: 0.5f);
        Run(0.8f);
        Hero.CutsceneMode(true);
        Step(2);
        Expect(person == null, "the person taken away by the cutscene");
        Expect(
            !State.isDoingAction && !State.isLiftingSomething && Lift.CurrentLiftingPed == null,
            "the finisher ended"
        );
        Run(3f);
        Hero.CutsceneMode(false);
        Run(0.5f);
        Expect(GameSave.Reputation == 0, "no reputation for a finisher cut short");
        ExpectFreeToLiftAgain();
    }

    /// <summary>He walks, and lifts someone else, and puts them down again.</summary>
    private void ExpectFreeToLiftAgain()
    {
        Run(0.3f);
        ExpectFullControl();
        var person = Meet();
        LiftPerson(person);
        Tap("Lift");
        WaitUntil(() => !State.isLiftingSomething && !State.isDoingAction, within: 1f);
        Step(2);
        person.OrNull()?.Owner.Destroy();
        Run(0.2f);
    }

    private static int PedestrianKills() => KillTracker.GetTotalKills();
}
