using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The one table through which keys, pad and on-screen buttons reach the game.</summary>
internal sealed class Controls : IContentModule
{
    private const float DegreesPerMouseCount = 0.12f;
    private const float PadDegreesPerSecond = 180f;

    /// <summary>What the camera turns for one unit of the look stick.</summary>
    private const float DegreesPerLookUnit = 5f;

    /// <summary>The look stick takes five units for each of a mouse axis.</summary>
    private const float DegreesPerMouseUnit = 5f * DegreesPerLookUnit;

    private const float PadLookRate = PadDegreesPerSecond / DegreesPerLookUnit;

    public void Install() =>
        Input.Bind(
            InputTable
                .ForMenus(mouseScale: DegreesPerMouseCount / DegreesPerMouseUnit)
                .Axis("Horizontal", (Key.A, Key.D), (Key.PadLeftStickLeft, Key.PadLeftStickRight))
                .Axis("Vertical", (Key.S, Key.W), (Key.PadLeftStickDown, Key.PadLeftStickUp))
                // The arrows look round as the right stick does, for a player who keeps both hands on the keys.
                .RateAxis("Joy X", PadLookRate, (Key.PadRightStickLeft, Key.PadRightStickRight), (Key.Left, Key.Right))
                .RateAxis("Joy Y", PadLookRate, (Key.PadRightStickDown, Key.PadRightStickUp), (Key.Down, Key.Up))
                .Button("Hover", Key.Space, Key.PadSouth)
                .Button("Boost", Key.LeftShift, Key.RightShift, Key.PadRightTrigger)
                .Button("Turbo", Key.Q, Key.PadLeftStickPress)
                .Button("Attack", Key.MouseLeft, Key.PadWest)
                .Button("Laser", Key.MouseRight, Key.PadLeftTrigger)
                .Button("Lift", Key.E, Key.PadEast)
                .Button("Interaction", Key.F, Key.PadNorth)
                .Button("VeskMenu", Key.Tab, Key.PadLeftShoulder)
                .Button("Pause", Key.Escape, Key.PadStart)
                .Axis(MinimapRenderer.PanXAxis, (Key.A, Key.D), (Key.PadRightStickLeft, Key.PadRightStickRight))
                .Axis(MinimapRenderer.PanYAxis, (Key.S, Key.W), (Key.PadRightStickDown, Key.PadRightStickUp))
                .Axis(MinimapRenderer.ZoomAxis, (Key.Equals, Key.Minus), (Key.PadRightTrigger, Key.PadLeftTrigger))
                .Button(MinimapRenderer.PlaceButton, Key.Space, Key.PadNorth)
        );
}
