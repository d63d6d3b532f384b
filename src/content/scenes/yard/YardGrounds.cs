using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The solid things of the practice yard: its quay, steps, buildings, hill and ferry.</summary>
internal static class YardGrounds
{
    private const float QuayDepth = 8f;
    private const float Kerb = 0.15f;
    private const float Tread = 0.5f;

    /// <summary>How far the sand runs out from the island's edge, down to a few metres under the sea.</summary>
    private const float BeachWidth = 40f;

    private const float ShoreMapReach = 420f;

    /// <summary>How far each layer of the ground is pushed back behind the one that lies on it.</summary>
    private const float LayerBias = 0.25f;

    /// <summary>The middle of the street that runs along X, and of the one that runs along Z.</summary>
    public const float CrossStreet = -155f;
    private const float AlongStreet = 105f;
    private const float StreetHeight = 0.01f;

    /// <summary>A lawn's edging stone is no higher than a sole, so that the yard's measured runs stay level.</summary>
    private const float KerbWidth = 0.3f;

    private static readonly Color Pavement = Color.Hex(0xC8BEAA);

    private static readonly Color Kerbstone = Color.Hex(0xB8B4AA);

    /// <summary>Each lawn is mown from one green to another, corner to corner, so that no two lie alike.</summary>
    private static readonly Color[][] Greens =
    [
        [Color.Hex(0x748A63, alpha: 0f), Color.Hex(0x6D885F, alpha: 0f)],
        [Color.Hex(0x6F865D, alpha: 0f), Color.Hex(0x7D9266, alpha: 0f)],
        [Color.Hex(0x798E62, alpha: 0f), Color.Hex(0x6F8A62, alpha: 0f)],
    ];

    /// <summary>Rough grass, with copses on it where the alpha tells the shader to draw woods.</summary>
    private static readonly Color Meadow = Color.Hex(0x6F9A52, alpha: 0.62f);

    /// <summary>Greens of the far islands, with as much woodland on them as the alpha says.</summary>
    private static readonly Color[] Woods =
    [
        Color.Hex(0x6E9A50, alpha: 0.6f),
        Color.Hex(0x7FA65A, alpha: 0.4f),
        Color.Hex(0x5F8C4C, alpha: 0.7f),
    ];

    private const int IslandCount = 11;

    /// <summary>How far out from the middle, along X or Z, the nearest shore of an island lies at the least.</summary>
    private const float IslandClearance = PracticeYard.BoundaryReach + 60f;

    private static readonly Color DrySand = Palette.Sand.WithAlpha(0f);
    private static readonly Color WetSand = Color.Hex(0xBFA478, alpha: 0f);

    /// <summary>Metres between a mown lawn's stripes, how much they differ, and how much its blades show close by.</summary>
    private static readonly Vector3 Mowing = new(6f, 0.12f, 0.35f);

    /// <summary>
    /// Two long lawns either side of the yard's middle, a park round the hill, one beyond the far street, one behind the
    /// slab, two along the quay, and two smaller ones that break up the open flags.
    /// </summary>
    private static readonly Rect[] Lawns =
    [
        new(-58f, 40f, 23f, 250f),
        new(38f, 40f, 26f, 250f),
        new(-290f, -140f, 230f, 130f),
        new(118f, -140f, 172f, 430f),
        new(-290f, 20f, 110f, 270f),
        new(-290f, -285f, 384f, 117f),
        new(116f, -285f, 174f, 117f),
        new(-112f, 20f, 50f, 70f),
        new(45f, -140f, 50f, 80f),
    ];

    /// <summary>
    /// The waterfront gardens west of the promenade, from the little lawn by the ferry out to the seafront walk: lawns
    /// with rounded corners, of the radius given, between gravel walks, one of which runs past the end of the slab.
    /// </summary>
    public static readonly (Rect Area, float Round)[] GardenLawns =
    [
        (new(-176f, 26f, 58f, 60f), 10f),
        (new(-176f, 94f, 84f, 34f), 8f),
        (new(-176f, 134f, 61f, 78f), 12f),
        (new(-109f, 134f, 43f, 78f), 12f),
        (new(-176f, 228f, 61f, 52f), 22f),
        (new(-109f, 228f, 43f, 52f), 18f),
    ];

    /// <summary>Where the tests fly low or walk: the yard's middle line, round the hill, and the run at it.</summary>
    private static readonly Rect[] TreelessLanes =
    [
        new(-35f, -300f, 70f, 600f),
        new(-240f, -130f, 140f, 140f),
        new(-200f, -300f, 70f, 300f),
    ];

    public static void Build(SceneObject yard)
    {
        Quay(yard);
        Streets(yard);
        Parks(yard);
        YardFurniture.Build(
            yard,
            LayerBias,
            gardens: Lawns[..2],
            streets: StretchesOfStreet.Select(street => (street.From, street.To))
        );
        Beach(yard);
        Sea(yard);
        Islands(yard);
        Steps(yard);
        Hill(yard);
        Ferry(yard);
        CityBuilding(yard, "Shed", Shape(FacadeFamily.Brick, 2, 2, 2), PracticeYard.ShedRoof, clutter: null);
        CityBuilding(yard, "Tower", Shape(FacadeFamily.Glass, 3, 3, 13), PracticeYard.TowerRoof, clutter: new Rng(31));
        LongRow(yard);
        var slab = Building(
            yard,
            "Slab",
            (FacadeFamily.Concrete, FacadeStyles.Concrete),
            PracticeYard.SlabFoot + Vector3.Forward * 0.5f,
            new(50f, 60f, 1f)
        );
        slab.Tag = VeskConstants.SPECIAL_BUILDING_TAG;
    }

    /// <summary>Concrete flags over the whole island, on a block whose south face is the quay wall.</summary>
    private static void Quay(SceneObject yard)
    {
        var reach = PracticeYard.LandReach;
        var land = new Rect(new Vector2(-reach), new Vector2(reach * 2f));
        // Pushed back behind the streets and lawns that lie on it, which would otherwise flicker with it far away.
        Solids.FlaggedArea(land).DepthBias = -2f * LayerBias;
        var wall = new MeshBuilder("Quay Wall")
            .Box(Palette.Slate, (reach * 2f, QuayDepth, 0.6f), (0f, -QuayDepth / 2f, -reach - 0.3f))
            .Box(Palette.Concrete, (reach * 2f, 0.3f, 0.8f), (0f, -0.1f, -reach - 0.2f), bevel: 0.05f);

        // The beach runs out past the quay's ends, where breakwaters close it.
        wall.Mirrored(side =>
            side.Box(
                Palette.Slate,
                (BeachWidth + 6f, QuayDepth, 6f),
                (reach + BeachWidth / 2f, -QuayDepth / 2f + 0.4f, -reach)
            )
        );
        var quay = Solid(wall.Build().Show(parent: yard), VeskConstants.GROUND_TAG, GameLayers.Ground);
        AddBlock(quay, new(reach * 2f, QuayDepth, reach * 2f), on: Vector3.Down * QuayDepth);
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var size = new Vector3(BeachWidth + 6f, QuayDepth, 6f);
            quay.Add(
                new BoxCollider
                {
                    Size = size,
                    Center = new Vector3(end * (reach + BeachWidth / 2f), -QuayDepth / 2f + 0.4f, -reach),
                }
            );
        }
    }

    /// <summary>
    /// Two streets of the city's own kind that cross in the east: asphalt with its lane marks between kerbs, and a
    /// pavement either side. A zebra crosses each arm of their junction, and the cross street where the promenade meets
    /// it. They are painted on the flags, and as level as them, so that nothing on them trips a test.
    /// </summary>
    private static void Streets(SceneObject yard)
    {
        var (reach, half) = (PracticeYard.LandReach, CityMeasures.HalfStreet);
        var tiles = new TileSet(new Rect(new Vector2(-reach), new Vector2(reach * 2f)));
        var junction = new Vector2(AlongStreet, CrossStreet);
        foreach (var (from, to, crossings) in StretchesOfStreet)
        {
            Street(tiles, from, to, crossings);
        }

        Vector2[] corners = [new(-half, -half), new(-half, half), new(half, half), new(half, -half)];
        tiles.Add(
            GroundSurface.Street,
            [
                .. corners.Select(corner => new GroundVertex(
                    (junction + corner).AtHeight(StreetHeight),
                    Vector3.Up,
                    Pavement,
                    new Vector4(corner, 0f, 0f),
                    Vector4.One
                )),
            ]
        );

        var material = new Material("street") { DepthBias = -LayerBias }.Set("_Grain", GroundTextures.Grain());
        foreach (var tile in tiles.Build())
        {
            tile.Mesh.Show(material: material, parent: yard).Name = "Street";
        }
    }

    /// <summary>The streets between the island's edge, the junction and the promenade's crossing, and which ends have a zebra.</summary>
    private static readonly (Vector2 From, Vector2 To, (bool From, bool To) Crossings)[] StretchesOfStreet =
    [
        (new(-PracticeYard.LandReach, CrossStreet), new(0f, CrossStreet), (false, true)),
        (new(0f, CrossStreet), new(AlongStreet - CityMeasures.HalfStreet, CrossStreet), (true, true)),
        (
            new(AlongStreet + CityMeasures.HalfStreet, CrossStreet),
            new(PracticeYard.LandReach, CrossStreet),
            (true, false)
        ),
        (
            new(AlongStreet, -PracticeYard.LandReach),
            new(AlongStreet, CrossStreet - CityMeasures.HalfStreet),
            (false, true)
        ),
        (
            new(AlongStreet, CrossStreet + CityMeasures.HalfStreet),
            new(AlongStreet, PracticeYard.LandReach),
            (true, false)
        ),
    ];

    /// <summary>
    /// A straight stretch of street from wall to wall, closed at its sides and open at its ends. The shader draws a
    /// zebra a little way from each end that its markings reach; they are reached at the ends that have a crossing,
    /// and run on past the others.
    /// </summary>
    private static void Street(TileSet tiles, Vector2 from, Vector2 to, (bool From, bool To) crossings)
    {
        // The zebra starts this far from a marked end, so that those at the two ends of a split street meet.
        const float ZebraOffset = 1.2f;
        const float Endless = 10000f;
        var (length, ahead) = (Vector2.Distance(from, to), (to - from).Normalized);
        var right = new Vector2(ahead.Y, -ahead.X);
        var (reach, first) = crossings switch
        {
            (true, true) => (length / 2f + ZebraOffset, -length / 2f),
            (false, true) => (Endless, Endless - ZebraOffset - length),
            (true, false) => (Endless, ZebraOffset - Endless),
            _ => (Endless, -length / 2f),
        };
        var half = CityMeasures.HalfStreet;
        tiles.Add(
            GroundSurface.Street,
            Corner(-half, 0f),
            Corner(-half, length),
            Corner(half, length),
            Corner(half, 0f)
        );

        GroundVertex Corner(float across, float along) =>
            new(
                (from + ahead * along + right * across).AtHeight(StreetHeight),
                Vector3.Up,
                Pavement,
                new Vector4(across, first + along, reach, 0f),
                new Vector4(0f, 0f, 1f, 1f)
            );
    }

    /// <summary>Mown lawns edged in stone, with trees where no test flies or walks.</summary>
    private static void Parks(SceneObject yard)
    {
        var lawn = new Material("terrain") { DepthBias = -LayerBias }
            .Set("_Grain", GroundTextures.Grain())
            .Set("_Mowing", Mowing);
        var edging = new MeshBuilder("Lawn Edging");
        var tiles = new TileSet(
            new Rect(new Vector2(-PracticeYard.LandReach), new Vector2(PracticeYard.LandReach * 2f))
        );
        foreach (var (order, area) in Lawns.Index())
        {
            Vector2[] corners = [area.Min, new(area.X, area.Max.Y), area.Max, new(area.Max.X, area.Y)];
            var green = Greens[order % Greens.Length];
            tiles.Add(
                GroundSurface.Grass,
                [
                    .. corners.Select(
                        (corner, at) => new GroundVertex(corner.AtHeight(0.015f), Vector3.Up, green[at % 2])
                    ),
                ]
            );
            for (var index = 0; index < 4; index++)
            {
                var (from, to) = (corners[index], corners[(index + 1) % 4]);
                var middle = (from + to) / 2f;
                var length = Vector2.Distance(from, to) + KerbWidth;
                var isAlongX = MathF.Abs(from.Y - to.Y) < 0.01f;
                kerbs(edging, middle, length, isAlongX);
            }
        }

        foreach (var (order, (area, round)) in GardenLawns.Index())
        {
            var outline = Rounded(area, round);
            var green = Greens[(order + 1) % Greens.Length];
            tiles.Add(
                GroundSurface.Grass,
                [
                    .. outline.Select(
                        (corner, at) =>
                            new GroundVertex(corner.AtHeight(0.015f), Vector3.Up, green[at * 2 / outline.Length])
                    ),
                ]
            );
            for (var index = 0; index < outline.Length; index++)
            {
                var (from, to) = (outline[index], outline[(index + 1) % outline.Length]);
                var heading = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;
                edging.Box(
                    Kerbstone,
                    (KerbWidth, 0.06f, Vector2.Distance(from, to) + KerbWidth * 0.5f),
                    ((from + to) / 2f).AtHeight(0.03f),
                    turn: (0f, heading, 0f),
                    bevel: 0.015f
                );
            }
        }

        // Turf, as the city's lawns are, so that what strikes or steps on it meets soil rather than the flags below.
        foreach (var tile in tiles.Build())
        {
            var turf = Solid(
                tile.Mesh.Show(material: lawn, parent: yard),
                VeskConstants.TERRAIN_TAG,
                GameLayers.Ground
            );
            turf.Name = "Lawn";
            turf.Add(new MeshCollider { Mesh = tile.Mesh });
        }

        edging.Build().Show(parent: yard);
        var random = new Rng(17);
        YardFurniture.Trees("Park Trees", Lawns.SelectMany(area => TreesIn(area, random)).ToList(), random);

        static void kerbs(MeshBuilder edging, Vector2 middle, float length, bool isAlongX) =>
            edging.Box(
                Kerbstone,
                isAlongX ? (length, 0.06f, KerbWidth) : (KerbWidth, 0.06f, length),
                middle.AtHeight(0.03f),
                bevel: 0.015f
            );
    }

    /// <summary>The outline of a rectangle whose corners are rounded to a radius, corner by corner.</summary>
    public static Vector2[] Rounded(Rect area, float radius)
    {
        const int Steps = 4;
        var inner = new Rect(area.Min + new Vector2(radius), area.Size - new Vector2(radius * 2f));
        Vector2[] centres = [inner.Min, new(inner.X, inner.Max.Y), inner.Max, new(inner.Max.X, inner.Y)];
        List<Vector2> outline = [];
        foreach (var (corner, centre) in centres.Index())
        {
            for (var step = 0; step <= Steps; step++)
            {
                // From facing −Z round to −X at the first corner, and on by a quarter turn at each corner after it.
                var (sine, cosine) = MathF.SinCos((corner + (float)step / Steps) * MathF.PI / 2f);
                outline.Add(centre - new Vector2(sine, cosine) * radius);
            }
        }

        return [.. outline];
    }

    /// <summary>Trees in a lawn's margins, clear of the lanes in which the tests fly and walk.</summary>
    private static IEnumerable<Vector2> TreesIn(Rect area, Rng random)
    {
        // A garden's path and beds run down its middle, and its trees stand in rows by its edges, between the beds.
        if (area.Width < 40f)
        {
            for (var along = area.Y + 18f; along < area.Max.Y - 6f; along += 36f)
            {
                yield return new Vector2(area.X + 3.5f, along + random.Range(-2f, 2f));
                yield return new Vector2(area.Max.X - 3.5f, along + random.Range(-2f, 2f));
            }

            yield break;
        }

        var count = Maths.RoundToInt(area.Width * area.Height / 900f);
        for (var index = 0; index < count; index++)
        {
            var place = new Vector2(
                random.Range(area.X + 6f, area.Max.X - 6f),
                random.Range(area.Y + 6f, area.Max.Y - 6f)
            );
            if (!TreelessLanes.Any(lane => lane.Contains(place)))
            {
                yield return place;
            }
        }
    }

    /// <summary>Dry sand from the island's edge down into the surf on the three sides that have no quay, tagged as sand.</summary>
    private static void Beach(SceneObject yard)
    {
        var reach = PracticeYard.LandReach;
        Vector3[] Ring(float outward, float height) =>
            [
                new(-reach - outward, height, -reach),
                new(-reach - outward, height, reach + outward),
                new(reach + outward, height, reach + outward),
                new(reach + outward, height, -reach),
            ];

        var sand = new MeshBuilder("Beach")
            .Skin(DrySand, [Ring(0f, 0f), Ring(BeachWidth * 0.25f, -0.6f)], isClosed: false, crease: 0f)
            .Skin(WetSand, [Ring(BeachWidth * 0.25f, -0.6f), Ring(BeachWidth, -4f)], isClosed: false, crease: 0f)
            .Build();
        var material = new Material("terrain")
            .Set("_Grain", GroundTextures.Grain())
            .Set("_Patches", new Vector4(0.2f, 0.22f, 0.28f, 0f));
        var beach = Solid(sand.Show(material: material, parent: yard), VeskConstants.BEACH_TAG, GameLayers.Ground);

        // The skin runs outwards, which faces its triangles down, and a mesh collider is solid from its front only: the
        // ground under him is the same slope skinned inwards, or he would drop through the beach into the sea.
        var floor = new MeshBuilder("Beach Floor")
            .Skin(DrySand, [Ring(BeachWidth * 0.25f, -0.6f), Ring(0f, 0f)], isClosed: false, crease: 0f)
            .Skin(WetSand, [Ring(BeachWidth, -4f), Ring(BeachWidth * 0.25f, -0.6f)], isClosed: false, crease: 0f)
            .Build();
        beach.Add(new MeshCollider { Mesh = floor });
    }

    /// <summary>The metres from the waterline, which lies down the beach on three sides and at the quay on the fourth.</summary>
    private static float Offshore(Vector2 at)
    {
        var reach = PracticeYard.LandReach;
        var waterline = reach + BeachWidth * 0.25f + BeachWidth * 0.75f * (-0.6f - PracticeYard.SeaLevel) / 3.4f;
        var (low, high) = (new Vector2(-waterline, -reach), new Vector2(waterline));
        var outside = Vector2.Max(Vector2.Max(low - at, at - high), Vector2.Zero);
        var inside = MathF.Min(MathF.Min(at.X - low.X, high.X - at.X), MathF.Min(at.Y - low.Y, high.Y - at.Y));
        return outside.Length() > 0f ? outside.Length() : -inside;
    }

    private static void Sea(SceneObject yard)
    {
        var size = new Vector3(PracticeYard.BoundaryReach * 8f, 1f, PracticeYard.BoundaryReach * 8f);
        var map = new Rect(new Vector2(-ShoreMapReach), new Vector2(ShoreMapReach * 2f));
        var mapping = new Vector4(1f / map.Width, 0.5f, GroundTextures.ShoreStart, GroundTextures.ShoreRange);
        var material = new Material("water")
            .Set("_Grain", GroundTextures.Grain())
            .Set("_Shore", GroundTextures.Shore(Offshore, map))
            .Set("_ShoreMapping", mapping)
            .SetKeyword("FINE_WAVES");
        var surface = new MeshBuilder("Sea").Floor(Palette.Sea, Outlines.Rectangle(size.X, size.Z)).Build();
        var sea = Solid(
            surface.Show((0f, PracticeYard.SeaLevel, 0f), material, yard),
            VeskConstants.WATER_TAG,
            GameLayers.Water
        );
        AddBlock(sea, size, on: Vector3.Down);
        sea.Add(WaterEffects.Manager());
    }

    /// <summary>Wooded islands far out at sea, beyond where he may fly, which hide the edge of the world in the haze.</summary>
    private static void Islands(SceneObject yard)
    {
        var random = new Rng(11);
        var islands = new MeshBuilder("Islands") { Sides = 24 };
        for (var index = 0; index < IslandCount; index++)
        {
            var heading = MathF.Tau * (index + random.Range(-0.3f, 0.3f)) / IslandCount;
            var (along, across) = (random.Range(90f, 200f), random.Range(60f, 130f));
            var direction = new Vector2(MathF.Sin(heading), MathF.Cos(heading));

            // Wholly outside the square that he may fly in, however the island is turned.
            var clear = IslandClearance + along * 1.1f + random.Range(0f, 150f);
            var at = direction * clear / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
            var turn = (0f, heading * 180f / MathF.PI + random.Range(60f, 120f), 0f);
            islands
                .Ellipsoid(
                    DrySand,
                    (along * 1.08f, 6f, across * 1.1f),
                    at: at.AtHeight(PracticeYard.SeaLevel - 2f),
                    turn: turn
                )
                .Ellipsoid(
                    random.Pick(Woods),
                    (along, random.Range(30f, 80f), across),
                    at: at.AtHeight(PracticeYard.SeaLevel - 6f),
                    turn: turn
                );
        }

        var grass = new Material("terrain").Set("_Grain", GroundTextures.Grain());
        islands.Build().Show(material: grass, parent: yard).Require<MeshRenderer>().Shadows = ShadowCasting.Off;
    }

    private static void Steps(SceneObject yard)
    {
        var mesh = new MeshBuilder("Steps");
        var steps = Solid(new SceneObject("Steps", yard), VeskConstants.GROUND_TAG, GameLayers.Ground);
        steps.Position = PracticeYard.BeforeSteps + Vector3.Forward * 10f;
        for (var step = 0; step < Maths.RoundToInt(PracticeYard.TerraceHeight / Kerb); step++)
        {
            var size = new Vector3(14f - step * Tread * 2f, Kerb, 14f - step * Tread * 2f);
            mesh.Block(step % 2 == 0 ? Palette.Ivory : Palette.Sandstone, size, Vector3.Up * step * Kerb, bevel: 0.02f);
            AddBlock(steps, size, Vector3.Up * step * Kerb);
        }

        mesh.Build().Show(parent: steps);
        steps.Add(new VeskInsideCheck { BoxShape = true, BoxSize = new Vector3(14f, 6f, 14f) });
    }

    private static void Hill(SceneObject yard)
    {
        const float radius = 60f;
        var mound = new MeshBuilder("Hill") { Sides = 32 }
            .Lathe(Meadow, (radius + 4f, -0.05f), (radius, 0.6f), (22f, 34f), (12f, 40f), (0f, 42f))
            .Build();
        var grass = new Material("terrain").Set("_Grain", GroundTextures.Grain());
        var hill = mound.Show(PracticeYard.HillFoot + Vector3.Forward * radius, grass, yard);
        Solid(hill, VeskConstants.TERRAIN_TAG, GameLayers.Ground).Add(new MeshCollider { Mesh = mound });
    }

    /// <summary>A deck that circles a pivot, so that it both travels and turns.</summary>
    private static void Ferry(SceneObject yard)
    {
        var pivot = new SceneObject("Ferry", yard) { Position = new Vector3(-40f, 1f, -20f) };
        pivot.Add(new Spinner { DegreesPerSecond = Vector3.Up * 15f });
        var mesh = new MeshBuilder("Deck")
            .Block(Palette.Teal, (6f, 0.4f, 6f), on: Vector3.Down * 0.4f, bevel: 0.08f)
            .Block(Palette.Ivory, (5f, 0.01f, 5f))
            .Beam(Palette.Steel, (-3f, -0.25f, 0f), (-10f, -0.25f, 0f), thickness: 0.25f)
            .Cylinder(Palette.Slate, radius: 0.6f, length: 1f, at: (-10f, -0.5f, 0f));
        var deck = Solid(mesh.Build().Show((10f, 0f, 0f), parent: pivot), VeskConstants.GROUND_TAG, GameLayers.Ground);
        AddBlock(deck, new(6f, 0.4f, 6f), on: Vector3.Down * 0.4f);
        deck.Add<MovablePlatform>();
    }

    /// <summary>
    /// The long wall is a row of the city's own buildings, each of its family, looks and height, with their shops along
    /// the street. To the hero and the camera it stays one wall as high as the lowest of them, and what rises above that
    /// is solid too.
    /// </summary>
    private static void LongRow(SceneObject yard)
    {
        var size = new Vector3(16f, 50f, 260f);
        var row = Solid(
            new SceneObject("Long Wall", yard)
            {
                Position = PracticeYard.WallFoot + new Vector3(size.X / 2f, 0f, size.Z / 2f),
            },
            VeskConstants.BUILDING_TAG,
            GameLayers.Building
        );
        AddBlock(row, size, on: Vector3.Zero);
        var random = new Rng(23);
        var along = -size.Z / 2f;
        foreach (var (index, (family, wide, high, height)) in RowHouses.Index())
        {
            var variation = BuildingCatalogue.All.First(shape =>
                shape.Family == family && shape.Wide == wide && shape.Deep == 2 && shape.High == high
            );
            var house = new SceneObject(variation.Name, row)
            {
                LocalPosition = Vector3.Forward * (along + variation.Size.X / 2f),
                LocalEuler = Vector3.Up * 90f,
            };
            Dress(house, variation, height);
            var roof = new SceneObject("Roof", house) { LocalPosition = Vector3.Up * height };
            YardFurniture.RoofClutter(roof, variation.Size.XZ, random);
            if (height > size.Y)
            {
                var top = Solid(
                    new SceneObject("Upper Storeys", house),
                    VeskConstants.BUILDING_TAG,
                    GameLayers.Building
                );
                AddBlock(top, variation.Size with { Y = height - size.Y }, on: Vector3.Up * size.Y);
            }

            along += variation.Size.X;
            if (Links.Contains(index))
            {
                along += Link(row, along, size);
            }
        }
    }

    /// <summary>The family, width and height in cells, and the height in metres, of each building along the row.</summary>
    private static readonly (FacadeFamily Family, int Wide, int High, float Height)[] RowHouses =
    [
        (FacadeFamily.Stone, 3, 5, 50f),
        (FacadeFamily.Brick, 4, 3, 58f),
        (FacadeFamily.Concrete, 2, 4, 50f),
        (FacadeFamily.Stone, 2, 3, 66f),
        (FacadeFamily.Brick, 3, 3, 50f),
        (FacadeFamily.Concrete, 3, 2, 54f),
        (FacadeFamily.Stone, 3, 5, 62f),
        (FacadeFamily.Brick, 2, 3, 50f),
        (FacadeFamily.Concrete, 2, 4, 58f),
        (FacadeFamily.Brick, 4, 3, 50f),
        (FacadeFamily.Stone, 2, 3, 54f),
        (FacadeFamily.Brick, 2, 2, 50f),
    ];

    /// <summary>After which of the row's buildings a plain stone link takes up what their whole cells leave of its length.</summary>
    private static readonly int[] Links = [3, 7];

    /// <summary>A narrow wall of plain stone between two buildings of the row, flush with them; its length is given back.</summary>
    private static float Link(SceneObject row, float along, Vector3 size)
    {
        var length = (size.Z - RowHouses.Sum(house => house.Wide) * CityMeasures.BuildingCell) / Links.Length;
        var pier = new MeshBuilder("Link")
            .Block(Palette.Sandstone, (size.X, size.Y, length), bevel: 0.03f)
            .Block(Kerbstone, (size.X + 0.16f, 0.12f, length + 0.08f), Vector3.Up * size.Y, bevel: 0.03f)
            .Build();
        pier.Show((0f, 0f, along + length / 2f), parent: row);
        return length;
    }

    /// <summary>The city's building of a family and a size in cells, wide, deep and high.</summary>
    private static BuildingVariation Shape(FacadeFamily family, int wide, int deep, int high) =>
        BuildingCatalogue.All.First(shape =>
            shape.Family == family && shape.Wide == wide && shape.Deep == deep && shape.High == high
        );

    /// <summary>
    /// One of the city's own buildings, raised or lowered to a roof, with its shops, and clutter over one quarter of its
    /// roof, clear of the middle where the hero is put. It stays a box to the hero and the camera.
    /// </summary>
    private static void CityBuilding(
        SceneObject yard,
        string name,
        BuildingVariation variation,
        Vector3 roof,
        Rng? clutter
    )
    {
        var building = Solid(
            new SceneObject(name, yard) { Position = roof.Flat },
            VeskConstants.BUILDING_TAG,
            GameLayers.Building
        );
        Dress(building, variation, roof.Y);
        AddBlock(building, variation.Size with { Y = roof.Y }, on: Vector3.Zero);
        if (clutter != null)
        {
            var quarter = variation.Size.XZ / 2f;
            var corner = new SceneObject("Roof", building) { LocalPosition = (quarter / 2f).AtHeight(roof.Y) };
            YardFurniture.RoofClutter(corner, quarter, clutter);
        }
    }

    /// <summary>Gives a building the city's model of its variation at a height, and its shop signs.</summary>
    private static void Dress(SceneObject building, BuildingVariation variation, float height)
    {
        building.Add(
            new MeshRenderer { Mesh = BuildingModels.Near(variation, height), Materials = FacadeMaterials.Real }
        );
        CityBuilder.MarkGlass(building, variation);
        ShopSigns.Hang(building, variation);
    }

    /// <summary>A wall too small to have storeys, on a stone plinth under a stone coping, with the joints of its courses.</summary>
    public static SceneObject Building(SceneObject yard, string name, Color wall, Vector3 foot, Vector3 size)
    {
        const float Course = 0.45f;
        var builder = new MeshBuilder(name)
            .Block(wall, size, bevel: 0.03f)
            .Block(Kerbstone, (size.X + 0.08f, 0.3f, size.Z + 0.08f), bevel: 0.03f)
            .Block(Kerbstone, (size.X + 0.16f, 0.12f, size.Z + 0.16f), Vector3.Up * size.Y, bevel: 0.03f);
        for (var joint = 0.3f + Course; joint < size.Y - 0.1f; joint += Course)
        {
            builder.Block(wall.Brightened(0.8f), (size.X + 0.01f, 0.025f, size.Z + 0.01f), Vector3.Up * joint);
        }

        var mesh = builder.Build();
        var building = Solid(mesh.Show(foot, parent: yard), VeskConstants.BUILDING_TAG, GameLayers.Building);
        AddBlock(building, size, on: Vector3.Zero);
        return building;
    }

    /// <summary>
    /// A building of one of the city's facade families, of any size: a ground storey with its shop fronts, the storeys
    /// above in a style of the family, its belts and piers, and a cornice round the roof. It stays a box to the hero and
    /// the camera.
    /// </summary>
    public static SceneObject Building(
        SceneObject yard,
        string name,
        (FacadeFamily Family, FacadeStyle Style) look,
        Vector3 foot,
        Vector3 size
    )
    {
        var model = new SceneObject(name, yard) { Position = foot };
        var mesh = BuildingModels.Near(look.Family, FacadeLooks.RowOf(look.Style), size);
        model.Add(new MeshRenderer { Mesh = mesh, Materials = FacadeMaterials.Real });
        var building = Solid(model, VeskConstants.BUILDING_TAG, GameLayers.Building);
        AddBlock(building, size, on: Vector3.Zero);
        return building;
    }

    private static SceneObject Solid(SceneObject thing, string tag, int layer)
    {
        (thing.Tag, thing.Layer) = (tag, layer);
        return thing;
    }

    private static void AddBlock(SceneObject thing, Vector3 size, Vector3 on) =>
        thing.Add(new BoxCollider { Size = size, Center = on + Vector3.Up * size.Y / 2f });
}
