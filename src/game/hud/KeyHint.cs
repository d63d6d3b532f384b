using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Game;

/// <summary>
/// Shows the keys or pad buttons that feed an input, from the bindings, for the device that was used last: one button,
/// or the two ends of an axis, or the four ways of a pair of axes (horizontal, then vertical) as up, left, down, right.
/// </summary>
public sealed class KeyHint : Component
{
    public string ButtonName = "";

    /// <summary>In place of a button.</summary>
    public string[] AxisNames = [];

    /// <summary>Hidden while a touch screen is in use, where the control itself is pressed.</summary>
    public CanvasGroup? Chip;

    private InputDevice? shownFor;
    private InputTable? shownFrom;
    private LanguageCode? shownIn;

    /// <summary>The keys' names in English, each once, in the order given above.</summary>
    public static string KeysOf(string button, string[] axes, InputDevice device) =>
        KeysOf(button, axes, device, LanguageCode.EN);

    /// <summary>The keys' names as a language writes them, each once, in the order given above.</summary>
    public static string KeysOf(string button, string[] axes, InputDevice device, LanguageCode language)
    {
        Key[] keys = axes switch
        {
            [] => [Input.KeyFor(button, device)],
            [var axis] => Pair(Input.KeysFor(axis, device)),
            [var across, var up, ..] => FourWays(Input.KeysFor(across, device), Input.KeysFor(up, device)),
        };
        var names = keys.Where(key => key != Key.None).Select(key => KeyNames.Of(key, language)).Distinct();
        return string.Join(" ", names);

        static Key[] Pair((Key Negative, Key Positive) keys) => [keys.Negative, keys.Positive];

        static Key[] FourWays((Key Negative, Key Positive) across, (Key Negative, Key Positive) up) =>
            [up.Positive, across.Negative, up.Negative, across.Positive];
    }

    protected override void OnFrame()
    {
        var (device, language) = (Input.LastDevice, LanguageManager.CurrentLanguage);
        if (device == shownFor && ReferenceEquals(Input.Bindings, shownFrom) && language == shownIn)
        {
            return;
        }

        (shownFor, shownFrom, shownIn) = (device, Input.Bindings, language);
        var keys = KeysOf(ButtonName, AxisNames, device, language);
        var label = Owner.Get<Lettra>();
        if (label != null)
        {
            label.Text = keys;
        }

        Chip.OrNull()?.Alpha = device != InputDevice.Touch && keys.Length > 0 ? 1f : 0f;
    }
}
