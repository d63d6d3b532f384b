namespace Brightmoor.Content;

/// <summary>A caped mannequin, followed by the camera, that stands in the wind, runs, and flies ever faster in a circle.</summary>
public sealed class ClothStage : IContentModule
{
    public const string SceneName = "ClothStage";

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        Mannequin.BuildStage(clearing: 420f);
        var traveller = new SceneObject("Traveller");
        MannequinCape.Dress(Mannequin.Stand(at: default, graph: MannequinMoves.Graph, parent: traveller));
        traveller.Add(
            new WindZone
            {
                Strength = 10f,
                Turbulence = 0.4f,
                AngleX = 70f,
                AngleY = 180f,
            }
        );
        traveller.Add<Journey>();
        Staging
            .Camera(from: (1.8f, 1.7f, -3f), lookingAt: (0f, 1.05f, -0.1f), fieldOfView: 36f)
            .Owner.SetParent(traveller);
    }

    /// <summary>Moves the mannequin at a speed, in the gait that suits it.</summary>
    public sealed class Journey : Component
    {
        private const float RunSpeed = 5f;
        private const float FlightSpeed = 12f;
        private const float CircleRadius = 200f;
        private const float LegSeconds = 5f;

        private static readonly float[] Tour = [0f, RunSpeed, 20f, 130f];

        private float speed;

        /// <summary>In place of the speeds of its tour.</summary>
        public float? Speed { get; set; }

        protected override void OnFrame()
        {
            var goal = Speed ?? Tour[(int)(Clock.Now / LegSeconds) % Tour.Length];
            speed = Maths.Lerp(speed, goal, 4f * Clock.Delta);
            Owner.Position += Owner.Forward * speed * Clock.Delta;
            Owner.Turn(Vector3.Up * (speed * Clock.Delta / CircleRadius * Maths.RadiansToDegrees));

            var animator = Owner.GetBelow<Animator>()!;
            animator.SetFloat("Pace", 2f * speed / RunSpeed);
            animator.SetBool("Flying", speed > FlightSpeed);
        }
    }
}
