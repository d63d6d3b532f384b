namespace Brightmoor.Content;

/// <summary>Boxes that can be seen and bumped into.</summary>
public static class Solids
{
    public static SceneObject Box(string name, Color color, Xyz size, Xyz at, Xyz turn = default)
    {
        var box = new MeshBuilder(name).Box(color, size, bevel: 0.025f).Build().Show(at);
        box.LocalEuler = turn;
        return box.Add(new BoxCollider { Size = size }).Owner;
    }

    /// <summary>A flight that climbs along Z from a point on the ground.</summary>
    public static void Stairs(Vector3 foot, int steps, float rise, float run, float width)
    {
        for (var step = 1; step <= steps; step++)
        {
            Box(
                "Step",
                step % 2 == 0 ? Palette.Sandstone : Palette.Ivory,
                (width, rise * step, run),
                foot + new Vector3(0f, rise * step / 2f, run * (step - 0.5f))
            );
        }
    }

    /// <summary>A trigger, shown as tinted glass.</summary>
    public static TouchDiary Gate(string name, Xyz size, Xyz at)
    {
        var glass = new Material("lit").Set("_Color", Palette.Teal.WithAlpha(0.3f)).Blended();
        var gate = new MeshBuilder(name).Box(Color.White, size).Build().Show(at, glass);
        return gate.Add(new BoxCollider { Size = size, IsTrigger = true }).Owner.Add<TouchDiary>();
    }

    /// <summary>Daylight over a paved yard on a lawn, ringed by trees.</summary>
    public static void Yard(float width)
    {
        Staging.Daylight().Owner.Add<CloseShadows>();
        var grain = GroundTextures.Grain();
        var half = width / 2f;
        Ground("Lawn", "terrain", grain, new Rect(new Vector2(-900f), new Vector2(1800f)), TerrainMeshes.Lawn);
        Ground("Paving", "paving", grain, new Rect(new Vector2(-half), new Vector2(width)), corner =>
            Paving.Plaza.At(corner.AtHeight(0f), corner + new Vector2(half))
        );
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f }.Add(
            new BoxCollider { Size = new Vector3(width, 1f, width) }
        );
        PlantTrees(half, new Rng(3));
    }

    private static void Ground(string name, string shader, Texture grain, Rect area, Func<Vector2, GroundVertex> corner)
    {
        var tiles = new TileSet(area);
        Vector2[] corners = [area.Min, new(area.X, area.Max.Y), area.Max, new(area.Max.X, area.Y)];
        tiles.Add(GroundSurface.Paving, [.. corners.Select(corner)]);
        var material = new Material(shader).Set("_Grain", grain);
        foreach (var tile in tiles.Build())
        {
            tile.Mesh.Show(material: material).Name = name;
        }
    }

    private static void PlantTrees(float half, Rng random)
    {
        Mesh[] kinds = [ProvingModels.Pine(), ProvingModels.Oak(random), ProvingModels.Oak(random)];
        var grove = new SceneObject("Grove");
        for (var index = 0; index < 90; index++)
        {
            var heading = random.Range(0f, MathF.Tau);
            var reach =
                half
                * random.Range(1.15f, 2.2f)
                / MathF.Max(MathF.Abs(MathF.Sin(heading)), MathF.Abs(MathF.Cos(heading)));
            var tree = random
                .Pick(kinds)
                .Show(at: (MathF.Sin(heading) * reach, 0f, MathF.Cos(heading) * reach), parent: grove);
            tree.LocalEuler = Vector3.Up * random.Range(0f, 360f);
            tree.LocalScale = new Vector3(random.Range(0.8f, 1.4f));
        }
    }
}
