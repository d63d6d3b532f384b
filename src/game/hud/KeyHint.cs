using Penrow;

namespace Brightmoor.Game;

/// <summary>Shows the key or pad button that feeds an input, from the bindings, for the device that was used last.</summary>
public sealed class KeyHint : Component
{
    public string ButtonName = "";

    /// <summary>Hidden while a touch screen is in use, where the control itself is pressed.</summary>
    public CanvasGroup? Chip;

    private InputDevice? shownFor;

    protected override void OnFrame()
    {
        var device = Input.LastDevice;
        if (device == shownFor)
        {
            return;
        }

        shownFor = device;
        var key = Input.KeyFor(ButtonName, device);
        var label = Owner.Get<Lettra>();
        if (label != null)
        {
            label.Text = key == Key.None ? "" : key.DisplayName;
        }

        Chip.OrNull()?.Alpha = device != InputDevice.Touch && key != Key.None ? 1f : 0f;
    }
}
