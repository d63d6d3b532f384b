namespace Brightmoor.Engine.UI;

/// <summary>The mouse or a finger, as handlers see it. It is used again, so keep its values and not the event.</summary>
public sealed class PointerEvent
{
    public const int MouseId = -1;

    /// <summary>The finger's number, or <see cref="MouseId"/>.</summary>
    public int Id { get; init; } = MouseId;

    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The move since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches turned in this frame; positive Y is away from the player.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The object of the topmost graphic under it.</summary>
    public SceneObject? Hit { get; set; }

    public bool IsDragging { get; set; }
}
