namespace Brightmoor.Engine.UI;

/// <summary>
/// Draws the graphics below it over the cameras' picture, in the order of the tree. A root canvas covers the window.
/// A nested one is part of the canvas above it unless it sorts itself; disabling either hides all below it.
/// </summary>
public sealed class Canvas : Component, IUiElement
{
    public Canvas() => CallOrder = Early;

    /// <summary>A root canvas scales so that this many units just fit into the window. With zero, a unit is a pixel.</summary>
    public Vector2 DesignSize { get; set; }

    /// <summary>Higher is drawn later, and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Makes a nested canvas go by its own <see cref="SortOrder"/>, and frees it from the masks above it.</summary>
    public bool SortsItself
    {
        get;
        set
        {
            field = value;
            if (IsLive)
            {
                Masking.Refresh(Owner);
            }
        }
    }

    /// <summary>Whether the pointer can hit what is on it.</summary>
    public bool TakesPointer { get; set; } = true;

    public VertexChannels Channels { get; set; }

    public UiRect Rect => Owner.GetOrAdd<UiRect>();

    public bool IsRoot => Outer == null;

    public Canvas Root => Outer is Canvas outer ? outer.Root : this;

    /// <summary>Pixels for each unit of its root.</summary>
    public float Scale => Root.ScaleForWindow();

    /// <summary>How many meshes it took to draw it last, with the nested canvases that are part of it.</summary>
    public int BatchCount => Batches.Count;

    /// <summary>How many times the mesh of one of its batches has been put together.</summary>
    public int RebuildCount => Batches.RebuildCount;

    /// <summary>Whether it is drawn by itself, and not as a part of the canvas above it.</summary>
    internal bool StandsAlone => SortsItself || IsRoot;

    internal bool IsShown => IsLive && (Outer.OrNull()?.IsShown ?? true);

    internal CanvasBatches Batches { get; } = new();

    private Canvas? Outer => Owner.Parent.OrNull()?.GetAbove<Canvas>();

    internal void FitToWindow()
    {
        if (IsRoot)
        {
            var (window, scale) = (new Vector2(Display.Width, Display.Height), ScaleForWindow());
            Owner.LocalScale = new Vector3(scale);
            Rect.Pin(Anchor.Center, window * 0.5f, window / scale);
        }
    }

    protected override void OnEnable()
    {
        EngineService.Of<UiSystem>().Add(this);
        FitToWindow();
        Masking.Refresh(Owner);
    }

    protected override void OnDisable() => EngineService.Of<UiSystem>().Remove(this);

    protected override void OnDestroy() => Batches.Release();

    private float ScaleForWindow()
    {
        var fit = new Vector2(Display.Width, Display.Height) / DesignSize;
        var scale = MathF.Min(fit.X, fit.Y);
        return float.IsFinite(scale) && scale > 0f ? scale : 1f;
    }
}
