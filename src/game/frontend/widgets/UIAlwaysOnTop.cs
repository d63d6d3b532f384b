namespace Brightmoor.Game;

/// <summary>Draws an element above all other screens, on a canvas of its own, and keeps it answering the pointer.</summary>
public sealed class UIAlwaysOnTop : Component
{
    /// <summary>The largest sort order.</summary>
    public int SortingOrder = 32767;

    public bool MoveToLastSibling = true;

    /// <summary>Whether it still takes the pointer under its own canvas.</summary>
    public bool KeepRaycastable = true;

    private Canvas? _Canvas;

    protected override void OnEnable()
    {
        if (MoveToLastSibling)
        {
            Owner.MoveToLastSibling();
        }

        if (_Canvas == null)
        {
            _Canvas = Owner.GetOrAdd<Canvas>();
        }

        (_Canvas.SortsItself, _Canvas.SortOrder) = (true, SortingOrder);
        if (KeepRaycastable)
        {
            _Canvas.TakesPointer = true;
        }
    }
}
