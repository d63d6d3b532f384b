/*
 * Covers the land between and around the built blocks with grass and rock, and lays a strip of
 * sand along the quay. Add walks the relief's grid and skips the cells that a block occupies;
 * AddCell splits each remaining cell into two triangles, and OnLand trims those at the quay.
 * VertexAt turns a grid point into a vertex with height, normal and colour. The beach comes last
 * and doesn't use the grid: it joins cross-sections taken at successive points of the quay. Both
 * kinds of ground go to the same tile set, under different surfaces.
 */
using System.Runtime.CompilerServices;

namespace Brightmoor.Content;

// Made once, as the scene loads, before the runtime has optimised much of anything: so the loops that run per
// cell, vertex or candidate are compiled optimised from their first call.
/// <summary>The natural ground: the banks between the streets and the water, the hills and islands, and the beach.</summary>
internal sealed class TerrainMeshes(CityPlan plan, TileSet tiles)
{
    /// <summary>Grass lies just under whatever is built on it.</summary>
    private const float Sunk = 0.04f;

    /// <summary>The banks end under the promenade, which hides their ragged edge.</summary>
    private const float BankEdge = Coast.PromenadeWidth / 2f;

    /// <summary>A soft sage rather than a lime, which the grading would push past the rest of the pastel palette.</summary>
    private static readonly Color LawnGreen = Color.Hex(0x748A63, alpha: 0f);
    /// <summary>
    /// Alpha holds how wooded the ground is. These colours start at zero, and ColorOf raises it for
    /// green ground above sea level.
    /// </summary>
    private static readonly Color Meadow = Color.Hex(0x879469, alpha: 0f);
    private static readonly Color Rock = Color.Hex(0x84846A, alpha: 0f);
    private static readonly Color DrySand = Palette.Sand.WithAlpha(0f);
    private static readonly Color WetSand = Color.Hex(0xBFA478, alpha: 0f);

    private readonly Relief relief = plan.Relief;
    /// <summary>
    /// The same coordinates serve as columns and as rows, so the grid is square and has one cell
    /// fewer than lines each way.
    /// </summary>
    private readonly float[] lines = plan.Relief.Lines;

    public static GroundVertex Lawn(Vector2 point) => new(point.AtHeight(-Sunk), Vector3.Up, LawnGreen);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add()
    {
        // Container yards that don't lie beyond the dock street are left out of the index, so the
        // natural ground carries on beneath them.
        var built = new RectIndex(
            plan.Blocks.Where(block => block.Area.Y > plan.Coast.DockStreet || block.Use != BlockUse.ContainerYard)
                .Select(block => block.Area)
        );
        for (int row = 0; row < lines.Length - 1; row++)
        {
            for (int column = 0; column < lines.Length - 1; column++)
            {
                // A one by one square at the centre decides for the whole cell, so a cell that a
                // block covers only at its edge still gets its ground.
                var center = new Vector2(lines[column] + lines[column + 1], lines[row] + lines[row + 1]) / 2f;
                if (built.IsFree(Rect.Centered(center, Vector2.One)))
                {
                    AddCell(column, row);
                }
            }
        }

        AddBeach();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddCell(int column, int row)
    {
        bool isQuayed = relief.IsQuayed(column, row);
        var first = VertexAt(column, row, isQuayed);
        var opposite = VertexAt(column + 1, row + 1, isQuayed);
        foreach (var side in (GroundVertex[])[VertexAt(column + 1, row, isQuayed), VertexAt(column, row + 1, isQuayed)])
        {
            GroundVertex[] triangle = [first, side, opposite];
            var kept = isQuayed ? OnLand(triangle) : triangle;
            // An empty result of the clipping fails this test too, as does a triangle that lies
            // wholly on or under the sea bed.
            if (kept.Any(corner => corner.Position.Y > CityMeasures.SeaBed))
            {
                tiles.Add(GroundSurface.Grass, kept);
            }
        }
    }

    /// <summary>
    /// Clips the triangle to the land side of BankEdge by walking its edges: corners inland of the
    /// limit are kept, and a lawn vertex is added wherever an edge crosses it. The result has no
    /// corners, three or four, still in order round the rim, as TileSet needs.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private GroundVertex[] OnLand(GroundVertex[] triangle)
    {
        List<GroundVertex> kept = [];
        float[] inland = [.. triangle.Select(corner => plan.Coast.Inland(corner.Position.XZ) - BankEdge)];
        for (int index = 0; index < triangle.Length; index++)
        {
            int next = (index + 1) % triangle.Length;
            if (inland[index] > 0f)
            {
                kept.Add(triangle[index]);
            }

            if (inland[index] > 0f != inland[next] > 0f)
            {
                // One end is above zero and the other isn't, so the divisor can't be zero. With 6
                // here and -2 at the next corner the share is 6 / 8, three quarters of the way
                // along the edge.
                float share = inland[index] / (inland[index] - inland[next]);
                kept.Add(Lawn(Vector2.Lerp(triangle[index].Position.XZ, triangle[next].Position.XZ, share)));
            }
        }

        return [.. kept];
    }

    /// <summary>
    /// In a quayed cell, ground below zero is lifted to lawn height, so that the bank runs level up
    /// to where OnLand cuts it. One grid point can therefore give different vertices to
    /// neighbouring cells.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private GroundVertex VertexAt(int column, int row, bool isQuayed)
    {
        var point = new Vector2(lines[column], lines[row]);
        float height = relief[column, row];
        if (height == 0f || (isQuayed && height < 0f))
        {
            return Lawn(point);
        }

        // The slope is measured between the neighbours on both sides, or from the point itself at
        // the rim of the grid, and divided by the real distance between the lines. A rise of 10
        // over 20 towards the east gives an x of -0.5 and, once normalised, a y of about 0.89.
        var (west, east) = (Math.Max(column - 1, 0), Math.Min(column + 1, lines.Length - 1));
        var (south, north) = (Math.Max(row - 1, 0), Math.Min(row + 1, lines.Length - 1));
        var normal = new Vector3(
            (relief[west, row] - relief[east, row]) / (lines[east] - lines[west]),
            1f,
            (relief[column, south] - relief[column, north]) / (lines[north] - lines[south])
        ).Normalized;
        return new GroundVertex(point.AtHeight(height - Sunk), normal, ColorOf(point, height, normal));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color ColorOf(Vector2 point, float height, Vector3 normal)
    {
        if (height < 0f)
        {
            return DrySand;
        }

        float woodedness = Maths.Smooth(Noise.Smooth(point.X / 310f + 40f, point.Y / 310f + 40f) * 2.4f - 0.4f);
        var green = Color.Lerp(LawnGreen, Meadow, height / 160f).WithAlpha(woodedness * Maths.Smooth(height / 35f));
        // A normal.Y of 0.64 is a slope of about 50 degrees and 0.48 one of about 61. Rock takes
        // over between them, and its zero alpha thins out the woods as it does.
        return Color.Lerp(green, Rock, Maths.Smooth(Maths.InverseLerp(0.64f, 0.48f, normal.Y)));
    }

    private void AddBeach()
    {
        var coast = plan.Coast;
        // Ends at the first point that is too narrow, so a wider stretch further along gets no
        // sand. Widths just above -9 still pass, as their last step lies more than 31 offshore.
        Vector2[] quay = [.. coast.Quay.TakeWhile(point => coast.BeachWidth(point) > -9f)];
        GroundVertex[][] profiles =
        [
            .. quay.Select((edge, index) => BeachProfile(edge, quay.DirectionAt(index).ToTheRight)),
        ];
        foreach (var (west, east) in profiles.Zip(profiles[1..]))
        {
            for (int step = 1; step < west.Length; step++)
            {
                tiles.Add(GroundSurface.Sand, west[step - 1], east[step - 1], east[step], west[step]);
            }
        }
    }

    /// <summary>From the quay over the dry sand and the wet, and on down under the sea.</summary>
    private GroundVertex[] BeachProfile(Vector2 edge, Vector2 seawards)
    {
        // Steps that would fall behind the quay are held at its edge. A width of 20 puts the last
        // three at 7, 13 and 60, a width of 5 at 0, 0 and 45; quads between steps that coincide
        // have no area, and TileSet drops them.
        float width = plan.Coast.BeachWidth(edge);
        (float Offshore, Color Color)[] steps =
        [
            (0f, DrySand),
            (width - Coast.SandSlope, DrySand),
            (width - 13f, DrySand),
            (width - 7f, WetSand),
            (width + 40f, WetSand),
        ];
        return
        [
            .. steps.Select(step =>
            {
                float offshore = MathF.Max(0f, step.Offshore);
                var position = (edge + seawards * offshore).AtHeight(plan.Coast.ShoreHeight(edge, offshore) - Sunk);
                return new GroundVertex(position, Vector3.Up, step.Color);
            }),
        ];
    }
}
