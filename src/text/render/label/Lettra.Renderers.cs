/*
 * Draws the label through child renderers, since its own is given no mesh. UpdateRendering takes
 * the segments of a build, fills one child for each by index, makes those that are lacking and
 * switches off the surplus. Clip, softness, culling and tint are cached on the label, and
 * PassOnToChildren copies them to the children after a change or a build. Under masks each
 * material is swapped for a stencil variant, held in a list until the next build or a release.
 * Fades are followed frame by frame through SyncCanvasColor.
 */
namespace Penrow;

// A renderer holds one mesh and one texture, so each segment is drawn by a child, to which clips and fades are passed on.
public partial class Lettra
{
    /// <summary>
    /// Also the mark by which CollectExistingSubMeshRenderers knows these children again, so a
    /// child under another prefix would be left out and a new one made.
    /// </summary>
    private const string SubMeshName = "-_LXSM_-";
    private const VertexChannels ShaderChannels = VertexChannels.Uv1 | VertexChannels.Normal;

    private readonly List<SubMeshRenderer> subMeshRenderers = [];
    /// <summary>
    /// Holds one entry for each Acquire not yet matched by a Release, so a material used by two
    /// segments appears twice.
    /// </summary>
    private readonly List<Material> stencilMaterials = [];
    private Rect cachedClipRect;
    private bool cachedValidClip;
    private Vector4 cachedClipSoftness;
    private int cachedStencilDepth;
    /// <summary>
    /// While this is set, cachedStencilDepth is out of date; the next build with segments reads it
    /// again.
    /// </summary>
    private bool stencilDepthDirty = true;
    private Vector2 lastSyncedPivot;
    private bool syncingCanvasColor;
    private int crossFadeStartFrame;
    private Color lastCanvasRendererColor = Color.White;

    /// <summary>The renderers of its children, of which the one at each index draws that segment.</summary>
    public IEnumerable<UiRenderer> CanvasRenderers
    {
        get
        {
            // Counting by index lets the list grow while a caller is still enumerating, which
            // foreach would answer with an exception.
            for (var index = 0; index < subMeshRenderers.Count; index++)
            {
                yield return subMeshRenderers[index].Renderer;
            }
        }
    }

    public override void SetClipRect(Rect area, bool isValid)
    {
        base.SetClipRect(area, isValid);
        (cachedClipRect, cachedValidClip) = (area, isValid);
        // Without a valid clip nothing can be clipped away, so culling is lifted; with one, the
        // present state stays.
        Renderer.IsCulled &= isValid;
        PassOnToChildren();
    }

    public override void SetClipSoftness(Vector4 pixels)
    {
        base.SetClipSoftness(pixels);
        cachedClipSoftness = pixels;
        PassOnToChildren();
    }

    public override void Cull(Rect area, bool isValid)
    {
        base.Cull(area, isValid);
        PassOnToChildren();
    }

    public override void RecalculateMasking()
    {
        base.RecalculateMasking();
        stencilDepthDirty = true;
        ReleaseSubMeshStencilMaterials();
        SetDirty(DirtyFlags.Material);
    }

    public override void FadeTint(Color target, float seconds, bool unscaled = true)
    {
        base.FadeTint(target, seconds, unscaled);
        StartSyncingColor();
    }

    public override void FadeAlpha(float target, float seconds, bool unscaled = true)
    {
        base.FadeAlpha(target, seconds, unscaled);
        StartSyncingColor();
    }

    /// <summary>
    /// Left empty so that the base class puts no mesh or material on the label's own renderer.
    /// </summary>
    protected override void RebuildMesh() { }

    protected override void RebuildMaterial() { }

    /// <summary>Takes over the children of its earlier life, or those that it was copied with.</summary>
    private void CollectExistingSubMeshRenderers()
    {
        // Child order decides which segment each renderer will draw. Starting from an empty list
        // keeps a second enabling from listing a child twice.
        subMeshRenderers.Clear();
        foreach (var child in Owner.Children)
        {
            if (child.Name.StartsWith(SubMeshName, StringComparison.Ordinal) && child.TryGet(out UiRenderer? renderer))
            {
                subMeshRenderers.Add(new SubMeshRenderer(renderer, child.GetOrAdd<UiRect>()));
            }
        }

        stencilDepthDirty = true;
    }

    private void UpdateRendering(List<LettraRenderData> renderData)
    {
        if (renderData.Count == 0)
        {
            ClearAllRenderers();
            return;
        }

        UpdateSubMeshes(renderData);
        // Must follow UpdateSubMeshes, because children made there don't yet have the clip,
        // culling or tint.
        PassOnToChildren();
        EnsureCanvasShaderChannels();
    }

    private void UpdateSubMeshes(List<LettraRenderData> renderData)
    {
        SyncPivot();
        if (stencilDepthDirty)
        {
            cachedStencilDepth = IsMaskable ? Masking.StencilDepth(Owner) : 0;
            stencilDepthDirty = false;
        }

        // The old variants go only once the new ones are held, so that those still needed aren't made again.
        var outdatedVariants = stencilMaterials.Count;
        for (var index = 0; index < renderData.Count; index++)
        {
            SetSubMeshRendererData(EnsureSubMeshRenderer(index), renderData[index]);
        }

        ReleaseStencilMaterials(outdatedVariants);
        for (var index = renderData.Count; index < subMeshRenderers.Count; index++)
        {
            if (subMeshRenderers[index].Renderer is var spare && spare != null)
            {
                // Spares are emptied and switched off but stay in the list, so a later build with
                // more segments can reuse them.
                spare.Clear();
                spare.Owner.SetActive(false);
            }
        }
    }

    private void SyncPivot()
    {
        if (Store(ref lastSyncedPivot, Rect.Pivot))
        {
            foreach (var child in subMeshRenderers)
            {
                child.Rect.OrNull()?.Pivot = lastSyncedPivot;
            }
        }
    }

    private UiRenderer EnsureSubMeshRenderer(int index)
    {
        // Callers go up from index 0, so the index is at most the count. A lost child is replaced
        // in its own slot, which keeps the others matched to their segments.
        if (index == subMeshRenderers.Count)
        {
            subMeshRenderers.Add(CreateSubMeshRenderer());
        }
        else if (subMeshRenderers[index].Renderer == null)
        {
            subMeshRenderers[index] = CreateSubMeshRenderer();
        }

        var renderer = subMeshRenderers[index].Renderer;
        renderer.Owner.SetActive(true);
        return renderer;
    }

    private SubMeshRenderer CreateSubMeshRenderer()
    {
        var rect = UiRect.Create(SubMeshName, Owner);
        // The same pivot as the label's gives both the same origin; SyncPivot keeps it so when the
        // label's changes.
        rect.Pivot = Rect.Pivot;
        return new SubMeshRenderer(rect.Owner.Add<UiRenderer>(), rect.Stretch());
    }

    private void SetSubMeshRendererData(UiRenderer renderer, LettraRenderData segment)
    {
        // An empty segment still takes up its child, so the index of those after it doesn't shift.
        if (segment.mesh is not { VertexCount: > 0 })
        {
            renderer.Clear();
            return;
        }

        var materials = segment.materials ?? [];
        renderer.SetMesh(segment.mesh);
        renderer.Texture = segment.texture;
        renderer.MaterialCount = materials.Length;
        for (var index = 0; index < materials.Length; index++)
        {
            renderer.SetMaterial(InsideMasks(materials[index]), index);
        }
    }

    private Material? InsideMasks(Material? material)
    {
        if (cachedStencilDepth == 0 || material == null)
        {
            return material;
        }

        // Sets one bit for each level of masking: depth 1 gives 1, depth 2 gives 3, depth 3 gives
        // 7.
        stencilMaterials.Add(StencilVariants.Acquire(material, (1 << cachedStencilDepth) - 1));
        return stencilMaterials[^1];
    }

    private void ReleaseSubMeshStencilMaterials() => ReleaseStencilMaterials(stencilMaterials.Count);

    /// <summary>
    /// Releases that many from the front, where the earliest acquired are. With 2 held before a
    /// build and 3 added by it, a count of 2 leaves just the 3 new ones.
    /// </summary>
    private void ReleaseStencilMaterials(int oldest)
    {
        for (var index = 0; index < oldest; index++)
        {
            StencilVariants.Release(stencilMaterials[index]);
        }

        stencilMaterials.RemoveRange(0, oldest);
    }

    private void ClearAllRenderers()
    {
        foreach (var child in subMeshRenderers)
        {
            child.Renderer.OrNull()?.Clear();
        }
    }

    private void PassOnToChildren()
    {
        foreach (var (child, _) in subMeshRenderers)
        {
            if (child != null)
            {
                // Null stands for no clipping, whatever rectangle was last cached.
                child.ClipRect = cachedValidClip ? cachedClipRect : null;
                child.ClipSoftness = cachedClipSoftness;
                child.IsCulled = Renderer.IsCulled;
                child.Tint = lastCanvasRendererColor;
            }
        }
    }

    private void EnsureCanvasShaderChannels() => Canvas.OrNull()?.Channels |= ShaderChannels;

    private void StartSyncingColor()
    {
        // Set before the call below, which would otherwise return at once.
        syncingCanvasColor = true;
        crossFadeStartFrame = Clock.Frame;
        SyncCanvasColor();
    }

    /// <summary>A fade blends only its own renderer, which draws nothing.</summary>
    private void SyncCanvasColor()
    {
        if (!syncingCanvasColor)
        {
            return;
        }

        // An unchanged tint doesn't prove that the fade is over, as it may not have moved yet. For
        // a fade begun in frame 100, syncing lasts through frame 101 at least, and then for as
        // long as IsFading holds.
        if (IsSameColor(Renderer.Tint, lastCanvasRendererColor))
        {
            syncingCanvasColor = IsFading || Clock.Frame <= crossFadeStartFrame + 1;
            return;
        }

        // Syncing stays on after a change, so it can end only on a call that finds the tint
        // settled. Comparing with the last colour passed on lets steps too small to count add up
        // until they do.
        lastCanvasRendererColor = Renderer.Tint;
        PassOnToChildren();
    }

    private readonly record struct SubMeshRenderer(UiRenderer Renderer, UiRect Rect);
}
