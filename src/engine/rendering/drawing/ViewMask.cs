namespace Brightmoor.Engine.Rendering;

/// <summary>The pictures in which something appears: the camera's, and then one bit for each shadow cascade.</summary>
[Flags]
internal enum ViewMask : byte
{
    None = 0,
    Camera = 1,
    FirstCascade = 2,
}
