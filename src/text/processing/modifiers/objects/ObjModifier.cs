namespace Penrow;

/// <summary>
/// Puts UI objects into running text. Their room is made after shaping and their places are noted with the mesh, on any
/// thread; the scene is touched only once the frame's meshes have been applied.
/// </summary>
[TypeGroup("Inline", 5)]
public sealed class ObjModifier : BaseModifier
{
    /// <summary>A glyph that no font has, so that nothing is drawn for it.</summary>
    private const int NoGlyph = -1;

    public StyledList<InlineObject> objects = new();

    private FastIntDictionary<InlineObject>? clusterToObj;
    private Dictionary<string, InlineObject>? objLookup;
    private UiRect? labelRect;

    public override void PrepareForParallel() => labelRect = lettra.Rect;

    protected override void OnEnable()
    {
        clusterToObj ??= new FastIntDictionary<InlineObject>();
        clusterToObj.Clear();
        objLookup ??= IndexByName();
        Lettra.MeshApplied += OnPreRender;
        Processor.Shaped += OnShaped;
        Generator.OnRebuildStart += OnRebuildStart;
        Generator.OnRebuildEnd += OnRebuildEnd;
    }

    /// <summary>The instances stay until the next meshes are applied, so that a new text can claim them again.</summary>
    protected override void OnDisable()
    {
        Lettra.MeshApplied -= OnPreRender;
        Processor.Shaped -= OnShaped;
        Generator.OnRebuildStart -= OnRebuildStart;
        Generator.OnRebuildEnd -= OnRebuildEnd;
        ReleaseClaims();
        Lettra.MeshApplied -= CleanupOnDisable;
        Lettra.MeshApplied += CleanupOnDisable;
    }

    protected override void OnDestroy()
    {
        DestroyAllObjects();
        clusterToObj = null;
        objLookup = null;
    }

    protected override void OnApply(int start, int end, string? parameter)
    {
        if (objLookup!.TryGetValue(parameter ?? "", out var inlineObject))
        {
            clusterToObj!.AddOrUpdate(start, inlineObject);
        }
    }

    private Dictionary<string, InlineObject> IndexByName()
    {
        var lookup = new Dictionary<string, InlineObject>();
        foreach (var inlineObject in objects)
        {
            if (!string.IsNullOrEmpty(inlineObject.name))
            {
                lookup[inlineObject.name] = inlineObject;
            }
        }

        return lookup;
    }

    private void OnShaped()
    {
        var size = ShapingSize;
        foreach (ref var glyph in buffers.shapedGlyphs.Span)
        {
            if (clusterToObj!.TryGetValue(glyph.cluster, out var inlineObject))
            {
                glyph.glyphId = NoGlyph;
                glyph.advanceX = inlineObject.advance * size;
                glyph.offsetX = inlineObject.bearingX * size;
                glyph.offsetY = inlineObject.bearingY * size;
            }
        }

        buffers.RecalculateRunWidths(buffers.shapedRuns.Span);
    }

    private void OnRebuildStart() => ReleaseClaims();

    private void OnRebuildEnd()
    {
        var size = Generator.FontSize;
        foreach (ref readonly var glyph in buffers.positionedGlyphs.Span)
        {
            if (clusterToObj!.TryGetValue(glyph.cluster, out var inlineObject) && inlineObject.template != null)
            {
                var corner = new Vector2(
                    glyph.x + size * inlineObject.bearingX,
                    size * inlineObject.bearingY - glyph.y
                );
                CreateObjectInstance(inlineObject, corner, size * new Vector2(inlineObject.width, inlineObject.height));
            }
        }
    }

    private void CreateObjectInstance(InlineObject inlineObject, Vector2 lowerLeft, Vector2 size)
    {
        // Absurd sizes or spacings can push a line beyond all numbers.
        if (!float.IsFinite(lowerLeft.X + lowerLeft.Y))
        {
            return;
        }

        var instance = inlineObject.GetOrCreate(labelRect!);
        instance.isDirty = true;
        instance.sizeDelta = size;
        instance.anchoredPosition = instance.pivot * size + lowerLeft;
    }

    private void ReleaseClaims()
    {
        foreach (var inlineObject in objects)
        {
            inlineObject.activeCount = 0;
        }
    }

    /// <summary>The clean-up that disabling has just asked for does the destroying.</summary>
    private void DestroyAllObjects()
    {
        foreach (var inlineObject in objects)
        {
            inlineObject.instances.ForEach(static instance => instance.needDestroy = true);
        }
    }

    private void OnPreRender()
    {
        foreach (var inlineObject in objects)
        {
            inlineObject.UpdateInstances();
        }
    }

    private void CleanupOnDisable()
    {
        Lettra.MeshApplied -= CleanupOnDisable;
        if (lettra != null)
        {
            OnPreRender();
        }
    }
}
