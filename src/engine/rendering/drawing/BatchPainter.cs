namespace Brightmoor.Engine.Rendering;

/// <summary>Draws a queue's batches, for the camera or into a shadow cascade.</summary>
internal sealed class BatchPainter(DrawQueue queue, DrawOrder order)
{
    // Pushes a caster's depth away from the sun, more on slopes, so that it doesn't shadow itself.
    private const float CasterBias = -1.5f;

    public void DrawCasters(ViewMask cascade)
    {
        foreach (DrawOrder.Batch batch in order.BatchesFor(cascade))
        {
            ReadOnlySpan<int> items = order.ItemsOf(batch);
            PassState state = SourceOf(items).Material.StateOf(0);
            Draw(
                items,
                0,
                DrawFeatures.ShadowPass,
                PassState.Opaque with
                {
                    Cull = state.Cull,
                    DepthBias = CasterBias,
                }
            );
        }
    }

    /// <param name="shadowFeatures">What a batch that shadows reach is drawn with.</param>
    public void Draw(in DrawOrder.Batch batch, DrawFeatures shadowFeatures)
    {
        ReadOnlySpan<int> items = order.ItemsOf(batch);
        ref readonly DrawSource source = ref SourceOf(items);
        if (source.Custom != null)
        {
            DrawCustom(source);
            return;
        }
        bool isShadowed = batch.IsOpaque ? queue.Items[items[0]].IsShadowed : source.ReceivesShadows;
        for (int pass = 0; pass < source.Material.PassCount; pass++)
        {
            Draw(items, pass, isShadowed ? shadowFeatures : DrawFeatures.None, source.Material.StateOf(pass));
        }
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
        ref readonly DrawSource source = ref SourceOf(items);
        features |= MeshPainter.SendBones(source.Bones.Span);
        if (MeshPainter.Prepare(source.Material, pass, features, source.Overrides, state, default))
        {
            GpuState.SetMirrored(queue.Items[items[0]].IsMirrored);
            MeshBuffers.Draw(source.Mesh, source.SubMesh, WriteInstances(items, source.Material));
        }
    }

    private InstanceRange WriteInstances(ReadOnlySpan<int> indices, Material material)
    {
        ReadOnlySpan<int> streams = material.Shader.InstanceStreamIds;
        Span<Vector4> vectors = InstanceBuffer.BeginWriting(indices.Length, streams.Length, out InstanceRange range);
        Span<DrawItem> items = queue.Items;
        for (int instance = 0; instance < indices.Length; instance++)
        {
            InstanceBuffer.WriteMatrix(items[indices[instance]].Matrix, vectors[(instance * range.VectorsEach)..]);
        }
        for (int stream = 0; stream < streams.Length; stream++)
        {
            PropertyValue shared = material.Resolve(streams[stream], null)!;
            for (int instance = 0; instance < indices.Length; instance++)
            {
                ref readonly DrawItem item = ref items[indices[instance]];
                PropertyValue value = queue.Sources[item.Source].Overrides?.Find(streams[stream]) ?? shared;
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
