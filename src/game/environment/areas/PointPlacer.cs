namespace Brightmoor.Game;

/// <summary>A closed outline in an area's own space.</summary>
public sealed class PointPlacer
{
    public Vector3[] points = [];

    public bool IsUsable => points.Length >= ShapeAreaMath.FewestCorners;
}
