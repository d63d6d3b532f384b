using System.Collections.Concurrent;

namespace Brightmoor.Content;

/// <summary>A patch of a wreck's surface that burns: its middle, on the surface, and its size across and along.</summary>
public readonly record struct FireSeat(Vector3 At, Vector2 Size)
{
    public float Area => Size.X * Size.Y;
}

/// <summary>Where a wreck burns: open flames on its bulk, and embers on the low flats of its chassis.</summary>
public sealed record WreckFire(IReadOnlyList<FireSeat> Flames, IReadOnlyList<FireSeat> Embers);

/// <summary>
/// Finds where a wreck's fire stands: on the top of its body, where there is bulk beneath, such as a cab, a cabin and
/// the engine housing on it, or the middle of a roof, and never on the bounds round it, which a rotor's blades, a mast
/// or a bare chassis behind a cab would leave empty. The body is sounded from above in columns, and narrow things that
/// stand up out of it (masts, stacks, booms) are worn away, so that flames sit on broad surfaces only.
/// </summary>
public static class WreckFires
{
    /// <summary>Columns in the body's height: the plan's columns are as wide as an eighth of it.</summary>
    private const int Columns = 8;

    /// <summary>The share of the deepest column's depth that a column needs for flames to stand on it.</summary>
    private const float Bulky = 0.6f;

    /// <summary>The share of the deepest column's depth below which a road vehicle's column is a bare flat that smoulders.</summary>
    private const float Flat = 0.35f;

    /// <summary>Square metres of burning top that one seat of flames covers, about a car's roof and a half.</summary>
    private const float SeatArea = 5f;

    /// <summary>Square metres below which a chassis's bare flat is too small to smoulder on its own.</summary>
    private const float EmberArea = 0.8f;

    private const int MostSeats = 4;

    private static readonly ConcurrentDictionary<string, WreckFire> Fires = [];

    /// <summary>Where the wreck of a vehicle, and of the parts joined to it, burns, in the wreck's own space.</summary>
    public static WreckFire Of(VehicleModel model, params VehicleModel[] joined) =>
        Fires.GetOrAdd(string.Join('+', joined.Select(part => part.Name).Prepend(model.Name)), _ =>
            Find([model, .. joined], model.Kind, point => VehicleWrecks.Bent(point, model, joined))
        );

    private static WreckFire Find(VehicleModel[] parts, VehicleKind kind, Func<Vector3, Vector3> bent)
    {
        var shells = parts.Select(VehicleWrecks.ShellOf).ToArray();
        var bounds = shells.Skip(1).Aggregate(shells[0].Bounds, (all, shell) => all.Including(shell.Bounds));
        var cell = MathF.Max(bounds.Size.Y / Columns, 0.08f);
        var grid = new Plan(bounds, cell);
        foreach (var shell in shells)
        {
            grid.Sound(shell);
        }

        // A body too slender to keep a top once worn, such as a thin frame, burns on the tops that it has.
        var worn = grid.WornTops();
        var tops = worn.All(float.IsNaN) ? grid.Top : worn;
        var deepest = 0f;
        for (var index = 0; index < tops.Length; index++)
        {
            var depth = tops[index] - grid.Bottom[index];
            deepest = float.IsNaN(depth) ? deepest : MathF.Max(deepest, depth);
        }

        var bulky = new List<int>();
        var flat = new List<int>();
        for (var index = 0; index < tops.Length; index++)
        {
            var depth = tops[index] - grid.Bottom[index];
            if (float.IsNaN(depth))
            {
                continue;
            }

            if (depth >= deepest * Bulky)
            {
                bulky.Add(index);
            }
            else if (kind == VehicleKind.Road && grid.Top[index] - grid.Bottom[index] < deepest * Flat)
            {
                flat.Add(index);
            }
        }

        var area = cell * cell;
        var flames = Seats(
            grid,
            tops,
            bulky,
            Maths.Clamp((int)MathF.Round(bulky.Count * area / SeatArea), 1, MostSeats)
        );
        var embers =
            flat.Count * area < EmberArea
                ? []
                : Seats(grid, tops, flat, Maths.Clamp((int)MathF.Round(flat.Count * area / SeatArea), 1, 2));
        return new WreckFire(Bend(flames), Bend(embers));

        FireSeat[] Bend(IEnumerable<FireSeat> seats) => [.. seats.Select(seat => seat with { At = bent(seat.At) })];
    }

    /// <summary>
    /// Seats spread as far apart as they go, the first on the highest column. Each grows from its column into the
    /// broadest flat patch round it, of columns that are free and whose tops lie level with its own, so that the fire
    /// never spans a gap, as between stacks of containers, or a step, as from a cab down to its chassis.
    /// </summary>
    private static IEnumerable<FireSeat> Seats(Plan grid, float[] tops, List<int> columns, int count)
    {
        if (columns.Count == 0)
        {
            yield break;
        }

        var seeds = new List<int> { columns.MaxBy(index => tops[index]) };
        while (seeds.Count < Math.Min(count, columns.Count))
        {
            seeds.Add(
                columns.MaxBy(index => seeds.Min(seed => Vector2.Distance(grid.Centre(seed), grid.Centre(index))))
            );
        }

        var free = new HashSet<int>(columns);
        var level = MathF.Max(0.3f, grid.Cell * 0.5f);
        foreach (var seed in seeds.Where(free.Contains))
        {
            var (x0, z0) = grid.Place(seed);
            var (x1, z1) = (x0, z0);
            var height = tops[seed];
            for (var grown = true; grown; )
            {
                grown = false;
                if (Fits(x0 - 1, x0 - 1, z0, z1))
                {
                    (x0, grown) = (x0 - 1, true);
                }

                if (Fits(x1 + 1, x1 + 1, z0, z1))
                {
                    (x1, grown) = (x1 + 1, true);
                }

                if (Fits(x0, x1, z0 - 1, z0 - 1))
                {
                    (z0, grown) = (z0 - 1, true);
                }

                if (Fits(x0, x1, z1 + 1, z1 + 1))
                {
                    (z1, grown) = (z1 + 1, true);
                }
            }

            var patch = new List<float>();
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var index = grid.Index(x, z);
                    free.Remove(index);
                    patch.Add(grid.Top[index]);
                }
            }

            // The patch's own tops, not the worn ones, give its height: the upper of them, for a rounded roof, though not
            // the highest, which may be a mast's.
            patch.Sort();
            var (low, high) = (grid.Centre(grid.Index(x0, z0)), grid.Centre(grid.Index(x1, z1)));
            // The seat stands on the patch's middle column, rather than between two, where a gap may open.
            var middle = grid.Centre(grid.Index((x0 + x1) / 2, (z0 + z1) / 2));
            yield return new FireSeat(
                new Vector3(middle.X, patch[patch.Count * 3 / 4], middle.Y),
                high - low + new Vector2(grid.Cell)
            );

            bool Fits(int fromX, int toX, int fromZ, int toZ)
            {
                for (var z = fromZ; z <= toZ; z++)
                {
                    for (var x = fromX; x <= toX; x++)
                    {
                        var index = grid.Index(x, z);
                        if (index < 0 || !free.Contains(index) || MathF.Abs(tops[index] - height) > level)
                        {
                            return false;
                        }
                    }
                }

                return true;
            }
        }
    }

    /// <summary>A plan of vertical columns over a body, each with the highest and lowest points of the body in it.</summary>
    private sealed class Plan
    {
        private readonly Vector3 min;
        private readonly int wide;
        private readonly int deep;

        public Plan(Bounds bounds, float cell)
        {
            (min, Cell) = (bounds.Min, cell);
            (wide, deep) = ((int)MathF.Ceiling(bounds.Size.X / cell), (int)MathF.Ceiling(bounds.Size.Z / cell));
            Top = [.. Enumerable.Repeat(float.NaN, wide * deep)];
            Bottom = [.. Enumerable.Repeat(float.NaN, wide * deep)];
        }

        public float Cell { get; }

        public float[] Top { get; }

        public float[] Bottom { get; }

        /// <summary>The column at a place in the plan, or -1 off its edge.</summary>
        public int Index(int x, int z) => x < 0 || z < 0 || x >= wide || z >= deep ? -1 : z * wide + x;

        public (int X, int Z) Place(int index) => (index % wide, index / wide);

        public Vector2 Centre(int index) =>
            new(min.X + (index % wide + 0.5f) * Cell, min.Z + (index / wide + 0.5f) * Cell);

        /// <summary>Drops a plumb line down each column through the mesh and keeps where it meets the body highest and lowest.</summary>
        public void Sound(Mesh mesh)
        {
            foreach (var triangle in MeshTriangles.Of(mesh))
            {
                var (a, b, c) = triangle;
                var (low, high) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
                var (fromX, toX) = (Column(low.X - min.X, wide), Column(high.X - min.X, wide));
                var (fromZ, toZ) = (Column(low.Z - min.Z, deep), Column(high.Z - min.Z, deep));
                for (var z = fromZ; z <= toZ; z++)
                {
                    for (var x = fromX; x <= toX; x++)
                    {
                        var index = z * wide + x;
                        var place = Centre(index);
                        if (MeshTriangles.HeightAt(triangle, place.X, place.Y, out var y))
                        {
                            Top[index] = float.IsNaN(Top[index]) ? y : MathF.Max(Top[index], y);
                            Bottom[index] = float.IsNaN(Bottom[index]) ? y : MathF.Min(Bottom[index], y);
                        }
                    }
                }
            }
        }

        /// <summary>
        /// Each column's top, lowered to the lowest of its neighbours': what is narrower than three columns, a mast or a
        /// stack, is worn away, and so is the rim of the body, where flames would hang over its edge. A column with an
        /// empty neighbour has no top left.
        /// </summary>
        public float[] WornTops()
        {
            var worn = new float[Top.Length];
            for (var z = 0; z < deep; z++)
            {
                for (var x = 0; x < wide; x++)
                {
                    var lowest = float.PositiveInfinity;
                    for (var dz = -1; dz <= 1; dz++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var (nx, nz) = (x + dx, z + dz);
                            var top = nx < 0 || nz < 0 || nx >= wide || nz >= deep ? float.NaN : Top[nz * wide + nx];
                            lowest = float.IsNaN(top) || float.IsNaN(lowest) ? float.NaN : MathF.Min(lowest, top);
                        }
                    }

                    worn[z * wide + x] = lowest;
                }
            }

            return worn;
        }

        private int Column(float offset, int count) => Maths.Clamp((int)MathF.Floor(offset / Cell), 0, count - 1);
    }
}
