namespace Penrow;

/// <summary>
/// Shows what the pointer does to the ranges of one label. The bounds are in the label's space, and are good only during
/// the call.
/// </summary>
public abstract class TextHighlighter
{
    protected Lettra? owner;
    protected bool isInitialized;

    /// <summary>Called whenever the label is enabled.</summary>
    public virtual void Initialize(Lettra owner)
    {
        this.owner = owner;
        isInitialized = true;
    }

    public virtual void OnRangeClicked(InteractiveRange range, List<Rect> bounds) { }

    public virtual void OnRangeEntered(InteractiveRange range, List<Rect> bounds) { }

    public virtual void OnRangeExited(InteractiveRange range) { }

    /// <summary>For whoever adds selection to a label, which has none of its own.</summary>
    public virtual void OnSelectionChanged(int startCluster, int endCluster, List<Rect> bounds) { }

    /// <summary>Called in every frame.</summary>
    public virtual void Update() { }

    public virtual void Destroy()
    {
        owner = null;
        isInitialized = false;
    }
}
