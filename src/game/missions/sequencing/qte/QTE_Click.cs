/*
 * Runs one tap test, from OnStart, which sets the timer and starts the slow motion, to an ending
 * in Succeed or Fail. OnFrame counts unscaled time down and turns it into _base_size, the ring's
 * scale, and Tap judges by that same number, so the tap is measured against the ring on screen.
 * The update flag is on during the test; both endings check it first and then clear it.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>
/// Wants one tap at the right moment: a ring shrinks from twice its size to nothing, and only a tap once it has shrunk to
/// its own size wins. An early tap, or none, fails.
/// </summary>
public sealed class QTE_Click : QteWidget
{
    /// <summary>Stretch the widget's own sound to its duration.</summary>
    public bool PlayAudio = true;
    /// <summary>
    /// Needs PlayAudio on and a Duration above 0 to have an effect.
    /// </summary>
    public bool MatchAudioToDuration = true;
    public bool ShowMissionFailedScreen = true;

    private float _timer;
    private bool update;
    private float _base_size = START_RING_SIZE;
    private SoundSource? audio_source;

    /// <summary>The slow-motion register's id.</summary>
    public string ID { get; private set; } = "";

    public bool IsRunning => update;

    protected override bool IsAwaiting => update;

    protected override void OnStart()
    {
        ID = $"QTE ({Owner.InstanceId})";
        (_base_size, _timer) = (START_RING_SIZE, Duration);
        Ring.Color = RING_OUTSIDE_COLOR;
        Base.Color = BASE_COLOR;
        TakeParts(Ring, Base);
        update = true;
        KALOTimeManager.AddSlomo(ID, TimeScale, Duration, SlomoPriority, manual: false);
        audio_source = Owner.Get<SoundSource>();
        if (PlayAudio && audio_source != null && audio_source.Clip != null)
        {
            if (MatchAudioToDuration && Duration > 0f)
            {
                // A 2 s clip in a 4 s widget gets pitch 0.5.
                audio_source.Pitch = audio_source.Clip.Length / Duration;
            }

            audio_source.Play();
        }

        PlaySound(QTE_AUDIO_APPEAR);
        StartRoutine(AnimateRing(isIn: true, clampsAlpha: false));
        Key.OrNull()?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!update)
        {
            return;
        }

        // Unscaled, as the widget's own slow motion would otherwise stretch the countdown; a pause
        // therefore has to be checked separately.
        if (!KALOTimeManager.isPaused)
        {
            _timer -= Clock.UnscaledDelta;
        }

        // From a start size of 2 and with Duration 3, the ring is down to 1 with 1.5 s left, so a
        // tap in the second half wins.
        _base_size = Maths.Saturate(_timer / Duration) * START_RING_SIZE;
        Ring.Owner.LocalScale = Vector3.One * _base_size;
        // Leaves before the colouring below, which would paint over the colours that Fail sets.
        if (_timer <= 0f)
        {
            Fail();
            return;
        }

        Ring.Color = RingColorFor(_base_size);
        if (_base_size <= 1f)
        {
            Key.OrNull()?.SetActive(true);
            Base.Color = AlertColorFor(_base_size);
        }
    }

    protected override void Tap()
    {
        if (_base_size <= 1f)
        {
            Succeed();
        }
        else
        {
            Fail();
        }
    }

    private void Succeed()
    {
        if (!update)
        {
            return;
        }

        // Listeners run while IsRunning is still true.
        onSuccess.Raise();
        KALOTimeManager.Instance.RemoveSlomo(ID);
        PlaySound(QTE_AUDIO_SUCCESS);
        audio_source.OrNull()?.Stop();
        SetColor(BASE_SUCCESS_COLOR, Ring, Base);
        StartRoutine(AnimateRing(isIn: false, clampsAlpha: false, Ring));
        update = false;
    }

    private void Fail()
    {
        if (!update)
        {
            return;
        }

        onFail.Raise();
        KALOTimeManager.Instance.RemoveSlomo(ID);
        PlaySound(QTE_AUDIO_FAIL);
        if (ShowMissionFailedScreen)
        {
            GameplayHUD.SetMissionFailedScreen(true);
        }

        audio_source.OrNull()?.Stop();
        _base_size = 0f;
        StartRoutine(AnimateRing(isIn: false, clampsAlpha: false, Ring));
        // From here OnFrame no longer writes the ring's scale and colours, so the failure look
        // stays.
        update = false;
        SetColor(BASE_ALERT_COLOR, Ring, Base);
        Cross.OrNull()?.SetActive(true);
        Key.OrNull()?.SetActive(false);
    }
}
