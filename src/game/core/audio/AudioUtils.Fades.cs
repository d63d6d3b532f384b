namespace Brightmoor.Game;

public static partial class AudioUtils
{
    /// <summary>Null when there is nothing to fade.</summary>
    public static Routine? FadeOut(this SoundSource? source, Component? runner, float duration, bool destroy = false) =>
        source != null && runner != null && source.IsPlaying
            ? runner.StartRoutine(FadeOutRoutine(source, duration, destroy))
            : null;

    /// <inheritdoc cref="FadeOut(SoundSource?, Component?, float, bool)"/>
    public static Routine? FadeOut(this SoundSource? source, float duration, bool destroy = false) =>
        source != null && source.IsLive ? FadeOut(source, runner: source, duration, destroy) : null;

    /// <summary>Fades in game time, then stops the source and gives it its volume back.</summary>
    public static Steps FadeOutRoutine(SoundSource source, float duration, bool destroy = false)
    {
        var startVolume = source.Volume;
        var elapsed = 0f;
        while (elapsed < duration && source != null)
        {
            elapsed += Clock.Delta;
            source.Volume = startVolume * (1f - Maths.Saturate(elapsed / duration));
            yield return Wait.Frame;
        }

        if (source == null)
        {
            yield break;
        }

        source.Stop();
        source.Volume = startVolume;
        if (destroy)
        {
            source.Owner.Destroy();
        }
    }
}
