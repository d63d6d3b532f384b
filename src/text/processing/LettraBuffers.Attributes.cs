namespace Penrow;

// The attribute store: what modifiers know of the text, shared by everyone who asks with the same key.
public sealed partial class LettraBuffers
{
    private const int AttributeCapacity = 8;

    private Dictionary<string, IAttributeData>? attributeData;

    /// <exception cref="InvalidCastException">The key holds an entry of another type.</exception>
    public T? GetAttributeData<T>(string key)
        where T : class, IAttributeData, new() => (T?)attributeData?.GetValueOrDefault(key);

    /// <summary>
    /// Ask at every enable, rather than keep the answer: the store drops an entry when any of its holders releases it.
    /// </summary>
    /// <exception cref="InvalidCastException">The key holds an entry of another type.</exception>
    public T GetOrCreateAttributeData<T>(string key)
        where T : class, IAttributeData, new()
    {
        attributeData ??= new Dictionary<string, IAttributeData>(AttributeCapacity);
        if (!attributeData.TryGetValue(key, out var entry))
        {
            entry = new T();
            attributeData[key] = entry;
        }

        return (T)entry;
    }

    public void ReleaseAttributeData(string key)
    {
        if (attributeData is not null && attributeData.Remove(key, out var entry))
        {
            entry.Release();
        }
    }

    public void ReleaseAllAttributeData()
    {
        if (attributeData is null)
        {
            return;
        }

        foreach (var (_, entry) in attributeData)
        {
            entry.Release();
        }

        attributeData.Clear();
    }
}
