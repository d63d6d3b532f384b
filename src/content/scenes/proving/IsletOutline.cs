namespace Brightmoor.Content;

/// <summary>The shore of the proving ground's islet: a circle whose radius wanders with the heading.</summary>
/// <param name="radius">Of the circle that the shore wanders about.</param>
/// <param name="steadyRadius">Within this all stays round.</param>
internal sealed class IsletOutline(float radius, float steadyRadius)
{
    // The share of the radius by which the shore comes in or goes out, and how many bays go round the islet.
    private const float Wandering = 0.16f;
    private const float Bays = 1.6f;

    /// <summary>The radius of the circle that the shore wanders about.</summary>
    public float Radius => radius;

    /// <summary>Where the shore lies at a heading, in radians clockwise from +Z.</summary>
    public float RadiusAt(float heading)
    {
        var wave = Noise.Layered(3f + Bays * MathF.Sin(heading), 3f + Bays * MathF.Cos(heading), layers: 3);
        return radius * (1f + Wandering * (wave - 0.5f) * 2f);
    }

    /// <summary>Metres out to sea from the shore; negative on land.</summary>
    public float Offshore(Vector2 at) => at.Length() - RadiusAt(MathF.Atan2(at.X, at.Y));

    /// <summary>Moves a point of the round islet out to its wandering shore, the more the further it lies out.</summary>
    public Vector3 Wander(Vector3 point)
    {
        var reach = point.XZ.Length();
        if (reach <= steadyRadius)
        {
            return point;
        }

        var stretch = (RadiusAt(MathF.Atan2(point.X, point.Z)) - steadyRadius) / (radius - steadyRadius);
        var scale = (steadyRadius + (reach - steadyRadius) * stretch) / reach;
        return new Vector3(point.X * scale, point.Y, point.Z * scale);
    }
}
