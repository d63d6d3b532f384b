namespace Brightmoor.Engine.Rendering;

/// <summary>A component that cameras draw. A kind of renderer says where it is, and hands over its meshes when asked.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Live = [];

    [Authored]
    private PropertyBlock? overrides;
    private int slot;

    protected Renderer() => CallOrder = Early;

    /// <summary>One for each sub-mesh. Any beyond those draw the last sub-mesh again.</summary>
    public Material?[] Materials { get; set; } = [];

    /// <summary>The first material. It is shared with whoever else uses it: copy it, or use overrides, to differ.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            if (Materials.Length == 0 || !ReferenceEquals(Materials[0], value))
            {
                Materials = [value, .. Materials.AsSpan(Math.Min(1, Materials.Length))];
            }
        }
    }

    public ShadowCasting Shadows { get; set; }

    public bool ReceivesShadows { get; set; } = true;

    /// <summary>Among transparent things of one queue, higher is drawn later whatever the distance; -128 to 127.</summary>
    public int SortOrder { get; set; }

    /// <summary>The box around it in world space, also while it is inactive.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether it lies in a view that a camera had on the last frame, drawn or not.</summary>
    public bool IsSeen => IsLive && RecentViews.Contain(Bounds, Owner.Layer);

    internal static List<Renderer> AllLive => Live;

    internal PropertyBlock? Overrides => overrides is { IsEmpty: false } ? overrides : null;

    internal MotionHistory? Motion { get; set; }

    /// <summary>Copies values that beat those of the materials; none clears them.</summary>
    public void SetOverrides(PropertyBlock? values) => (overrides ??= new PropertyBlock()).CopyFrom(values);

    /// <summary>Replaces the contents of <paramref name="destination"/> with the overrides.</summary>
    public void GetOverrides(PropertyBlock destination) => destination.CopyFrom(overrides);

    /// <summary>Adds what there is to draw. Called for each camera that may see it or its shadow, on drawn frames.</summary>
    protected internal abstract void Submit(DrawQueue queue);

    /// <summary>An override must call this, as it must <see cref="OnDisable"/>.</summary>
    protected override void OnEnable()
    {
        slot = Live.Count;
        Live.Add(this);
        Motion = null;
    }

    protected override void OnDisable()
    {
        var last = Live[^1];
        Live[slot] = last;
        last.slot = slot;
        Live.RemoveAt(Live.Count - 1);
    }
}
