namespace Brightmoor.Engine.UI;

/// <summary>All that meshes must have in common to be drawn in one call.</summary>
internal readonly record struct BatchKey(
    Material Material,
    Texture? Texture,
    Rect? ClipRect,
    Vector4 ClipSoftness,
    int MaskDepth,
    MaskStep Step
);
