/*
 * Turns rows of points into shading normals. The constructor works out one normal for each cell
 * between neighbouring points, and NormalAt averages those round a point, leaving out cells that
 * bend too sharply from the one asked about. So a point on a crease has a different normal for
 * each side.
 */
namespace Brightmoor.Content;

/// <summary>A grid of points as a surface: it knows the normal that each cell has at each of its corners.</summary>
internal sealed class PointSheet
{
    private readonly IReadOnlyList<Vector3[]> rows;
    private readonly bool isClosed;
    private readonly float smoothCosine;
    private readonly Vector3[,] cellNormals;

    public PointSheet(IReadOnlyList<Vector3[]> rows, bool isClosed, float crease)
    {
        this.rows = rows;
        this.isClosed = isClosed;
        // The small slack lets cells of equal direction pass at a crease of 0 despite rounding.
        smoothCosine = MathF.Cos(crease * Maths.DegreesToRadians) - 1e-4f;
        cellNormals = new Vector3[CellColumns, CellRows];
        for (var row = 0; row < CellRows; row++)
        {
            for (var column = 0; column < CellColumns; column++)
            {
                var rising = this[new Int2(column + 1, row + 1)] - this[new Int2(column, row)];
                var falling = this[new Int2(column, row + 1)] - this[new Int2(column + 1, row)];
                // Crossing the diagonals still gives a direction when one edge of the cell has
                // shrunk to a point.
                cellNormals[column, row] = Vector3.Cross(rising.Normalized, falling.Normalized).Normalized;
            }
        }
    }

    public int CellRows => rows.Count - 1;

    public int CellColumns => rows[0].Length - (isClosed ? 0 : 1);

    /// <summary>
    /// On a closed sheet the column after the last is the first again.
    /// </summary>
    public Vector3 this[Int2 point] => rows[point.Y][point.X % rows[0].Length];

    public bool HasArea(Int2 a, Int2 b, Int2 c) =>
        !this[a].IsNear(this[b]) && !this[b].IsNear(this[c]) && !this[c].IsNear(this[a]);

    /// <summary>The mean of those cells round a point that meet the given one without a crease.</summary>
    public Vector3 NormalAt(Int2 point, Int2 cell)
    {
        var own = cellNormals[cell.X, cell.Y];
        var sum = Vector3.Zero;
        for (var row = Math.Max(point.Y - 1, 0); row <= Math.Min(point.Y, CellRows - 1); row++)
        {
            for (var column = point.X - 1; column <= point.X; column++)
            {
                // With 8 closed columns, points 0 and 8 both take cells 7 and 0, so the seam
                // doesn't show.
                var wrapped = isClosed ? (column + CellColumns) % CellColumns : column;
                // As an unsigned number, -1 is huge, so one test drops both ends of an open sheet.
                if ((uint)wrapped < CellColumns && Vector3.Dot(own, cellNormals[wrapped, row]) >= smoothCosine)
                {
                    sum += cellNormals[wrapped, row];
                }
            }
        }

        return sum.Normalized;
    }
}
