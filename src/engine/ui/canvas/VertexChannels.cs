namespace Brightmoor.Engine.UI;

/// <summary>What a canvas sends to shaders besides the position, the colour and the first texture coordinates.</summary>
[Flags]
public enum VertexChannels
{
    None = 0,
    Uv1 = 1,
    Uv2 = 2,
    Uv3 = 4,
    Normal = 8,
}
