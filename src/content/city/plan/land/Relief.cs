/*
 * Works out the ground once, taking at each grid point the higher of a mainland and an island
 * height, and answers later questions from that grid. The constructor sets the noise offset, the
 * islands and the grid lines before it fills the rows in parallel, because FillRow and its helpers
 * read all three. HeightAt and Offshore find a point's cell with CellAt and read it with Between.
 * Along the city's front they also ask the coast, whose shore profile takes over from the grid
 * there.
 */
namespace Brightmoor.Content;

/// <summary>
/// The heights of the natural ground: level under the city, with hills behind it and islands before it. They are kept
/// on a grid that coarsens far out, and read between its points just as the ground's triangles lie.
/// </summary>
public sealed class Relief
{
    public const float Step = CityMeasures.StreetSpacing / 2f;

    private const float FineMargin = 750f;
    private const float CoarseStep = 150f;
    private const float Reach = 3450f;
    private const float FootOfHills = 54f;
    private const float HillSide = 300f;
    private const float ShoreSlope = 0.2f;
    private const float LighthouseRock = 9f;

    private readonly Coast coast;
    private readonly float half;
    private readonly Vector2 noiseOrigin;
    private readonly (Vector2 Center, float Radius, float Peak)[] islands;
    private readonly float[,] heights;
    /// <summary>
    /// Marks points where an island's mound rises above the bed, even if still under water.
    /// IsQuayed needs all four corners of a cell unmarked.
    /// </summary>
    private readonly bool[,] isIsland;

    internal Relief(Coast coast, float half, Rng rng, int threads)
    {
        this.coast = coast;
        this.half = half;
        noiseOrigin = new Vector2(rng.Range(50f, 150f), rng.Range(50f, 150f));
        // Rounded to a whole multiple of Step on both axes.
        LighthouseIsland = Vector2.Round(new Vector2(0.3f, -0.93f) * half / Step) * Step;
        islands =
        [
            (new Vector2(-half - 290f, coast.SeaEdgeAt(-half) - 30f), 290f, 110f),
            (new Vector2(half + 290f, coast.DockEdge - 30f), 290f, 130f),
            (new Vector2(-0.5f * half, -half - 470f), 250f, 75f),
            (new Vector2(0.8f * half, -half - 480f), 310f, 120f),
            (new Vector2(0.05f * half, -half - 1050f), 520f, 170f),
            (new Vector2(-half - 500f, -half - 900f), 600f, 210f),
            (new Vector2(half + 800f, -half - 1100f), 650f, 240f),
        ];
        Lines = [.. GridLines()];
        heights = new float[Lines.Length, Lines.Length];
        isIsland = new bool[Lines.Length, Lines.Length];
        // Each call writes a single row of both arrays, so the rows can be filled at once without
        // locks.
        Parallel.For(0, Lines.Length, new ParallelOptions { MaxDegreeOfParallelism = threads }, FillRow);
    }

    /// <summary>Where the grid's lines lie, the same along both axes.</summary>
    public float[] Lines { get; }

    public Vector2 LighthouseIsland { get; }

    public Rect Extent => Rect.Centered(Vector2.Zero, new Vector2(Lines[^1] * 2f));

    /// <summary>
    /// The stored height, without the floor or the shore profile that HeightAt applies.
    /// </summary>
    public float this[int column, int row] => heights[column, row];

    /// <summary>Whether the land in this cell ends at the quay, rather than sloping into the water.</summary>
    public bool IsQuayed(int column, int row) =>
        MathF.Max(-Lines[column], Lines[column + 1]) <= half + Coast.QuayOverrun
        && !(
            isIsland[column, row]
            || isIsland[column + 1, row]
            || isIsland[column, row + 1]
            || isIsland[column + 1, row + 1]
        );

    /// <summary>The height of the ground, or of the bed under water.</summary>
    public float HeightAt(Vector2 point)
    {
        int column = CellAt(point.X);
        int row = CellAt(point.Y);
        bool isQuayed = IsQuayed(column, row);
        float inland = coast.Inland(point);
        // In a quayed cell, corners that slope under water count as 0, so the land stays level
        // right up to the quay instead of dipping towards the next grid point.
        float natural = Between(column, row, point, floor: isQuayed ? 0f : CityMeasures.SeaBed);
        if (inland >= 0f || MathF.Abs(point.X) > half + Coast.QuayOverrun)
        {
            return natural;
        }

        // Beyond twice the waterline's distance the bed is flat, and the shore's profile is not
        // asked for.
        float shore = inland < -2f * Coast.Waterline ? CityMeasures.SeaBed : coast.ShoreHeight(point, -inland);
        // An island near the front may rise above the shore's profile, so the higher of the two
        // wins unless the cell is quayed.
        return isQuayed ? shore : MathF.Max(shore, natural);
    }

    /// <summary>Roughly how far a point on the water is from the nearest shore; negative on land.</summary>
    public float Offshore(Vector2 point)
    {
        int column = CellAt(point.X);
        int row = CellAt(point.Y);
        // Five is the inverse of ShoreSlope: where the bed lies 2 below sea level, the shore is
        // about 10 away.
        float fromSlope = (CityMeasures.SeaLevel - Between(column, row, point, CityMeasures.SeaBed)) * 5f;
        if (MathF.Abs(point.X) > half + Coast.QuayOverrun)
        {
            return fromSlope;
        }

        float fromQuay = -coast.Inland(point) - coast.BeachWidth(point);
        return IsQuayed(column, row) ? fromQuay : MathF.Min(fromQuay, fromSlope);
    }

    private int CellAt(float position)
    {
        // A miss returns the complement of the next higher line's index, so one less is the line
        // below. The clamp keeps column + 1 valid and sends points beyond the grid to its
        // outermost cells.
        int found = Array.BinarySearch(Lines, position);
        return Maths.Clamp(found >= 0 ? found : ~found - 1, 0, Lines.Length - 2);
    }

    private float Between(int column, int row, Vector2 point, float floor)
    {
        float east = Maths.InverseLerp(Lines[column], Lines[column + 1], point.X);
        float north = Maths.InverseLerp(Lines[row], Lines[row + 1], point.Y);
        float first = MathF.Max(floor, heights[column, row]);
        float opposite = MathF.Max(floor, heights[column + 1, row + 1]);
        // The cell is split along the diagonal from its first corner to the opposite one, and the
        // larger share picks the triangle. With first 0, side 4, opposite 10, east 0.75 and north
        // 0.25, the result is 3 + 1.5 = 4.5.
        float side = MathF.Max(floor, east > north ? heights[column + 1, row] : heights[column, row + 1]);
        return first + (side - first) * MathF.Max(east, north) + (opposite - side) * MathF.Min(east, north);
    }

    private IEnumerable<float> GridLines()
    {
        for (float line = -half - Reach; line <= half + Reach; )
        {
            yield return line;
            // The line just returned decides the next step, so spacing turns fine at FineMargin
            // outside the city and coarse again past it on the far side.
            line += line >= -half - FineMargin && line < half + FineMargin ? Step : CoarseStep;
        }
    }

    private void FillRow(int row)
    {
        for (int column = 0; column < Lines.Length; column++)
        {
            var point = new Vector2(Lines[column], Lines[row]);
            float island = IslandHeight(point);
            isIsland[column, row] = island > CityMeasures.SeaBed + 0.01f;
            heights[column, row] = MathF.Max(island, MainlandHeight(point));
        }
    }

    private float MainlandHeight(Vector2 point)
    {
        float inland = coast.Inland(point);
        if (inland < 0f)
        {
            return MathF.Max(CityMeasures.SeaBed, inland * ShoreSlope);
        }

        // Distance from the city's square, less the level strip around it. A point 30 beyond one
        // side and 40 beyond another gives 50 - 54 = -4, still short of the hills.
        float outside = Vector2.Max(Vector2.Abs(point) - new Vector2(half), Vector2.Zero).Length() - FootOfHills;
        float setBack = 130f * Maths.Smooth(Lumps(point, 330f, layers: 1) * 2.5f - 0.9f);
        float foothills =
            Maths.Smooth((outside - setBack) / HillSide)
            * (60f + 190f * Maths.Smooth(Lumps(point, 380f, 3) * 2.2f - 0.6f));
        // Highest where the noise is 0.5 and down to 0 at 0.25 or 0.75, which draws crests along
        // the noise's middle level.
        float ridges = 1f - MathF.Abs(Lumps(point, 900f, layers: 3) * 4f - 2f);
        float range = Maths.Smooth((outside - HillSide) / 700f) * (90f + 150f * ridges);
        // Hills fade towards the water: the factor's input is 0 at 60 inland and 1 at 320.
        return MathF.Max(0f, foothills + range) * Maths.Smooth((inland - 60f) / 260f);
    }

    private float IslandHeight(Vector2 point)
    {
        float ragged = 0.75f + 0.6f * Lumps(point, 170f, layers: 2);
        // The mound would peak at 34 but is cut off at LighthouseRock, which leaves a flat top to
        // build on.
        float height = MathF.Min(LighthouseRock, Mound(Vector2.Distance(point, LighthouseIsland) * ragged / 115f, 34f));
        foreach (var (center, radius, peak) in islands)
        {
            // A larger ragged value both shrinks and lowers an island. The least factor of 0.98
            // lets it spread at most about 2% past its radius.
            float distance = Vector2.Distance(point, center) * MathF.Max(ragged, 0.98f) / radius;
            height = MathF.Max(height, Mound(distance, peak * (2f - ragged)));
        }

        return height;
    }

    private static float Mound(float distance, float peak) => Maths.SmoothLerp(peak, CityMeasures.SeaBed, distance);

    private float Lumps(Vector2 point, float width, int layers) =>
        Noise.Layered(point.X / width + noiseOrigin.X, point.Y / width + noiseOrigin.Y, layers);
}
