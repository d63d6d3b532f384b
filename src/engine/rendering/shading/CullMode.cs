namespace Brightmoor.Engine.Rendering;

/// <summary>Which side of a triangle is left out.</summary>
public enum CullMode
{
    Back,
    Front,
    Off,
}
