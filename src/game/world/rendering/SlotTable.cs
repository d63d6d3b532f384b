namespace HALDENUtilities.LOD;

/// <summary>Gives ids the slots of a list without gaps, filling each hole from the end.</summary>
internal sealed class SlotTable(int capacity)
{
    private readonly Dictionary<int, int> idToSlot = new(capacity);
    private readonly List<int> slotToId = new(capacity);

    /// <summary>Gives an id the next slot, unless it has one.</summary>
    public bool TryAdd(int id)
    {
        if (!idToSlot.TryAdd(id, slotToId.Count))
        {
            return false;
        }

        slotToId.Add(id);
        return true;
    }

    public bool TryFind(int id, out int slot) => idToSlot.TryGetValue(id, out slot);

    /// <summary>The caller then moves its last entry into the hole.</summary>
    public bool TryRemove(int id, out int hole)
    {
        if (!idToSlot.TryGetValue(id, out hole))
        {
            return false;
        }

        var last = slotToId[^1];
        (slotToId[hole], idToSlot[last]) = (last, hole);
        slotToId.RemoveAt(slotToId.Count - 1);
        return idToSlot.Remove(id);
    }

    public void Clear()
    {
        idToSlot.Clear();
        slotToId.Clear();
    }
}
