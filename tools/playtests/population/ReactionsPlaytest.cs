using Brightmoor.Content;
using Brightmoor.Game;
using static Brightmoor.Game.NPCUtils;

namespace Brightmoor.Tools;

/// <summary>
/// People meet the hero: each reaction is seen under its sign of reputation and ends. A punch, shots to the head, the
/// body and the legs, a freeze, a blow and fire each do what they should; the bodies settle and are cleared away. With
/// gore off the same acts leave no blood and no body parts.
/// </summary>
internal sealed class ReactionsPlaytest : HeroPlaytest
{
    private const float Apart = 6f;
    private const int MostMeetings = 120;

    /// <summary>Metres a second above a hurried walk: somebody going this fast is running.</summary>
    private const float RunningSpeed = 3.5f;

    private static readonly (NPCAttitude Attitude, bool Positive, PedestrianReaction[] Allowed)[] Rules =
    [
        (NPCAttitude.Fanatic, true, [PedestrianReaction.Cheer]),
        (NPCAttitude.Fanatic, false, [PedestrianReaction.Throw]),
        (NPCAttitude.Timid, true, [PedestrianReaction.Stare, PedestrianReaction.Cheer]),
        (NPCAttitude.Timid, false, [PedestrianReaction.Flee, PedestrianReaction.Scared]),
        (NPCAttitude.Bold, true, [PedestrianReaction.Stare, PedestrianReaction.Photo, PedestrianReaction.Cheer]),
        (
            NPCAttitude.Bold,
            false,
            [PedestrianReaction.Stare, PedestrianReaction.Photo, PedestrianReaction.Throw, PedestrianReaction.Boo]
        ),
    ];

    private static CityAliveManager City => CityAliveManager.Instance!;

    private static int Ragdolls => Find.All<NPCRagdoll>().Count();

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);
        CityAliveManager.APPLY_POPULATION_Profile(new(0, 0));
        ClearStreet();
        BackToTheHealthPoint();
        EachReactionUnderItsSign();
        Punch();
        Shots();
        BlowAndFire();
        BodiesAreClearedAway();
        GoreOff();
    }

    /// <summary>Nobody else about, and no car between them, so that each meeting is between the hero and one person.</summary>
    private void ClearStreet()
    {
        foreach (var person in City.PedestrianSpawner.SpawnedNPCs.ToList())
        {
            person.Destroy();
        }

        var traffic = City.TrafficSpawner;
        traffic.MaxSpawn = 0;
        foreach (var vehicle in traffic.SpawnedNPCs.ToList())
        {
            traffic.Remove(vehicle);
            vehicle.Destroy();
        }

        Run(0.5f);
    }

    /// <summary>Turns him with his back to the nearest health point, whose column of light would stand in the pictures.</summary>
    private void BackToTheHealthPoint()
    {
        var points = Find.All<HealthRestorePoint>().ToList();
        if (points.Count == 0)
        {
            return;
        }

        var nearest = points.MinBy(point => Vector3.DistanceSquared(point.Owner.Position, Feet))!.Owner.Position;
        Put(Feet, Quaternion.Facing((Feet - nearest).Flat.Normalized).Euler.Y);
        Look(Rig.yaw, 12f);
        Step(2);
    }

    /// <summary>Each act on a clean street, once the bodies and blood of the last are cleared away.</summary>
    private void Tidy()
    {
        ClearAwayTheDead();
        Step(2);
    }

    private AIPedestrianController Meet(NPCAttitude? attitude = null, float distance = Apart)
    {
        var place = Position + Hero.Owner.Forward.Flat.Normalized * distance + Vector3.Down * HeroTemplate.HipHeight;
        var facing = Quaternion.Facing(-Hero.Owner.Forward.Flat.Normalized);
        var person = (AIPedestrianController)City.ManualSpawnPedestrian(place, facing, null, false, 0)!;
        Step(2);
        if (attitude is { } chosen)
        {
            person.attitude = chosen;
        }

        return person;
    }

    /// <summary>A picture from beside the hero, since from behind him he hides what is ahead.</summary>
    private void ShotFromAside(Vector3 subject, string title)
    {
        var aside = Vector3.Cross(Vector3.Up, Hero.Owner.Forward.Flat.Normalized);
        // From the side away from the nearest health point, whose column of light would stand between.
        var health = Find.All<HealthRestorePoint>()
            .Select(point => point.Owner.Position)
            .DefaultIfEmpty(subject - aside * 100f)
            .MinBy(point => Vector3.DistanceSquared(point, subject));
        if (Vector3.Dot(health - subject, aside) > 0f)
        {
            aside = -aside;
        }

        ShotFrom(subject + aside * 5f + Vector3.Up * 1.8f - Hero.Owner.Forward * 1.5f, subject + Vector3.Up, title);
    }

    private void EachReactionUnderItsSign()
    {
        var seen = new HashSet<PedestrianReaction>();
        for (var meeting = 0; meeting < MostMeetings && seen.Count < 7; meeting++)
        {
            var (attitude, positive, allowed) = Rules[meeting % Rules.Length];
            GameSave.ReputationOverrideValue(positive ? 100 : -100);
            var person = Meet(attitude);
            // A throw needs a free hand, and one who is dressed with a cup jeers instead: that case has its own meeting.
            person.DestroyProp();
            Expect(
                ReactsWithin(person, seconds: 8f),
                $"a {attitude} person under {(positive ? "good" : "bad")} fame reacts"
            );
            var reaction = person.activeReaction;
            Expect(
                allowed.Contains(reaction),
                $"a {attitude} person under {(positive ? "good" : "bad")} fame to {string.Join(" or ", allowed)}, not {reaction}"
            );
            if (seen.Add(reaction))
            {
                Run(0.8f);
                if (reaction == PedestrianReaction.Flee)
                {
                    // He stumbles back first, and then runs for it.
                    Expect(RunsAway(person, within: 4f), "the fleeing person runs");
                }

                ShotFromAside(person.Owner.Position, $"reaction-{reaction}".ToLowerInvariant());
            }

            WaitUntil(() => person == null || !person.isReacting, within: 15f);
            person.Owner.Destroy();
            Run(0.2f);
        }

        Expect(seen.Count == 7, $"all seven reactions to the hero, not only {string.Join(", ", seen)}");
        AFanaticWithACupBoos();
        var scared = Meet();
        CityAliveManager.Scare(scared.Owner.Position, 3f);
        WaitUntil(() => scared.activeReaction == PedestrianReaction.Jerk, within: 2f);
        WaitUntil(() => !scared.isReacting, within: 8f);
        scared.Owner.Destroy();
    }

    /// <summary>Whether the person gets up to a run, faster than a hurried walk, within so many seconds.</summary>
    private bool RunsAway(AIPedestrianController person, float within)
    {
        var last = person.Owner.Position;
        for (var start = Clock.Now; Clock.Now - start < within; )
        {
            Step();
            var speed = (person.Owner.Position - last).Flat.Length() / Clock.Delta;
            last = person.Owner.Position;
            if (speed > RunningSpeed)
            {
                Run(0.3f);
                return true;
            }
        }

        return false;
    }

    /// <summary>A throw needs a free hand, so one who holds a cup jeers instead, and still reacts.</summary>
    private void AFanaticWithACupBoos()
    {
        GameSave.ReputationOverrideValue(-100);
        var person = Meet(NPCAttitude.Fanatic);
        if (person.ActiveProp == null)
        {
            person.AttachProp(CityAliveManager.GetProp("coffeecup"));
        }

        Expect(ReactsWithin(person, seconds: 8f), "a fanatic with a cup reacts");
        Expect(
            person.activeReaction == PedestrianReaction.Boo,
            $"a fanatic with a cup boos, not {person.activeReaction}"
        );
        Run(0.8f);
        ShotFromAside(person.Owner.Position, "reaction-boo-with-a-cup");
        WaitUntil(() => person == null || !person.isReacting, within: 15f);
        person.Owner.Destroy();
        Run(0.2f);
    }

    private bool ReactsWithin(AIPedestrianController person, float seconds)
    {
        for (var frame = 0; frame < seconds * Host.FrameRate; frame++)
        {
            if (person.activeReaction != PedestrianReaction.Automatic)
            {
                return true;
            }

            Step();
        }

        return person.activeReaction != PedestrianReaction.Automatic;
    }

    private void Punch()
    {
        Tidy();
        var victim = Meet(distance: 2.5f);
        Tap("Attack");
        WaitUntil(() => victim == null, within: 3f);
        Expect(Ragdolls == 1, "one body where the punched person stood");
        Run(0.3f);
        ShotFromAside(Find.All<NPCRagdoll>().First().Hips!.Position, "punched");
    }

    private void Shots()
    {
        Tidy();
        var gore = new GoreWatch();
        var head = Meet();
        var headless = Shoot(head, head.GetHeadBone.Position + Vector3.Up * 0.05f);
        Expect(head == null && headless != null, "a body where the one shot in the head stood");
        Expect(headless!.Head == null && headless.HeadExplodeMesh!.IsActive, "the head is gone, and the neck shows");
        Expect(headless.Spine != null && !headless.SpineExplodeMesh!.IsActive, "the rest of a head shot is whole");
        Expect(gore.NewPieces().All(pieces => pieces.Length == 0), "a head shot throws no hands or legs");

        var body = Meet(distance: 9f);
        var opened = Shoot(body, body.Owner.Position + Vector3.Up * 1.1f);
        Expect(body == null && opened != null, "a body where the one shot in the chest stood");
        Expect(opened!.Spine == null && opened.SpineExplodeMesh!.IsActive, "the chest is blown open");
        Expect(opened.Hips != null && opened.LeftLeg != null && opened.RightLeg != null, "a body shot leaves the legs");
        Expect(gore.NewPieces().Any(IsBothHands), "a body shot throws both hands");
        Run(0.5f);
        ShotFromAside(Vector3.Lerp(headless.Hips!.Position, opened.Hips!.Position, 0.5f), "head-and-body");

        Tidy();
        var legs = Meet();
        var rest = legs.LOD1!.LocalPosition;
        legs.LaserImpact(legs.Owner.Position + Vector3.Up * 0.3f, VeskState.LaserType.Normal);
        Step(2);
        Expect(legs != null && legs.HasNoLegs && legs.state == PedestrianState.Scared, "legless and fleeing");
        ExpectLegsLost(legs, rest, gore);
        Run(1f);
        ShotFromAside(legs.Owner.Position, "legs");
        var remains = Shoot(legs, legs.Owner.Position + Vector3.Up * 0.3f);
        Expect(legs == null, "a second shot kills the legless");
        Expect(remains == null, "nothing of the legless is left to fall but pieces");
        Expect(gore.NewPieces().Any(IsBothHands), "the legless bursts into both hands");

        Tidy();
        var frozen = Meet();
        frozen.LaserImpact(frozen.Owner.Position + Vector3.Up, VeskState.LaserType.Freeze);
        Run(1.1f);
        var ice = Find.All<NPCRagdoll>().FirstOrDefault(ragdoll => ragdoll.IS_FROZEN);
        Expect(ice != null, "a frozen body");
        ShotFromAside(ice!.Hips!.Position, "frozen");
        ShotByTheBeam();
    }

    /// <summary>The beam itself, held by input on somebody a street's width ahead, reaches him and costs a killing.</summary>
    private void ShotByTheBeam()
    {
        Tidy();
        GameSave.ReputationOverrideValue(0);
        var person = Meet(distance: 9f);
        Hero.Laser.ForceLoadProjectile(0);
        var chest = person.Owner.Position + Vector3.Up * 1.1f;
        LookAt(chest);
        Press("Laser");
        // Firing, the camera moves over his shoulder; the player aims again as it does.
        Run(0.3f);
        LookAt(chest);
        Run(1.5f);
        Release("Laser");
        Step(2);
        Expect(person == null, "the beam held on a person 9 m ahead reaches him");
        Expect(GameSave.Reputation < 0, $"a killing by the beam costs reputation, not {GameSave.Reputation}");
    }

    /// <summary>What losing the legs leaves: the legless run, the stump, the blood trail, and the legs flung away.</summary>
    private static void ExpectLegsLost(AIPedestrianController legs, Vector3 rest, GoreWatch gore)
    {
        var animator = legs.Animator!;
        var runMode = animator.GetInt(VeskAnim.Pedestrian.RunMode);
        Expect(runMode is 3 or 4, $"the legless run, not run mode {runMode}");
        Expect(animator.GetInt(VeskAnim.State) == 2, "the legless move on the ground");
        foreach (var leg in (HumanBone[])[HumanBone.LeftUpperLeg, HumanBone.RightUpperLeg])
        {
            Expect(animator.Bone(leg)!.LocalScale == Vector3.Zero, $"no {leg} left");
        }

        var hips = animator.Bone(HumanBone.Hips)!;
        Expect(hips.Children.Any(child => child.Name.StartsWith("Legs Gone")), "a stump at the hips");
        Expect(legs.bloodTrail != null, "a trail of blood behind the legless");
        Expect(
            Near(legs.LOD1!.LocalPosition, rest + Vector3.Down) && Near(legs.LOD2!.LocalPosition, new(0f, -0.7f, 0f)),
            "the far models sit lower, as the legless do"
        );
        Expect(gore.NewPieces().Any(pieces => pieces.SequenceEqual(["Leg_R", "Leg_L"])), "both legs flung away");
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.001f;

    private static bool IsBothHands(string[] pieces) => pieces.SequenceEqual(["Hand_R", "Hand_L"]);

    /// <summary>Shoots a person with the plain beam, and gives the one body that it leaves, or none.</summary>
    private NPCRagdoll? Shoot(AIPedestrianController person, Vector3 at)
    {
        var before = Find.All<NPCRagdoll>().ToHashSet();
        person.LaserImpact(at, VeskState.LaserType.Normal);
        Step(2);
        var made = Find.All<NPCRagdoll>().Where(ragdoll => !before.Contains(ragdoll)).ToList();
        Expect(made.Count <= 1, $"one body at most, not {made.Count}");
        return made.FirstOrDefault();
    }

    /// <summary>The sets of body parts that the gore throws, each named by the pieces shown in it.</summary>
    private sealed class GoreWatch
    {
        private readonly HashSet<SceneObject> seen = [];

        /// <summary>Counts from now: what was thrown before is passed over.</summary>
        public GoreWatch() => NewPieces();

        public List<string[]> NewPieces()
        {
            var made = GoreManager
                .Instance!.Owner.Children.Where(child => child.Name.Contains("Gore Parts") && seen.Add(child))
                .ToList();
            return
            [
                .. made.Select(set => set.Children.Where(part => part.IsActive).Select(part => part.Name).ToArray()),
            ];
        }
    }

    private void BlowAndFire()
    {
        Tidy();
        var blown = Meet();
        var source = Position;
        Run(0.5f, () => blown.OrNull()?.BlowImpact(source));
        Expect(blown == null, "blown over within half a second at 6 m");
        var burning = Find.All<NPCRagdoll>().Last();
        burning.BodyFire();
        Run(2f);
        Expect(burning.IS_BURNING, "the body burns");
        ShotFromAside(burning.Hips!.Position, "burning");
    }

    /// <summary>Three more are blown over beside the burning body; all of them settle, and are cleared once he is far.</summary>
    private void BodiesAreClearedAway()
    {
        var source = Position;
        var blown = new[] { Meet(distance: 3.5f), Meet(distance: 5f), Meet(distance: 7.5f) };
        Run(0.5f, () => Array.ForEach(blown, person => person.OrNull()?.BlowImpact(source)));
        Run(3f);
        foreach (var ragdoll in Find.All<NPCRagdoll>())
        {
            Expect(ragdoll.Hips == null || ragdoll.Hips.Velocity.Length() < 0.5f, "the bodies have settled");
        }

        var bodies = Ragdolls;
        Expect(bodies >= 4, $"the bodies lie about, {bodies} of them");
        Hero.SetPositionForced(Position + new Vector3(0f, 300f, 0f));
        Run(3f);
        Expect(Ragdolls == 0, "the bodies are cleared once the camera is far");
        Hero.SetPositionForced(Position - new Vector3(0f, 300f, 0f));
        Run(3f);
    }

    /// <summary>As the blood option does it: no blood, and every piece left on a body is blocked out.</summary>
    private void GoreOff()
    {
        GoreManager.GORE = false;
        MossaicBlur.EnableAll();
        try
        {
            Tidy();
            var victim = Meet(distance: 2.5f);
            Tap("Attack");
            WaitUntil(() => victim == null, within: 3f);
            var head = Meet();
            var headless = Shoot(head, head.GetHeadBone.Position + Vector3.Up * 0.05f);
            Expect(headless != null && headless.HeadExplodeMesh!.IsActive, "a head shot with gore off still kills");
            Expect(
                headless!.HeadExplodeMesh.GetAllBelow<MossaicBlur>().Any(patch => patch.Renderer!.Enabled),
                "the neck is blocked out"
            );
            Run(1f);
            var gore = GoreManager.Instance!.Owner;
            var bloody = gore.GetAllBelow<ParticleEmitter>().Where(particles => particles.IsEmitting).ToList();
            Expect(
                bloody.Count == 0,
                $"no blood with gore off, not {string.Join(", ", bloody.Select(emitter => emitter.Owner.Name))}"
            );
            Expect(
                !gore.Children.Any(child => child.Name.Contains("Gore Parts") || child.Name.Contains("Pool")),
                "no body parts or pools"
            );
            ShotFromAside(Position + Hero.Owner.Forward * Apart, "gore-off");
        }
        finally
        {
            GoreManager.GORE = true;
            MossaicBlur.DisableAll();
        }
    }
}
