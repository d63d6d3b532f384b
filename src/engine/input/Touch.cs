namespace Brightmoor.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Resting,

    /// <summary>The finger has left. It is listed for this one last frame.</summary>
    Ended,
}

/// <summary>A finger on the screen. The index lasts as long as the touch; the position is in pixels from the bottom left.</summary>
public readonly record struct Touch(int Index, TouchPhase Phase, Vector2 Position, Vector2 Delta);
