using System.Runtime.InteropServices;

namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Values for shaders, by name. A draw takes each from its overrides, else from its material, else from
/// <see cref="Shader.Globals"/>, else from the initialiser in the shader. Refilling a block doesn't allocate.
/// </summary>
public sealed class PropertyBlock : IHasProperties
{
    [Authored]
    private readonly List<int> ids = [];

    // Longer than the ids after a clear: the spare entries are kept for reuse.
    [Authored]
    private readonly List<PropertyValue> values = [];

    public bool IsEmpty => ids.Count == 0;

    PropertyBlock IHasProperties.Properties => this;

    internal ReadOnlySpan<int> Ids => CollectionsMarshal.AsSpan(ids);

    public void Clear() => ids.Clear();

    public void Remove(ShaderProperty property)
    {
        var index = Ids.IndexOf(property.Id);
        if (index >= 0)
        {
            ids.RemoveAt(index);
            values.RemoveAt(index);
        }
    }

    /// <summary>Makes this block a copy of another, or empties it when given none.</summary>
    public void CopyFrom(PropertyBlock? source)
    {
        if (source == this)
        {
            return;
        }

        Clear();
        for (var index = 0; source != null && index < source.ids.Count; index++)
        {
            Append(source.ids[index]).CopyFrom(source.values[index]);
        }
    }

    internal PropertyValue? Find(int id)
    {
        var index = Ids.IndexOf(id);
        return index < 0 ? null : values[index];
    }

    internal PropertyValue FindOrAdd(int id) => Find(id) ?? Append(id);

    private PropertyValue Append(int id)
    {
        if (values.Count == ids.Count)
        {
            values.Add(new PropertyValue());
        }

        ids.Add(id);
        return values[ids.Count - 1];
    }
}
