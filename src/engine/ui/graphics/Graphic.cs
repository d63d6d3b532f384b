namespace Brightmoor.Engine.UI;

/// <summary>
/// Something drawn in a rectangle on a canvas; an object has one at most. Changes only mark it stale, and it is rebuilt
/// once, after the layout pass. A class that overrides a callback calls the base.
/// </summary>
public abstract partial class Graphic : UiComponent
{
    private static readonly UiGeometry Geometry = new();

    private UiRenderer? renderer;
    private bool isMeshStale;
    private bool isMaterialStale;
    private bool isQueued;

    public static Material DefaultMaterial => field ??= new Material("ui-image");

    public virtual Color Color
    {
        get;
        set => SetMeshValue(ref field, value);
    } = Color.White;

    /// <summary>Null for <see cref="DefaultMaterial"/>. Its shader includes <c>ui.glsl</c>.</summary>
    public Material? Material
    {
        get;
        set
        {
            if (Store(ref field, value))
            {
                MarkMaterialStale();
            }
        }
    }

    /// <summary>Whether the pointer hits it. It does so even where it is transparent.</summary>
    public bool IsHitTarget { get; set; } = true;

    public UiRenderer Renderer => renderer != null ? renderer : renderer = Owner.GetOrAdd<UiRenderer>();

    /// <summary>What its material gets as "_MainTex"; with null the material keeps its own.</summary>
    protected virtual Texture? MainTexture => null;

    public void MarkMeshStale()
    {
        isMeshStale = true;
        QueueRebuild();
    }

    public void MarkMaterialStale()
    {
        isMaterialStale = true;
        QueueRebuild();
    }

    internal bool IsHitAt(Vector2 screenPoint) => IsLive && IsHitTarget && Rect.ContainsScreenPoint(screenPoint);

    internal void Rebuild()
    {
        var (mesh, material) = (isMeshStale, isMaterialStale);
        isQueued = isMeshStale = isMaterialStale = false;
        if (mesh && IsLive)
        {
            RebuildMesh();
        }

        if (material && IsLive)
        {
            RebuildMaterial();
        }
    }

    /// <summary>Adds its triangles to empty geometry. By default that is its rectangle in its colour.</summary>
    protected virtual void FillMesh(UiGeometry geometry) => geometry.AddQuad(Rect.Area, Color);

    /// <summary>Fills its renderer. A graphic that draws through other renderers overrides this with nothing.</summary>
    protected virtual void RebuildMesh()
    {
        Geometry.Clear();
        if (Rect.Width >= 0f && Rect.Height >= 0f)
        {
            FillMesh(Geometry);
        }

        foreach (var component in Owner.Components)
        {
            if (component is IMeshModifier modifier && component.IsLive)
            {
                modifier.ModifyMesh(Geometry);
            }
        }

        Renderer.SetMesh(Geometry);
    }

    protected virtual void RebuildMaterial()
    {
        var material = Material != null ? Material : DefaultMaterial;
        foreach (var component in Owner.Components)
        {
            if (component is IMaterialModifier modifier && component.IsLive)
            {
                material = modifier.GetModifiedMaterial(material);
            }
        }

        Renderer.SetMaterial(material);
        Renderer.Texture = MainTexture;
    }

    /// <summary>Stores a setting on which the mesh depends.</summary>
    protected void SetMeshValue<T>(ref T setting, T value)
    {
        if (Store(ref setting, value))
        {
            MarkMeshStale();
        }
    }

    protected override void OnEnable()
    {
        MarkMeshStale();
        MarkMaterialStale();
        MarkLayoutStale();
        FindMasks();
        RefreshOwnMask();
    }

    protected override void OnDisable()
    {
        MarkLayoutStale();
        FinishFade();
        JoinClip(null);
        RefreshOwnMask();
        renderer.OrNull()?.Clear();
    }

    protected override void OnParentChanged()
    {
        if (IsLive)
        {
            MarkLayoutStale();
            RecalculateMasking();
        }
    }

    protected override void OnResized() => MarkMeshStale();

    private void QueueRebuild()
    {
        if (IsLive && !isQueued)
        {
            isQueued = true;
            EngineService.Of<UiSystem>().QueueRebuild(this);
        }
    }
}
