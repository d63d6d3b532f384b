namespace Brightmoor.Engine;

/// <summary>Which keys feed which named buttons and axes.</summary>
public sealed class InputTable
{
    /// <summary>What one count of the mouse adds to the axes "Mouse X" and "Mouse Y".</summary>
    public float MouseScale { get; init; } = 0.01f;

    internal Dictionary<string, Key[]> Buttons { get; } = [];

    internal Dictionary<string, AxisBinding> Axes { get; } = [];

    /// <summary>A new table with just what the screens need: "Confirm", "Back", "MenuX" and "MenuY".</summary>
    public static InputTable ForMenus(float mouseScale = 0.01f) =>
        new InputTable { MouseScale = mouseScale }
            .Button("Confirm", Key.Enter, Key.PadSouth)
            .Button("Back", Key.Escape, Key.PadEast)
            .Axis(
                "MenuX",
                (Key.Left, Key.Right),
                (Key.PadLeft, Key.PadRight),
                (Key.PadLeftStickLeft, Key.PadLeftStickRight)
            )
            .Axis("MenuY", (Key.Down, Key.Up), (Key.PadDown, Key.PadUp), (Key.PadLeftStickDown, Key.PadLeftStickUp));

    /// <summary>The first key of each device is the one that screens show.</summary>
    public InputTable Button(string name, params Key[] keys)
    {
        Buttons[name] = keys;
        return this;
    }

    /// <summary>An axis from -1 to 1.</summary>
    public InputTable Axis(string name, params (Key Negative, Key Positive)[] pairs)
    {
        Axes[name] = new AxisBinding(pairs, UnitsPerSecond: null);
        return this;
    }

    /// <summary>An axis that gives this frame's share of a rate, so that it can be added to a mouse's movement.</summary>
    public InputTable RateAxis(string name, float unitsPerSecond, params (Key Negative, Key Positive)[] pairs)
    {
        Axes[name] = new AxisBinding(pairs, unitsPerSecond);
        return this;
    }

    internal sealed record AxisBinding((Key Negative, Key Positive)[] Pairs, float? UnitsPerSecond);
}
