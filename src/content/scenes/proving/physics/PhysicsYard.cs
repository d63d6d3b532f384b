using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>A stack of crates, a townsperson's rag doll on a flight of steps, a fast box aimed at a thin wall, and a ball that falls through a gate.</summary>
public sealed class PhysicsYard : IContentModule
{
    public const string SceneName = "PhysicsYard";
    public const float WallX = 4.8f;

    /// <summary>How far apart the crates' rows start, so that the stack can be seen to drop and settle.</summary>
    public const float StackGap = 0.14f;

    /// <summary>How high above the paving the bottom row starts: the whole stack drops into place.</summary>
    public const float StackLift = 1.1f;

    /// <summary>How far the fast box starts from the wall: at 100 m/s it hits as the film's second picture is taken.</summary>
    private const float ShotRange = 26f;

    private const int StackRows = 5;
    private const float CrateSize = 0.7f;

    /// <summary>How far the top crate falls before the stack stands.</summary>
    public static float StackDrop => StackLift + (StackRows - 0.5f) * StackGap;

    private static Material Streak => field ??= new Material("particle").Set("_Glow", 2f).SetKeyword("BAND");

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        Solids.Yard(width: 60f);
        Staging
            .Camera(from: (-2.2f, 2.7f, -8.6f), lookingAt: (0.2f, 1.45f, 0f), fieldOfView: 58f)
            .Owner.Add<FlyingCamera>();
        LoadingDock.Build(at: (0f, 0f, 9f), bays: 9);
        PaintLanes();
        LoadingDock.Clutter(at: (-5.2f, 0f, -8.6f), turn: 20f);
        LoadingDock.Clutter(at: (-2.6f, 0f, 5.6f), turn: -35f);
        StackCrates();
        Solids.Stairs(foot: new Vector3(0f, 0f, -1f), steps: 9, rise: 0.3f, run: 0.33f, width: 3f, isRailed: true);
        RagDoll(feet: new Vector3(0f, 2.72f, 1.75f));
        Solids.Box("Wall", Palette.Concrete, (0.1f, 3f, 3f), at: (WallX, 1.5f, -3f)).Add(new BlastShield());
        var shot = Solids
            .Box("Shot", Palette.SignalRed, (0.4f, 0.4f, 0.4f), at: (WallX - ShotRange, 1.5f, -3f))
            .Add(new PhysicsBody { IsContinuous = true })
            .Owner.Add(new Thrown { Velocity = Vector3.Right * 100f })
            .Owner;
        // A streak of a tenth of a second, some ten metres behind it at full speed, which dies away once it stops.
        shot.Add(
            new Trail
            {
                Material = Streak,
                Color = Palette.SignalYellow,
                ColorAlong = new Gradient(
                    (0f, Color.White),
                    (0.4f, Palette.SignalYellow),
                    (1f, Palette.SignalRed.WithAlpha(0f))
                ),
                Seconds = 0.1f,
                StartWidth = 0.34f,
                EndWidth = 0.04f,
            }
        );
        Solids.Gate("Gate", (1.6f, 0.8f, 1.6f), at: (3.6f, 2.5f, 1.2f));
        new MeshBuilder("Ball")
            .Sphere(Palette.Cobalt, 0.4f)
            .Build()
            .Show(at: (3.6f, 5f, 1.2f))
            .Add(new SphereCollider { Radius = 0.4f })
            .Owner.Add<PhysicsBody>()
            .Owner.Add<TouchDiary>();
    }

    /// <summary>Yellow lines painted on the paving: the shot's lane, and the box in which the crates stand.</summary>
    private static void PaintLanes()
    {
        var paint = new MeshBuilder("Lane marks");
        paint
            .Box(Palette.SignalYellow, (22f, 0.01f, 0.12f), at: (-1.5f, 0.005f, -1.9f))
            .Box(Palette.SignalYellow, (22f, 0.01f, 0.12f), at: (-1.5f, 0.005f, -4.1f));
        foreach (var x in (ReadOnlySpan<float>)[-8.1f, -1.9f])
        {
            paint.Box(Palette.SignalYellow, (0.12f, 0.01f, 3.4f), at: (x, 0.005f, 1f));
        }

        paint.Box(Palette.SignalYellow, (6.2f, 0.01f, 0.12f), at: (-5f, 0.005f, 2.7f));
        paint.Build().Show();
    }

    private static void StackCrates()
    {
        var stack = new SceneObject("Stack");
        for (var row = 0; row < StackRows; row++)
        {
            for (var column = row; column < StackRows; column++)
            {
                var place = new Vector3(
                    -6.5f + (column - row / 2f) * (CrateSize + 0.05f),
                    StackLift + (row + 0.5f) * (CrateSize + StackGap),
                    1f
                );
                Solids
                    .Crate(row % 2 == 0 ? Palette.Copper : Palette.Sandstone, CrateSize, place)
                    .Add<PhysicsBody>()
                    .Owner.Add<SleepTint>()
                    .Owner.SetParent(stack);
            }
        }
    }

    /// <summary>The city's own rag doll, a townsperson on eleven jointed bodies, given a shove down the steps.</summary>
    private static void RagDoll(Vector3 feet)
    {
        var doll = RagdollTemplate.Build();
        doll.Name = "Doll";
        doll.Position = feet;
        doll.Require<NPCRagdoll>().Spine!.Owner.Add(new Thrown { Velocity = Vector3.Back * 11f });
        var tints = new PropertyBlock()
            .Set(VeskShader.Pedestrian._ColorTL, Palette.Teal)
            .Set(VeskShader.Pedestrian._ColorTR, Palette.Slate)
            .Set(VeskShader.Pedestrian._ColorBL, Palette.Copper);
        doll.GetBelow<SkinnedRenderer>()!.SetOverrides(tints);
    }

    /// <summary>Dresses the thin wall as a steel-framed blast shield of concrete panels, with a striped top.</summary>
    private sealed class BlastShield : Component
    {
        protected override void OnCreate()
        {
            var frame = new MeshBuilder("Shield frame");
            foreach (var end in (ReadOnlySpan<float>)[-1.55f, 1.55f])
            {
                frame.Box(Palette.Steel, (0.2f, 3.3f, 0.2f), at: (0f, 0.15f, end), bevel: 0.03f);
            }

            foreach (var joint in (ReadOnlySpan<float>)[-0.5f, 0.5f])
            {
                frame.Box(Palette.Slate, (0.12f, 2.9f, 0.03f), at: (0f, 0f, joint));
            }

            foreach (var height in (ReadOnlySpan<float>)[-1.3f, 0.35f])
            {
                frame.Box(Palette.Steel, (0.16f, 0.12f, 3f), at: (0f, height, 0f), bevel: 0.02f);
            }

            frame.Row(8, (0f, 0f, 0.4f), stripe =>
                stripe
                    .Box(Palette.SignalYellow, (0.14f, 0.2f, 0.2f), at: (0f, 1.45f, -0.1f))
                    .Box(Palette.Ink, (0.14f, 0.2f, 0.2f), at: (0f, 1.45f, 0.1f))
            );
            frame.Build().Show(parent: Owner);
        }
    }

    /// <summary>
    /// Gives a crate a faint cool cast while its body sleeps, fading in and out, so that the sleep can be seen: faint
    /// enough to read as the crates cooling in the shade rather than as their timber turning another colour.
    /// </summary>
    private sealed class SleepTint : Component
    {
        private const float FadeSeconds = 0.4f;

        private static readonly ShaderProperty Tint = "_Color";
        private static readonly Vector4 Asleep = new(0.88f, 0.94f, 1.07f, 1f);

        private readonly PropertyBlock values = new();
        private float sleep = -1f;

        protected override void OnFrame()
        {
            var target = Owner.Require<PhysicsBody>().IsAsleep ? 1f : 0f;
            var now = Maths.MoveTowards(MathF.Max(sleep, 0f), target, Clock.Delta / FadeSeconds);
            if (now == sleep)
            {
                return;
            }

            sleep = now;
            values.Set(Tint, Color.FromVector(Vector4.Lerp(Vector4.One, Asleep, Maths.Smooth(now))));
            Owner.Require<MeshRenderer>().SetOverrides(values);
        }
    }

    private sealed class Thrown : Component
    {
        public Vector3 Velocity { get; set; }

        protected override void OnStart() => Owner.Require<PhysicsBody>().Velocity = Velocity;
    }
}
