using System.Collections.Concurrent;

namespace Brightmoor.Content;

/// <summary>The meshes of every kind of site, each built on first use, with the pivot at the centre of its base.</summary>
public static class LandmarkModels
{
    private const int Levels = 3;

    /// <summary>The level of detail whose shape, without its trim, is also the collider's.</summary>
    private const int SolidLevel = 1;

    private static readonly ConcurrentDictionary<SiteKind, Mesh[]> Built = [];
    private static readonly ConcurrentDictionary<SiteKind, Mesh> BuiltSolid = [];

    /// <summary>For a landmark's first sub-mesh. The second, if it has one, is facade.</summary>
    public static Material Floodlit { get; } = new Material("prop") { Name = "Landmark" }.Set("_Floodlight", 0.16f);

    /// <summary>From the nearest level of detail. Safe on any thread.</summary>
    public static IReadOnlyList<Mesh> Of(SiteKind kind) => Built.GetOrAdd(kind, Build);

    /// <summary>The shape that the site's collider takes. Safe on any thread.</summary>
    public static Mesh SolidOf(SiteKind kind) => BuiltSolid.GetOrAdd(kind, BuildSolid);

    private static Mesh BuildSolid(SiteKind kind)
    {
        var draft = new LandmarkDraft($"{kind} solid", SolidLevel) { IsSolid = true };
        RecipeOf(kind)(draft);
        return draft.Mesh.Build();
    }

    private static Mesh[] Build(SiteKind kind) =>
        [
            .. Enumerable
                .Range(0, Levels)
                .Select(level =>
                {
                    var draft = new LandmarkDraft(kind.ToString(), level);
                    RecipeOf(kind)(draft);
                    return draft.Mesh.Build();
                }),
        ];

    private static Action<LandmarkDraft> RecipeOf(SiteKind kind) =>
        kind switch
        {
            SiteKind.Spire => Spire.Model,
            SiteKind.Stadium => Stadium.Model,
            SiteKind.Bridge => Bridge.Model,
            SiteKind.FerrisWheel => FerrisWheel.Supports,
            SiteKind.Lighthouse => Harbour.Lighthouse,
            SiteKind.Pier => Harbour.Pier,
            SiteKind.Crane => Harbour.Crane,
            SiteKind.Hospital => Institutions.Hospital,
            SiteKind.Laboratory => Institutions.Laboratory,
            SiteKind.Bunker => Institutions.Bunker,
            SiteKind.Station => Terminals.Station,
            SiteKind.TunnelMouth => Terminals.TunnelMouth,
            SiteKind.Hangar => Terminals.Hangar,
            SiteKind.ControlTower => Terminals.ControlTower,
            SiteKind.BusShelter => Terminals.BusShelter,
            SiteKind.Statue => Ornaments.Statue,
            SiteKind.Monument => Ornaments.Monument,
            SiteKind.Fountain => Ornaments.Fountain,
            SiteKind.Kiosk => Ornaments.Kiosk,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no such site."),
        };
}
