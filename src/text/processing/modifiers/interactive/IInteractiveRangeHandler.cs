namespace Penrow;

/// <summary>A provider that wants to hear, on the main thread, what the pointer does to its ranges.</summary>
public interface IInteractiveRangeHandler
{
    void OnRangeClicked(InteractiveRange range, TextHitResult hit);

    void OnRangeEntered(InteractiveRange range, TextHitResult hit);

    void OnRangeExited(InteractiveRange range);
}
