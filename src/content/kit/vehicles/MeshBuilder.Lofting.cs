namespace Brightmoor.Content;

// The lofted bodies of vehicles: each is a run of cross-sections along Z, forward.
public sealed partial class MeshBuilder
{
    /// <summary>A body through its stations, from back to front, closed at both ends.</summary>
    public MeshBuilder Hull(Color color, HullShape shape, params ReadOnlySpan<Station> stations)
    {
        var points = Math.Max(Sides + Sides / 2, 8) & ~1;
        var sections = new Vector3[stations.Length][];
        for (var index = 0; index < stations.Length; index++)
        {
            sections[index] = Section(stations[index], shape, points);
        }

        return Loft(color, sections, crease: 70f);
    }

    /// <summary>A round body along Z, each station a centre height and a radius; it may be squashed by a taper.</summary>
    public MeshBuilder Fuselage(Color color, params ReadOnlySpan<(float Z, float Height, float Radius)> stations)
    {
        var rings = new Station[stations.Length];
        for (var index = 0; index < stations.Length; index++)
        {
            var (z, height, radius) = stations[index];
            rings[index] = new Station(z, height - radius, height + radius, 2f * radius);
        }

        return Hull(color, HullShape.Round, rings);
    }

    /// <summary>
    /// A flat, thick plate from an outline in the plane of X and Z, as a wing, a fin or a deck is; its edges are
    /// rounded by a bevel of a share of its thickness.
    /// </summary>
    public MeshBuilder Plate(Color color, float thickness, params Vector2[] outline) =>
        Prism(color, outline, -thickness / 2f, thickness / 2f, bevel: thickness * 0.3f);

    private static Vector3[] Section(Station station, HullShape shape, int points)
    {
        var middle = (station.Bottom + station.Top) / 2f;
        var reach = MathF.Max((station.Top - station.Bottom) / 2f, 0.001f);
        var half = MathF.Max(station.Width / 2f, 0.001f);
        var section = new Vector3[points];
        for (var index = 0; index < points; index++)
        {
            var (sine, cosine) = float.SinCosPi(2f * index / points);
            var squareness = cosine >= 0f ? shape.Upper : shape.Lower;
            var x = Bulge(sine, squareness) * half;
            var y = Bulge(cosine, squareness);
            x *= Maths.Lerp(1f, station.Taper, Maths.Saturate(y));
            section[index] = new Vector3(x, middle + y * reach, station.Z);
        }

        return section;

        static float Bulge(float value, float squareness) =>
            MathF.CopySign(MathF.Pow(MathF.Abs(value), 2f / squareness), value);
    }
}
