namespace Brightmoor.Content;

/// <summary>Lanes of steps, slopes, a corner, a lift and a thin wall, for a capsule that walks by the keys and dashes with Boost.</summary>
public sealed class MoverCourse : IContentModule
{
    public const string SceneName = "MoverCourse";

    // Where each lane lies along X. They all run along Z.
    public const float Stairs = -15f;
    public const float Ledge = -10f;
    public const float Ramp = -5f;
    public const float Cliff = 0f;
    public const float Corner = 5f;
    public const float Lift = 10f;
    public const float Dash = 15f;

    public const float ThinWallZ = 40f;
    public const float LiftTravel = 3f;

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        Solids.Yard(width: 120f);
        LoadingDock.Build(at: (-24f, 0f, 52f), bays: 20);
        LoadingDock.Clutter(at: (-21f, 0f, 8f), turn: 15f);
        LoadingDock.Clutter(at: (21f, 0f, 20f), turn: -30f);
        Solids.Stairs(
            foot: new Vector3(Stairs, 0f, 2f),
            steps: 8,
            rise: 0.35f,
            run: 0.8f,
            width: 3f,
            landing: 1.6f,
            isRailed: true
        );
        Dress(
            Solids.Box("Ledge", Palette.Concrete.Brightened(0.85f), (3f, 0.55f, 3f), at: (Ledge, 0.275f, 3.5f)),
            Plinth
        );
        Dress(Solids.Box("Ramp", RampConcrete, (3f, 0.4f, 12f), at: (Ramp, 2f, 6f), turn: (-30f, 0f, 0f)), Ramped);
        RampSupports();
        Dress(Solids.Box("Cliff", Palette.Brick, (3f, 0.4f, 8f), at: (Cliff, 2f, 4f), turn: (-60f, 0f, 0f)), Scree);
        new MeshBuilder("Bank")
            .Extruded(
                Palette.Concrete.Brightened(0.72f),
                [new(3.1f, 0f), new(6.1f, 5.3f), new(6.1f, 0f)],
                -1.42f,
                1.42f
            )
            .Build()
            .Show(at: (Cliff, 0f, 0f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var wall = Solids.Box(
                side < 0f ? "Left wall" : "Right wall",
                Palette.Brick,
                (0.25f, 2.5f, 5f),
                at: (Corner + side, 1.25f, 5f),
                turn: (0f, -25f * side, 0f)
            );
            Dress(wall, GardenWall);
        }

        var deck = Dress(Solids.Box("Lift", Palette.Steel, (3f, 0.2f, 3f), at: (Lift, 0.1f, 3.5f)), HazardDeck);
        deck.Add<Bobbing>();
        ScissorLift(foot: new Vector3(Lift, 0f, 3.5f), deck);
        Solids.Gate("Gate", (3f, 3f, 0.1f), at: (Dash, 1.5f, 17f));
        Dress(Solids.Box("Thin wall", Palette.Timber, (4f, 4f, 0.25f), at: (Dash, 2f, ThinWallZ)), Hoarding);

        var walker = new SceneObject("Walker") { Position = new Vector3(Stairs, 1f, 0f) };
        walker.Add(
            new Mover
            {
                Radius = 0.4f,
                Height = 1.9f,
                StepHeight = 0.4f,
            }
        );
        walker.Add<Walking>();
        var rider = new SceneObject("Rider", walker) { LocalPosition = Vector3.Down * (0.95f + Mover.Skin) };
        Staging.Townsperson(index: 3, draw: 1, parent: rider).Owner.Add<Halting>();
        Staging
            .Camera(from: walker.Position, lookingAt: walker.Position + Vector3.Forward, fieldOfView: 55f)
            .Owner.Add(new Framing { Walker = walker });
    }

    /// <summary>Lays a model over a solid, in its own space, which moves and turns with it and has no collider.</summary>
    private static SceneObject Dress(SceneObject solid, Action<MeshBuilder> shapes)
    {
        var dressing = new MeshBuilder($"{solid.Name} dressing");
        shapes(dressing);
        dressing.Build().Show(parent: solid);
        return solid;
    }

    /// <summary>A stone plinth too high to step onto: a sandstone coping and a band of darker stone at its foot.</summary>
    private static void Plinth(MeshBuilder mesh) =>
        mesh.Box(Palette.Sandstone, (3.12f, 0.08f, 3.12f), at: (0f, 0.27f, 0f), bevel: 0.03f)
            .Box(Palette.Concrete.Brightened(0.65f), (3.04f, 0.12f, 3.04f), at: (0f, -0.22f, 0f), bevel: 0.02f);

    /// <summary>
    /// A concrete ramp with yellow nosing at both ends, joints across it, a downstand beam along each edge and a steel
    /// handrail on each side.
    /// </summary>
    private static void Ramped(MeshBuilder mesh)
    {
        mesh.Row(2, (0f, 0f, 11.8f), end => end.Box(Palette.SignalYellow, (3.02f, 0.02f, 0.2f), at: (0f, 0.2f, 0f)));
        mesh.Row(7, (0f, 0f, 1.5f), joint =>
            joint.Box(RampConcrete.Brightened(0.72f), (2.96f, 0.01f, 0.03f), at: (0f, 0.2f, 0f))
        );
        mesh.Mirrored(side =>
        {
            side.Box(RampConcrete.Brightened(0.9f), (0.26f, 0.36f, 12f), at: (1.37f, -0.36f, 0f), bevel: 0.03f);
            side.Row(4, (0f, 0f, 3.6f), post => post.Cylinder(Palette.Steel, 0.03f, 0.9f, at: (1.42f, 0.65f, 0f)));
            side.Cylinder(Palette.Steel, 0.035f, 11.6f, at: (1.42f, 1.1f, 0f), turn: (90f, 0f, 0f));
        });
    }

    private static readonly Color RampConcrete = Palette.Concrete.Brightened(0.9f);

    // Where the ramp's slab is, in metres: the height of its underside at a distance along Z, and where its top ends.
    private static float UnderRamp(float z) => 1.77f + 0.577f * (z - 6f);

    private const float RampTop = 5.17f;
    private const float RampEnd = 11.1f;

    /// <summary>
    /// Concrete columns under the ramp, in pairs under cross-beams, and a landing at its head on four columns of its
    /// own, railed round on three sides.
    /// </summary>
    private static void RampSupports()
    {
        var frame = new MeshBuilder("Ramp supports");
        var column = RampConcrete.Brightened(0.95f);
        foreach (var z in (ReadOnlySpan<float>)[5f, 8.2f])
        {
            var under = UnderRamp(z) + 0.1f;
            frame.Box(column, (3.3f, 0.34f, 0.4f), at: (0f, under - 0.17f, z), bevel: 0.03f);
            frame.Mirrored(side =>
                side.Block(column, (0.32f, under - 0.3f, 0.32f), on: (1.15f, 0f, z), bevel: 0.03f)
                    .Block(column.Brightened(0.85f), (0.44f, 0.12f, 0.44f), on: (1.15f, 0f, z), bevel: 0.02f)
            );
        }

        const float Depth = 2.4f;
        var landing = RampEnd + Depth / 2f;
        frame.Mirrored(side =>
            side.Row(2, (0f, 0f, Depth - 0.5f), pair =>
                pair.Block(column, (0.34f, RampTop - 0.4f, 0.34f), on: (1.15f, 0f, landing), bevel: 0.03f)
                    .Block(column.Brightened(0.85f), (0.46f, 0.12f, 0.46f), on: (1.15f, 0f, landing), bevel: 0.02f)
            )
        );
        frame.Mirrored(side =>
        {
            side.Row(3, (0f, 0f, (Depth - 0.2f) / 2f), post =>
                post.Cylinder(Palette.Steel, 0.03f, 1f, at: (1.42f, RampTop + 0.5f, landing))
            );
            side.Tube(
                Palette.Steel,
                0.035f,
                (1.42f, RampTop + 1f, RampEnd - 0.3f),
                (1.42f, RampTop + 1f, RampEnd + Depth - 0.1f),
                (0f, RampTop + 1f, RampEnd + Depth - 0.1f)
            );
        });
        frame.Build().Show(at: (Ramp, 0f, 0f));
        Solids.Box("Ramp landing", RampConcrete, (3f, 0.4f, Depth), at: (Ramp, RampTop - 0.2f, landing));
    }

    /// <summary>
    /// A bank too steep to climb, pitched with rows of brick-red setts in broken bond between concrete edges, with
    /// weathered stones along its crest and at its foot.
    /// </summary>
    private static void Scree(MeshBuilder mesh)
    {
        const float Course = 0.36f;
        const float Sett = 0.46f;
        const float Face = 2.8f;
        Color[] tones =
        [
            Palette.Brick,
            Palette.Brick.Brightened(0.86f),
            Palette.Brick.Brightened(1.1f),
            Palette.Copper.Brightened(0.8f),
        ];
        var random = new Rng(11);
        mesh.Box(Palette.Sandstone, (3.1f, 0.1f, 0.4f), at: (0f, 0.2f, 3.9f), bevel: 0.03f);
        mesh.Mirrored(side => side.Box(Palette.Concrete, (0.16f, 0.48f, 8.02f), at: (1.48f, 0f, 0f), bevel: 0.03f));
        mesh.Box(Palette.Concrete.Brightened(0.6f), (Face, 0.02f, 7.6f), at: (0f, 0.2f, -0.1f));
        for (var course = 0; course < 21; course++)
        {
            var along = -3.75f + (course + 0.5f) * Course;
            var start = -Face / 2f - (course % 2) * Sett / 2f;
            for (var left = start; left < Face / 2f; left += Sett)
            {
                var (from, to) = (MathF.Max(left, -Face / 2f), MathF.Min(left + Sett, Face / 2f));
                if (to - from < 0.1f)
                {
                    continue;
                }

                mesh.Box(
                    random.Pick(tones),
                    (to - from - 0.035f, 0.05f, Course - 0.035f),
                    at: ((from + to) / 2f, 0.215f + random.Range(-0.006f, 0.006f), along),
                    bevel: 0.012f
                );
            }
        }

        mesh.Row(3, (1f, 0f, 0f), stone =>
            stone.Ellipsoid(Palette.Concrete.Brightened(0.85f), (0.35f, 0.25f, 0.3f), at: (0f, 0.15f, -3.9f))
        );
    }

    /// <summary>A brick garden wall with a coping stone and a square pier at each end.</summary>
    private static void GardenWall(MeshBuilder mesh)
    {
        mesh.Box(Palette.Concrete, (0.36f, 0.08f, 5.06f), at: (0f, 1.29f, 0f), bevel: 0.02f);
        mesh.Row(2, (0f, 0f, 5f), pier =>
            pier.Box(Palette.Brick.Brightened(0.85f), (0.4f, 2.7f, 0.4f), at: (0f, 0.1f, 0f), bevel: 0.03f)
                .Box(Palette.Concrete, (0.48f, 0.1f, 0.48f), at: (0f, 1.5f, 0f), bevel: 0.03f)
        );
    }

    /// <summary>
    /// A steel lift deck with black and yellow stripes along its edges, a skirt of yellow steel below them, and a guard
    /// rail on three sides, open where one steps on.
    /// </summary>
    private static void HazardDeck(MeshBuilder mesh)
    {
        for (var stripe = 0; stripe < 10; stripe++)
        {
            var color = stripe % 2 == 0 ? Palette.SignalYellow : Palette.Ink;
            var along = -1.35f + stripe * 0.3f;
            mesh.Box(color, (0.3f, 0.02f, 0.18f), at: (along, 0.1f, 1.41f))
                .Box(color, (0.3f, 0.02f, 0.18f), at: (along, 0.1f, -1.41f));
        }

        mesh.Mirrored(side => side.Box(Palette.SignalYellow, (0.06f, 0.16f, 3.04f), at: (1.5f, -0.04f, 0f)));
        mesh.Row(2, (0f, 0f, 3f), end => end.Box(Palette.SignalYellow, (3.04f, 0.16f, 0.06f), at: (0f, -0.04f, 0f)));
        const float Top = 1.1f;
        mesh.Mirrored(side =>
        {
            side.Row(3, (0f, 0f, 1.38f), post =>
                post.Box(Palette.SignalYellow, (0.07f, Top, 0.07f), at: (1.42f, 0.1f + Top / 2f, 0f), bevel: 0.015f)
            );
            side.Row(2, (0f, -Top / 2f, 0f), rail =>
                rail.Box(
                    Palette.SignalYellow,
                    (0.06f, 0.06f, 2.84f),
                    at: (1.42f, 0.1f + Top * 0.75f, 0f),
                    bevel: 0.015f
                )
            );
        });
        mesh.Row(2, (0f, -Top / 2f, 0f), rail =>
            rail.Box(Palette.SignalYellow, (2.84f, 0.06f, 0.06f), at: (0f, 0.1f + Top * 0.75f, 1.38f), bevel: 0.015f)
        );
    }

    /// <summary>
    /// A scissor lift under a deck: a steel frame on the ground, and stages of crossed arms on each side that open as the
    /// deck rises and fold flat under it at the bottom.
    /// </summary>
    private static void ScissorLift(Vector3 foot, SceneObject deck)
    {
        var lift = new SceneObject("Scissors") { Position = foot };
        // Each side's arms stand in a channel along the frame, on pins at the ends and in rollers that run along it.
        new MeshBuilder("Lift frame")
            .Mirrored(side =>
                side.Block(
                        Palette.SignalYellow,
                        (0.26f, Scissors.Frame, 3f),
                        on: (Scissors.Across, 0f, 0f),
                        bevel: 0.02f
                    )
                    .Row(2, (0f, 0f, 2.9f), end =>
                        end.Block(Palette.Slate, (0.3f, 0.12f, 0.14f), on: (Scissors.Across, 0f, 0f), bevel: 0.02f)
                    )
            )
            .Row(2, (0f, 0f, 2.84f), end =>
                end.Block(Palette.SignalYellow, (2.14f, Scissors.Frame, 0.16f), on: (0f, 0f, 0f))
            )
            .Build()
            .Show(parent: lift);
        var arm = new MeshBuilder("Scissor arm") { Sides = 10 }
            .Box(Palette.Slate, (0.08f, 0.08f, Scissors.ArmLength), bevel: 0.02f)
            .Row(3, (0f, 0f, Scissors.ArmLength / 2f - 0.06f), pin =>
                pin.Cylinder(Palette.Ink, 0.035f, 0.1f, turn: (0f, 0f, 90f))
            )
            .Build();
        var arms = new List<SceneObject>();
        for (var index = 0; index < Scissors.Stages * 4; index++)
        {
            arms.Add(arm.Show(parent: lift));
        }

        lift.Add(new Scissors { Deck = deck, Arms = [.. arms] });
    }

    /// <summary>
    /// A site hoarding: timber boards between two posts, with a painted band, held up from behind by raking props whose
    /// feet are weighed down by concrete blocks.
    /// </summary>
    private static void Hoarding(MeshBuilder mesh)
    {
        mesh.Row(5, (0.8f, 0f, 0f), board => board.Box(Palette.Timber.Brightened(0.85f), (0.04f, 3.9f, 0.28f)));
        mesh.Mirrored(side =>
        {
            side.Box(Palette.Timber.Brightened(0.7f), (0.18f, 4.2f, 0.32f), at: (2.05f, 0.1f, 0f));
            side.Beam(Palette.Timber.Brightened(0.7f), (1.7f, 1.3f, 0.2f), (1.7f, -1.85f, 2.2f), thickness: 0.12f);
            side.Block(Palette.Concrete.Brightened(0.85f), (0.5f, 0.35f, 0.6f), on: (1.7f, -2f, 2.2f), bevel: 0.04f);
        });
        mesh.Box(Palette.Teal, (4.02f, 0.6f, 0.27f), at: (0f, 0.6f, 0f));
    }

    private sealed class Walking : Component
    {
        private const float WalkSpeed = 4f;
        private const float DashSpeed = 300f;
        private const float Gravity = 20f;
        private const float RunSpeed = 6f;

        /// <summary>The share of the speed asked for, below which he has walked into something.</summary>
        private const float BlockedShare = 0.3f;

        private float fallSpeed;

        protected override void OnFrame()
        {
            var mover = Owner.Require<Mover>();
            var heading = new Vector3(Input.Axis("Horizontal"), 0f, Input.Axis("Vertical")).Limited(1f);
            var wanted = heading * (Input.IsHeld("Boost") ? DashSpeed : WalkSpeed);
            fallSpeed = (mover.IsGrounded ? WalkSpeed : fallSpeed) + Gravity * Clock.Delta;
            mover.Move(wanted * Clock.Delta);
            mover.Move(Vector3.Down * fallSpeed * Clock.Delta);
            var velocity = mover.Velocity.XZ.AtHeight(0f);
            Pace(velocity);
            var isStopped = wanted.Length() > 1f && velocity.Length() < wanted.Length() * BlockedShare;
            Owner.Children[0].Children[0].Require<Halting>().Facing = isStopped ? Halting.Ahead(mover, heading) : null;
        }

        /// <summary>Turns the rider to the way he goes, and lets his gait follow his speed.</summary>
        private void Pace(Vector3 velocity)
        {
            var rider = Owner.Children[0];
            var speed = velocity.Length();
            if (speed > 0.2f)
            {
                var heading = float.Atan2(velocity.X, velocity.Z) * 180f / MathF.PI;
                rider.LocalEuler = Vector3.Up * heading;
            }

            var animator = rider.Children[0].Require<Animator>();
            animator.SetInt(
                "State",
                speed < 0.2f ? 0
                    : speed < RunSpeed ? 1
                    : 2
            );
            animator.SetFloat("Speed", MathF.Min(speed, RunSpeed * 2f));
        }
    }

    /// <summary>What stops the walker, as he feels it ahead of him.</summary>
    private enum Obstacle
    {
        Ledge,
        Slope,
        Wall,
    }

    /// <summary>
    /// Over his gait, holds the walker in a pose that says what has stopped him: a foot up on a ledge too high to step
    /// onto, leaning into a bank too steep to climb with his hands on it, or braced with both palms against a wall.
    /// </summary>
    private sealed class Halting : Component
    {
        /// <summary>How fast, in shares a second, he takes up a pose and lets it go.</summary>
        private const float Ease = 5f;

        /// <summary>In metres above his soles: where he feels ahead, at the knee and at the chest.</summary>
        private const float Knee = 0.3f;
        private const float Chest = 1.3f;

        /// <summary>A surface that faces up by more than this is a slope, not a wall.</summary>
        private const float Upward = 0.25f;

        private static readonly Pose OnTheLedge = new()
        {
            Hips = (0f, -0.05f, 0.05f),
            Body = (14f, 0f, 0f),
            Back = (10f, 0f, 0f),
            Head = (-8f, 0f, 0f),
            LeftArm = new(Swing: 34f, Spread: 12f, Elbow: 30f, Fist: 0.2f, Twist: 10f),
            RightArm = new(Swing: -14f, Spread: 10f, Elbow: 22f, Fist: 0.3f),
            LeftLeg = Leg.On(0.12f, -0.12f, point: 18f, toesOut: 8f),
            RightLeg = Leg.On(0.12f, 0.56f, toesOut: 4f, lift: 0.57f),
        };

        private static readonly Pose UpTheSlope = new()
        {
            Hips = (0f, -0.06f, -0.04f),
            Body = (24f, 0f, 0f),
            Back = (10f, 0f, 0f),
            Head = (-26f, 0f, 0f),
            Arms = new(Swing: 112f, Spread: 16f, Elbow: 6f, Fist: 0f, Wrist: -40f),
            LeftLeg = Leg.On(0.13f, -0.3f, point: 22f, toesOut: 6f),
            RightLeg = Leg.On(0.12f, 0.2f, point: -10f, toesOut: 4f, lift: 0.12f),
        };

        private static readonly Pose AtTheWall = new()
        {
            Hips = (0f, -0.02f, -0.05f),
            Body = (7f, 0f, 0f),
            Back = (4f, 0f, 0f),
            Head = (-4f, 0f, 0f),
            Arms = new(Swing: 78f, Spread: 18f, Elbow: 70f, Fist: 0f, Twist: 12f, Wrist: -55f),
            LeftLeg = Leg.On(0.12f, -0.18f, point: 12f, toesOut: 8f),
            RightLeg = Leg.On(0.12f, 0.1f, toesOut: 12f),
        };

        private readonly Dictionary<Obstacle, SkeletonPose> poses = [];
        private Obstacle holding;
        private float weight;

        /// <summary>What he has walked into, or null while nothing stops him.</summary>
        public Obstacle? Facing { get; set; }

        /// <summary>Feels ahead of the mover: a ledge stops the knee but not the chest, and a slope faces up.</summary>
        public static Obstacle Ahead(Mover mover, Vector3 heading)
        {
            var soles = mover.Owner.Position - Vector3.Up * (mover.Height / 2f);
            var reach = mover.Radius + 0.6f;
            var direction = heading.Normalized;
            var atKnee = Casts.Ray(soles + Vector3.Up * Knee, direction, out var low, reach, hitTriggers: false);
            var atChest = Casts.Ray(soles + Vector3.Up * Chest, direction, out var high, reach, hitTriggers: false);
            return (atKnee ? low : high).Normal.Y > Upward ? Obstacle.Slope
                : atKnee && !atChest ? Obstacle.Ledge
                : Obstacle.Wall;
        }

        protected override void OnCreate()
        {
            var skeleton = Owner.Require<Animator>().Skeleton!;
            foreach (
                var (obstacle, pose) in (ReadOnlySpan<(Obstacle, Pose)>)
                    [(Obstacle.Ledge, OnTheLedge), (Obstacle.Slope, UpTheSlope), (Obstacle.Wall, AtTheWall)]
            )
            {
                var bones = new SkeletonPose(skeleton);
                bones.Reset();
                new Poser(bones).Apply(pose);
                poses[obstacle] = bones;
            }
        }

        protected override void OnLateFrame()
        {
            if (Facing is { } facing && (weight == 0f || facing == holding))
            {
                holding = facing;
            }

            var target = Facing == holding ? 1f : 0f;
            weight = Maths.MoveTowards(weight, target, Ease * Clock.Delta);
            if (weight == 0f)
            {
                return;
            }

            var animator = Owner.Require<Animator>();
            var pose = poses[holding];
            var amount = Maths.Smooth(weight);
            foreach (var role in Enum.GetValues<HumanBone>())
            {
                var index = pose.Skeleton.IndexOf(role);
                if (index < 0 || animator.Bone(role).OrNull() is not { } bone)
                {
                    continue;
                }

                bone.LocalRotation = Quaternion.Slerp(bone.LocalRotation, pose.Rotations[index], amount);
                if (role == HumanBone.Hips)
                {
                    bone.LocalPosition = Vector3.Lerp(bone.LocalPosition, pose.Positions[index], amount);
                }
            }
        }
    }

    /// <summary>
    /// Keeps the walker in view from the side of whichever lane he is in, where nothing of the course stands between:
    /// from ahead and to the right at the stairs, low from behind and to the right at the plinth, from behind and to the
    /// left of the ramp, so that its columns show, from beyond the lift and to its right, far enough off to see it whole,
    /// from behind at the bank, from behind and to the right at the thin wall, so that its end shows how thin it is, and
    /// into the mouth of the corner.
    /// </summary>
    private sealed class Framing : Component
    {
        private static readonly (float Lane, Vector3 From, Vector3 LookingAt)[] Viewpoints =
        [
            (Stairs, new(4.4f, 2.1f, -3.2f), new(-0.2f, 0.3f, 1.4f)),
            (Ledge, new(2.9f, 0.9f, -2.4f), new(-0.6f, -0.35f, 1.3f)),
            (Ramp, new(-3.6f, 2.2f, -4.6f), new(0.9f, 0.2f, 2.6f)),
            (Cliff, new(-3.2f, 1.4f, -2.6f), new(0.4f, 0.4f, 1.2f)),
            (Corner, new(1.7f, 3.2f, -5f), new(0f, -0.3f, 0.4f)),
            (Lift, new(4.6f, -0.3f, 4.2f), new(-0.3f, -1.3f, 0f)),
            (Dash, new(4.6f, 1.1f, -2.3f), new(0f, 0.2f, 0.8f)),
        ];

        public SceneObject Walker { get; set; } = null!;

        protected override void OnLateFrame()
        {
            var at = Walker.Position;
            var view = Viewpoints[0];
            foreach (var other in Viewpoints)
            {
                view = MathF.Abs(other.Lane - at.X) < MathF.Abs(view.Lane - at.X) ? other : view;
            }

            Owner.Position = at + view.From;
            Owner.Face(at + view.LookingAt);
        }
    }

    private sealed class Bobbing : Component
    {
        private const float Period = 8f;

        private Vector3 bottom;

        protected override void OnStart() => bottom = Owner.Position;

        protected override void OnFrame() =>
            Owner.Position =
                bottom + Vector3.Up * LiftTravel * Maths.Saturate(0.4f - 0.7f * float.CosPi(2f * Scenes.Age / Period));
    }

    /// <summary>Opens a scissor lift's arms to reach from its frame up to the underside of its deck.</summary>
    private sealed class Scissors : Component
    {
        public const int Stages = 3;
        public const float ArmLength = 2.7f;

        /// <summary>Metres: the frame's height, the deck's thickness, and how far apart the arms of a side stand.</summary>
        public const float Frame = 0.05f;
        private const float DeckThickness = 0.2f;
        public const float Across = 1.2f;
        private const float Apart = 0.08f;

        public SceneObject Deck { get; set; } = null!;

        /// <summary>Four to a stage: the two crossed arms on one side, then the two on the other.</summary>
        public SceneObject[] Arms { get; set; } = [];

        protected override void OnLateFrame()
        {
            var reach = Deck.Position.Y - DeckThickness / 2f - Owner.Position.Y - Frame - 0.04f;
            var rise = Maths.Clamp(reach / Stages, 0f, ArmLength * 0.9f);
            var degrees = MathF.Asin(rise / ArmLength) * 180f / MathF.PI;
            for (var index = 0; index < Arms.Length; index++)
            {
                var (stage, side, leaning) = (index / 4, index / 2 % 2 * 2 - 1, index % 2 * 2 - 1);
                var arm = Arms[index];
                arm.LocalPosition = new Vector3(
                    side * (Across + leaning * Apart / 2f),
                    Frame + 0.04f + rise * (stage + 0.5f),
                    0f
                );
                arm.LocalEuler = Vector3.Right * (leaning * degrees);
            }
        }
    }
}
