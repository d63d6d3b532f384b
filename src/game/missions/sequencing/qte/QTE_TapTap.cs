/*
 * Counts taps in _tapCount until they reach Needed, which wins. OnStart sets up the run; then
 * OnFrame either counts the time down and fails at zero or, in NoDurationMode, takes taps back
 * through RecoverTaps and has no way to fail. Ring shows the taps still missing and DurationRing
 * the time left, both easing towards their targets. _isRunning guards the frame work and both
 * endings. The slow motion is held under _id until an ending or the widget's destruction.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>
/// Wants a number of taps: within a time that a second ring counts down, or, untimed, against a decay that takes one
/// back after each pause in tapping.
/// </summary>
public sealed class QTE_TapTap : QteWidget
{
    /// <summary>
    /// Sets how fast the rings ease: at 60 frames a second, each frame closes 9 / 60 = 15% of the
    /// remaining gap.
    /// </summary>
    private const float RingFollowRate = 9f;
    private const float TapPunch = 0.82f;
    private const float TapRecoverSeconds = 0.08f;
    private const float LeastCooldown = 0.01f;

    /// <summary>Made from the ring at start when it is missing.</summary>
    public Image? DurationRing;

    /// <summary>Seconds left below which the base pulses.</summary>
    public float AlertDuration = 3f;

    /// <summary>Values below 2 count as 1.</summary>
    public int RequiredTaps = 3;
    public bool NoDurationMode;

    /// <summary>Untimed, one tap is taken back after this many seconds without one.</summary>
    public float TapRecoveryCooldown = 0.75f;
    /// <summary>
    /// At 0.08 the ring swings between 0.92 and 1.08 of its size.
    /// </summary>
    public float RingPulseAmount = 0.08f;
    public float RingPulseSpeed = 2f;

    private float _timer;
    private float _recoveryTimer;
    private float _baseSize = START_RING_SIZE;
    private float _durationRingSize = START_RING_SIZE;
    private int _tapCount;
    private bool _isRunning;
    private string _id = "";
    private Vector3 _keyInitialScale = Vector3.One;
    private Routine? _tapFeedback;

    public int TapCount => _tapCount;

    public bool IsRunning => _isRunning;

    protected override bool IsAwaiting => _isRunning;

    private int Needed => Math.Max(RequiredTaps, 1);

    private float Cooldown => MathF.Max(TapRecoveryCooldown, LeastCooldown);

    protected override void OnCreate()
    {
        // A QTE_Click on the same object is switched off, so that it doesn't run its own test
        // beside this one.
        var click = Owner.Get<QTE_Click>();
        if (click != null)
        {
            click.Enabled = false;
        }
    }

    protected override void OnStart()
    {
        _id = $"QTE TapTap ({Owner.InstanceId})";
        (_tapCount, _timer, _recoveryTimer) = (0, Duration, TapRecoveryCooldown);
        (_baseSize, _durationRingSize) = (START_RING_SIZE, START_RING_SIZE);
        // The rest size for TapFeedback. Reading it at each tap instead would shrink the key
        // further whenever a tap cuts a punch short.
        _keyInitialScale = Key.OrNull()?.LocalScale ?? Vector3.One;
        // Comes before the colouring and TakeParts, which are handed the ring that this may make.
        SetUpDurationRing();
        SetColor(RING_OUTSIDE_COLOR, Ring, DurationRing);
        Base.Color = BASE_COLOR;
        Cross.OrNull()?.SetActive(false);
        Key.OrNull()?.SetActive(true);
        TakeParts(Base, Ring, DurationRing);
        _isRunning = true;
        KALOTimeManager.AddSlomo(_id, TimeScale, NoDurationMode ? 0f : Duration, SlomoPriority, manual: false);
        PlaySound(QTE_AUDIO_APPEAR);
        StartRoutine(AnimateRing(isIn: true, clampsAlpha: true));
    }

    protected override void OnFrame()
    {
        if (!_isRunning)
        {
            return;
        }

        // Capped at 1, so a frame longer than 1/9 s lands on the target instead of overshooting
        // it.
        var follow = Maths.Saturate(Clock.UnscaledDelta * RingFollowRate);
        if (NoDurationMode)
        {
            RecoverTaps();
        }
        else if (CountDown(follow))
        {
            return;
        }

        // With 3 taps needed and a start size of 2, one tap gives 1.33, two give 0.67 and three
        // give 0. Without the cast, whole-number division would hold the ring at full size until
        // the last tap.
        var target = (1f - Maths.Saturate((float)_tapCount / Needed)) * START_RING_SIZE;
        _baseSize = Maths.Lerp(_baseSize, target, follow);
        // A triangle wave between 0 and 1: at speed 2 it is 0 at 0 s, 1 at 0.5 s and 0 again at 1
        // s.
        var wave = 1f - MathF.Abs(Clock.UnscaledNow * RingPulseSpeed % 2f - 1f);
        Ring.Owner.LocalScale =
            Vector3.One * (Maths.Lerp(1f - RingPulseAmount, 1f + RingPulseAmount, wave) * _baseSize);
        Ring.Color = RingColorFor(_baseSize);
        Base.Color = BASE_COLOR;
        // Both limits count. With a start size of 2 and Duration 10, the ring passes 1 at about 5
        // s left, so an AlertDuration of 3 decides; with Duration 4 the ring decides, at about 2 s
        // left.
        if (!NoDurationMode && _timer < AlertDuration && _durationRingSize <= 1f)
        {
            Key.OrNull()?.SetActive(true);
            Base.Color = AlertColorFor(_durationRingSize);
        }
    }

    protected override void OnDestroy()
    {
        // Only a running widget still holds its register, and asking for the manager otherwise would make one.
        if (_id.Length > 0 && _isRunning)
        {
            KALOTimeManager.Instance.RemoveSlomo(_id);
        }

        base.OnDestroy();
    }

    protected override void Tap()
    {
        _tapCount = Math.Min(_tapCount + 1, Needed);
        _recoveryTimer = Cooldown;
        // Two punches running at once would both write the key's scale.
        _tapFeedback?.Stop();
        _tapFeedback = StartRoutine(TapFeedback());
        if (_tapCount == Needed)
        {
            Succeed();
        }
    }

    private void SetUpDurationRing()
    {
        if (NoDurationMode)
        {
            DurationRing.OrNull()?.Owner.SetActive(false);
            return;
        }

        // One image can't show two sizes, so a DurationRing that is the ring itself is replaced by
        // a copy too.
        if (DurationRing == null || DurationRing == Ring)
        {
            var copy = Ring.Owner.Instantiate(Ring.Owner.Parent);
            copy.Name = "Duration Ring";
            copy.SiblingIndex = Ring.Owner.SiblingIndex;
            DurationRing = copy.Require<Image>();
        }

        DurationRing.Owner.SetActive(true);
        DurationRing.Owner.LocalScale = Vector3.One * START_RING_SIZE;
    }

    private void RecoverTaps()
    {
        if (_tapCount <= 0 || KALOTimeManager.isPaused)
        {
            return;
        }

        // Idling from 3 taps with a cooldown of 0.75 leaves 2 after 0.75 s, 1 after 1.5 s and 0
        // after 2.25 s. At 0 the timer rests until a tap sets it again.
        _recoveryTimer -= Clock.UnscaledDelta;
        if (_recoveryTimer <= 0f)
        {
            (_tapCount, _recoveryTimer) = (_tapCount - 1, Cooldown);
        }
    }

    /// <summary>True when the time has run out.</summary>
    private bool CountDown(float follow)
    {
        if (!KALOTimeManager.isPaused)
        {
            _timer -= Clock.UnscaledDelta;
        }

        // The tiny floor keeps a Duration of 0 from dividing by zero.
        var target = Maths.Saturate(_timer / MathF.Max(Duration, float.Epsilon)) * START_RING_SIZE;
        _durationRingSize = Maths.Lerp(_durationRingSize, target, follow);
        if (DurationRing != null)
        {
            DurationRing.Owner.LocalScale = Vector3.One * _durationRingSize;
            DurationRing.Color = RingColorFor(_durationRingSize);
        }

        if (_timer <= 0f)
        {
            // Fail has set the final colours, so the true result makes OnFrame leave before it
            // repaints them.
            Fail();
            return true;
        }

        return false;
    }

    private Steps TapFeedback()
    {
        var key = Key;
        if (key == null)
        {
            yield break;
        }

        key.LocalScale = _keyInitialScale * TapPunch;
        // Stops early when the run ends; the line after the loop then puts the exact rest size
        // back.
        for (var elapsed = 0f; _isRunning && elapsed < TapRecoverSeconds; elapsed += Clock.UnscaledDelta)
        {
            key.LocalScale = Vector3.Lerp(_keyInitialScale * TapPunch, _keyInitialScale, elapsed / TapRecoverSeconds);
            yield return Wait.Frame;
        }

        key.LocalScale = _keyInitialScale;
        _tapFeedback = null;
    }

    private void Succeed()
    {
        if (!_isRunning)
        {
            return;
        }

        onSuccess.Raise();
        KALOTimeManager.Instance.RemoveSlomo(_id);
        PlaySound(QTE_AUDIO_SUCCESS);
        _isRunning = false;
        SetColor(BASE_SUCCESS_COLOR, Ring, Base, DurationRing);
        StartRoutine(AnimateRing(isIn: false, clampsAlpha: true, Ring, DurationRing));
    }

    private void Fail()
    {
        if (!_isRunning)
        {
            return;
        }

        onFail.Raise();
        KALOTimeManager.Instance.RemoveSlomo(_id);
        PlaySound(QTE_AUDIO_FAIL);
        (_baseSize, _isRunning) = (0f, false);
        // _isRunning is off by now, so OnFrame doesn't set Base back to its plain colour.
        SetColor(BASE_ALERT_COLOR, Ring, Base, DurationRing);
        Cross.OrNull()?.SetActive(true);
        Key.OrNull()?.SetActive(false);
        StartRoutine(AnimateRing(isIn: false, clampsAlpha: true, Ring, DurationRing));
    }
}
