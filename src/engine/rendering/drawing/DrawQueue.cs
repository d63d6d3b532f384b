/*
 * Collects the sources and items that one camera's picture and its shadow cascades need. Gather
 * tests each renderer's bounds against the camera and the cascades, and lets those that are seen
 * submit themselves through the public Add methods; immediate draws follow, without a renderer.
 * Each submission appends one source, the shared description, and then one item per instance that
 * points back to it. The current renderer and its sighting are kept in fields between Gather and
 * those Add calls, so adding works only during a renderer's Submit.
 */
namespace Brightmoor.Engine.Rendering;

/// <summary>Gathers what one camera draws. A <see cref="Renderer"/> adds to it, and its settings apply to what it adds.</summary>
public sealed class DrawQueue
{
    public const int MaxBones = 128;

    /// <summary>
    /// Multiplying by an odd number modulo 2^32 keeps different identities different while
    /// spreading them into the high bits, which are the ones the sort key keeps.
    /// </summary>
    private const uint HashSpread = 2654435761;

    // An opaque thing whose bounds span less than this many pixels can only light a pixel now and then: it twinkles,
    // and costs its vertices all the same.
    private const float SmallestPixels = 1f;

    private GrowingArray<DrawSource> sources;
    private GrowingArray<DrawItem> items;
    private CameraView view;
    private ShadowCascades cascades = null!;
    private Renderer renderer = null!;
    private Sighting sighting;
    private float smallestAtOneMetre;
    private bool smallestGrowsWithDistance;

    internal DrawQueue() { }

    public Camera Camera { get; private set; } = null!;

    internal Span<DrawSource> Sources => sources.Span;

    internal Span<DrawItem> Items => items.Span;

    internal bool NeedsStencil { get; private set; }

    /// <summary>Adds a mesh with the renderer's materials.</summary>
    /// <param name="bones">Skinning matrices, applied before <paramref name="matrix"/>. They aren't copied.</param>
    public void Add(Mesh mesh, in Matrix4x4 matrix, ReadOnlyMemory<Matrix4x4> bones = default)
    {
        var materials = renderer.Materials;
        for (var index = 0; index < materials.Length; index++)
        {
            var material = materials[index];
            // Materials beyond the last sub-mesh draw that sub-mesh again: with 2 sub-meshes and 3
            // materials, the indices are 0, 1 and 1. A mesh without any gives -1, which AddSource
            // turns down.
            if (
                material != null
                && AddSource(mesh, Math.Min(index, mesh.SubMeshCount - 1), material, renderer.Overrides, bones)
            )
            {
                AddItem(matrix, 0, sighting);
            }
        }
    }

    /// <summary>Adds instances of one sub-mesh. Transparent ones are drawn in the order given.</summary>
    /// <param name="overrides">In place of the renderer's; its arrays feed per-instance values. It isn't copied.</param>
    public void AddInstances(
        Mesh mesh,
        int subMesh,
        Material material,
        ReadOnlySpan<Matrix4x4> matrices,
        PropertyBlock? overrides = null
    )
    {
        if (AddSource(mesh, subMesh, material, overrides ?? renderer.Overrides, default))
        {
            for (var element = 0; element < matrices.Length; element++)
            {
                // Every instance gets the sighting of the renderer's whole bounds; they aren't
                // culled one by one.
                AddItem(matrices[element], element, sighting);
            }
        }
    }

    /// <summary>Asks to be called back at the renderer's place in the order of drawing. It casts no shadow.</summary>
    public void AddCustom(ICustomDraw custom, int renderQueue = RenderQueue.Transparent)
    {
        // A renderer may be submitting only because a cascade sees it, and a custom drawing has no
        // part in shadows.
        if ((sighting.Views & ViewMask.Camera) != 0)
        {
            sources.Append() = new DrawSource
            {
                Custom = custom,
                Renderer = renderer,
                Queue = renderQueue,
            };
            // AddItem takes the camera away from tiny opaque items, which would leave this one
            // with no view at all.
            AddItem(Matrix4x4.Identity, 0, sighting with { Views = ViewMask.Camera, IsTiny = false });
            NeedsStencil |= custom.UsesStencil;
        }
    }

    internal void Gather(Camera camera, in CameraView cameraView, ShadowCascades shadowCascades)
    {
        (Camera, view, cascades, NeedsStencil) = (camera, cameraView, shadowCascades, false);
        // The height of one pixel in metres, at a distance of 1 for a perspective view. With half
        // extents of 5 and 1000 pixels, an orthographic view gets 0.01 at any distance.
        smallestAtOneMetre = SmallestPixels * 2f * view.HalfExtents.Y / Math.Max(view.Size.Y, 1f);
        smallestGrowsWithDistance = !view.IsOrthographic;
        var layers = camera.Layers;
        var renderers = Renderer.AllLive;
        for (var index = 0; index < renderers.Count; index++)
        {
            if (layers.Contains(renderers[index].Owner.Layer))
            {
                Gather(renderers[index]);
            }
        }

        // Tells AddSource that what follows is immediate, so it must come after the last renderer
        // and before the first draw.
        renderer = null!;
        foreach (var draw in ImmediateDraw.ThisFrame)
        {
            var only = draw.Options.Camera;
            if (layers.Contains(draw.Options.Layer) && (ReferenceEquals(only, null) || only == camera))
            {
                Gather(draw);
            }
        }
    }

    internal void Clear()
    {
        // Wipes the references to meshes, materials and renderers, so that the reused array
        // doesn't keep them alive. Items hold only plain values.
        sources.Span.Clear();
        sources.Clear();
        items.Clear();
        Camera = null!;
    }

    private void Gather(Renderer candidate)
    {
        AllocationTrace.Enter("drawing a", candidate.GetType());
        try
        {
            var shadows = candidate.Shadows;
            // A shadow-only renderer is never sighted by the camera, and one with shadows off
            // never by a cascade.
            sighting = Sight(candidate.Bounds, shadows != ShadowCasting.ShadowOnly, shadows != ShadowCasting.Off);
            if (sighting.Views != ViewMask.None)
            {
                renderer = candidate;
                candidate.Submit(this);
            }
        }
        catch (Exception exception)
        {
            // One failing renderer doesn't end the picture: whatever it had added stays, and the
            // next one takes its turn.
            Faults.Report(exception, candidate);
        }

        AllocationTrace.Exit();
    }

    private void Gather(ImmediateDraw draw)
    {
        var options = draw.Options;
        if (!AddSource(draw.Mesh, draw.SubMesh, options.Material, options.Overrides, default))
        {
            return;
        }

        // Has to precede the items, as AddItem works out from it whether shadows reach them.
        sources[sources.Count - 1].ReceivesShadows = options.ReceivesShadows;
        var casts = options.CastsShadows && options.Material.IsOpaque;
        var local = draw.Mesh.Bounds;
        // With bounds given, a single test decides for all the instances; otherwise each is tested
        // by its own box below.
        Sighting? shared = options.Bounds is { } all ? Sight(all, true, casts) : null;
        var matrices = draw.Matrices;
        for (var element = 0; element < matrices.Length; element++)
        {
            var seen = shared ?? Sight(local.MappedBy(matrices[element]), true, casts);

            // Blended calls keep their order, behind whatever else is in their queue.
            AddItem(matrices[element], element, seen with { CentreDistance = float.MaxValue });
        }
    }

    private Sighting Sight(in Bounds bounds, bool isDrawn, bool castsShadow)
    {
        var views = isDrawn && view.Frustum.Touches(bounds) ? ViewMask.Camera : ViewMask.None;
        if (castsShadow)
        {
            views |= cascades.CastInto(bounds);
        }

        if (views == ViewMask.None)
        {
            return default;
        }

        var offset = bounds.Center - view.Position;
        // The distance to the closest point of the box, and 0 from inside it. A box centred 10
        // metres along X with a half size of 1 is 9 metres away.
        var nearest = Vector3.Max(Vector3.Abs(offset) - bounds.HalfSize, Vector3.Zero).Length();
        var smallest = smallestAtOneMetre * (smallestGrowsWithDistance ? nearest : 1f);
        // Compares the box's diagonal with a pixel's size at that distance. In a perspective view
        // that size is 0 from inside the box, so nothing around the camera counts as tiny.
        return new Sighting(views, nearest, offset.Length(), 2f * bounds.HalfSize.Length() < smallest);
    }

    private bool AddSource(
        Mesh mesh,
        int subMesh,
        Material material,
        PropertyBlock? overrides,
        ReadOnlyMemory<Matrix4x4> bones
    )
    {
        if (subMesh < 0 || mesh.Indices(subMesh).IsEmpty)
        {
            return false;
        }

        var isImmediate = ReferenceEquals(renderer, null);
        // A shared call sends the bones and overrides of its first source only. Skinned sources
        // therefore stay apart, and overrides are allowed only if the shader takes them per
        // instance.
        var canShare =
            !isImmediate && bones.IsEmpty && (overrides == null || material.Shader.TakesPerInstance(overrides));
        var receivesShadows = isImmediate || renderer!.ReceivesShadows;
        // Sources that might share a call get the same identity, and so sort together. Any other
        // gets a negative one from its index, such as -8 for index 7, which no other source in the
        // queue gets that way.
        var identity = canShare
            ? (material.SortId * 8191 + mesh.SortId) * 16 + subMesh * 2 + (receivesShadows ? 1 : 0)
            : ~sources.Count;
        sources.Append() = new DrawSource
        {
            Mesh = mesh,
            SubMesh = subMesh,
            Material = material,
            Overrides = overrides,
            Bones = bones,
            Renderer = renderer,
            Queue = material.Queue,
            ReceivesShadows = receivesShadows,
            CanShare = canShare,
            SortHash = (uint)identity * HashSpread,
        };
        return true;
    }

    private void AddItem(in Matrix4x4 matrix, int element, in Sighting seen)
    {
        // Items belong to the source added last, so AddSource must have just succeeded.
        ref readonly var source = ref sources[sources.Count - 1];
        // Anything not opaque casts no shadow and keeps only the camera. A tiny opaque item loses
        // the camera but can still darken a cascade, and one left with no view is dropped.
        var views =
            !source.IsOpaque ? seen.Views & ViewMask.Camera
            : seen.IsTiny ? seen.Views & ~ViewMask.Camera
            : seen.Views;
        if (views == ViewMask.None)
        {
            return;
        }

        ref var item = ref items.Append();
        item.Matrix = matrix;
        item.Source = sources.Count - 1;
        item.Element = element;
        item.Distance = source.IsOpaque ? seen.NearestDistance : seen.CentreDistance;
        item.Views = views;
        item.IsMirrored = MeshPainter.Mirrors(matrix);
        // Measured to the nearest point, so a large thing that is partly within reach still counts
        // as shadowed.
        item.IsShadowed = source.ReceivesShadows && seen.NearestDistance < cascades.Reach;
    }

    /// <param name="IsTiny">Whether it spans less than a pixel or so of the picture, so that only its shadow counts.</param>
    private readonly record struct Sighting(
        ViewMask Views,
        float NearestDistance,
        float CentreDistance,
        bool IsTiny = false
    );
}
