namespace Brightmoor.Game;

/// <summary>Holds a named input while the pointer or a finger presses its object, as the key of that input would.</summary>
public sealed class ScreenButton : Component, IPressHandler
{
    public string ButtonName = "";

    private bool isHeld;

    public void OnPointerDown(PointerEvent pointer) => Hold(true);

    public void OnPointerUp(PointerEvent pointer) => Hold(false);

    protected override void OnDisable() => Hold(false);

    private void Hold(bool held)
    {
        if (held != isHeld && ButtonName.Length > 0)
        {
            isHeld = held;
            Input.SetScreenButton(ButtonName, held);
        }
    }
}
