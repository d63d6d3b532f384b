namespace Brightmoor.Engine.Rendering;

/// <summary>One instance that survived culling.</summary>
internal struct DrawItem
{
    public Matrix4x4 Matrix;

    /// <summary>The index of its <see cref="DrawSource"/>.</summary>
    public int Source;

    /// <summary>Its place among its source's instances, which picks its per-instance values.</summary>
    public int Element;

    /// <summary>From the camera: to the nearest point if opaque, to the centre if not.</summary>
    public float Distance;

    public ViewMask Views;
    public bool IsMirrored;

    /// <summary>Whether shadows reach it. Those beyond are drawn with a shader that doesn't look for any.</summary>
    public bool IsShadowed;
}
