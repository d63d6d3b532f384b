namespace Brightmoor.Engine.Rendering;

/// <summary>Something that holds values for shaders; <see cref="PropertyAccess"/> reads and writes them.</summary>
public interface IHasProperties
{
    PropertyBlock Properties { get; }
}
