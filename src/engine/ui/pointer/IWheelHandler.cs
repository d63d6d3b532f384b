namespace Brightmoor.Engine.UI;

/// <summary>The nearest one at or above what the pointer is over hears the wheel.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
