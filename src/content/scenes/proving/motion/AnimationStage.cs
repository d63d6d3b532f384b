namespace Brightmoor.Content;

/// <summary>A mannequin that speeds up and slows down on the spot, waving and flinching as it goes.</summary>
public sealed class AnimationStage : IContentModule
{
    public const string SceneName = "AnimationStage";

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        Mannequin.BuildStage();
        Staging.Camera(from: (0f, 1.3f, -3.6f), lookingAt: (0f, 1f, 0f), fieldOfView: 38f).Owner.Add<FlyingCamera>();
        Mannequin.Stand(at: default, yaw: 125f, MannequinMoves.Graph).Owner.Add<Exercise>();
    }

    /// <summary>Puts the mannequin through its paces.</summary>
    public sealed class Exercise : Component
    {
        private const float Round = 12f;

        protected override void OnStart() => StartRoutine(Gesture(Owner.Require<Animator>()));

        protected override void OnFrame() =>
            Owner.Require<Animator>().SetFloat("Pace", 1f - MathF.Cos(Clock.Now * MathF.Tau / Round));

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
}
