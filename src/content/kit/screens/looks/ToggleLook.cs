namespace Brightmoor.Content;

/// <summary>Eases the colours of a toggle's graphics, and the knob of a switch, between off and on.</summary>
public sealed class ToggleLook : Component
{
    public Toggle Toggle = null!;
    public List<(Graphic Graphic, Color Off, Color On)> Colors = [];

    /// <summary>It slides from its parent's left edge to the right one.</summary>
    public UiRect? Knob;

    /// <summary>It has a rim in the accent colour while the toggle is on.</summary>
    public Plate? Rimmed;

    private float shown;

    private float Wanted => Toggle.IsOn ? 1f : 0f;

    protected override void OnEnable() => Show(Wanted);

    protected override void OnStart() => Show(Wanted);

    protected override void OnLateFrame()
    {
        if (shown != Wanted)
        {
            Show(LookEasing.Towards(shown, Wanted));
        }
    }

    private void Show(float amount)
    {
        shown = amount;
        foreach (var (graphic, off, on) in Colors)
        {
            graphic.Color = Color.Lerp(off, on, amount);
        }

        if (Rimmed != null)
        {
            Rimmed.Rim = Theme.Accent.WithAlpha(amount);
        }

        if (Knob != null)
        {
            Knob.AnchorMin = Knob.AnchorMax = Vector2.Lerp(Anchor.Left, Anchor.Right, amount);
        }
    }
}
