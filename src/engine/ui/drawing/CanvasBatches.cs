/*
 * Walks the tree from the canvas's object, turns what can be seen into pieces, and puts each into
 * an earlier batch where that can't change the picture, or else into a new one. Meshes are brought
 * up to date after the walk, because nested canvases may still add vertex channels during it.
 * Batches stay in the list from one update to the next and are refilled by position, so an
 * unchanged batch keeps its mesh; those at or past Count are leftovers.
 */
namespace Brightmoor.Engine.UI;

/// <summary>Sorts what a canvas shows into as few batches as give the same picture as drawing it in the tree's order.</summary>
internal sealed class CanvasBatches
{
    // How many batches a piece may pass under, if it overlaps none of them, to join an earlier one.
    private const int LookBack = 12;

    private readonly List<Batch> batches = [];
    private VertexChannels channels;

    public int Count { get; private set; }

    /// <summary>
    /// Grows over all updates and isn't reset by them or by a release.
    /// </summary>
    public int RebuildCount { get; private set; }

    public Batch this[int index] => batches[index];

    public void Update(Canvas canvas)
    {
        (Count, channels) = (0, canvas.Channels);
        Visit(canvas.Owner, GroupState.Of(canvas.Owner.Parent));
        for (var index = 0; index < Count; index++)
        {
            RebuildCount += batches[index].UpdateMesh(channels) ? 1 : 0;
        }
    }

    public void Release()
    {
        batches.ForEach(static batch => batch.Mesh.Release());
        batches.Clear();
        Count = 0;
    }

    private void Visit(SceneObject node, GroupState outer)
    {
        var groups = outer.Entering(node);
        var renderer = node.Get<UiRenderer>();
        var mask = node.TryGet(out StencilMask? found) && found.IsMasking ? found : null;
        // A mask that doesn't show its shape is left out here, but its shape still goes to the
        // stencil below.
        if (mask == null || mask.ShowsShape)
        {
            Add(renderer, groups.Alpha, MaskStep.None);
        }

        var shape = mask != null && groups.Alpha > 0f ? renderer : null;
        Add(shape, 1f, MaskStep.Open);
        VisitChildren(node, groups);
        // Has to follow the children, which are drawn while the mark is set, and uses the same
        // shape as the opening so that both touch the same pixels.
        Add(shape, 1f, MaskStep.Close);
    }

    private void VisitChildren(SceneObject node, GroupState groups)
    {
        foreach (var child in node.Children)
        {
            if (child.IsActive && JoinsCanvas(child))
            {
                Visit(child, groups);
            }
        }
    }

    private bool JoinsCanvas(SceneObject child)
    {
        if (!child.TryGet(out Canvas? nested))
        {
            return true;
        }

        // Taken even from a nested canvas that is then turned away.
        channels |= nested.Channels;
        return nested.IsLive && !nested.SortsItself;
    }

    private void Add(UiRenderer? renderer, float alpha, MaskStep step)
    {
        if (renderer == null || !renderer.IsLive || renderer.IsCulled || renderer.Mesh is not { } mesh)
        {
            return;
        }

        // Mask steps ignore tint and group alpha, so a graphic with a transparent tint can still
        // mask.
        var tint = step == MaskStep.None ? renderer.Tint.WithAlpha(renderer.Tint.A * alpha) : Color.White;
        if (tint.A <= 0f || mesh.SubMeshCount == 0)
        {
            return;
        }

        var owner = renderer.Owner;
        var bounds = UiRect.BoxAround(Rect.FromCorners(mesh.Bounds.Min.XY, mesh.Bounds.Max.XY), owner.WorldMatrix);
        for (var index = 0; index < renderer.MaterialCount; index++)
        {
            if (renderer.GetMaterial(index) is { } given)
            {
                // Surplus materials draw the last sub-mesh again: three materials on two
                // sub-meshes give 0, 1, 1.
                var subMesh = Math.Min(index, mesh.SubMeshCount - 1);
                var piece = new BatchPiece(owner, mesh, subMesh, mesh.VertexVersion, owner.PoseVersion, tint);
                BatchFor(KeyOf(renderer, given, step), bounds).Add(piece, bounds);
            }
        }
    }

    private static BatchKey KeyOf(UiRenderer renderer, Material given, MaskStep step)
    {
        var (material, depth) = StencilVariants.Resolve(given, renderer.MaskDepth);
        // Without a clip the softness has no effect, so it is zeroed to keep leftover values from
        // splitting batches.
        var softness = renderer.ClipRect == null ? default : renderer.ClipSoftness;
        return new BatchKey(material, renderer.Texture, renderer.ClipRect, softness, depth, step);
    }

    private Batch BatchFor(in BatchKey key, Rect bounds)
    {
        // Goes back from the newest batch, with 20 batches from 19 to 8. Joining an earlier batch
        // draws the piece beneath those after it, so the walk ends at the first one that overlaps
        // it, and at a mask step, which no piece may cross. Mask steps themselves skip the loop
        // and get their own batch.
        for (var index = Count - 1; key.Step == MaskStep.None && index >= Math.Max(0, Count - LookBack); index--)
        {
            var earlier = batches[index];
            if (earlier.Key == key)
            {
                return earlier;
            }

            if (earlier.Key.Step != MaskStep.None || earlier.Bounds.Overlaps(bounds))
            {
                break;
            }
        }

        if (Count == batches.Count)
        {
            batches.Add(new Batch());
        }

        batches[Count].Begin(key);
        return batches[Count++];
    }
}
