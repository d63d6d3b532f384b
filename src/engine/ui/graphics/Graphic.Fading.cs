namespace Brightmoor.Engine.UI;

public abstract partial class Graphic
{
    private Routine? fade;
    private Color? fadeTarget;

    /// <summary>Whether a fade is under way, even one that stands still in a pause.</summary>
    protected bool IsFading => fadeTarget != null;

    /// <summary>Blends its renderer's tint, which is apart from <see cref="Color"/>, to a colour.</summary>
    public virtual void FadeTint(Color target, float seconds, bool unscaled = true) => Fade(target, seconds, unscaled);

    /// <summary>Blends only the alpha of its renderer's tint.</summary>
    public virtual void FadeAlpha(float target, float seconds, bool unscaled = true) =>
        Fade(Renderer.Tint.WithAlpha(target), seconds, unscaled);

    private void Fade(Color target, float seconds, bool unscaled)
    {
        fade?.Stop();
        fadeTarget = target;
        if (seconds > 0f && IsLive && Renderer.Tint != target)
        {
            fade = StartRoutine(BlendTint(target, seconds, unscaled));
        }
        else
        {
            FinishFade();
        }
    }

    private Steps BlendTint(Color target, float seconds, bool unscaled)
    {
        var start = Renderer.Tint;
        for (var elapsed = Step(); elapsed < seconds; elapsed += Step())
        {
            Renderer.Tint = Color.Lerp(start, target, elapsed / seconds);
            yield return Wait.Frame;
        }

        fade = null;
        FinishFade();

        float Step() => unscaled ? Clock.UnscaledDelta : Clock.Delta;
    }

    private void FinishFade()
    {
        fade?.Stop();
        if (fadeTarget is { } target && !Owner.IsRetired)
        {
            Renderer.Tint = target;
        }

        (fade, fadeTarget) = (null, null);
    }
}
