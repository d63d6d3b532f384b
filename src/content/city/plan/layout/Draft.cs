namespace Brightmoor.Content;

/// <summary>A plan in the making, which knows what ground is already taken.</summary>
internal sealed class Draft(CityPlan plan, Rng rng)
{
    public CityPlan Plan { get; } = plan;

    public Rng Rng { get; } = rng;

    public Zoning Zoning { get; } = new(plan);

    /// <summary>Ground that something stands on, or that a named place keeps clear.</summary>
    public RectIndex Taken { get; } = new();

    /// <summary>Streets and paths, where nothing is planted.</summary>
    public RectIndex Thoroughfares { get; } = new();

    public static Rect Square(Vector2 center, float radius) => Rect.Centered(center, new Vector2(radius * 2f));

    public void AddWay(WayKind kind, Vector2[] points, float width, bool isLoop = false)
    {
        Plan.Ways.Add(new Way(kind, points, width, isLoop));
        var line = isLoop ? points : [.. points, .. points.AsEnumerable().Reverse()];
        foreach (var point in line.Subdivided(width * 0.6f).Distinct())
        {
            Thoroughfares.Add(Square(point, width / 2f));
        }
    }

    public void AddDisc(Vector2 center, float radius) =>
        AddWay(WayKind.Inlay, PlanGeometry.Oval(center, new Vector2(radius / 2f), 20), radius, isLoop: true);

    public Site AddSite(SiteKind kind, Vector2 at, float yaw, float height = 0f)
    {
        var site = new Site(kind, at.AtHeight(height), yaw, SiteSizes.Of(kind));
        Plan.Sites.Add(site);
        if (kind is not (SiteKind.Bridge or SiteKind.Station))
        {
            Taken.Add(site.Footprint);
        }

        return site;
    }

    public void TryAddSite(SiteKind kind, Vector2 at, float yaw)
    {
        if (Taken.IsFree(new Site(kind, at.AtHeight(0f), yaw, SiteSizes.Of(kind)).Footprint))
        {
            AddSite(kind, at, yaw);
        }
    }

    public void AddPlace(PlaceKind kind, Vector2 at, float yaw, float radius, int group = 0)
    {
        Plan.Places.Add(new Place(kind, at.AtHeight(0f), yaw, radius, group));
        Taken.Add(Square(at, radius));
    }

    /// <summary>Stands a prop on the ground, unless its room is taken.</summary>
    public bool TryPut(PropKind kind, Vector2 at, float yaw, float scale = 1f)
    {
        var prop = new PropPlacement(
            kind,
            at.AtHeight(MathF.Max(Plan.Relief.HeightAt(at), CityMeasures.SeaLevel)),
            yaw,
            scale
        );
        if (prop.Position.Y <= CityMeasures.SeaLevel || !Taken.IsFree(prop.Footprint))
        {
            return false;
        }

        Plan.Props.Add(prop);
        Taken.Add(prop.Footprint);
        return true;
    }

    /// <summary>Puts a plant, turned and sized by chance, unless it would stand in somebody's way.</summary>
    public bool TryPlant(PropKind kind, Vector2 at, float size = 1f) =>
        Thoroughfares.IsFree(Square(at, 1f))
        && Taken.IsFree(Square(at, kind == PropKind.Bush ? 1f : 2.6f * size))
        && TryPut(kind, at, Rng.Range(0f, 360f), size * Rng.Range(0.85f, 1.2f));
}
