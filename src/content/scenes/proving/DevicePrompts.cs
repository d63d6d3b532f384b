namespace Brightmoor.Content;

/// <summary>
/// Shows the prompts of the device that was used last: the keyboard's after a key or the mouse, the pad's after the pad,
/// and neither on a touch screen, where the controls themselves are pressed.
/// </summary>
public sealed class DevicePrompts : Component
{
    public SceneObject Keys = null!;
    public SceneObject Pad = null!;

    protected override void OnFrame()
    {
        var device = Input.LastDevice;
        Show(Keys, device == InputDevice.KeyboardAndMouse);
        Show(Pad, device == InputDevice.Pad);
    }

    private static void Show(SceneObject prompts, bool isShown)
    {
        if (prompts != null && prompts.IsSwitchedOn != isShown)
        {
            prompts.SetActive(isShown);
        }
    }
}
