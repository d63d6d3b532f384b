/*
 * Keeps a running phase, counted in cycles, and turns it into a blend between two colours that is
 * written to each target. OnFrame advances the phase by elapsed time times speed, and Apply folds
 * it into a there-and-back wave, shapes it with the curve and sets the colours. OnCreate records
 * the targets' own colours so that OnDisable can put them back.
 */
namespace Brightmoor.Game;

/// <summary>Pulses one or more graphics between two colours, once a second at the default speed.</summary>
public sealed class ImageColorPingPong : Component
{
    public Graphic[] targets = [];
    public Color colorA = Color.White;
    public Color colorB = new(1f, 0f, 0f, 1f);
    public float speed = 1f;
    public Curve curve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public bool useUnscaledTime = true;
    public float startOffset;
    public bool resetOnEnable = true;
    public bool restoreOnDisable = true;

    private Color[] originalColors = [];
    /// <summary>
    /// Cycles, not seconds, so a change of speed alters the pace from here on without a jump in
    /// colour.
    /// </summary>
    private float time;

    public float Blend { get; private set; }

    public Color ColorA
    {
        get => colorA;
        set => colorA = value;
    }

    public Color ColorB
    {
        get => colorB;
        set => colorB = value;
    }

    /// <summary>Cycles a second; never below 0.</summary>
    public float Speed
    {
        get => speed;
        set => speed = MathF.Max(0f, value);
    }

    public bool UseUnscaledTime
    {
        get => useUnscaledTime;
        set => useUnscaledTime = value;
    }

    public void ResetCycle()
    {
        time = startOffset;
        Apply();
    }

    public void SwapColors()
    {
        (colorA, colorB) = (colorB, colorA);
        Apply();
    }

    protected override void OnCreate()
    {
        if (targets.Length == 0 && Owner.Get<Graphic>().OrNull() is { } own)
        {
            targets = [own];
        }

        // Kept index for index with targets: a null target still takes a slot, so OnDisable gives
        // each graphic its own colour back.
        originalColors = [.. targets.Select(target => target != null ? target.Color : default)];
    }

    protected override void OnEnable()
    {
        // Without the reset, the pulse resumes at the phase where it was switched off.
        if (resetOnEnable)
        {
            time = startOffset;
        }

        Apply();
    }

    protected override void OnFrame()
    {
        time += (useUnscaledTime ? Clock.UnscaledDelta : Clock.Delta) * speed;
        Apply();
    }

    protected override void OnDisable()
    {
        if (restoreOnDisable)
        {
            for (var index = 0; index < targets.Length; index++)
            {
                targets[index].OrNull()?.Color = originalColors[index];
            }
        }
    }

    private void Apply()
    {
        // Twice the fraction of time, from 0 to 2, then folded at 1: time 0.25 gives 0.5, 0.5
        // gives 1, and 0.75 gives 0.5 again. Floor keeps this true for a negative startOffset.
        var wave = Maths.Clamp(2f * time - 2f * MathF.Floor(time), 0f, 2f);
        Blend = curve.Evaluate(1f - MathF.Abs(wave - 1f));
        foreach (var target in targets)
        {
            target.OrNull()?.Color = colorA + (colorB - colorA) * Blend;
        }
    }
}
