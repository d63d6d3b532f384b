/*
 * Tells which device a key belongs to and gives it a short label, mostly by its place in the Key
 * enum. Both properties compare ranges of values, so the digits and the four directions of each
 * stick must stay side by side. Names without a case of their own fall back to the enum's own name
 * with "Pad" cut out, so that PadUp shows as "Up".
 */
namespace Brightmoor.Engine;

public static class KeyExtensions
{
    extension(Key key)
    {
        // Splits the enum at PadSouth, so a new keyboard or mouse key must be declared before it.
        public InputDevice Device => key >= Key.PadSouth ? InputDevice.Pad : InputDevice.KeyboardAndMouse;

        /// <summary>A short name, fit for a key cap.</summary>
        public string DisplayName =>
            key switch
            {
                >= Key.Digit0 and <= Key.Digit9 => (key - Key.Digit0).ToString(),
                Key.None => "",
                Key.Escape => "Esc",
                Key.Equals => "=",
                Key.Minus => "−",
                Key.LeftShift or Key.RightShift => "Shift",
                Key.LeftControl or Key.RightControl => "Ctrl",
                Key.LeftAlt or Key.RightAlt => "Alt",
                Key.MouseLeft => "LMB",
                Key.MouseRight => "RMB",
                Key.MouseMiddle => "MMB",
                Key.PadSouth => "A",
                Key.PadEast => "B",
                Key.PadWest => "X",
                Key.PadNorth => "Y",
                Key.PadLeftShoulder => "LB",
                Key.PadRightShoulder => "RB",
                Key.PadLeftTrigger => "LT",
                Key.PadRightTrigger => "RT",
                Key.PadLeftStickPress or (>= Key.PadLeftStickUp and <= Key.PadLeftStickRight) => "LS",
                Key.PadRightStickPress or (>= Key.PadRightStickUp and <= Key.PadRightStickRight) => "RS",
                _ => key.ToString().Replace("Pad", "", StringComparison.Ordinal),
            };
    }
}
