namespace Brightmoor.Engine.Physics;

/// <summary>The distance between convex shapes, by the method of Gilbert, Johnson and Keerthi.</summary>
internal static class Proximity
{
    private const int MostIterations = 40;
    private const double TouchingSquared = 1e-16;
    private const double Convergence = 1e-10;

    public static bool Overlap(in Convex a, in Convex b) => !TryMeasure(a, default, b, out var apart) || apart.Gap < 0;

    /// <summary>The gap between two shapes, or the depth and the shortest way out where they overlap.</summary>
    public static Separation Between(in Convex a, in Convex b) =>
        TryMeasure(a, default, b, out var separation) ? separation : Penetration.OfCores(a, b);

    /// <summary>Measures with the first shape shifted. It fails where the cores themselves meet.</summary>
    public static bool TryMeasure(in Convex a, Double3 shift, in Convex b, out Separation separation)
    {
        separation = default;
        var simplex = default(Simplex);
        var nearest = a.Center + shift - b.Center;
        var onSecond = default(Double3);
        var distanceSquared = double.PositiveInfinity;
        for (var iteration = 0; iteration < MostIterations; iteration++)
        {
            var onB = b.Farthest(nearest);
            var difference = a.Farthest(-nearest) + shift - onB;
            if (iteration > 0 && distanceSquared - nearest.Dot(difference) <= distanceSquared * Convergence)
            {
                break;
            }

            if (!simplex.Add(difference, onB) || simplex.Nearest.LengthSquared < TouchingSquared)
            {
                return false;
            }

            if (simplex.Nearest.LengthSquared >= distanceSquared)
            {
                break;
            }

            (nearest, onSecond, distanceSquared) = (simplex.Nearest, simplex.OnSecond, simplex.Nearest.LengthSquared);
        }

        var distance = Math.Sqrt(distanceSquared);
        var normal = nearest / distance;
        separation = new Separation(distance - a.Radius - b.Radius, normal, onSecond + normal * b.Radius);
        return true;
    }
}
