namespace Brightmoor.Engine;

/// <summary>One frame's view of a key or a named button. A tap within the frame shows as both pressed and released.</summary>
internal sealed class ButtonState
{
    public bool IsHeld { get; private set; }

    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    public void BeginFrame() => (WasPressed, WasReleased) = (false, false);

    public void Set(bool isHeld)
    {
        WasPressed |= isHeld && !IsHeld;
        WasReleased |= !isHeld && IsHeld;
        IsHeld = isHeld;
    }
}
