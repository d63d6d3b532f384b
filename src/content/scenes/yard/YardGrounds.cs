using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The solid things of the practice yard: its quay, steps, buildings, hill and ferry.</summary>
internal static class YardGrounds
{
    private const float Tile = 10f;
    private const float QuayDepth = 8f;
    private const float Storey = 5f;
    private const float Kerb = 0.15f;
    private const float Tread = 0.5f;

    private static readonly Color PaleTile = Color.Lerp(Palette.Steel, Palette.Concrete, 0.25f);
    private static readonly Color DarkTile = Color.Lerp(Palette.Steel, Palette.Slate, 0.15f);

    public static void Build(SceneObject yard)
    {
        Quay(yard);
        Sea(yard);
        Steps(yard);
        Hill(yard);
        Ferry(yard);
        Building(yard, "Shed", Palette.Brick, PracticeYard.ShedRoof.Flat, new(10f, PracticeYard.ShedRoof.Y, 10f));
        Building(yard, "Tower", Palette.Ivory, PracticeYard.TowerRoof.Flat, new(20f, PracticeYard.TowerRoof.Y, 20f));
        Building(
            yard,
            "Long Wall",
            Palette.Sandstone,
            PracticeYard.WallFoot + new Vector3(8f, 0f, 130f),
            new(16f, 50f, 260f)
        );
        var slab = Building(
            yard,
            "Slab",
            Palette.Slate,
            PracticeYard.SlabFoot + Vector3.Forward * 0.5f,
            new(50f, 60f, 1f)
        );
        slab.Tag = VeskConstants.SPECIAL_BUILDING_TAG;
    }

    private static void Quay(SceneObject yard)
    {
        var reach = PracticeYard.LandReach;
        var paving = new MeshBuilder("Quay");
        var tiles = Maths.RoundToInt(reach * 2f / Tile);
        for (var tile = 0; tile < tiles * tiles; tile++)
        {
            var (column, row) = (tile % tiles, tile / tiles);
            var corner = new Vector3(column * Tile - reach, 0f, row * Tile - reach);
            var (across, along) = (Vector3.Right * Tile, Vector3.Forward * Tile);
            var shade = (column + row) % 2 == 0 ? PaleTile : DarkTile;
            paving.Face(shade, corner, corner + along, corner + along + across, corner + across);
        }

        paving.Around(4, side =>
            side.Box(Palette.Slate, (reach * 2f, QuayDepth, 0.6f), (0f, -QuayDepth / 2f, reach + 0.3f))
        );
        paving.Row(tiles, Vector3.Forward * Tile, line => line.Block(Palette.Ivory, (0.3f, 0.02f, 4f), (-2f, 0f, 0f)));
        var quay = Solid(paving.Build().Show(parent: yard), VeskConstants.GROUND_TAG, GameLayers.Ground);
        AddBlock(quay, new(reach * 2f, QuayDepth, reach * 2f), on: Vector3.Down * QuayDepth);
    }

    private static void Sea(SceneObject yard)
    {
        var size = new Vector3(PracticeYard.BoundaryReach * 8f, 1f, PracticeYard.BoundaryReach * 8f);
        var water = new MeshBuilder("Sea").Block(Palette.Sea, size, on: Vector3.Down).Build();
        var sea = Solid(
            water.Show((0f, PracticeYard.SeaLevel, 0f), Staging.Glossy, yard),
            VeskConstants.WATER_TAG,
            GameLayers.Water
        );
        AddBlock(sea, size, on: Vector3.Down);
        sea.Add(WaterEffects.Manager());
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
            .Lathe(Palette.Grass, (radius, 0f), (22f, 34f), (12f, 40f), (0f, 42f))
            .Build();
        var hill = mound.Show(PracticeYard.HillFoot + Vector3.Forward * radius, parent: yard);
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

    public static SceneObject Building(SceneObject yard, string name, Color wall, Vector3 foot, Vector3 size)
    {
        var mesh = new MeshBuilder(name).Block(wall, size, bevel: 0.1f);
        for (var sill = 2f; sill + 2f < size.Y; sill += Storey)
        {
            mesh.Block(Palette.Glass, (size.X + 0.1f, 1.8f, size.Z * 0.85f), Vector3.Up * sill);
            mesh.Block(Palette.Glass, (size.X * 0.85f, 1.8f, size.Z + 0.1f), Vector3.Up * sill);
        }

        var building = Solid(mesh.Build().Show(foot, parent: yard), VeskConstants.BUILDING_TAG, GameLayers.Building);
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
