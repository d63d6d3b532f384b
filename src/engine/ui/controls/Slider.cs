namespace Brightmoor.Engine.UI;

/// <summary>A value that is set by a handle on a horizontal track, or by left and right.</summary>
public sealed class Slider : Control, IDragHandler
{
    private const float KeyStepsAcross = 20f;

    [Authored]
    private float current;

    /// <summary>Changing the range moves the value into it, without an event.</summary>
    public float Min
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    } = 1f;

    /// <summary>The value snaps to multiples of this from <see cref="Min"/>, and a key moves it by one. 0 is smooth.</summary>
    public float Step { get; set; }

    /// <summary>Changing it raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => Maths.Clamp(current, Min, Max);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
            {
                Changed.Raise(Value);
            }
        }
    }

    /// <summary>The value's place in the range, from 0 to 1.</summary>
    public float Fraction => Maths.InverseLerp(Min, Max, Value);

    public Wiring<float> Changed { get; } = new();

    /// <summary>Whether the least value lies at the right, for a language that reads from the right.</summary>
    public bool IsRightToLeft
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>Its far anchor follows the value: its right one, or its left one when right to left.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>It travels across its parent, which is the track.</summary>
    public UiRect? Handle { get; set; }

    bool IDragHandler.DragsAtOnce => true;

    private UiRect Track => Handle.OrNull()?.Parent.OrNull() ?? Rect;

    public void SetSilently(float value)
    {
        if (float.IsNaN(value))
        {
            Log.Error("A slider's value must be a number.", this);
            return;
        }

        current = Maths.Clamp(Step > 0f ? Min + MathF.Round((value - Min) / Step) * Step : value, Min, Max);
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && Track.TryScreenToLocal(pointer.Position, out var local))
        {
            var across = Maths.InverseLerp(Track.Area.Min.X, Track.Area.Max.X, local.X);
            Value = Maths.Lerp(Min, Max, IsRightToLeft ? 1f - across : across);
        }
    }

    protected internal override bool Nudge(Vector2 direction)
    {
        if (direction.X != 0f)
        {
            var towardsMore = IsRightToLeft ? -direction.X : direction.X;
            Value += towardsMore * (Step > 0f ? Step : (Max - Min) / KeyStepsAcross);
        }

        return direction.X != 0f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void ShowValue()
    {
        var place = IsRightToLeft ? 1f - Fraction : Fraction;
        if (Fill != null)
        {
            (Fill.AnchorMin, Fill.AnchorMax) = IsRightToLeft
                ? (Fill.AnchorMin with { X = place }, Fill.AnchorMax with { X = 1f })
                : (Fill.AnchorMin with { X = 0f }, Fill.AnchorMax with { X = place });
        }

        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = place };
            Handle.AnchorMax = Handle.AnchorMax with { X = place };
        }
    }
}
