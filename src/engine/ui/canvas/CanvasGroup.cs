namespace Brightmoor.Engine.UI;

/// <summary>Fades its object and all below it, and switches their controls and their pointer hits.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set => field = Maths.Saturate(value);
    } = 1f;

    /// <summary>Whether the controls below it answer.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Whether the graphics below it can be hit; otherwise the pointer goes through them.</summary>
    public bool BlocksPointer { get; set; } = true;

    public bool IgnoresOuterGroups { get; set; }
}
