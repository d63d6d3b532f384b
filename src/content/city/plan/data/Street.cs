namespace Brightmoor.Content;

/// <summary>A straight street along an axis, from the edge of one junction to the next.</summary>
/// <param name="EndSlant">Metres by which its far end reaches further, for each metre to the right.</param>
public sealed record Street(Vector2 From, Vector2 To, District District, float EndSlant = 0f)
{
    /// <summary>A short spur from the grid to the shore road, which no traffic uses.</summary>
    public bool IsSpur { get; init; }

    public float Length => Vector2.Distance(From, To);

    public Vector2 Direction => (To - From).Normalized;

    public Rect Area => Strip(-CityMeasures.HalfStreet, CityMeasures.HalfStreet);

    /// <summary>Its whole length between two distances to the right of the middle.</summary>
    public Rect Strip(float left, float right)
    {
        var first = From + Direction.ToTheRight * left;
        var second = To + Direction.ToTheRight * right;
        return Rect.FromCorners(Vector2.Min(first, second), Vector2.Max(first, second));
    }
}
