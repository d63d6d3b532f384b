namespace Brightmoor.Content;

/// <summary>
/// One level of detail of a vehicle, as it is being modelled; level 0 is the nearest. A design is one method that is run
/// for each level: it paints the body, sets the wheels and lamps, and names the points that the game needs.
/// </summary>
public sealed class VehicleDraft(string name, int level)
{
    /// <summary>Metres above the road at which the light of the headlamps lies.</summary>
    private const float PoolHeight = 0.04f;

    private static readonly int[] SidesByLevel = [16, 8];

    /// <summary>Shares of a beam's length at which its shaft has a ring, close together where its light changes fastest.</summary>
    private static readonly float[] ShaftRings = [0f, 0.04f, 0.12f, 0.25f, 0.42f, 0.62f, 0.82f, 1f];

    private readonly List<WheelSpot> wheels = [];
    private readonly List<(string Name, Vector3 Pivot, MeshBuilder Mesh, Vector3 Spin)> spinners = [];
    private readonly Dictionary<string, Mount> points = [];

    public string Name => name;

    public int Level => level;

    public bool IsNear => level == 0;

    /// <summary>All that sways with the body: paint, glass, trim and the lamps unlit.</summary>
    public MeshBuilder Body { get; } = new($"{name} {level}") { Sides = SidesByLevel[level] };

    /// <summary>The lamps as they shine, laid just over the unlit ones.</summary>
    public MeshBuilder Lit { get; } = new($"{name} {level} lamps") { Sides = SidesByLevel[level] };

    /// <summary>The lamps of a siren, which flash while it is on.</summary>
    public MeshBuilder Siren { get; } = new($"{name} {level} siren") { Sides = SidesByLevel[level] };

    /// <summary>
    /// The wheels that the far level draws as part of its body, kept apart from the rest of it so that a wreck can lose
    /// some of them.
    /// </summary>
    public MeshBuilder Running { get; } = new($"{name} {level} wheels") { Sides = SidesByLevel[level] };

    public IReadOnlyList<WheelSpot> Wheels => wheels;

    public IReadOnlyDictionary<string, Mount> Points => points;

    /// <summary>Where the glasshouse's pillars frame its windows, for a wreck's shards to stand round them; none without one.</summary>
    public WindowFrame? Frame { get; set; }

    public IEnumerable<SpinningPart> Spinners =>
        spinners.Select(part => new SpinningPart(part.Name, part.Pivot, part.Mesh.Build(), part.Spin));

    public VehicleDraft Paint(Action<MeshBuilder> shapes) => In(Body, VehicleFinish.Paint, shapes);

    public VehicleDraft Livery(Action<MeshBuilder> shapes) => In(Body, VehicleFinish.Livery, shapes);

    public VehicleDraft Enamel(Action<MeshBuilder> shapes) => In(Body, VehicleFinish.Enamel, shapes);

    public VehicleDraft Glass(Action<MeshBuilder> shapes) => In(Body, VehicleFinish.Glass, shapes);

    public VehicleDraft Trim(Action<MeshBuilder> shapes) => In(Body, VehicleFinish.Trim, shapes);

    public VehicleDraft Chrome(Action<MeshBuilder> shapes) => In(Body, VehicleFinish.Chrome, shapes);

    /// <summary>Details that only the near level has.</summary>
    public VehicleDraft Near(Action<VehicleDraft> details)
    {
        if (IsNear)
        {
            details(this);
        }

        return this;
    }

    /// <summary>A pair of lamps, mirrored across the middle, that shine when the lights are on.</summary>
    public VehicleDraft Lamps(Color color, Xyz size, Xyz at, bool isPair = true)
    {
        Lamp(Body, color, size, at, isPair, Vector3.Zero);
        Lamp(Lit, color, size, at, isPair, Vector3.One * 0.012f);
        return this;
    }

    /// <summary>
    /// Shafts of light thrown ahead from a pair of headlamps, dipped towards the road. Each swells in from the lamp and
    /// fades away along its reach, so that it reads as a soft cone of light rather than a solid wedge. They go in the
    /// second sub-mesh of the lit lamps, for a material of light.
    /// </summary>
    public VehicleDraft Beams(Xyz lamp, float reach, bool isPair = true)
    {
        var from = lamp.Value;
        var to = from + new Vector3(from.X * 0.4f, -from.Y * 0.85f, reach);
        Lit.InSubMesh(1)
            .Painted(
                (color, at, _) => color.WithAlpha(ShaftLight((at.Z - from.Z) / reach)),
                beam =>
                {
                    if (isPair)
                    {
                        beam.Mirrored(side => Shaft(side, from, to, reach));
                    }
                    else
                    {
                        Shaft(beam, from, to, reach);
                    }
                }
            )
            .InSubMesh(2)
            .Painted((color, at, _) => color.WithAlpha(PoolLight(at, from, reach)), pool => Pool(pool, from, reach))
            .InSubMesh(0);
        return this;

        static void Shaft(MeshBuilder mesh, Vector3 from, Vector3 to, float reach) =>
            mesh.Tube(
                Color.Hex(0xFFF1D0),
                [
                    .. ShaftRings.Select(share =>
                        (Vector3.Lerp(from, to, share), Maths.Lerp(0.08f, reach * 0.1f, MathF.Sqrt(share)))
                    ),
                ]
            );
    }

    /// <summary>A beam's light along its length: nothing at the glass, soon at its fullest, then dying away.</summary>
    private static float ShaftLight(float share)
    {
        var along = Maths.Saturate(share);
        var fading = 1f - along;
        return Maths.Saturate(along * 12f) * fading * fading;
    }

    /// <summary>
    /// The light that headlamps lay on the road ahead: a fan of triangles round the middle of an ellipse just above the
    /// ground, in the third sub-mesh of the lit lamps.
    /// </summary>
    private static void Pool(MeshBuilder mesh, Vector3 lamp, float reach)
    {
        const int corners = 24;
        var (middle, radii) = PoolShape(lamp, reach);
        for (var corner = 0; corner < corners; corner++)
        {
            mesh.Face(Palette.Lamplight, middle, RimPoint(corner + 1), RimPoint(corner));
        }

        Vector3 RimPoint(int corner)
        {
            var (sine, cosine) = MathF.SinCos(corner * MathF.Tau / corners);
            return middle + new Vector3(cosine * radii.X, 0f, sine * radii.Y);
        }
    }

    private static (Vector3 Middle, Vector2 Radii) PoolShape(Vector3 lamp, float reach) =>
        (
            new Vector3(0f, PoolHeight, lamp.Z + reach * 0.55f),
            new Vector2(MathF.Abs(lamp.X) + reach * 0.16f, reach * 0.42f)
        );

    /// <summary>Full in the middle, nothing at the rim, and weaker towards the far end.</summary>
    private static float PoolLight(Vector3 at, Vector3 lamp, float reach)
    {
        var (middle, radii) = PoolShape(lamp, reach);
        var offset = new Vector2((at.X - middle.X) / radii.X, (at.Z - middle.Z) / radii.Y);
        var inside = Maths.Saturate(1f - offset.LengthSquared());
        return inside * inside * Maths.Saturate(1.25f - (at.Z - lamp.Z) / reach);
    }

    /// <summary>A siren lamp that flashes red or blue in turn.</summary>
    /// <remarks>
    /// Its light, in the siren's second sub-mesh, flashes with it: a soft glow round the lamp, of crossed discs that
    /// show from any side, and, for a lamp on a car, the colour that it throws on the road round it, a pool of so many
    /// metres across to its side.
    /// </remarks>
    public VehicleDraft SirenLamp(bool isRed, Xyz size, Xyz at, float pool = 0f)
    {
        var finish = isRed ? VehicleFinish.RedFlash : VehicleFinish.BlueFlash;
        var color = isRed ? Color.Hex(0xFF3B30) : Color.Hex(0x2F7BFF);
        In(Siren, finish, mesh => mesh.Ellipsoid(color, size.Value / 2f, at));
        var lamp = at.Value;
        var glow = MathF.Max(size.Value.X, size.Value.Z) * 1.6f;
        Siren.InSubMesh(1);
        In(Siren, finish, light =>
        {
            Fan(light, isRed ? Color.Hex(0xFF4A3A) : Color.Hex(0x4A8BFF), lamp, Vector3.UnitX, Vector3.UnitZ, glow);
            Fan(light, isRed ? Color.Hex(0xFF4A3A) : Color.Hex(0x4A8BFF), lamp, Vector3.UnitX, Vector3.UnitY, glow);
            Fan(light, isRed ? Color.Hex(0xFF4A3A) : Color.Hex(0x4A8BFF), lamp, Vector3.UnitZ, Vector3.UnitY, glow);
            if (pool > 0f)
            {
                var under = new Vector3(lamp.X * 4f, PoolHeight, lamp.Z);
                Fan(
                    light,
                    isRed ? Color.Hex(0xFF2A1E) : Color.Hex(0x2A6BFF),
                    under,
                    Vector3.UnitX,
                    Vector3.UnitZ,
                    pool / 2f
                );
            }
        });
        Siren.InSubMesh(0);
        return this;
    }

    /// <summary>A disc in the plane of two directions, full in its middle and fading to nothing at its rim, both sides.</summary>
    private static void Fan(MeshBuilder mesh, Color color, Vector3 middle, Vector3 across, Vector3 up, float radius)
    {
        const int corners = 16;
        mesh.Painted(
            (tint, at, _) =>
            {
                var fade = Maths.Saturate(1f - Vector3.Distance(at, middle) / radius);
                return tint.WithAlpha(fade * fade);
            },
            disc =>
            {
                for (var corner = 0; corner < corners; corner++)
                {
                    disc.Face(color, middle, RimPoint(corner + 1), RimPoint(corner));
                }
            }
        );

        Vector3 RimPoint(int corner)
        {
            var (sine, cosine) = MathF.SinCos(corner * MathF.Tau / corners);
            return middle + (across * cosine + up * sine) * radius;
        }
    }

    /// <summary>
    /// Wheels on both sides at each place along the length: separate at the near level, so that they turn, and part of the
    /// body at the far one. The front ones steer.
    /// </summary>
    public VehicleDraft Axles(float track, float radius, float width, float front, params ReadOnlySpan<float> others)
    {
        Axle(front, steers: true);
        foreach (var z in others)
        {
            Axle(z, steers: false);
        }

        return this;

        void Axle(float z, bool steers)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                Wheel(new WheelSpot(new Vector3(side * track / 2f, radius, z), radius, width, steers));
            }
        }
    }

    /// <summary>One wheel, as a motorbike's or a landing gear's, separate at the near level and part of the body at the far one.</summary>
    public VehicleDraft Wheel(WheelSpot spot)
    {
        wheels.Add(spot);
        if (!IsNear)
        {
            Running.At(spot.Hub, mesh => Wheel(mesh, spot.Radius, spot.Width, hasSpokes: false));
        }

        return this;
    }

    /// <summary>
    /// One wheel, centred on its hub, turning about X: a tyre, a rim with spokes that show it turning, and a cap. The rim
    /// stands nearly flush with the tyre's walls, so that it shows in front of the dark well of an arch.
    /// </summary>
    public static void Wheel(MeshBuilder mesh, float radius, float width, bool hasSpokes = true)
    {
        var rim = radius * 0.62f;
        var tyre = Palette.Ink;
        mesh.WithExtra(VehicleFinish.Rubber)
            .At(
                default,
                turned =>
                    turned.Lathe(
                        tyre,
                        (rim, -width / 2f),
                        (radius * 0.93f, -width / 2f),
                        (radius, -width * 0.3f),
                        (radius, width * 0.3f),
                        (radius * 0.93f, width / 2f),
                        (rim, width / 2f),
                        (rim * 0.98f, width * 0.3f)
                    ),
                turn: (0f, 0f, 90f)
            )
            // The rim sits just inside the tyre's inner lip rather than on it, where the two would fight over which
            // shows and leave a dotted ring round the wheel.
            .WithExtra(VehicleFinish.Chrome)
            .Cylinder(Palette.Steel, rim * 0.96f, width * 0.9f, turn: (0f, 0f, 90f))
            .WithExtra(VehicleFinish.Trim);
        foreach (var side in hasSpokes ? (ReadOnlySpan<float>)[-1f, 1f] : [])
        {
            mesh.At(
                (side * width * 0.46f, 0f, 0f),
                face =>
                    face.Around(5, spoke =>
                        spoke.Box(Palette.Slate, (0.02f, rim * 0.32f, rim * 0.9f), (0f, 0f, rim * 0.5f))
                    ),
                turn: (0f, 0f, 90f)
            );
        }

        mesh.WithExtra(Vector4.Zero);
    }

    /// <summary>A part that turns, such as a rotor, modelled about its own pivot.</summary>
    public VehicleDraft Spinning(string part, Xyz pivot, Xyz spin, Action<MeshBuilder> shapes)
    {
        var mesh = new MeshBuilder($"{name} {level} {part}") { Sides = Body.Sides };
        In(mesh, VehicleFinish.Trim, shapes);
        spinners.Add((part, pivot, mesh, spin));
        return this;
    }

    /// <summary>Names a place on the vehicle, such as a seat, a door or a muzzle.</summary>
    public VehicleDraft Point(string point, Xyz at, Xyz turn = default)
    {
        points[point] = new Mount(at, turn);
        return this;
    }

    private VehicleDraft In(MeshBuilder mesh, Vector4 finish, Action<MeshBuilder> shapes)
    {
        mesh.WithExtra(finish);
        shapes(mesh);
        mesh.WithExtra(Vector4.Zero);
        return this;
    }

    private void Lamp(MeshBuilder mesh, Color color, Xyz size, Xyz at, bool isPair, Vector3 grow) =>
        In(mesh, VehicleFinish.Lamp, lamp =>
        {
            if (isPair)
            {
                lamp.Mirrored(side => side.Box(color, size.Value + grow, at, bevel: 0.015f));
            }
            else
            {
                lamp.Box(color, size.Value + grow, at, bevel: 0.015f);
            }
        });
}

/// <summary>
/// The frame of a glasshouse, in metres: the beltline and the roof, the places along the length of the rear window's foot
/// and head, of the windscreen's head and foot, and of a pillar between (none when it is not finite), and the glass's
/// width at the belt with the share of it left at the roof.
/// </summary>
public readonly record struct WindowFrame(
    float Belt,
    float Roof,
    float Tail,
    float Back,
    float Front,
    float Screen,
    float Pillar,
    float Width,
    float Taper
);
