/*
 * Turns a mood, a blink cycle and the loudness of a sound into blend shape weights on the skinned
 * mesh of the same object. OnLateFrame gathers elapsed time, and once an interval has passed
 * Advance moves the values; WriteWeights then sends them to the mesh and holds back changes too
 * small to matter. Each shape has a current value and the value last written, which Write
 * compares. OnCreate has to run first, since it finds the mesh and checks the shape indices that
 * the later writes rely on. SwitchExpression sets a mood to fade to, while Renew skips the fade.
 */
namespace Brightmoor.Game;

/// <summary>
/// Drives a pedestrian's face: fear, smile and anger, blinking, and a mouth that follows the loudness of its voice. It
/// updates a few times a second, each face in a frame of its own, and only while it is seen.
/// </summary>
public sealed class PedestrianFace : DispatchedComponent
{
    public const float expressionTransitionTime = 1f;
    public const int SampleSize = 16;
    public const float WeightScale = 100f;
    public const float minimumBlinkInterval = 2f;
    public const float maximumBlinkInterval = 3.5f;
    /// <summary>
    /// A whole blink lasts 0.055 + 0.025 + 0.11 = 0.19 seconds, which is five or six updates at 30
    /// a second.
    /// </summary>
    public const float blinkCloseTime = 0.055f;
    public const float blinkHoldTime = 0.025f;
    public const float blinkOpenTime = 0.11f;

    /// <summary>
    /// Floor for updatesPerSecond: a setting of zero or less gives an interval of 0.2 seconds and
    /// not a division by zero.
    /// </summary>
    private const float FewestUpdatesPerSecond = 5f;
    /// <summary>
    /// Caps the time handed to Advance after a slow frame, so one update moves an expression by 25
    /// of its 100 units at most.
    /// </summary>
    private const float LongestStep = 0.25f;
    private const float ClosedMouth = 0.001f;

    public SoundSource? source;
    public PedestrianVoice? voiceData;
    public float sensitivity = 50f;
    public float smoothing = 10f;
    public int mouthIndex = -1;
    public bool UseExpression;
    public Expression CurrentExpression;
    public int fearIndex = -1;
    public int smileIndex = -1;
    public int angryIndex = -1;
    public bool UseBlink;
    public int blinkIndex = -1;
    public float updatesPerSecond = 30f;
    public bool skipWhenNotVisible = true;
    public float blendShapeUpdateThreshold = 0.25f;
    public bool reapplyWhenAnimated = true;

    private readonly float[] audioSamples = new float[SampleSize];
    private SkinnedRenderer? meshRenderer;
    private Animator? faceAnimator;
    private MouthSync? lipSync;
    private float updateAccumulator;
    private float mouthValue;
    /// <summary>
    /// −1 lies outside the 0 to 100 that Write sends, so it can't pass for a weight that is already
    /// on the mesh.
    /// </summary>
    private float lastMouthWeight = -1f;
    private float fearWeight;
    private float smileWeight;
    private float angryWeight;
    private float lastFearWeight = -1f;
    private float lastSmileWeight = -1f;
    private float lastAngryWeight = -1f;
    private Expression requestedExpression;
    private float blinkValue;
    private float lastBlinkWeight = -1f;
    private float blinkTimer;
    /// <summary>
    /// Below zero the eyes are open and blinkTimer counts down; from zero up it is the number of
    /// seconds into the blink.
    /// </summary>
    private float blinkElapsed = -1f;
    /// <summary>
    /// These flags are set in OnCreate from the indices of that moment, so an index changed later
    /// isn't checked again.
    /// </summary>
    private bool mouthIsValid;
    private bool fearIsValid;
    private bool smileIsValid;
    private bool angryIsValid;
    private bool blinkIsValid;
    private bool expressionWasEnabled;
    private bool blinkWasEnabled;

    public enum Expression
    {
        Neutral,
        Fear,
        Smile,
        Angry,
    }

    public PedestrianVoice? Voice => voiceData;

    public float MouthValue => mouthValue;

    public float BlinkValue => blinkValue;

    public (float Fear, float Smile, float Angry) ExpressionWeights => (fearWeight, smileWeight, angryWeight);

    private float UpdateInterval => 1f / MathF.Max(updatesPerSecond, FewestUpdatesPerSecond);

    /// <summary>
    /// Changes the goal and not the weights, which travel there over the following updates while
    /// UseExpression is on.
    /// </summary>
    public void SwitchExpression(Expression expression) =>
        (CurrentExpression, requestedExpression) = (expression, expression);

    public void SwitchEpression(Expression expression) => SwitchExpression(expression);

    /// <summary>Shows an expression at once, with open eyes and a closed mouth, as a new face does.</summary>
    public void Renew(Expression expression)
    {
        SwitchExpression(expression);
        ShowAtOnce(expression);
        mouthValue = 0f;
        ResetBlink();
        (expressionWasEnabled, blinkWasEnabled) = (UseExpression, UseBlink);
        // Forced, because Write would otherwise skip a value close to the one it last sent.
        WriteWeights(force: true);
    }

    /// <summary>Steps the face by a time, as one due update does.</summary>
    public void Advance(float dt)
    {
        if (UseExpression)
        {
            requestedExpression = CurrentExpression;
            MoveToward(requestedExpression, dt);
        }
        else if (expressionWasEnabled || fearWeight > 0f || smileWeight > 0f || angryWeight > 0f)
        {
            // With expressions switched off the face fades to neutral instead of snapping, and the
            // weight tests keep this branch running until all three are at zero.
            MoveToward(Expression.Neutral, dt);
        }

        if (UseBlink && blinkIsValid)
        {
            AdvanceBlink(dt);
        }
        else if (blinkWasEnabled && blinkValue > 0f)
        {
            // Blinking switched off in mid blink opens the eyes at once; without this the lids
            // would stay where they were.
            ResetBlink();
        }

        if (mouthIsValid)
        {
            AdvanceMouth(dt);
        }

        (expressionWasEnabled, blinkWasEnabled) = (UseExpression, UseBlink);
    }

    protected override void OnCreate()
    {
        meshRenderer = Owner.Get<SkinnedRenderer>();
        faceAnimator = Owner.GetAbove<Animator>();
        lipSync = Owner.GetAbove<MouthSync>();
        // A source that was set beforehand is kept, and a missing one is looked for on the same
        // object.
        if (source == null)
        {
            source = Owner.Get<SoundSource>();
        }

        // Without a mesh the count is zero, every index fails the check, and no shape is written.
        var count = meshRenderer != null ? meshRenderer.ShapeCount : 0;
        (mouthIsValid, fearIsValid, smileIsValid) = (
            IsValid(mouthIndex, count),
            IsValid(fearIndex, count),
            IsValid(smileIndex, count)
        );
        (angryIsValid, blinkIsValid) = (IsValid(angryIndex, count), IsValid(blinkIndex, count));
        requestedExpression = CurrentExpression;
        (expressionWasEnabled, blinkWasEnabled) = (UseExpression, UseBlink);
        fearWeight = ReadWeight(fearIndex, fearIsValid);
        smileWeight = ReadWeight(smileIndex, smileIsValid);
        angryWeight = ReadWeight(angryIndex, angryIsValid);
        ShowAtOnce(CurrentExpression);
        ResetBlink();
        WriteWeights(force: true);
    }

    protected override void OnEnable()
    {
        // Starts part-way through an interval, at 30 updates a second anywhere from 0 to 0.033
        // seconds, so faces enabled together don't all fall due together.
        updateAccumulator = Rng.Shared.Range(0f, UpdateInterval);
        blinkTimer = Rng.Shared.Range(minimumBlinkInterval, maximumBlinkInterval);
        (expressionWasEnabled, blinkWasEnabled) = (UseExpression, UseBlink);
        // Drops the sound and the blink left over from before the face was disabled; the mesh
        // receives the new values with the next write.
        if (meshRenderer != null)
        {
            mouthValue = 0f;
            ResetBlink();
        }
    }

    protected override void OnLateFrame()
    {
        if (meshRenderer == null || meshRenderer.Skin == null)
        {
            return;
        }

        updateAccumulator += Clock.Delta;
        // Under a live animator the weights are written in every seen frame, even when no update
        // is due, so that they stand over what an animation puts on the same shapes.
        var animated = reapplyWhenAnimated && faceAnimator != null && faceAnimator.IsLive;
        var due = updateAccumulator >= UpdateInterval;
        if (!due && !animated)
        {
            return;
        }

        if (skipWhenNotVisible && !meshRenderer.IsSeen)
        {
            // Time spent unseen is thrown away, so the face goes on from where it stood and
            // doesn't leap when it comes back into view.
            if (due)
            {
                updateAccumulator = 0f;
            }

            return;
        }

        if (due)
        {
            // Takes all the time gathered, not just one interval, so fades keep their speed at any
            // frame rate until the cap cuts in.
            Advance(MathF.Min(updateAccumulator, LongestStep));
            updateAccumulator = 0f;
        }

        WriteWeights(force: animated);
    }

    private static bool IsValid(int index, int count) => index >= 0 && index < count;

    private float ReadWeight(int index, bool valid) =>
        valid && meshRenderer != null ? meshRenderer.GetShapeWeight(index) : 0f;

    /// <summary>
    /// Leaves one weight at 100 at most, and none for Neutral or with expressions switched off.
    /// </summary>
    private void ShowAtOnce(Expression expression)
    {
        fearWeight = UseExpression && expression == Expression.Fear ? WeightScale : 0f;
        smileWeight = UseExpression && expression == Expression.Smile ? WeightScale : 0f;
        angryWeight = UseExpression && expression == Expression.Angry ? WeightScale : 0f;
    }

    private void MoveToward(Expression expression, float dt)
    {
        // At a dt of 0.033 the step is 100 / 1 × 0.033 = 3.3 units. The old mood falls as fast as
        // the new one rises, so half-way through a change both stand at 50.
        var step = WeightScale / expressionTransitionTime * dt;
        fearWeight = Maths.MoveTowards(fearWeight, expression == Expression.Fear ? WeightScale : 0f, step);
        smileWeight = Maths.MoveTowards(smileWeight, expression == Expression.Smile ? WeightScale : 0f, step);
        angryWeight = Maths.MoveTowards(angryWeight, expression == Expression.Angry ? WeightScale : 0f, step);
    }

    private void AdvanceBlink(float dt)
    {
        if (blinkElapsed < 0f)
        {
            blinkTimer -= dt;
            if (blinkTimer > 0f)
            {
                return;
            }

            // The lids start to move on the next update, and the time by which the timer overshot
            // is dropped.
            blinkElapsed = 0f;
            blinkValue = 0f;
            return;
        }

        blinkElapsed += dt;
        // Here shut is 0.08 and open is 0.19. An elapsed time of 0.0275 gives 0.0275 / 0.055 =
        // 0.5, 0.07 falls in the hold and gives 1, and 0.135 gives 1 − 0.055 / 0.11 = 0.5 on the
        // way back.
        var shut = blinkCloseTime + blinkHoldTime;
        var open = shut + blinkOpenTime;
        if (blinkElapsed < blinkCloseTime)
        {
            blinkValue = blinkElapsed / blinkCloseTime;
        }
        else if (blinkElapsed < shut)
        {
            blinkValue = 1f;
        }
        else if (blinkElapsed < open)
        {
            blinkValue = 1f - (blinkElapsed - shut) / blinkOpenTime;
        }
        else
        {
            ResetBlink();
        }
    }

    /// <summary>
    /// Draws a new pause together with opening the eyes, since a spent timer would start the next
    /// blink at once.
    /// </summary>
    private void ResetBlink()
    {
        (blinkValue, blinkElapsed) = (0f, -1f);
        blinkTimer = Rng.Shared.Range(minimumBlinkInterval, maximumBlinkInterval);
    }

    private void AdvanceMouth(float dt)
    {
        var target = 0f;
        if (source != null && source.IsPlaying)
        {
            source.ReadOutput(audioSamples);
            var sum = 0f;
            foreach (var sample in audioSamples)
            {
                sum += sample * sample;
            }

            // The root mean square is the loudness: a steady 0.01 gives 0.01 × 50 = 0.5, a mouth
            // half open, and 0.02 or more opens it fully.
            target = Maths.Saturate(MathF.Sqrt(sum / SampleSize) * sensitivity);
        }

        // Closes a share of the gap that depends on the time passed: smoothing 10 and a dt of
        // 0.033 give 1 − e^−0.33, about 28 percent. A negative smoothing counts as zero and holds
        // the mouth still.
        mouthValue += (target - mouthValue) * Maths.Saturate(1f - MathF.Exp(-MathF.Max(smoothing, 0f) * dt));
        // The easing only creeps towards zero, so a nearly closed mouth is snapped shut in
        // silence.
        if (target == 0f && mouthValue < ClosedMouth)
        {
            mouthValue = 0f;
        }
    }

    private void WriteWeights(bool force)
    {
        // A cutscene's line moves the mouth through the lip sync, whose visemes include this one.
        if (lipSync == null || !lipSync.IsSpeaking)
        {
            Write(mouthIndex, mouthIsValid, mouthValue * WeightScale, ref lastMouthWeight, force);
        }

        Write(fearIndex, fearIsValid, fearWeight, ref lastFearWeight, force);
        Write(smileIndex, smileIsValid, smileWeight, ref lastSmileWeight, force);
        Write(angryIndex, angryIsValid, angryWeight, ref lastAngryWeight, force);
        Write(blinkIndex, blinkIsValid, blinkValue * WeightScale, ref lastBlinkWeight, force);
    }

    /// <summary>Small moves between the ends aren't worth a write to the mesh.</summary>
    private void Write(int index, bool valid, float value, ref float last, bool force)
    {
        if (!valid || meshRenderer == null)
        {
            return;
        }

        value = Maths.Clamp(value, 0f, WeightScale);
        // Both ends pass the threshold, or a fade could stop just short of them and leave the eyes
        // slightly closed. In between, with a threshold of 0.25, a move from 40 to 40.2 is held
        // back and one to 40.3 is written.
        var isEnd = value is 0f or WeightScale;
        if (
            !force
            && (Maths.NearlyEqual(value, last) || (!isEnd && MathF.Abs(value - last) < blendShapeUpdateThreshold))
        )
        {
            return;
        }

        meshRenderer.SetShapeWeight(index, value);
        // Moves on with a real write alone, so small changes add up against it until they cross
        // the threshold.
        last = value;
    }
}
