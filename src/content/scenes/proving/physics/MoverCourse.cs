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
        Solids.Yard(width: 200f);
        Solids.Stairs(foot: new Vector3(Stairs, 0f, 2f), steps: 8, rise: 0.35f, run: 0.8f, width: 3f);
        Solids.Box("Ledge", Palette.Slate, (3f, 0.55f, 3f), at: (Ledge, 0.275f, 3.5f));
        Solids.Box("Ramp", Palette.Teal, (3f, 0.4f, 12f), at: (Ramp, 2f, 6f), turn: (-30f, 0f, 0f));
        Solids.Box("Cliff", Palette.Brick, (3f, 0.4f, 8f), at: (Cliff, 2f, 4f), turn: (-60f, 0f, 0f));
        Solids.Box(
            "Left wall",
            Palette.Sandstone,
            (0.25f, 2.5f, 5f),
            at: (Corner - 1f, 1.25f, 5f),
            turn: (0f, 25f, 0f)
        );
        Solids.Box(
            "Right wall",
            Palette.Sandstone,
            (0.25f, 2.5f, 5f),
            at: (Corner + 1f, 1.25f, 5f),
            turn: (0f, -25f, 0f)
        );
        Solids.Box("Lift", Palette.SignalYellow, (3f, 0.2f, 3f), at: (Lift, 0.1f, 3.5f)).Add<Bobbing>();
        Solids.Gate("Gate", (3f, 3f, 0.1f), at: (Dash, 1.5f, 17f));
        Solids.Box("Thin wall", Palette.Brick, (4f, 4f, 0.25f), at: (Dash, 2f, ThinWallZ));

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
        Staging.Townsperson(index: 3, draw: 1, parent: rider);
        Staging
            .Camera(from: walker.Position + new Vector3(4f, 3.5f, -7f), lookingAt: walker.Position + Vector3.Forward)
            .Owner.SetParent(walker);
    }

    private sealed class Walking : Component
    {
        private const float WalkSpeed = 4f;
        private const float DashSpeed = 300f;
        private const float Gravity = 20f;
        private const float RunSpeed = 6f;

        private float fallSpeed;

        protected override void OnFrame()
        {
            var mover = Owner.Require<Mover>();
            var heading = new Vector3(Input.Axis("Horizontal"), 0f, Input.Axis("Vertical")).Limited(1f);
            fallSpeed = (mover.IsGrounded ? WalkSpeed : fallSpeed) + Gravity * Clock.Delta;
            mover.Move(heading * (Input.IsHeld("Boost") ? DashSpeed : WalkSpeed) * Clock.Delta);
            mover.Move(Vector3.Down * fallSpeed * Clock.Delta);
            Pace(mover.Velocity.XZ.AtHeight(0f));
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

    private sealed class Bobbing : Component
    {
        private const float Period = 8f;

        private Vector3 bottom;

        protected override void OnStart() => bottom = Owner.Position;

        protected override void OnFrame() =>
            Owner.Position =
                bottom + Vector3.Up * LiftTravel * Maths.Saturate(0.4f - 0.7f * float.CosPi(2f * Scenes.Age / Period));
    }
}
