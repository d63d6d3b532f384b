using System.Collections.Concurrent;

namespace Brightmoor.Engine.Rendering;

/// <summary>
/// The name of a value that shaders read, looked up once. A string converts to one; code that runs every frame keeps
/// the result in a static field.
/// </summary>
public readonly record struct ShaderProperty
{
    private static readonly ConcurrentDictionary<string, int> Ids = new();
    private static int lastId;

    public ShaderProperty(string name)
    {
        Id = Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref lastId));
    }

    public static ShaderProperty MainTexture { get; } = "_MainTex";

    public static ShaderProperty Color { get; } = "_Color";

    public int Id { get; }

    public static implicit operator ShaderProperty(string name) => new(name);

    public override string ToString()
    {
        var id = Id;
        return Ids.FirstOrDefault(entry => entry.Value == id).Key ?? "";
    }
}
