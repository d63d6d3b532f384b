namespace Brightmoor.Content;

/// <summary>
/// Builds one room behind a broken wall: a shell 8 m wide and high, 8 or 16 m long along Z, round its centre, seen
/// from inside, with its furniture and lamps and the light that they cast baked into the mesh for the room shader.
/// The same description built wrecked has its furniture thrown about, its lamps torn down and rubble on the floor.
/// </summary>
public sealed class RoomBuilder
{
    public const float Half = 4f;

    /// <summary>The sky's share of the light by day, and the least that any corner gets at night.</summary>
    private const float DaySky = 0.18f;
    private const float NightFloor = 0.03f;

    /// <summary>Lamps hang from the ceiling and throw their light down: height counts for this share of a distance.</summary>
    private const float LampSpread = 0.5f;

    /// <summary>The light that the lit floor throws back up on the ceiling.</summary>
    private const float CeilingBounce = 0.2f;

    private readonly List<(Vector3 Position, float Reach)> lamps = [];
    private readonly Rng random;
    private readonly bool isWrecked;
    private int pieces;

    public RoomBuilder(string name, float length, bool isWrecked, int seed)
    {
        Mesh = new MeshBuilder(isWrecked ? $"{name}, wrecked" : name) { Sides = 10 };
        Length = length;
        this.isWrecked = isWrecked;
        random = new Rng(seed);
    }

    public MeshBuilder Mesh { get; }

    public float Length { get; }

    public float Floor => -Half;

    /// <summary>
    /// The inside of the box: a floor laid in its flooring, walls and ceiling, with a skirting and a dado round the
    /// foot of the walls. Each is cut into cells about a metre across, so that the light baked at their corners pools
    /// round the lamps and falls off into the corners instead of spreading evenly over a whole wall.
    /// </summary>
    public RoomBuilder Shell(Flooring floor, Color walls, Color ceiling, Color skirting)
    {
        var (x, z) = (Half, Length / 2f);
        Laid(floor, (-x, -Half, -z), (-x, -Half, z), (x, -Half, z), (x, -Half, -z));
        Inward(ceiling, Vector3.Down, (-x, Half, -z), (x, Half, -z), (x, Half, z), (-x, Half, z));
        Inward(walls, Vector3.Right, (-x, -Half, -z), (-x, Half, -z), (-x, Half, z), (-x, -Half, z));
        Inward(walls, Vector3.Left, (x, -Half, -z), (x, -Half, z), (x, Half, z), (x, Half, -z));
        Inward(walls * 0.94f, Vector3.Forward, (-x, -Half, -z), (x, -Half, -z), (x, Half, -z), (-x, Half, -z));
        Inward(walls * 0.94f, Vector3.Back, (-x, -Half, z), (-x, Half, z), (x, Half, z), (x, -Half, z));
        foreach (var side in (float[])[-1f, 1f])
        {
            Mesh.Box(skirting, (0.06f, 0.18f, Length - 0.1f), at: (side * (x - 0.03f), Floor + 0.09f, 0f))
                .Box(walls * 0.8f, (0.04f, 1.1f, Length - 0.1f), at: (side * (x - 0.02f), Floor + 0.55f, 0f))
                .Box(skirting, (0.07f, 0.05f, Length - 0.1f), at: (side * (x - 0.035f), Floor + 1.12f, 0f));
        }

        return this;
    }

    /// <summary>
    /// What is left of the floor between the two storeys that the room spans: a slab along each side wall, whose edge
    /// is broken off raggedly, so that it juts out and bites back along its length, with rods of its reinforcement
    /// sticking out of the break and bent down by the fall. It is cut across into pieces about a metre long, so that
    /// its baked light changes along it as the walls' does.
    /// </summary>
    public RoomBuilder Ledges(Color floor, Color slab)
    {
        const float Thickness = 0.3f;
        const float Piece = 1.1f;
        var joints = Math.Max(2, Maths.RoundToInt(Length / Piece) + 1);
        foreach (var side in (float[])[-1f, 1f])
        {
            var depths = Enumerable.Range(0, joints).Select(_ => random.Range(0.9f, 1.5f)).ToArray();
            Vector2 Out(float depth, float z) => new(side * (Half - depth), z);
            for (var joint = 0; joint + 1 < joints; joint++)
            {
                var (z0, z1) = (JointZ(joint), JointZ(joint + 1));
                var middle = Maths.Lerp(z0, z1, random.Range(0.35f, 0.65f));
                var bite = (depths[joint] + depths[joint + 1]) / 2f + random.Range(-0.35f, 0.3f);
                Vector2[] outline =
                [
                    Out(0f, z0),
                    Out(0f, z1),
                    Out(depths[joint + 1], z1),
                    Out(bite, middle),
                    Out(depths[joint], z0),
                ];
                Mesh.Prism(slab, outline, -Thickness, 0f, crease: 0f)
                    .Floor(floor, Outlines.Inset(outline, 0.02f), height: 0.01f);
                if (random.Chance(0.7f))
                {
                    Rod(Out(bite - 0.05f, middle + random.Range(-0.1f, 0.1f)), side);
                }
            }
        }

        return this;

        float JointZ(int joint) => (Length - 0.02f) * (joint / (joints - 1f) - 0.5f);
    }

    /// <summary>A bar of the slab's reinforcement, out of its broken edge on one side of the room, bent down.</summary>
    private void Rod(Vector2 root, float side)
    {
        var start = root.AtHeight(-0.12f);
        var outward = new Vector3(-side, 0f, random.Range(-0.25f, 0.25f));
        var bend = start + outward * random.Range(0.15f, 0.35f) + Vector3.Down * random.Range(0f, 0.06f);
        var tip = bend + outward * random.Range(0.1f, 0.35f) + Vector3.Down * random.Range(0.1f, 0.4f);
        Mesh.Tube(Palette.Copper * 0.55f, 0.02f, start, bend, tip);
    }

    /// <summary>A fitting that glows, and the light that it throws on the room.</summary>
    public RoomBuilder Lamp(Xyz at, float reach, Action<MeshBuilder> fitting)
    {
        lamps.Add((at.Value, reach));
        Mesh.WithExtra(new Vector4(0f, 0f, 0f, 1f));
        Piece(at, fitting, default, isLoose: isWrecked && random.Chance(0.6f));
        Mesh.WithExtra(Vector4.Zero);
        return this;
    }

    /// <summary>Furniture. In a wrecked room it is shoved towards the far end, tipped and scorched.</summary>
    public RoomBuilder Piece(Xyz at, Action<MeshBuilder> shapes, Xyz turn = default) =>
        Piece(at, shapes, turn, isWrecked);

    /// <summary>Broken concrete and plaster, strewn over the floor of a wrecked room.</summary>
    public RoomBuilder Rubble(int count)
    {
        if (!isWrecked)
        {
            return this;
        }

        for (var index = 0; index < count; index++)
        {
            var at = new Vector3(
                random.Range(-3.5f, 3.5f),
                Floor + 0.1f,
                random.Range(-Length / 2f + 0.8f, Length / 2f - 0.5f)
            );
            var size = random.Range(0.25f, 0.8f);
            var tone = random.Range(0.7f, 1f);
            Mesh.At(
                at,
                chunk => chunk.Box(Palette.Concrete * tone, (size, size * 0.5f, size * 0.8f), bevel: size * 0.15f),
                turn: (random.Range(-20f, 20f), random.Range(0f, 360f), random.Range(-20f, 20f))
            );
        }

        return this;
    }

    public Mesh Build()
    {
        var built = Mesh.Build();
        var light = new Vector4[built.VertexCount];
        for (var vertex = 0; vertex < light.Length; vertex++)
        {
            var glow = built.UvWidth(1) > 0 ? built.Uv(1, vertex).W : 0f;
            light[vertex] = LightAt(built.Positions[vertex], built.Normals[vertex]) with { W = glow };
        }

        built.SetUvs(1, light);
        return built;
    }

    private RoomBuilder Piece(Xyz at, Action<MeshBuilder> shapes, Xyz turn, bool isLoose)
    {
        pieces++;
        if (!isLoose)
        {
            Mesh.At(at, shapes, turn);
            return this;
        }

        var shove = new Vector3(random.Range(-0.8f, 0.8f), 0f, random.Range(0.4f, 2.2f));
        var place = at.Value + shove;
        place.Z = Math.Clamp(place.Z, -Length / 2f + 0.6f, Length / 2f - 0.6f);
        place.Y = Math.Min(place.Y, Floor + 0.35f + random.Range(0f, 0.3f));
        var tipped =
            turn.Value + new Vector3(random.Range(-75f, 75f), random.Range(-60f, 60f), random.Range(-80f, 80f));
        Mesh.Painted(Scorched, mesh => mesh.At(place, shapes, tipped));
        return this;
    }

    private Color Scorched(Color color, Vector3 position, Vector3 normal)
    {
        var soot = Noise.Smooth(position.X * 0.7f + pieces, position.Z * 0.7f + position.Y * 0.5f);
        return color * (1f - 0.55f * Maths.Saturate(soot * 1.6f - 0.5f));
    }

    /// <summary>Day, opened at both ends, and night, each from 0 up to about 1.</summary>
    private Vector4 LightAt(Vector3 position, Vector3 normal)
    {
        var lamplight = 0f;
        foreach (var (lamp, reach) in lamps)
        {
            var toLamp = lamp - position;
            var facing = Maths.Saturate(Vector3.Dot(normal, Vector3.Normalize(toLamp)) * 0.8f + 0.2f);
            var reached = (toLamp with { Y = toLamp.Y * LampSpread }).Length() / reach;
            lamplight += facing * Maths.Saturate(1f - reached) * (0.4f + 0.6f * Maths.Saturate(1f - reached));
        }

        var nearFloor = Maths.Saturate((position.Y - Floor) / 1.5f);
        var corner = Maths.Saturate((Half - MathF.Abs(position.X)) / 1.2f);
        var occlusion = 0.45f + 0.55f * MathF.Min(nearFloor * 0.5f + 0.5f, corner * 0.4f + 0.6f);
        var fromFloor = CeilingBounce * Maths.Saturate(-normal.Y) * (lamps.Count > 0 ? 1f : 0f);
        var day = (DaySky + 0.15f * Maths.Saturate(normal.Y + 0.3f) + 0.75f * lamplight + fromFloor) * occlusion;
        var fromEnds = Maths.Saturate(1f - (Length / 2f - MathF.Abs(position.Z)) / 6f);
        var opened = Math.Min(1.1f, day + 0.3f * fromEnds);
        var night = (NightFloor + 0.9f * lamplight + fromFloor) * occlusion;
        return new Vector4(day, opened, night, 0f);
    }

    /// <summary>A face of the shell, seen from inside, cut into cells about a metre across.</summary>
    private void Inward(Color color, Vector3 facing, params ReadOnlySpan<Xyz> corners) =>
        Cells(corners, facing, (1f, 1f), (_, _) => color);

    /// <summary>The floor in tiles or boards of two tones, each row of boards set on from the last by a share of a board.</summary>
    private void Laid(Flooring floor, params ReadOnlySpan<Xyz> corners)
    {
        var rows = Math.Max(1, Maths.RoundToInt(2f * Half / floor.Across));
        var perRow = Math.Max(1, Maths.RoundToInt(Length / floor.Along));
        Cells(
            corners,
            Vector3.Up,
            (2f * Half / rows, Length / perRow),
            (row, board) => (row + board) % 2 == 0 ? floor.Color : floor.Second,
            shift: floor.Stagger
        );
    }

    /// <summary>
    /// Cuts a quad into cells of about a size, and colours each by its row across the first side and its place along
    /// the second, each row's cells set on from the last by a share of a cell.
    /// </summary>
    private void Cells(
        ReadOnlySpan<Xyz> corners,
        Vector3 facing,
        (float First, float Second) size,
        Func<int, int, Color> color,
        float shift = 0f
    )
    {
        var (a, b, d) = (corners[0].Value, corners[1].Value, corners[3].Value);
        var (first, second) = (d - a, b - a);
        var across = Math.Max(1, Maths.RoundToInt(first.Length() / size.First));
        var along = Math.Max(1, Maths.RoundToInt(second.Length() / size.Second));
        var flip = Vector3.Dot(Outlines.NormalOf([a, b, corners[2].Value, d]), facing) < 0f;
        for (var row = 0; row < across; row++)
        {
            // A row shifted along starts and ends with part of a cell.
            var offset = shift == 0f ? 0f : (row * shift) % 1f;
            var joints = Enumerable
                .Range(0, along + 1)
                .Select(joint => (joint - offset) / along)
                .Where(at => at > 0f && at < 1f)
                .Prepend(0f)
                .Append(1f)
                .Distinct()
                .ToArray();
            for (var cell = 0; cell + 1 < joints.Length; cell++)
            {
                var (u0, u1) = (row / (float)across, (row + 1) / (float)across);
                var (v0, v1) = (joints[cell], joints[cell + 1]);
                Vector3[] points =
                [
                    a + first * u0 + second * v0,
                    a + first * u0 + second * v1,
                    a + first * u1 + second * v1,
                    a + first * u1 + second * v0,
                ];
                if (flip)
                {
                    Array.Reverse(points);
                }

                Mesh.Face(color(row, (int)MathF.Floor((v0 + v1) / 2f * along + offset)), points);
            }
        }
    }
}

/// <summary>A floor of two tones: tiles or boards so wide across the room and so long along it, each row set on by a share of one.</summary>
public readonly record struct Flooring(
    Color Color,
    Color Second,
    float Across = 1f,
    float Along = 1f,
    float Stagger = 0f
)
{
    public static implicit operator Flooring(Color color) => new(color, color);
}
