namespace Brightmoor.Content;

/// <summary>Sixty pawns who cross a hedge maze, or the bridge above it, and keep out of the mud where they can.</summary>
public sealed class HedgeMaze : IContentModule
{
    public const string SceneName = "HedgeMaze";
    public const float BridgeHeight = 4f;

    private const int MudArea = 31;
    private const float Tile = 3f;
    private const int PawnsInARow = 10;

    /// <summary>From north to south: hedges, mud, and the bridge's ramps.</summary>
    private static readonly string[] Plan =
    [
        "...............",
        "...............",
        "##.#####.###~##",
        "#..#.....#.#~.#",
        "#.##.#####.#~.#",
        "R.............R",
        "#.#~###.##.##.#",
        "#.#~....#.....#",
        "#.#~###.#.###.#",
        "...............",
        "...............",
    ];

    private static float HalfWidth => Plan[0].Length * Tile / 2f;

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build) { Started = SendOff });

    /// <summary>Where a pawn is bound: straight across from where it started.</summary>
    public static Vector3 GoalOf(Vector3 start) =>
        MathF.Abs(start.X) > HalfWidth ? start with { X = -start.X } : start with { Z = -start.Z };

    public static bool IsMud(Vector3 place) =>
        Routes.TryFindNearest(place, 0.1f, out var ground) && ground.Area == MudArea;

    private static void Build()
    {
        NavAreas.Define(MudArea, "Mud", cost: 12f);
        Staging.Daylight();
        Staging.Camera(from: (0f, 34f, -40f), lookingAt: (0f, 0f, -2f)).Owner.Add<FlyingCamera>();
        var model = new MeshBuilder("Maze").Floor(Palette.Grass, Outlines.Ellipse(900f, 900f, 16), height: -0.2f);
        List<NavPolygon> ground = [.. LayTiles(model), .. RaiseBridge(model)];
        model.Build().Show().Add(new NavSurface { Mesh = new NavMesh(ground) });

        foreach (var side in (float[])[-1f, 1f])
        {
            for (var index = 0; index < PawnsInARow * 2; index++)
            {
                Pawn(
                    side < 0f ? Palette.Apricot : Palette.Plum,
                    new((index % PawnsInARow - 4.5f) * 4f + side, 0f, side * (13f + index / PawnsInARow * 2f))
                );
            }

            for (var index = 0; index < PawnsInARow; index++)
            {
                Pawn(Palette.Cobalt, new(side * (HalfWidth + 9.8f + index / 2 * 1.1f), 0f, (index % 2 - 0.5f) * 1.6f));
            }
        }
    }

    private static void SendOff() =>
        Find.All<NavAgent>().ForEach(agent => agent.SetDestination(GoalOf(agent.Owner.Position)));

    private static IEnumerable<NavPolygon> LayTiles(MeshBuilder model)
    {
        foreach (var (row, line) in Plan.Index())
        {
            foreach (var (column, tile) in line.Index())
            {
                var center = new Vector3((column + 0.5f) * Tile - HalfWidth, 0f, (Plan.Length / 2 - row) * Tile);
                if (tile is '#' or 'R')
                {
                    model.Block(Palette.Leaf, (Tile, 1.3f, Tile), center + Vector3.Down * 0.2f, bevel: 0.2f);
                    continue;
                }

                model.Box(
                    tile == '~' ? Palette.Timber : Palette.Sandstone,
                    (Tile, 0.2f, Tile),
                    center + Vector3.Down * 0.1f,
                    bevel: 0.04f
                );
                yield return NavPolygon.Level(
                    Rect.Centered(center.XZ, new Vector2(Tile)),
                    height: 0f,
                    tile == '~' ? MudArea : NavAreas.Walkable
                );
            }
        }
    }

    private static IEnumerable<NavPolygon> RaiseBridge(MeshBuilder model)
    {
        const float halfDeck = 1.8f;
        Vector2[] profile =
        [
            new(-HalfWidth - 15f, 0f),
            new(-HalfWidth - 9f, 0f),
            new(-HalfWidth, BridgeHeight),
            new(HalfWidth, BridgeHeight),
            new(HalfWidth + 9f, 0f),
            new(HalfWidth + 15f, 0f),
        ];
        model.Loft(
            Palette.Ivory,
            [
                .. profile.Select(point =>
                    new Vector3[]
                    {
                        new(point, -halfDeck),
                        new(point, halfDeck),
                        new(point.X, point.Y - 0.3f, halfDeck),
                        new(point.X, point.Y - 0.3f, -halfDeck),
                    }
                ),
            ],
            crease: 5f
        );
        model.Mirrored(side =>
            side.Block(Palette.Concrete, (1.2f, BridgeHeight - 0.3f, 2.4f), on: (HalfWidth - 1.5f, 0f, 0f), bevel: 0.1f)
        );
        return profile.Zip(profile.Skip(1), (from, to) =>
            new NavPolygon([new(from, -halfDeck), new(from, halfDeck), new(to, halfDeck), new(to, -halfDeck)])
        );
    }

    private static void Pawn(Color color, Vector3 at) =>
        new MeshBuilder("Pawn") { Sides = 10 }
            .Lathe(color, (0.35f, 0f), (0.33f, 0.2f), (0.14f, 1.1f), (0.26f, 1.2f), (0f, 1.3f))
            .Sphere(Palette.Ivory, radius: 0.26f, at: (0f, 1.5f, 0f))
            .Build()
            .Show(at)
            .Add(new NavAgent { Speed = 3f, StoppingDistance = 0.6f });
}
