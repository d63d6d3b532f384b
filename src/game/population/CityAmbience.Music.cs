/*
 * Fades the action music in and out. Callers raise and lower a shared count of requests, and
 * UpdateActionMusic moves the fade towards whatever ShouldPlayActionMusic says.
 */
namespace Brightmoor.Game;

public sealed partial class CityAmbience
{
    public SoundSource? actionMusicSource;
    public float ActionMusicVolume = 0.5f;

    /// <summary>In seconds.</summary>
    public float ActionMusicFadeIn = 0.5f;
    public float ActionMusicFadeOut = 2f;
    public bool ForceMuteActionMusic;
    public bool ForcePlayActionMusic;

    private int actionMusicRequests;
    private float actionMusicFade;

    /// <summary>
    /// Muting beats everything, even ForcePlayActionMusic. Without a manager the heat comparison is
    /// with null and therefore false.
    /// </summary>
    public bool ShouldPlayActionMusic =>
        !ForceMuteActionMusic
        && (ForcePlayActionMusic || actionMusicRequests > 0 || CityAliveManager.Instance.OrNull()?.HeatLevel > 0);

    /// <summary>The music plays until every request has been released.</summary>
    public static void RequestActionMusic() => Instance.OrNull()?.CountRequests(1);

    public static void ReleaseActionMusic() => Instance.OrNull()?.CountRequests(-1);

    /// <summary>
    /// Stops at zero, so a surplus release doesn't swallow the next request.
    /// </summary>
    private void CountRequests(int change) => actionMusicRequests = Math.Max(0, actionMusicRequests + change);

    private void UpdateActionMusic()
    {
        if (actionMusicSource == null)
        {
            return;
        }

        var (target, seconds) = ShouldPlayActionMusic ? (1f, ActionMusicFadeIn) : (0f, ActionMusicFadeOut);
        // A fade of 0.5 seconds moves 0.04 in a frame of 0.02. Zero seconds jumps to the target
        // and avoids the division.
        actionMusicFade = seconds > 0f ? Maths.MoveTowards(actionMusicFade, target, Clock.Delta / seconds) : target;
        actionMusicSource.Volume = AmbienceFade * actionMusicFade * ActionMusicVolume;
        KeepPlaying(actionMusicSource, actionMusicFade > 0f);
    }
}
