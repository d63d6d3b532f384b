namespace Brightmoor.Engine.UI;

/// <summary>What a control multiplies its target's colour by in each state. A channel above 1 brightens.</summary>
public readonly record struct ControlTints(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static ControlTints Default { get; } =
        new(
            Color.White,
            Color.White.Brightened(1.15f),
            Color.White.Brightened(0.8f),
            new Color(0.7f, 0.7f, 0.7f, 0.5f)
        );

    public Color this[ControlState state] =>
        state switch
        {
            ControlState.Highlighted => Highlighted,
            ControlState.Pressed => Pressed,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };
}
