/*
 * Gives each queued item a 64-bit key and sorts by it, so that items able to share a draw call
 * become neighbours. Sort runs once per picture, after the queue is filled; BatchesFor then picks
 * one view's items out of that order and cuts them into runs, and ItemsOf reads a run back. The
 * arrays are reused, so each call to BatchesFor overwrites the batches and instances of the one
 * before.
 */
namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Sorts a camera's items and cuts them into batches of one draw call each. Opaque batches, and the instances in them,
/// run from near to far so that hidden pixels are never shaded; transparent items run from far to near.
/// </summary>
internal sealed class DrawOrder(DrawQueue queue)
{
    /// <summary>
    /// Both kinds of key fill the 51 bits below the render queue exactly: 29 of hash, 2 of flags
    /// and 20 of distance if opaque, or 8 of layer, 22 of nearness and 21 of sequence if not.
    /// Widening one part means narrowing another.
    /// </summary>
    private const int QueueShift = 51;
    private const int OpaqueDistanceBits = 20;
    private const int HashBits = 29;
    private const int SequenceBits = 21;
    private const int BlendedDistanceBits = 22;

    private GrowingArray<ulong> keys;
    private GrowingArray<int> sorted;
    private GrowingArray<int> chosen;
    private GrowingArray<Batch> batches;

    public void Sort()
    {
        var items = queue.Items;
        var sources = queue.Sources;
        var itemKeys = keys.Resize(items.Length);
        var indices = sorted.Resize(items.Length);
        for (var index = 0; index < items.Length; index++)
        {
            ref readonly var source = ref sources[items[index].Source];
            itemKeys[index] = source.IsOpaque
                ? OpaqueKey(source, items[index])
                : BlendedKey(source, items[index], index);
            indices[index] = index;
        }

        itemKeys.Sort(indices);
    }

    /// <summary>The batches of one view in their order, good until the next call.</summary>
    public ReadOnlySpan<Batch> BatchesFor(ViewMask view)
    {
        chosen.Clear();
        batches.Clear();
        var items = queue.Items;
        foreach (int index in sorted.Span)
        {
            if ((items[index].Views & view) == 0)
            {
                continue;
            }

            // Comparing with the last chosen item is enough, since the sort has put likely
            // partners side by side.
            if (chosen.Count == 0 || !ShareCall(items[chosen[chosen.Count - 1]], items[index], view))
            {
                batches.Append() = new Batch(chosen.Count, 0, queue.Sources[items[index].Source].IsOpaque);
            }

            batches[batches.Count - 1].Count++;
            chosen.Append() = index;
        }

        if (view == ViewMask.Camera)
        {
            SortOpaqueBatches();
        }

        return batches.Span;
    }

    /// <summary>A batch's instances, as indices into the queue's items.</summary>
    public ReadOnlySpan<int> ItemsOf(in Batch batch) => chosen.Span.Slice(batch.First, batch.Count);

    private static ulong QueueBits(int renderQueue) =>
        (ulong)Math.Clamp(renderQueue, 0, RenderQueue.Last) << QueueShift;

    // A positive float's bits rise with its value.
    private static ulong Quantise(float distance, int bits) =>
        (BitConverter.SingleToUInt32Bits(distance) & int.MaxValue) >> (31 - bits);

    private static ulong OpaqueKey(in DrawSource source, in DrawItem item)
    {
        // Ranks above distance, so equal sources stay together even when others lie between them
        // in depth. The flags keep mirrored and unshadowed instances in runs of their own, where
        // ShareCall would cut anyway.
        ulong group =
            (ulong)(source.SortHash >> (32 - HashBits)) << 2
            | (item.IsMirrored ? 2u : 0u)
            | (item.IsShadowed ? 0u : 1u);
        return QueueBits(source.Queue) | group << OpaqueDistanceBits | Quantise(item.Distance, OpaqueDistanceBits);
    }

    private static ulong BlendedKey(in DrawSource source, in DrawItem item, int sequence)
    {
        var order = ReferenceEquals(source.Renderer, null) ? 0 : source.Renderer.SortOrder;
        // Maps -128..127 to 0..255: a sort order of 0 becomes 128, and -200 is clamped and becomes
        // 0.
        ulong layer = (ulong)(Math.Clamp(order, sbyte.MinValue, sbyte.MaxValue) - sbyte.MinValue);
        // Flipped so that far sorts first: a distance of 0 gives the largest value, 4194303. The
        // sequence below it settles ties in the order of adding.
        ulong nearness = (1ul << BlendedDistanceBits) - 1 - Quantise(item.Distance, BlendedDistanceBits);
        return QueueBits(source.Queue) | (layer << BlendedDistanceBits | nearness) << SequenceBits | (uint)sequence;
    }

    private bool ShareCall(in DrawItem last, in DrawItem next, ViewMask view)
    {
        ref readonly var source = ref queue.Sources[last.Source];
        // The painter picks an opaque batch's shadow features from its first item, so the batch
        // must be all shadowed or all not. Casters and transparent items don't depend on that
        // flag.
        var splitsByShadows = view == ViewMask.Camera && source.IsOpaque;
        return last.IsMirrored == next.IsMirrored
            && !(splitsByShadows && last.IsShadowed != next.IsShadowed)
            && (last.Source == next.Source || source.SharesCallWith(queue.Sources[next.Source]));
    }

    /// <summary>
    /// Grouping by hash has left the batches in no order of depth, so they are sorted again by
    /// their first, nearest item within each render queue. Only the batches move; their ranges into
    /// the chosen items stay valid. The keys can be overwritten because Sort has already left its
    /// result in the sorted indices.
    /// </summary>
    private void SortOpaqueBatches()
    {
        keys.Clear();
        foreach (var batch in batches.Span)
        {
            if (batch.IsOpaque)
            {
                ref readonly var nearest = ref queue.Items[chosen[batch.First]];
                keys.Append() = QueueBits(queue.Sources[nearest.Source].Queue) | Quantise(nearest.Distance, 31);
            }
        }

        // The keys pair up with the leading batches, which holds as long as the opaque ones come
        // before the others.
        keys.Span.Sort(batches.Span[..keys.Count]);
    }

    internal record struct Batch(int First, int Count, bool IsOpaque);
}
