namespace Brightmoor.Engine.Navigation;

/// <summary>A flat, convex piece of walkable ground. Its corners may run either way round.</summary>
public readonly record struct NavPolygon(Vector3[] Corners, int Area = NavAreas.Walkable)
{
    /// <summary>A level rectangle of the ground plan.</summary>
    public static NavPolygon Level(Rect plan, float height, int area = NavAreas.Walkable) =>
        new(
            [
                plan.Min.AtHeight(height),
                new(plan.X, height, plan.Max.Y),
                plan.Max.AtHeight(height),
                new(plan.Max.X, height, plan.Y),
            ],
            area
        );
}
