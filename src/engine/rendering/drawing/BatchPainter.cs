namespace Brightmoor.Engine.Rendering;

/// <summary>Draws a queue's batches, for the camera or into a shadow cascade.</summary>
internal sealed class BatchPainter(DrawQueue queue, DrawOrder order)
{
    // Pushes a caster's depth away from the sun, more on slopes, so that it doesn't shadow itself.
    private const float CasterBias = -1.5f;

    public void DrawCasters(ViewMask cascade)
    {
        foreach (var batch in order.BatchesFor(cascade))
        {
            var items = order.ItemsOf(batch);
            PassTimer.StartPart();
            // Both sides are drawn: the far side, widened, carries a thin caster's outline, and the near side, whole,
            // covers the cracks that the widening opens between the far side's faces.
            Draw(
                items,
                0,
                DrawFeatures.ShadowPass,
                PassState.Opaque with
                {
                    Cull = CullMode.Off,
                    DepthBias = CasterBias,
                }
            );
            PassTimer.EndPart(PassTimer.PartsAreOn ? "Shadows: " + NameOf(batch) : "");
        }
    }

    /// <param name="shadowFeatures">What a batch that shadows reach is drawn with.</param>
    public void Draw(in DrawOrder.Batch batch, DrawFeatures shadowFeatures)
    {
        var items = order.ItemsOf(batch);
        ref readonly var source = ref SourceOf(items);
        if (source.Custom != null)
        {
            DrawCustom(source);
            return;
        }

        var isShadowed = batch.IsOpaque ? queue.Items[items[0]].IsShadowed : source.ReceivesShadows;
        for (var pass = 0; pass < source.Material.PassCount; pass++)
        {
            Draw(items, pass, isShadowed ? shadowFeatures : DrawFeatures.None, source.Material.StateOf(pass));
        }
    }

    /// <summary>What a batch is drawn with, for <see cref="PassTimer"/>: its shader, or the type of a custom drawing.</summary>
    public string NameOf(in DrawOrder.Batch batch)
    {
        ref readonly var source = ref SourceOf(order.ItemsOf(batch));
        return source.Custom != null ? source.Custom.GetType().Name : source.Material.Shader.Name;
    }

    private ref readonly DrawSource SourceOf(ReadOnlySpan<int> items) =>
        ref queue.Sources[queue.Items[items[0]].Source];

    private void DrawCustom(in DrawSource source)
    {
        try
        {
            source.Custom!.DrawNow(queue.Camera);
        }
        catch (Exception exception)
        {
            Faults.Report(exception, source.Renderer!);
        }
    }

    private void Draw(ReadOnlySpan<int> items, int pass, DrawFeatures features, PassState state)
    {
        ref readonly var source = ref SourceOf(items);
        features |= MeshPainter.SendBones(source.Bones.Span);
        if (MeshPainter.Prepare(source.Material, pass, features, source.Overrides, state, default))
        {
            GpuState.SetMirrored(queue.Items[items[0]].IsMirrored);
            MeshBuffers.Draw(source.Mesh, source.SubMesh, WriteInstances(items, source.Material));
        }
    }

    private InstanceRange WriteInstances(ReadOnlySpan<int> indices, Material material)
    {
        var streams = material.Shader.InstanceStreamIds;
        var vectors = InstanceBuffer.BeginWriting(indices.Length, streams.Length, out var range);
        var items = queue.Items;
        for (var instance = 0; instance < indices.Length; instance++)
        {
            InstanceBuffer.WriteMatrix(items[indices[instance]].Matrix, vectors[(instance * range.VectorsEach)..]);
        }

        for (var stream = 0; stream < streams.Length; stream++)
        {
            var shared = material.Resolve(streams[stream], null)!;
            for (var instance = 0; instance < indices.Length; instance++)
            {
                ref readonly var item = ref items[indices[instance]];
                var value = queue.Sources[item.Source].Overrides?.Find(streams[stream]) ?? shared;
                vectors[instance * range.VectorsEach + InstanceBuffer.MatrixRows + stream] = value.ForInstance(
                    item.Element,
                    true
                );
            }
        }

        InstanceBuffer.EndWriting();
        return range;
    }
}
