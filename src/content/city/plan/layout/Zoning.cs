/*
 * Sorts points of the city into districts and gives each district a building height. Both methods
 * scale a point by half the city's width before comparing it with the centres and radii.
 * DistrictAt first jitters the scaled point through Ragged, so that borders are uneven, while
 * HeightAt uses the true distance.
 */
namespace Brightmoor.Content;

/// <summary>Which district lies where, and how tall it builds.</summary>
internal sealed class Zoning(CityPlan plan)
{
    /// <summary>In halves of the city's width, as are the radii.</summary>
    public static readonly Vector2 Heart = new(-0.17f, -0.2f);

    private const float DowntownRadius = 0.29f;
    private const float MidtownRadius = 0.56f;
    private const float OldTownRadius = 0.45f;
    private static readonly Vector2 OldTown = new(0.56f, -0.05f);
    private static readonly Vector2 Uptown = new(-0.12f, 0.5f);

    private readonly float half = plan.Area.Max.X;

    public District DistrictAt(Vector2 point)
    {
        var at = Ragged(point);
        // The river test takes the point without jitter, so no district spills over to the other
        // bank.
        bool isEastBank = point.X > plan.Coast.RiverAt(point.Y);
        if (isEastBank && point.Y < -0.42f * half)
        {
            return District.Docks;
        }

        if (isEastBank)
        {
            return Vector2.Distance(at, OldTown) < OldTownRadius ? District.OldTown : District.Housing;
        }

        // The smaller circle is tested first, as Midtown's contains it.
        float fromHeart = Vector2.Distance(at, Heart);
        if (fromHeart < DowntownRadius)
        {
            return District.Downtown;
        }

        return fromHeart < MidtownRadius || Vector2.Distance(at, Uptown) < 0.24f ? District.Midtown : District.Housing;
    }

    /// <summary>The usual height of a building here, in cells.</summary>
    public float HeightAt(Vector2 point, District district)
    {
        // At 0.145 from the heart Downtown gives 14.5 cells, and at 0.425 Midtown gives 6.25.
        float fromHeart = Vector2.Distance(point / half, Heart);
        return district switch
        {
            District.Downtown => Maths.Lerp(20f, 9f, fromHeart / DowntownRadius),
            District.Midtown => Maths.Lerp(8f, 4.5f, Maths.InverseLerp(DowntownRadius, MidtownRadius, fromHeart)),
            District.OldTown => 3.3f,
            _ => 2.2f,
        };
    }

    private Vector2 Ragged(Vector2 point)
    {
        var cell = Int2.Floor(point / CityMeasures.StreetSpacing);
        // Swapped coordinates and an inverted seed give the two axes different noise, even in
        // cells where X equals Y. A noise of 1 moves the point by 0.035.
        var shift = new Vector2(Noise.Cell(cell.X, cell.Y, plan.Seed), Noise.Cell(cell.Y, cell.X, ~plan.Seed));
        return point / half + (shift - new Vector2(0.5f)) * 0.07f;
    }
}
