using Brightmoor.Game;

namespace HALDENUtilities.LOD;

public sealed partial class KaloChunksGlobal
{
    public const int CELLSIZE = 150;

    private const float LeastHeading = 0.2f;
    private const float MiddleBandFrom = 0.45f;
    private const float MiddleBandTo = 0.55f;
    private const float WaypointRayLength = 2000f;

    public static Int2 WorldToGridIndex(Vector3 position) => Int2.Floor(position.XZ / CELLSIZE);

    public static Vector3 GridIndexToWorldCenter(Int2 index) =>
        new((index.X + 0.5f) * CELLSIZE, GROUND_LEVEL, (index.Y + 0.5f) * CELLSIZE);

    public static SingleChunk? GetChunkAt(Int2 index) => Instance.OrNull()?.GetChunk(index);

    public static SingleChunk? GetChunkAt(Vector3 position) => GetChunkAt(WorldToGridIndex(position));

    public static List<Int2> GetChunksInRing(Vector3 position, int fromLevel, int toLevel, bool includeCenter) =>
        GetChunksInRing(WorldToGridIndex(position), fromLevel, toLevel, includeCenter);

    /// <summary>Column by column, whether or not a chunk is there. Ring 0 and the included centre are listed apart.</summary>
    public static List<Int2> GetChunksInRing(Int2 center, int fromLevel, int toLevel, bool includeCenter)
    {
        List<Int2> indexes = includeCenter ? [center] : [];
        for (var x = -toLevel; x <= toLevel; x++)
        {
            for (var y = -toLevel; y <= toLevel; y++)
            {
                if (Math.Max(Math.Abs(x), Math.Abs(y)) >= fromLevel)
                {
                    indexes.Add(center + new Int2(x, y));
                }
            }
        }

        return indexes;
    }

    /// <summary>The camera's cell, or the one ahead once the camera is past the middle of its own.</summary>
    public static Int2 GetBiasedCenterIndex(Vector3 position, Vector3 forward)
    {
        var heading = forward.XZ.Length() > 0.00001f ? Vector2.Normalize(forward.XZ) : Vector2.Zero;
        return new Int2(BiasedCell(position.X, heading.X), BiasedCell(position.Z, heading.Y));
    }

    /// <summary>The ground or roof under where a ray meets the map, or zero.</summary>
    public static Vector3 WaypointCollision(Ray ray) =>
        Casts.Ray(ray.Origin, ray.Direction, out var hit, WaypointRayLength, VeskPrefabs.MinimapWaypointMask)
            ? GetChunkAt(hit.Point).OrNull()?.WaypointCollisionCheck(hit.Point) ?? Vector3.Zero
            : Vector3.Zero;

    /// <summary>
    /// Whether a standing building comes nearer to a point than a distance. A building is solid only in the chunks about
    /// the hero, so this goes by the boxes of the buildings instead, which every chunk keeps wherever it is.
    /// </summary>
    public static bool IsBuildingWithin(Vector3 point, float distance)
    {
        // A building belongs to one cell but may reach over its border, so the cells about the point are looked at too.
        var (first, last) = CellsUnder(new Bounds(point, new Vector3(2f * (distance + CELLSIZE))));
        for (var x = first.X; x <= last.X; x++)
        {
            for (var y = first.Y; y <= last.Y; y++)
            {
                var chunk = GetChunkAt(new Int2(x, y));
                if (
                    chunk != null
                    && chunk.Buildings.Exists(building => !building.IsCulled && building.DistanceTo(point) < distance)
                )
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The first and last cells under a box. One that ends on a border stays out of the next cell.</summary>
    internal static (Int2 First, Int2 Last) CellsUnder(Bounds box) =>
        (WorldToGridIndex(box.Min), WorldToGridIndex(Vector3.Max(box.Min, box.Max - new Vector3(0.001f))));

    internal static IEnumerable<Int2> CellsBetween(Int2 first, Int2 last) =>
        from x in Enumerable.Range(first.X, last.X - first.X + 1)
        from y in Enumerable.Range(first.Y, last.Y - first.Y + 1)
        select new Int2(x, y);

    private static int BiasedCell(float coordinate, float heading)
    {
        var cell = Maths.FloorToInt(coordinate / CELLSIZE);
        return (heading, coordinate / CELLSIZE - cell) switch
        {
            (< -LeastHeading, < MiddleBandFrom) => cell - 1,
            (> LeastHeading, > MiddleBandTo) => cell + 1,
            _ => cell,
        };
    }
}
