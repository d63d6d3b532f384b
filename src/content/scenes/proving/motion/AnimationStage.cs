namespace Brightmoor.Content;

/// <summary>
/// A mannequin that walks a wide ring round a paved square, speeding up and slowing down, waving and flinching as she
/// goes. Her gaits carry her, so that her planted feet hold still on the paving, and each footfall of her run kicks up a
/// little dust; the camera follows her from beside the ring.
/// </summary>
public sealed class AnimationStage : IContentModule
{
    public const string SceneName = "AnimationStage";

    /// <summary>From the mannequin to the camera, in her axes: off her right side and a little ahead.</summary>
    private static readonly Vector3 CameraOffset = new(3.7f, 1.1f, 1.2f);

    private static readonly Vector3 Aim = new(0f, 0.9f, 0.3f);

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        Mannequin.BuildStage(clearing: 40f, width: 60f);
        var figure = Mannequin.Stand(at: default, yaw: 125f, MannequinMoves.Graph);
        figure.AppliesRootMotion = true;
        figure.Owner.Add<Exercise>();
        figure.Owner.Add<Footfalls>();
        var camera = Staging.Camera(from: default, lookingAt: Vector3.Forward, fieldOfView: 38f);
        camera.Owner.Add(
            new Following
            {
                Target = figure.Owner,
                Offset = CameraOffset,
                Aim = Aim,
            }
        );
    }

    /// <summary>Puts the mannequin through its paces, round a ring.</summary>
    public sealed class Exercise : Component
    {
        private const float Round = 12f;

        /// <summary>In metres.</summary>
        private const float RingRadius = 9f;

        protected override void OnStart() => StartRoutine(Gesture(Owner.Require<Animator>()));

        protected override void OnFrame()
        {
            var animator = Owner.Require<Animator>();
            animator.SetFloat("Pace", 1f - MathF.Cos(Clock.Now * MathF.Tau / Round));
            var travel = animator.RootMotion.Position.Length();
            Owner.Turn(Vector3.Up * (travel / RingRadius * Maths.RadiansToDegrees));
        }

        private Steps Gesture(Animator animator)
        {
            while (true)
            {
                yield return Wait.Seconds(Round / 5f);
                animator.SetBool("Wave", Enabled);
                yield return Wait.Seconds(Round / 5f);
                animator.SetBool("Flinch", Enabled);
            }
        }
    }

    /// <summary>
    /// Counts her footfalls, and at a run kicks a small puff of dust off the paving under whichever foot has just come
    /// down. A walk on clean stone raises none: she would look as if she skidded.
    /// </summary>
    public sealed class Footfalls : Component
    {
        private ParticleEmitter dust = null!;

        /// <summary>How many times a foot has come down.</summary>
        public int Count { get; private set; }

        /// <summary>How many puffs of dust have risen.</summary>
        public int Puffs { get; private set; }

        protected override void OnCreate() =>
            dust = new SceneObject("Dust", Owner).Add(
                new ParticleEmitter
                {
                    Material = EffectLooks.Puff,
                    PlaysOnEnable = false,
                    Space = ParticleSpace.World,
                    Shape = EmitterShape.Ring(0.08f).Upward(),
                    Lifetime = (0.5f, 0.8f),
                    Speed = (0.5f, 0.9f),
                    Drag = 4f,
                    Gravity = -0.05f,
                    Size = (0.14f, 0.24f),
                    HasRandomRotation = true,
                    Spin = 40f,
                    Color = Color.Hex(0xD9D2C4).WithAlpha(0.7f),
                    SizeOverLife = EffectLooks.Billowing,
                    ColorOverLife = EffectLooks.FadingOut,
                }
            );

        [ClipEventHandler]
        private void Footstep(ClipEvent step)
        {
            // Gaits blended in phase both step at once: the one that leads raises the dust.
            if (step.Weight < 0.5f)
            {
                return;
            }

            Count++;
            if (step.Clip != MannequinMoves.Run)
            {
                return;
            }

            var animator = Owner.Require<Animator>();
            var (left, right) = (animator.Bone(HumanBone.LeftFoot)!, animator.Bone(HumanBone.RightFoot)!);
            var foot = left.Position.Y < right.Position.Y ? left : right;
            dust.Owner.Position = foot.Position with { Y = 0.03f };
            dust.Emit(Maths.RoundToInt(6f * step.Weight + 3f));
            Puffs++;
        }
    }

    /// <summary>Keeps its object beside a target and facing it, as a camera on a dolly that runs alongside.</summary>
    public sealed class Following : Component
    {
        public SceneObject? Target { get; set; }

        /// <summary>Where it stays, in the target's axes.</summary>
        public Vector3 Offset { get; set; }

        /// <summary>What it looks at, in the target's axes.</summary>
        public Vector3 Aim { get; set; }

        protected override void OnLateFrame()
        {
            if (Target != null)
            {
                Owner.Position = Target.PointToWorld(Offset);
                Owner.Face(Target.PointToWorld(Aim));
            }
        }
    }
}
