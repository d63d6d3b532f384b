namespace Brightmoor.Engine;

/// <summary>Content that objects refer to and copies share: a mesh, a material, a clip, a table of data.</summary>
[SharedByCopies]
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} \"{Name}\"";
}
