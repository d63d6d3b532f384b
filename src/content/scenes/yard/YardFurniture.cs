using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// The promenade down the yard's middle and what stands along it and in the parks, all from the city's own paving and
/// props. None of it is solid: it stands clear of the lanes in which the tests walk and fly, and of the dummies.
/// </summary>
internal static class YardFurniture
{
    /// <summary>The promenade's half-width, and the width of the band of setts along each side of it.</summary>
    private const float HalfPromenade = 6f;
    private const float Border = 1f;

    /// <summary>Metres from the middle to the lamps, and from one lamp to the next.</summary>
    private const float LampLine = HalfPromenade + Border + 0.6f;
    private const float LampSpacing = 30f;

    /// <summary>Metres from the middle to the avenue of trees behind the lamps, and between its trees.</summary>
    private const float Avenue = 20f;
    private const float TreeSpacing = 18f;

    /// <summary>Up to here from the yard's middle, things are shown at their nearest level, and then at their next.</summary>
    private const float NearReach = 70f;
    private const float MiddleReach = 220f;

    /// <summary>
    /// A lamp's farthest level is its bare post, which the hero flies close enough to see as a flag pole without its
    /// flag; its lantern on a plain post costs little more.
    /// </summary>
    private const int LampsFarthestLevel = 1;

    /// <summary>From wall to wall of the street that crosses the promenade, which it stops at.</summary>
    private static readonly FloatRange CrossStreet = (
        YardGrounds.CrossStreet - CityMeasures.HalfStreet,
        YardGrounds.CrossStreet + CityMeasures.HalfStreet
    );

    /// <summary>Where nothing may stand: the steps, the grinning onlooker, the shed and the ferry's circle.</summary>
    private static readonly Rect[] KeepClear =
    [
        new(-25f, 11f, 18f, 18f),
        new(3f, 16f, 10f, 12f),
        new(-31f, 41f, 18f, 18f),
        new(-58f, -38f, 36f, 36f),
    ];

    /// <summary>Stone slabs, cooler and deeper than a plaza's, so that a pale cape stands out on them.</summary>
    private static readonly Paving Slabs = Paving.Plaza with
    {
        Color = Color.Hex(0xB4AA9A),
        Slab = new(2.4f, 1.2f),
        JointWidth = 0.06f,
        Warmth = 0.1f,
        Wear = 0.14f,
        Bands = 0,
    };

    private static readonly Paving Setts = Paving.Cobbles with { Warmth = 0.2f };

    /// <summary>Gravel a shade darker than the city's paths, which would read as white in full sun.</summary>
    private static readonly Paving Gravel = Paving.Gravel with { Color = Color.Hex(0xC4B08E) };

    private static readonly Paving Soil = new(Color.Hex(0x7A5C44), new(0.5f), JointTone: 0f, Variety: 0.3f);

    /// <summary>Metres between the beds along a garden's path, and a bed's size.</summary>
    private const float BedSpacing = 36f;

    private static readonly Vector2 Bed = new(2.6f, 6f);

    /// <summary>The middle of the square west of the promenade, between the ferry and the hill.</summary>
    private static readonly Vector2 SquareMiddle = new(-80f, -60f);

    private const float SquareHalf = 18f;

    private static readonly Dictionary<StaticEntityType, PropertyBlock> Palettes = [];

    /// <summary>The props that furnish the yard, modelled ahead of the scene on any thread.</summary>
    private static readonly StaticEntityType[] Kinds =
    [
        StaticEntityType.Tree,
        StaticEntityType.Bush,
        StaticEntityType.Pole,
        StaticEntityType.Bench,
        StaticEntityType.TrashBin,
        StaticEntityType.RoofVent,
        StaticEntityType.WaterTank,
        StaticEntityType.RooftopAccess,
        StaticEntityType.SkyLight,
        StaticEntityType.Antenna,
    ];

    public static void Prepare() => Parallel.ForEach(Kinds, kind => PropModels.Of(kind));

    /// <param name="gardens">Long lawns, each of which is given a gravel path down its middle and beds beside it.</param>
    /// <param name="streets">The stretches of street between junctions and crossings, each from one end to the other.</param>
    public static void Build(
        SceneObject yard,
        float layerBias,
        IEnumerable<Rect> gardens,
        IEnumerable<(Vector2 From, Vector2 To)> streets
    )
    {
        var furniture = new SceneObject("Furniture", yard);
        Promenade(layerBias);
        List<Vector2> pits = [];
        foreach (var garden in gardens)
        {
            Garden(furniture, garden);
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Lamps(furniture, side);
            AvenueTrees(furniture, side, pits);
        }

        Pits(furniture, pits);
        StreetLamps(furniture, streets);
        Square(furniture, SquareMiddle);
        Waterfront(furniture, layerBias);
    }

    /// <summary>From the seafront walk's landward edge to the top of the beach, and along it from the park's west side.</summary>
    private static readonly Rect SeafrontWalk = new(-178f, 284f, 118f, 12f);

    /// <summary>The gravel under the waterfront gardens, which shows between their lawns as walks.</summary>
    private static readonly Rect GardenWalks = new(-178f, 22f, 114f, 262f);

    /// <summary>Where the hero flies at the slab's face, which no tree of the gardens may hide.</summary>
    private static readonly Rect BeforeTheSlab = new(-172f, 150f, 64f, 70f);

    /// <summary>Where the gardens' walks cross, each with a bed of shrubs and a lamp.</summary>
    private static readonly Vector2[] GardenCrossings = [new(-112f, 131f), new(-112f, 220f), new(-115f, 90f)];

    /// <summary>
    /// The waterfront gardens: gravel walks between their lawns, beds of shrubs where the walks cross, trees round the
    /// lawns, and a seafront walk of slabs with lamps along it and benches that look out to sea.
    /// </summary>
    private static void Waterfront(SceneObject parent, float layerBias)
    {
        // Under the lawns, which lie on it, and over the flags that it lies on.
        Solids.Surfaced(GardenWalks, Gravel, height: 0.008f).DepthBias = -1.5f * layerBias;
        // Loose under foot: a blow, a step or a skid throws it up and dents it as it does sand, not split it as flags.
        new SceneObject("Garden Walks", parent) { Tag = VeskConstants.BEACH_TAG, Layer = GameLayers.Ground }.Add(
            new BoxCollider
            {
                Size = new Vector3(GardenWalks.Width, 0.1f, GardenWalks.Height),
                Center = GardenWalks.Center.AtHeight(0.008f - 0.05f),
            }
        );
        var walk = SeafrontWalk;
        Solids.Surfaced(new Rect(walk.X, walk.Y, walk.Width, Border), Setts, height: 0.012f).DepthBias = -layerBias;
        Solids
            .Surfaced(new Rect(walk.X, walk.Y + Border, walk.Width, walk.Height - Border), Slabs, height: 0.012f)
            .DepthBias = -layerBias;
        for (var x = walk.X + 8f; x < walk.Max.X - 4f; x += 24f)
        {
            Place(parent, StaticEntityType.Pole, new Vector2(x, walk.Y + Border + 0.6f), 0f);
            var bench = new Vector2(x + 12f, walk.Max.Y - 1.2f);
            if (bench.X < walk.Max.X - 4f)
            {
                Place(parent, StaticEntityType.Bench, bench, 0f);
                Place(parent, StaticEntityType.TrashBin, bench + new Vector2(1.8f, 0.1f), 0f);
            }
        }

        foreach (var (order, crossing) in GardenCrossings.Index())
        {
            Solids.Surfaced(new Rect(crossing - new Vector2(2f), new Vector2(4f)), Soil, height: 0.02f);
            for (var shrub = 0; shrub < 4; shrub++)
            {
                var angle = MathF.Tau * (shrub + 0.5f) / 4f;
                Place(
                    parent,
                    StaticEntityType.Bush,
                    crossing + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 1.1f,
                    shrub * 83f + order * 29f
                );
            }

            Place(parent, StaticEntityType.Pole, crossing + new Vector2(2.6f, -2.6f), -45f);
            Place(parent, StaticEntityType.Bench, crossing + new Vector2(-3.6f, 2.6f), 90f);
        }

        var random = new Rng(53);
        List<Vector2> trees = [];
        foreach (var (area, round) in YardGrounds.GardenLawns)
        {
            var outline = YardGrounds.Rounded(area, round);
            for (var index = 2; index < outline.Length; index += 5)
            {
                // A little in from the lawn's edge, by a stride that differs from tree to tree.
                var place = Vector2.Lerp(outline[index], area.Center, random.Range(0.12f, 0.22f));
                if (!BeforeTheSlab.Contains(place))
                {
                    trees.Add(place);
                }
            }
        }

        Trees("Garden Trees", trees, random);
    }

    /// <summary>
    /// Lamps down both pavements of each street, facing the road, with a bench between every other two; none stands
    /// in a junction or on the promenade's crossing.
    /// </summary>
    private static void StreetLamps(SceneObject parent, IEnumerable<(Vector2 From, Vector2 To)> streets)
    {
        const float Kerbside = CityMeasures.KerbOffset + 1.1f;
        foreach (var (from, to) in streets)
        {
            var ahead = (to - from).Normalized;
            var right = new Vector2(ahead.Y, -ahead.X);
            var length = Vector2.Distance(from, to);
            for (
                var (along, count) = (LampSpacing / 2f, 0);
                along < length - 10f;
                (along, count) = (along + LampSpacing, count + 1)
            )
            {
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var roadward = HeadingOf(-side * right);
                    var at = from + ahead * along + right * side * Kerbside;
                    Place(parent, StaticEntityType.Pole, at, roadward);
                    if (count % 2 == 1)
                    {
                        var bench =
                            from + ahead * (along + LampSpacing / 2f) + right * side * (CityMeasures.WalkOffset + 1.2f);
                        Place(parent, StaticEntityType.Bench, bench, roadward);
                    }
                }
            }
        }
    }

    /// <summary>A square of slabs ringed by setts, with a bed of shrubs in its middle, trees at its corners, and benches facing in.</summary>
    private static void Square(SceneObject parent, Vector2 middle)
    {
        const float Half = SquareHalf;
        // It lies on the park round the hill, and so over its lawn.
        Solids.Surfaced(new Rect(middle - new Vector2(Half), new Vector2(Half * 2f)), Setts, height: 0.025f);
        Solids.Surfaced(
            new Rect(middle - new Vector2(Half - Border), new Vector2((Half - Border) * 2f)),
            Slabs,
            height: 0.03f
        );
        Solids.Surfaced(new Rect(middle - new Vector2(4f), new Vector2(8f)), Soil, height: 0.035f);
        var random = new Rng(29);
        for (var shrub = 0; shrub < 7; shrub++)
        {
            var angle = MathF.Tau * shrub / 7f;
            Place(
                parent,
                StaticEntityType.Bush,
                middle + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 2.4f,
                shrub * 51f
            );
        }

        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f)])
        {
            var corner = middle + new Vector2(x, z) * (Half - 4f);
            Place(parent, StaticEntityType.Tree, corner, random.Range(0f, 360f), random);
            Place(
                parent,
                StaticEntityType.Pole,
                middle + new Vector2(x, z) * (Half - 1.8f),
                HeadingOf(new Vector2(-x, -z))
            );
        }

        for (var side = 0; side < 4; side++)
        {
            var inward = side * 90f;
            var facing = new Vector2(MathF.Sin(inward * MathF.PI / 180f), MathF.Cos(inward * MathF.PI / 180f));
            foreach (var offset in (ReadOnlySpan<float>)[-5f, 5f])
            {
                var at = middle - facing * (Half - 3f) + new Vector2(facing.Y, -facing.X) * offset;
                Place(parent, StaticEntityType.Bench, at, inward);
            }

            Place(parent, StaticEntityType.TrashBin, middle - facing * (Half - 3f), inward);
        }
    }

    /// <summary>Slabs between bands of setts, from the quay to the far shore, broken by the cross street.</summary>
    private static void Promenade(float layerBias)
    {
        var reach = PracticeYard.LandReach;
        foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[(-reach, CrossStreet.Min), (CrossStreet.Max, reach)])
        {
            Lay(Slabs, -HalfPromenade, HalfPromenade);
            Lay(Setts, -HalfPromenade - Border, -HalfPromenade);
            Lay(Setts, HalfPromenade, HalfPromenade + Border);

            void Lay(Paving paving, float left, float right) =>
                Solids.Surfaced(new Rect(left, from, right - left, to - from), paving, height: 0.012f).DepthBias =
                    -layerBias;
        }
    }

    /// <summary>A path of gravel down a lawn's length, with beds of shrubs in flower either side of it.</summary>
    private static void Garden(SceneObject parent, Rect lawn)
    {
        const float PathWidth = 2.4f;
        const float Height = 0.03f;
        var middle = lawn.Center.X;
        Solids.Surfaced(new Rect(middle - PathWidth / 2f, lawn.Y, PathWidth, lawn.Height), Gravel, Height);
        for (var along = lawn.Y + BedSpacing / 2f; along < lawn.Max.Y - Bed.Y; along += BedSpacing)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var bed = new Vector2(middle + side * (PathWidth / 2f + 1.4f + Bed.X / 2f), along);
                Solids.Surfaced(new Rect(bed - Bed / 2f, Bed), Soil, Height);
                for (var shrub = -1; shrub <= 1; shrub++)
                {
                    Place(parent, StaticEntityType.Bush, bed + new Vector2(0f, shrub * 1.9f), along * 3f + shrub * 70f);
                }
            }
        }
    }

    /// <summary>A lamp every so often down each side, and between each two a bench that faces the promenade, a bin and a shrub.</summary>
    private static void Lamps(SceneObject parent, float side)
    {
        var reach = PracticeYard.LandReach;
        var facing = -side * 90f;
        for (var along = CrossStreet.Max + 15f; along < reach - 10f; along += LampSpacing)
        {
            Place(parent, StaticEntityType.Pole, new Vector2(side * LampLine, along), facing);
            var gap = along + LampSpacing / 2f;
            Place(parent, StaticEntityType.Bench, new Vector2(side * (LampLine - 0.2f), gap), facing);
            Place(parent, StaticEntityType.TrashBin, new Vector2(side * (LampLine - 0.1f), gap + 1.7f), facing);
            Place(parent, StaticEntityType.Bush, new Vector2(side * (LampLine + 1.2f), gap - 6f), along * 7f);
        }

        for (var along = CrossStreet.Min - 15f; along > -reach + 10f; along -= LampSpacing)
        {
            Place(parent, StaticEntityType.Pole, new Vector2(side * LampLine, along), facing);
        }
    }

    /// <summary>An avenue behind each row of lamps, whose trees stand in the flags, each in a pit whose place is added to the list.</summary>
    private static void AvenueTrees(SceneObject parent, float side, List<Vector2> pits)
    {
        var reach = PracticeYard.LandReach;
        var random = new Rng(side > 0f ? 41 : 43);
        for (var along = -reach + 12f; along < reach - 8f; along += TreeSpacing)
        {
            // The dummies stand either side of the yard's middle.
            if (along is > -45f and < 60f || along > CrossStreet.Min - 6f && along < CrossStreet.Max + 6f)
            {
                continue;
            }

            Place(parent, StaticEntityType.Tree, new Vector2(side * Avenue, along), random.Range(0f, 360f), random);
            pits.Add(new Vector2(side * Avenue, along));
        }
    }

    /// <summary>A square of bare earth in the paving round the foot of each tree that stands in it.</summary>
    private static void Pits(SceneObject parent, List<Vector2> trees)
    {
        const float Half = 0.9f;
        var reach = PracticeYard.LandReach;
        var tiles = new TileSet(new Rect(new Vector2(-reach), new Vector2(reach * 2f)));
        Vector2[] corners = [new(-Half, -Half), new(-Half, Half), new(Half, Half), new(Half, -Half)];
        foreach (var tree in trees)
        {
            tiles.Add(
                GroundSurface.Paving,
                [.. corners.Select(corner => Soil.At((tree + corner).AtHeight(0.03f), tree + corner))]
            );
        }

        var material = new Material("paving").Set("_Grain", GroundTextures.Grain());
        foreach (var tile in tiles.Build())
        {
            tile.Mesh.Show(material: material, parent: parent).Name = "Tree Pits";
        }
    }

    /// <summary>The heading in degrees of a prop whose front faces along a direction on the ground.</summary>
    private static float HeadingOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;

    /// <summary>Trees at the places given, each turned and sized at random.</summary>
    public static void Trees(string name, IEnumerable<Vector2> places, Rng random)
    {
        var grove = new SceneObject(name);
        var square = new Rect(SquareMiddle - new Vector2(SquareHalf + 3f), new Vector2((SquareHalf + 3f) * 2f));
        foreach (var place in places.Where(place => !square.Contains(place)))
        {
            Place(grove, StaticEntityType.Tree, place, random.Range(0f, 360f), random);
        }
    }

    /// <summary>What stands on a flat roof: vents, a water tank, a stairhead, skylights and an aerial, clear of its edges.</summary>
    public static void RoofClutter(SceneObject roof, Vector2 size, Rng random)
    {
        StaticEntityType[] kinds =
        [
            StaticEntityType.RoofVent,
            StaticEntityType.WaterTank,
            StaticEntityType.RooftopAccess,
            StaticEntityType.SkyLight,
            StaticEntityType.RoofVent,
            StaticEntityType.Antenna,
        ];
        var count = Math.Clamp(Maths.RoundToInt(size.X * size.Y / 90f), 2, kinds.Length);
        var inner = size / 2f - new Vector2(3f);
        for (var index = 0; index < count; index++)
        {
            var at = new Vector2(random.Range(-inner.X, inner.X), random.Range(-inner.Y, inner.Y));
            Place(
                roof,
                kinds[(index + random.Range(0, 2)) % kinds.Length],
                at.AtHeight(0f),
                random.Pick([0f, 90f, 180f, 270f])
            );
        }
    }

    /// <summary>Stands a prop on the ground at the level of detail that suits how far it is from the yard's middle.</summary>
    private static void Place(SceneObject parent, StaticEntityType kind, Vector2 at, float heading, Rng? sizes = null)
    {
        if (!KeepClear.Any(area => area.Contains(at)))
        {
            Place(parent, kind, at.AtHeight(0f), heading, sizes);
        }
    }

    private static void Place(SceneObject parent, StaticEntityType kind, Vector3 at, float heading, Rng? sizes = null)
    {
        var model = PropModels.Of(kind);
        var distance = parent.PointToWorld(at).Flat.Length();
        var farthest = kind == StaticEntityType.Pole ? LampsFarthestLevel : model.Levels.Count - 1;
        var level = model.Levels[
            Math.Min(
                distance < NearReach ? 0
                    : distance < MiddleReach ? 1
                    : 2,
                farthest
            )
        ];
        var prop = level.Mesh.Show(at, level.Material, parent);
        prop.LocalEuler = Vector3.Up * heading;
        if (sizes != null)
        {
            // Each of its own build as well as size, tall and narrow or low and spreading, by where it stands, so that
            // a grove is not rows of one tree.
            var size = sizes.Range(0.85f, 1.2f);
            var build = 0.8f + 0.5f * Noise.Cell((int)MathF.Floor(at.X), (int)MathF.Floor(at.Z), seed: 29);
            prop.LocalScale = new Vector3(size / MathF.Sqrt(build), size * build, size / MathF.Sqrt(build));
        }

        var renderer = prop.Require<MeshRenderer>();
        renderer.Shadows = level.CastsShadows ? ShadowCasting.On : ShadowCasting.Off;
        if (model.ColorPalette != null)
        {
            renderer.SetOverrides(PaletteOf(kind, model));
        }
    }

    private static PropertyBlock PaletteOf(StaticEntityType kind, PropModel model)
    {
        if (!Palettes.TryGetValue(kind, out var palette))
        {
            Palettes[kind] = palette = new PropertyBlock();
            StaticGenericRenderer.BindColorPalette(palette, model.ColorPalette);
        }

        return palette;
    }
}
