namespace Brightmoor.Content;

/// <summary>Boxes that can be seen and bumped into.</summary>
public static class Solids
{
    /// <summary>Keeps sunlit stone and concrete from reading as white.</summary>
    public const float YardExposure = 0.85f;

    /// <summary>Weathered concrete flags, small enough beside a person to give the yard its scale.</summary>
    private static readonly Paving Flags = new(
        Color.Hex(0xA39C90),
        new(1.5f),
        JointWidth: 0.035f,
        JointTone: -0.45f,
        Variety: 0.22f,
        Warmth: 0.12f,
        Wear: 0.16f
    );

    /// <summary>Gravel a shade darker than the city's paths, which would read as white in the yards' light.</summary>
    private static readonly Paving Gravel = Paving.Gravel with { Color = Color.Hex(0xC4B08E) };

    /// <summary>Metres between a mown lawn's stripes, how much they differ, and how much its blades show close by.</summary>
    private static readonly Vector3 Mowing = new(6f, 0.12f, 0.35f);

    /// <summary>Each colour and size of crate is modelled once.</summary>
    private static readonly Dictionary<(Color, float), Mesh> Crates = [];

    public static SceneObject Box(string name, Color color, Xyz size, Xyz at, Xyz turn = default)
    {
        var box = new MeshBuilder(name).Box(color, size, bevel: BevelFor(size)).Build().Show(at);
        box.LocalEuler = turn;
        return box.Add(new BoxCollider { Size = size }).Owner;
    }

    /// <summary>Rounds a box's edges by as much as it can take, so that they catch the light.</summary>
    private static float BevelFor(Vector3 size) =>
        MathF.Min(0.06f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.3f);

    /// <summary>
    /// A solid concrete flight that climbs along Z from a point on the ground, each tread's nose overhanging the riser
    /// below and throwing a line of shadow on it, topped by a landing as deep as asked for. A railed flight stands between
    /// cheek walls that carry steel handrails, with a rail across its landing's far end.
    /// </summary>
    public static void Stairs(
        Vector3 foot,
        int steps,
        float rise,
        float run,
        float width,
        float landing = 0f,
        bool isRailed = false
    )
    {
        var flight = new MeshBuilder("Stairs");
        var top = rise * steps;
        var length = run * steps + landing;
        List<Vector2> profile = [new(0f, 0f)];
        for (var step = 1; step <= steps; step++)
        {
            var depth = step == steps ? run + landing : run;
            var back = run * (step - 1);
            profile.Add(new Vector2(back, rise * step - Tread));
            profile.Add(new Vector2(back + depth, rise * step - Tread));
            flight
                .Box(
                    Palette.Concrete.Brightened(0.97f),
                    (width, Tread, depth + Nose),
                    at: (0f, rise * step - Tread / 2f, back + (depth - Nose) / 2f),
                    bevel: 0.025f
                )
                // A nosing strip set into the tread behind its rounded nose, standing so little proud of it that no sliver
                // of its front shows to break the line into dashes.
                .Box(
                    Palette.Slate.Brightened(1.15f),
                    (width - 0.1f, 0.004f, 0.1f),
                    at: (0f, rise * step + 0.002f, back + 0.075f)
                );
            new SceneObject("Step") { Position = foot + new Vector3(0f, rise * step / 2f, back + depth / 2f) }.Add(
                new BoxCollider { Size = new Vector3(width, rise * step, depth) }
            );
        }

        profile.Add(new Vector2(length, 0f));
        // The risers a shade darker than the treads, so that each step reads from any height.
        flight.Extruded(Palette.Concrete.Brightened(0.62f), profile, -width / 2f, width / 2f);
        if (isRailed)
        {
            flight.Mirrored(side => CheekWall(side, rise, run, steps, length, across: (width + Cheek) / 2f));
            var across = (width + Cheek) / 2f;
            flight.Tube(
                Palette.Steel,
                Handrail,
                (-across, top + HandrailHeight, length - 0.05f),
                (across, top + HandrailHeight, length - 0.05f)
            );
        }

        flight.Build().Show(foot);
    }

    // In metres: a tread's thickness and how far its nose overhangs; a cheek wall's thickness and how far its coping
    // stands above the nosings; the handrail's height above them, and its radius.
    private const float Tread = 0.07f;
    private const float Nose = 0.04f;
    private const float Cheek = 0.22f;
    private const float CheekHeight = 0.16f;
    private const float HandrailHeight = 0.95f;
    private const float Handrail = 0.03f;

    // In metres: how deep a cheek wall's coping is, and how far it stands out from the wall.
    private const float Coping = 0.08f;
    private const float Overhang = 0.025f;

    /// <summary>
    /// A concrete wall beside a flight, whose coping follows the line of the nosings up to the landing, with a steel
    /// handrail on posts above it.
    /// </summary>
    private static void CheekWall(MeshBuilder side, float rise, float run, int steps, float length, float across)
    {
        var knee = run * (steps - 1);
        var top = rise * steps;
        Vector2[] wall =
        [
            new(-Nose, 0f),
            new(-Nose, rise + CheekHeight),
            new(knee, top + CheekHeight),
            new(length, top + CheekHeight),
            new(length, 0f),
        ];
        side.Extruded(Palette.Concrete.Brightened(0.86f), wall, across - Cheek / 2f, across + Cheek / 2f);
        Vector2[] coping =
        [
            new(-Nose - Overhang, rise + CheekHeight + Overhang),
            new(knee, top + CheekHeight + Overhang),
            new(length + Overhang, top + CheekHeight + Overhang),
            new(length + Overhang, top + CheekHeight - Coping),
            new(knee, top + CheekHeight - Coping),
            new(-Nose - Overhang, rise + CheekHeight - Coping),
        ];
        side.Extruded(Palette.Concrete, coping, across - Cheek / 2f - Overhang, across + Cheek / 2f + Overhang);
        side.Tube(
            Palette.Steel,
            Handrail,
            (across, rise + HandrailHeight, 0.05f),
            (across, top + HandrailHeight, knee),
            (across, top + HandrailHeight, length - 0.05f)
        );
        var posts = (int)MathF.Ceiling(length / 1.8f) + 1;
        for (var post = 0; post < posts; post++)
        {
            var along = Maths.Lerp(0.05f, length - 0.05f, post / (posts - 1f));
            var foot = MathF.Min(rise + along * rise / run, top) + CheekHeight + Overhang;
            var height = HandrailHeight - CheekHeight - Overhang;
            side.Cylinder(Palette.Steel, 0.022f, height, at: (across, foot + height / 2f, along));
        }
    }

    /// <summary>An outline on the side plan, whose X runs along Z and whose Y is up, drawn out between two places on X.</summary>
    internal static MeshBuilder Extruded(
        this MeshBuilder mesh,
        Color color,
        IReadOnlyList<Vector2> profile,
        float from,
        float to
    )
    {
        return mesh.Loft(color, [Side(from), Side(to)], crease: 0f);

        Vector3[] Side(float x) => [.. profile.Select(point => new Vector3(x, point.Y, point.X))];
    }

    /// <summary>
    /// A trigger, shown as tinted glass in a frame of yellow-painted steel, like a light curtain's; one held up off the
    /// ground stands on steel legs, with a plate under each foot.
    /// </summary>
    public static TouchDiary Gate(string name, Xyz size, Xyz at)
    {
        const float Bar = 0.06f;
        var glass = new Material("lit")
            .Set("_Color", Palette.Glass.WithAlpha(0.3f))
            .Set("_Gloss", 0.95f)
            .Set("_Rim", 1.2f)
            .Blended();
        var gate = new MeshBuilder(name).Box(Color.White, size).Build().Show(at, glass);
        var frame = new MeshBuilder("Frame").Edges(Palette.SignalYellow, size, thickness: Bar);
        var (height, corner) = (at.Value.Y - size.Value.Y / 2f, size.Value / 2f - new Vector3(Bar / 2f));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f)])
        {
            if (height > Bar)
            {
                var foot = new Vector3(x * corner.X, -at.Value.Y, z * corner.Z);
                frame
                    .Box(Palette.Steel, (Bar, height, Bar), at: foot + Vector3.Up * height / 2f, bevel: Bar / 4f)
                    .Box(Palette.Slate, (Bar * 3f, 0.02f, Bar * 3f), at: foot + Vector3.Up * 0.01f);
            }
        }

        frame.Build().Show(parent: gate);
        return gate.Add(new BoxCollider { Size = size, IsTrigger = true }).Owner.Add<TouchDiary>();
    }

    /// <summary>A wooden crate: grooved boards inside a frame of darker battens along its edges.</summary>
    public static SceneObject Crate(Color boards, float size, Xyz at)
    {
        if (!Crates.TryGetValue((boards, size), out var crate))
        {
            Crates[(boards, size)] = crate = new MeshBuilder("Crate")
                .Box(boards, new Vector3(size * 0.97f), bevel: 0.01f)
                .Row(3, (0f, size / 4f, 0f), groove =>
                    groove.Box(boards.Brightened(0.75f), (size * 0.98f, 0.012f, size * 0.98f), at: (0f, -size / 4f, 0f))
                )
                .Edges(Palette.Timber.Brightened(0.7f), new Vector3(size), thickness: size * 0.14f)
                .Build();
        }

        return crate.Show(at).Add(new BoxCollider { Size = new Vector3(size) }).Owner;
    }

    /// <summary>Square battens along the twelve edges of a box centred on the origin.</summary>
    private static MeshBuilder Edges(this MeshBuilder mesh, Color color, Vector3 size, float thickness)
    {
        var inset = size / 2f - new Vector3(thickness / 2f);
        (float, float)[] corners = [(-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f)];
        foreach (var (a, b) in corners)
        {
            mesh.Box(color, (size.X, thickness, thickness), at: (0f, a * inset.Y, b * inset.Z), bevel: thickness / 4f)
                .Box(color, (thickness, size.Y, thickness), at: (a * inset.X, 0f, b * inset.Z), bevel: thickness / 4f)
                .Box(color, (thickness, thickness, size.Z), at: (a * inset.X, b * inset.Y, 0f), bevel: thickness / 4f);
        }

        return mesh;
    }

    /// <summary>
    /// Daylight over a paved yard on a lawn, ringed by trees, which stand as far out as the clearing reaches; the sun is
    /// given back, for a scene that wants its light from another side.
    /// </summary>
    public static SunLight Yard(float width, float? clearing = null)
    {
        var sun = Staging.Daylight(exposure: YardExposure);
        sun.Owner.Add<CloseShadows>();
        var half = width / 2f;
        Countryside(clearing ?? half, isMown: true);
        _ = FlaggedArea(new Rect(new Vector2(-half), new Vector2(width)));
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f }.Add(
            new BoxCollider { Size = new Vector3(width, 1f, width) }
        );
        return sun;
    }

    /// <summary>Plaza slabs on the ground, over an area, all with the material given back.</summary>
    public static Material PavedArea(Rect area) => Surfaced(area, Paving.Plaza);

    /// <summary>Concrete flags over an area at a height, all with the material given back.</summary>
    public static Material FlaggedArea(Rect area, float height = 0f) => Surfaced(area, Flags, height);

    /// <summary>Raked gravel on the ground, over an area, with the material given back.</summary>
    public static Material GravelledArea(Rect area) => Surfaced(area, Gravel);

    /// <summary>A level area of a city's paving, at a height, with the material given back.</summary>
    internal static Material Surfaced(Rect area, Paving paving, float height = 0f) =>
        Ground("Paving", "paving", area, corner => paving.At(corner.AtHeight(height), corner - area.Min));

    /// <summary>
    /// A lawn out to the haze, with trees round a square of this half-width and low hills behind them. A mown lawn has
    /// the stripes of the mower, and blades close by.
    /// </summary>
    public static void Countryside(float half, bool isMown = false)
    {
        var lawn = Ground("Lawn", "terrain", new Rect(new Vector2(-900f), new Vector2(1800f)), TerrainMeshes.Lawn);
        if (isMown)
        {
            lawn.Set("_Mowing", Mowing);
        }

        PlantTrees(half, new Rng(3));
        RaiseHills(half, new Rng(5));
    }

    /// <summary>A ring of low green hills behind the trees, clear of them, which hides the end of the lawn.</summary>
    private static void RaiseHills(float half, Rng random)
    {
        var hills = new MeshBuilder("Hills") { Sides = 24 };
        var meadows = new[] { Color.Hex(0x6E9A50), Color.Hex(0x7FA65A), Color.Hex(0x5F8C4C) };
        for (var index = 0; index < 36; index++)
        {
            var heading = MathF.Tau * (index + random.Range(-0.3f, 0.3f)) / 36f;
            var (along, across) = (random.Range(90f, 170f), random.Range(50f, 120f));
            var reach = half * 3.2f + across + random.Range(10f, 200f);
            hills.Ellipsoid(
                random.Pick(meadows),
                (along, random.Range(10f, 24f) * (1f + reach / 500f), across),
                at: (MathF.Sin(heading) * reach, -4f, MathF.Cos(heading) * reach),
                turn: (0f, heading * 180f / MathF.PI, 0f)
            );
        }

        hills.Build().Show();
    }

    private static Material Ground(string name, string shader, Rect area, Func<Vector2, GroundVertex> corner)
    {
        var tiles = new TileSet(area);
        Vector2[] corners = [area.Min, new(area.X, area.Max.Y), area.Max, new(area.Max.X, area.Y)];
        tiles.Add(GroundSurface.Paving, [.. corners.Select(corner)]);
        var material = new Material(shader).Set("_Grain", Grain);
        foreach (var tile in tiles.Build())
        {
            tile.Mesh.Show(material: material).Name = name;
        }

        return material;
    }

    private static Texture Grain => field ??= GroundTextures.Grain();

    private static void PlantTrees(float half, Rng random) => PlantTrees("Grove", RoundTheSquare(half, random), random);

    /// <summary>Oaks and pines on the ground at the places given, each turned and sized at random.</summary>
    public static void PlantTrees(string name, IEnumerable<Vector2> places, Rng random)
    {
        Mesh[] kinds = [ProvingModels.Pine(), ProvingModels.Oak(random), ProvingModels.Oak(random)];
        var grove = new SceneObject(name);
        foreach (var place in places)
        {
            var tree = random.Pick(kinds).Show(at: place.AtHeight(0f), parent: grove);
            tree.LocalEuler = Vector3.Up * random.Range(0f, 360f);
            tree.LocalScale = new Vector3(random.Range(0.8f, 1.4f));
        }
    }

    /// <summary>Places scattered round a square of this half-width, out to a little over twice as far.</summary>
    private static IEnumerable<Vector2> RoundTheSquare(float half, Rng random)
    {
        for (var index = 0; index < 90; index++)
        {
            var heading = random.Range(0f, MathF.Tau);
            var reach =
                half
                * random.Range(1.15f, 2.2f)
                / MathF.Max(MathF.Abs(MathF.Sin(heading)), MathF.Abs(MathF.Cos(heading)));
            yield return new Vector2(MathF.Sin(heading), MathF.Cos(heading)) * reach;
        }
    }
}
