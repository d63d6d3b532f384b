namespace Brightmoor.Content;

/// <summary>Sixty townsfolk who cross a hedge maze, or the bridge above it, and keep out of the mud where they can.</summary>
public sealed class HedgeMaze : IContentModule
{
    public const string SceneName = "HedgeMaze";
    public const float BridgeHeight = 4f;

    private const int MudArea = 31;
    private const float Tile = 3f;
    private const int WalkersInARow = 10;
    private const float RailHeight = 1f;

    /// <summary>Wet clay, a warm ochre that can't be taken for a hole in the ground.</summary>
    private static readonly Color Mud = Color.Hex(0x5C4330);
    private static readonly Color Puddle = Color.Hex(0x6E7C84);

    /// <summary>Each party's shirts, and the marks on the ground where its members are bound.</summary>
    private static readonly Color[] Parties = [Palette.SignalRed, Palette.Cobalt, Palette.SignalYellow, Palette.Plum];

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
        Staging.Daylight(hazeDistance: 1000f, exposure: Solids.YardExposure);
        Solids.Countryside(half: 50f, isMown: true);
        Solids.GravelledArea(Rect.Centered(Vector2.Zero, new Vector2(HalfWidth * 2f, Plan.Length * Tile)));
        LayGarden();
        Staging.Camera(from: (0f, 28.5f, -25f), lookingAt: (0f, 0f, 0.4f), fieldOfView: 63f).Owner.Add<FlyingCamera>();
        var model = new MeshBuilder("Maze");
        List<NavPolygon> ground = [.. LayTiles(model), .. RaiseBridge(model)];
        model.Build().Show().Add(new NavSurface { Mesh = new NavMesh(ground) });

        var (walker, marks) = (0, new MeshBuilder("Goals"));
        foreach (var (number, side) in ((float[])[-1f, 1f]).Index())
        {
            for (var index = 0; index < WalkersInARow * 2; index++)
            {
                var start = new Vector3(
                    (index % WalkersInARow - 4.5f) * 4f + side,
                    0f,
                    side * (13f + index / WalkersInARow * 2f)
                );
                Walker(walker++, start, Parties[number], marks);
            }

            for (var index = 0; index < WalkersInARow; index++)
            {
                var start = new Vector3(side * (HalfWidth + 9.8f + index / 2 * 1.1f), 0f, (index % 2 - 0.5f) * 1.6f);
                Walker(walker++, start, Parties[2 + number], marks);
            }
        }

        marks.Build().Show();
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
                    Hedge(model, center, column * 31 + row);
                    continue;
                }

                if (tile == '~')
                {
                    model.Box(Mud, (Tile, 0.2f, Tile), center + Vector3.Down * 0.09f, bevel: 0.04f);
                    var random = new Rng(column * 17 + row);
                    for (var puddle = 0; puddle < 3; puddle++)
                    {
                        var spot = new Vector3(random.Range(-0.3f, 0.3f), 0.012f, random.Range(-0.3f, 0.3f)) * Tile;
                        model.Cylinder(Puddle, random.Range(0.1f, 0.2f) * Tile, 0.01f, at: center + spot);
                    }
                }

                yield return NavPolygon.Level(
                    Rect.Centered(center.XZ, new Vector2(Tile)),
                    height: 0f,
                    tile == '~' ? MudArea : NavAreas.Walkable
                );
            }
        }
    }

    /// <summary>A clipped block of hedge, its top tufted in a few greens, on a low trunk of darker leaves.</summary>
    private static void Hedge(MeshBuilder model, Vector3 center, int seed)
    {
        Color[] leaves = [Palette.Leaf, Color.Hex(0x5A9E55), Color.Hex(0x468546)];
        model.Block(Color.Hex(0x3D7440), (Tile, 0.4f, Tile), center + Vector3.Down * 0.2f, bevel: 0.1f);
        model.Block(leaves[seed % 3], (Tile - 0.1f, 0.9f, Tile - 0.1f), center + Vector3.Up * 0.15f, bevel: 0.25f);
        var random = new Rng(seed);
        for (var tuft = 0; tuft < 4; tuft++)
        {
            var place = new Vector3(random.Range(-0.9f, 0.9f), 1.05f, random.Range(-0.9f, 0.9f));
            model.Ellipsoid(
                random.Pick(leaves),
                (random.Range(0.5f, 0.8f), 0.25f, random.Range(0.5f, 0.8f)),
                center + place
            );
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
            Palette.Timber,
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
        foreach (var edge in (ReadOnlySpan<float>)[-halfDeck, halfDeck])
        {
            Stringer(model, profile, edge);
            Railing(model, profile.AsSpan(1, profile.Length - 2), edge);
        }

        Boards(model, profile, halfDeck);
        model.Mirrored(side =>
        {
            side.Block(
                Palette.Concrete,
                (1.2f, BridgeHeight - 0.3f, 2.4f),
                on: (HalfWidth - 1.5f, 0f, 0f),
                bevel: 0.1f
            );
            Trestle(side, x: TrestleX);
        });

        return profile.Zip(profile.Skip(1), (from, to) =>
            new NavPolygon([new(from, -halfDeck), new(from, halfDeck), new(to, halfDeck), new(to, -halfDeck)])
        );
    }

    /// <summary>
    /// What stands round the maze, off its paths: gravel walks from the ends of the bridge, where the crossers wait,
    /// borders of flowers along the maze's open sides, and a tree at each corner.
    /// </summary>
    private static void LayGarden()
    {
        const float Walk = 5f;
        var (inner, outer) = (HalfWidth, HalfWidth + 24f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side < 0f ? -outer : inner;
            Solids.GravelledArea(new Rect(new Vector2(x, -Walk / 2f), new Vector2(outer - inner, Walk)));
        }

        var flowers = new MeshBuilder("Borders");
        Color[] blooms = [Color.Hex(0xE0567A), Color.Hex(0xF0B93C), Color.Hex(0xF3EFE4), Color.Hex(0xB07AD6)];
        var random = new Rng(17);
        var edge = Plan.Length * Tile / 2f + 1.2f;
        for (var x = -HalfWidth + 0.5f; x < HalfWidth; x += 0.9f)
        {
            foreach (var z in (ReadOnlySpan<float>)[-edge, edge])
            {
                var clump = new Vector3(x + random.Range(-0.3f, 0.3f), 0f, z + random.Range(-0.35f, 0.35f));
                var (reach, height) = (random.Range(0.45f, 0.7f), random.Range(0.25f, 0.4f));
                flowers.Ellipsoid(Palette.Leaf.Brightened(0.8f), (reach, height, reach), at: clump);
                var bloom = random.Pick(blooms);
                for (var flower = 0; flower < 4; flower++)
                {
                    var place = random.InCircle() * reach * 0.7f;
                    var top = clump + new Vector3(place.X, height * 0.85f, place.Y);
                    flowers.Ellipsoid(bloom, (0.13f, 0.08f, 0.13f), at: top);
                }
            }
        }

        flowers.Build().Show();
        var corner = new Vector2(HalfWidth + 4f, edge + 3f);
        Solids.PlantTrees(
            "Corner trees",
            [corner, corner * new Vector2(-1f, 1f), -corner, corner * new Vector2(1f, -1f)],
            random
        );
    }

    /// <summary>
    /// Where the bridge's two trestles stand, either side of the middle: their legs rise from the hedges on both sides
    /// of the path under it, so that they stand in nobody's way.
    /// </summary>
    private const float TrestleX = 6f;

    /// <summary>A pair of concrete legs in the hedges either side of the path under the deck, under a timber cross-head.</summary>
    private static void Trestle(MeshBuilder model, float x)
    {
        var under = BridgeHeight - 0.3f;
        model.Row(2, (0f, 0f, 2f * Tile), leg =>
            leg.Block(Palette.Concrete, (0.45f, under - 0.35f, 0.45f), on: (x, 0f, 0f), bevel: 0.06f)
        );
        model.Box(
            Palette.Timber.Brightened(0.75f),
            (0.5f, 0.4f, 2f * Tile + 0.7f),
            at: (x, under - 0.2f, 0f),
            bevel: 0.05f
        );
    }

    /// <summary>A deep timber beam along one edge of the deck, under its boards, which carries it from pier to pier.</summary>
    private static void Stringer(MeshBuilder model, ReadOnlySpan<Vector2> profile, float edge)
    {
        const float Depth = 0.55f;
        const float Width = 0.16f;
        var side = MathF.Sign(edge);
        List<Vector3[]> sections = [];
        foreach (var point in profile)
        {
            var (inner, outer) = (edge - side * 0.02f, edge + side * Width);
            sections.Add([
                new(point.X, point.Y + 0.04f, inner),
                new(point.X, point.Y + 0.04f, outer),
                new(point.X, point.Y - Depth, outer),
                new(point.X, point.Y - Depth, inner),
            ]);
        }

        model.Loft(Palette.Timber.Brightened(0.8f), sections, crease: 5f);
    }

    /// <summary>The joints between the deck's boards, which run across it, a little darker than the boards.</summary>
    private static void Boards(MeshBuilder model, ReadOnlySpan<Vector2> profile, float halfDeck)
    {
        const float BoardWidth = 0.45f;
        var joint = Palette.Timber.Brightened(0.62f);
        for (var index = 1; index < profile.Length; index++)
        {
            var (from, to) = (profile[index - 1], profile[index]);
            var count = Maths.CeilingToInt(Vector2.Distance(from, to) / BoardWidth);
            for (var board = 1; board < count; board++)
            {
                var place = Vector2.Lerp(from, to, board / (float)count);
                model.Beam(joint, new Vector3(place, -halfDeck), new Vector3(place, halfDeck), thickness: 0.025f);
            }
        }
    }

    /// <summary>Steel posts along one edge of the deck, under a handrail that follows its slope.</summary>
    private static void Railing(MeshBuilder model, ReadOnlySpan<Vector2> profile, float edge)
    {
        const float PostSpacing = 2.5f;
        for (var index = 1; index < profile.Length; index++)
        {
            var (from, to) = (profile[index - 1], profile[index]);
            var rail = Vector3.Up * RailHeight;
            model.Beam(Palette.Steel, new Vector3(from, edge) + rail, new Vector3(to, edge) + rail, thickness: 0.07f);
            var posts = Maths.CeilingToInt(Vector2.Distance(from, to) / PostSpacing);
            for (var post = index == 1 ? 0 : 1; post <= posts; post++)
            {
                var foot = new Vector3(Vector2.Lerp(from, to, post / (float)posts), edge);
                model.Beam(Palette.Steel, foot, foot + rail, thickness: 0.05f);
            }
        }
    }

    /// <summary>
    /// A townsperson, drawn at their lowest detail and wearing their party's colour, on an agent that faces the way it
    /// goes, and a disc of the same colour where they are bound.
    /// </summary>
    private static void Walker(int number, Vector3 at, Color party, MeshBuilder marks)
    {
        var walker = new SceneObject("Walker") { Position = at, Euler = Vector3.Up * (at.Z > 0f ? 180f : 0f) };
        var person = number * 5 % Townsfolk.FirstOfficer;
        var figure = Staging.Townsperson(index: person, draw: number, parent: walker, detail: Detail.Far);
        foreach (var renderer in figure.Owner.GetAllBelow<SkinnedRenderer>())
        {
            renderer.SetOverrides(PedestrianFigure.Tinted(Townsfolk.All[person], number).Set("_ColorTL", party));
        }

        var goal = GoalOf(at);
        marks.Cylinder(Palette.Ivory, 0.62f, 0.03f, at: goal + Vector3.Up * 0.015f);
        marks.Cylinder(party, 0.5f, 0.04f, at: goal + Vector3.Up * 0.02f);
        walker.Add(new NavAgent { Speed = 3f, StoppingDistance = 0.25f });
        walker.Add<Striding>();
    }

    /// <summary>Matches a walker's gait to their agent's speed.</summary>
    private sealed class Striding : Component
    {
        protected override void OnFrame()
        {
            var speed = Owner.Require<NavAgent>().Velocity.Length();
            var animator = Owner.Children[0].Require<Animator>();
            animator.SetInt("State", speed < 0.15f ? 0 : 1);
            animator.SetFloat("Speed", speed);
        }
    }
}
