namespace Brightmoor.Game;

/// <summary>Smooths an animator's parameters and weights by a step of speed × frame time, and reads its progress.</summary>
public static class AnimatorExtensions
{
    extension(Animator animator)
    {
        public void SetFloatMoveTowards(MotionId parameter, float target, float step) =>
            animator.SetFloat(parameter, Maths.MoveTowards(animator.GetFloat(parameter), target, step));

        public void SetFloatLerp(MotionId parameter, float target, float step) =>
            animator.SetFloat(parameter, Maths.Lerp(animator.GetFloat(parameter), target, step));

        public void SetLayerWeightMoveTowards(int layer, float target, float step) =>
            animator.Layer(layer).Weight = Maths.MoveTowards(animator.Layer(layer).Weight, target, step);

        public void SetLayerWeightLerp(int layer, float target, float step) =>
            animator.Layer(layer).Weight = Maths.Lerp(animator.Layer(layer).Weight, target, step);

        /// <summary>The progress of the state being entered, from 0 to 1, with the fade into it counted as the given first share.</summary>
        public float GetNormalizedTimeIncludingTransition(int layer = 0, float transitionDuration = 0.1f)
        {
            var player = animator.Layer(layer);
            return player.IsFading
                ? Maths.Saturate(player.FadeProgress) * transitionDuration
                : AfterFade(player.Current, transitionDuration);
        }

        /// <summary>The same for one state; 1 when that is neither being entered nor playing.</summary>
        public float GetNormalizedTimeIncludingTransition(
            MotionId state,
            int layer = 0,
            float transitionDuration = 0.1f
        )
        {
            var player = animator.Layer(layer);
            if (player.IsFading && player.Next.Name == state)
            {
                return Maths.Saturate(player.FadeProgress) * transitionDuration;
            }

            return player.Current.Name == state ? AfterFade(player.Current, transitionDuration) : 1f;
        }

        /// <summary>The progress through a fade and the state after it together.</summary>
        public float GetNormalizedTimeIncludingCrossfade(int layerIndex = 0)
        {
            var player = animator.Layer(layerIndex);
            if (!player.IsFading)
            {
                return player.Current.Phase % 1f;
            }

            var seconds =
                player.Next.Length * player.Next.Phase + player.FadeDuration * Maths.Saturate(player.FadeProgress);
            return seconds / (player.FadeDuration + player.Next.Length);
        }
    }

    private static float AfterFade(StateStatus state, float fadeShare) =>
        Maths.Lerp(fadeShare, 1f, state.Loops ? state.Phase % 1f : state.Phase);
}
