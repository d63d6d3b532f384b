/*
 * Gives a quick-time widget its input, colours, sounds and entry and exit animation, and leaves to
 * the subclass when it waits and what a tap does. A tap comes from a pointer press or, in
 * OnLateFrame, from the attack button, and both routes test IsAwaiting before they reach Tap.
 * TakeParts has to run before SetAlpha or AnimateRing, because it fetches the canvas group and
 * makes the material copy that they fade. Timing uses the unscaled clock, so slow motion doesn't
 * stretch the animation or the pulse.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>What the two quick-time widgets share: their colours, their sounds, their look, and their way in and out.</summary>
public abstract class QteWidget : Component, IPressHandler
{
    public const float START_RING_SIZE = 2f;
    public const string QTE_AUDIO_CATEGORY = "Interface";
    public const string QTE_AUDIO_ID = "QTE";
    public const int QTE_AUDIO_APPEAR = 0;
    public const int QTE_AUDIO_SUCCESS = 1;
    public const int QTE_AUDIO_FAIL = 2;

    /// <summary>Seconds of the ring's way in and out.</summary>
    private const float TransitionSeconds = 0.3f;

    /// <summary>Above every register but the game's own pause.</summary>
    protected const int SlomoPriority = 9;

    public Color RING_OUTSIDE_COLOR = new(1f, 1f, 1f, 0.05f);
    public Color RING_INSIDE_COLOR = new(1f, 1f, 1f, 0.8f);
    public Color BASE_COLOR = new(0f, 0.65f, 1f, 0.65f);
    public Color BASE_ALERT_COLOR = new(1f, 0f, 0f, 0.25f);
    public Color BASE_SUCCESS_COLOR = new(0f, 1f, 0f, 0.25f);

    public Image Base = null!;
    public Image Ring = null!;
    public SceneObject? Cross;
    public SceneObject? Key;

    /// <summary>Seconds.</summary>
    public float Duration = 2f;

    /// <summary>The world's slow motion while it runs.</summary>
    public float TimeScale = 0.2f;

    public Wiring onSuccess { get; } = new();

    public Wiring onFail { get; } = new();

    protected CanvasGroup? Canvas { get; private set; }

    protected Material? SharedMaterial { get; private set; }

    /// <summary>Whether it still waits for the player.</summary>
    protected abstract bool IsAwaiting { get; }

    /// <summary>The pointer is captured in play, so the attack button counts as a tap too.</summary>
    protected static bool WasTappedByButton => Input.IsPointerCaptured && Input.WasPressed("Attack");

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsAwaiting)
        {
            Tap();
        }
    }

    public void OnPointerUp(PointerEvent pointer) { }

    protected abstract void Tap();

    protected override void OnLateFrame()
    {
        if (IsAwaiting && WasTappedByButton)
        {
            Tap();
        }
    }

    protected override void OnDestroy() => SharedMaterial = null;

    protected void TakeParts(params Image?[] sharing)
    {
        Canvas = Owner.Get<CanvasGroup>();
        // Ring must be set by now, since its material is the source. Working on a copy keeps later
        // alpha changes off the material that Ring started with; Ring itself gets the copy only if
        // it is among the images passed in.
        SharedMaterial = (Ring.Material ?? Graphic.DefaultMaterial).Copy();
        foreach (var image in sharing)
        {
            if (image != null)
            {
                image.Material = SharedMaterial;
            }
        }
    }

    protected void SetAlpha(float alpha)
    {
        SharedMaterial?.Set(VeskShader._Alpha, alpha);
        if (Canvas != null)
        {
            Canvas.Alpha = alpha;
        }
    }

    /// <summary>
    /// At size 2 or more the ring has the outside colour and at 0 the inside one; size 1 mixes them
    /// half and half, which gives an alpha of 0.425.
    /// </summary>
    protected Color RingColorFor(float size) =>
        Color.Lerp(RING_INSIDE_COLOR, RING_OUTSIDE_COLOR, Maths.Saturate(size / START_RING_SIZE));

    /// <summary>A pulse that quickens as the ring shrinks.</summary>
    protected Color AlertColorFor(float size)
    {
        // Size sets the rate of the sine: at 1 or more it is sin(0), so the pulse rests at 0.5,
        // and at 0 it runs at one radian a second, about 6.3 seconds a cycle. Adding 1 and halving
        // moves the sine's range of -1 to 1 into the 0 to 1 of a mix.
        var pulse = Maths.Saturate((MathF.Sin(Clock.UnscaledNow * (1f - Maths.Saturate(size))) + 1f) / 2f);
        return Color.Lerp(BASE_COLOR, BASE_ALERT_COLOR, pulse);
    }

    protected static void PlaySound(int index)
    {
        if (index == QTE_AUDIO_APPEAR)
        {
            AudioUtils.PlayAudio(QTE_AUDIO_CATEGORY, QTE_AUDIO_ID, index);
        }
        else
        {
            AudioUtils.PlayAudioUnpausable(QTE_AUDIO_CATEGORY, QTE_AUDIO_ID, index);
        }
    }

    /// <param name="clampsAlpha">The tap-tap widget keeps its alpha within 0 to 1; the click one lets it run past.</param>
    protected Steps AnimateRing(bool isIn, bool clampsAlpha, params Image?[] rings)
    {
        for (var elapsed = 0f; ; )
        {
            elapsed += Clock.UnscaledDelta;
            var progress = elapsed / TransitionSeconds;
            // Unclamped, the last step can overshoot: 0.33 seconds elapsed gives 1.1, so the alpha
            // ends at 1.1 on the way in or -0.1 on the way out. The scale uses ease, which stops
            // at 1 either way.
            var alpha = clampsAlpha ? Maths.Saturate(progress) : progress;
            var ease = MathF.Min(progress, 1f);
            if (isIn)
            {
                SetAlpha(alpha);
                Owner.LocalScale = Vector3.One * (1.2f - 0.2f * ease);
            }
            else
            {
                Array.ForEach(rings, ring => ring.OrNull()?.Owner.LocalScale = Vector3.One);
                SetAlpha(1f - alpha);
                Owner.LocalScale = Vector3.One * (1f + 0.3f * ease);
            }

            // Tested after drawing, so the end state is applied before the loop stops, and the way
            // out goes on to destroy the owner without another wait.
            if (elapsed >= TransitionSeconds)
            {
                break;
            }

            yield return Wait.Frame;
        }

        if (!isIn)
        {
            Owner.Destroy();
        }
    }

    protected static void SetColor(Color color, params Image?[] images)
    {
        foreach (var image in images)
        {
            if (image != null)
            {
                image.Color = color;
            }
        }
    }
}
