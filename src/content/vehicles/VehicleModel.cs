namespace Brightmoor.Content;

/// <summary>Where a vehicle goes, which decides the parts that its template carries.</summary>
public enum VehicleKind
{
    Road,
    Air,
    Water,
    Space,
    Rail,
}

/// <summary>
/// One level of a vehicle's model: its body, its shell (the body without the wheels that a far level has in it, which a
/// wreck is made of), its lamps lit, its siren, its wheels and its turning parts.
/// </summary>
public sealed record VehicleLevel(
    Mesh Body,
    Mesh Shell,
    Mesh Lit,
    Mesh Siren,
    IReadOnlyList<WheelSpot> Wheels,
    IReadOnlyList<SpinningPart> Spinners,
    IReadOnlyDictionary<string, Mount> Points
)
{
    /// <summary>Where the rider sits, above the seat, from the hips to the helmet and from the boots to the bars.</summary>
    private static readonly Bounds RiderRoom = new(new Vector3(0f, 0.3f, 0.1f), new Vector3(0.7f, 0.95f, 1.05f));

    /// <summary>Where the pillars frame the windows, for a vehicle with a glasshouse.</summary>
    public WindowFrame? Frame { get; init; }

    /// <summary>The room that the body takes, with a seated rider's.</summary>
    public Bounds Reach =>
        Points.TryGetValue(BikeRider.Seat, out var seat)
            ? Body.Bounds.Including(new Bounds(RiderRoom.Center + seat.Position, RiderRoom.Size))
            : Body.Bounds;
}

/// <summary>
/// A vehicle as modelled: a design run for both levels of detail, the colours that its body is dealt and, for aircraft,
/// its liveries.
/// </summary>
public sealed class VehicleModel
{
    private readonly Action<VehicleDraft> design;

    public VehicleModel(string name, VehicleKind kind, Action<VehicleDraft> design, params uint[] colors)
    {
        (Name, Kind, this.design) = (name, kind, design);
        Colors = [.. colors.Select(color => Color.Hex(color))];
        Levels = [Draft(0), Draft(1)];
    }

    public string Name { get; }

    public VehicleKind Kind { get; }

    /// <summary>The body colours, one drawn for each vehicle in turn.</summary>
    public Color[] Colors { get; }

    public IReadOnlyList<VehicleLevel> Levels { get; }

    public VehicleLevel Near => Levels[0];

    public VehicleLevel Far => Levels[1];

    public Bounds Bounds => Near.Reach;

    /// <summary>
    /// A design of what a blast leaves of the body, for a vehicle whose wreck can't be bent out of its own far level, as
    /// an airship's burnt-out frame can't; drafted at the far level.
    /// </summary>
    public Action<VehicleDraft>? WreckDesign { get; init; }

    /// <summary>The shell that the wreck is made of, where <see cref="WreckDesign"/> gives one.</summary>
    public Mesh? WreckShell => WreckDesign == null ? null : field ??= Draft(WreckDesign, 1).Shell;

    /// <summary>Liveries, for the aircraft that take one at random.</summary>
    public IReadOnlyList<Material> Liveries { get; init; } = [];

    /// <summary>The colour of the parts painted in the livery, when there is no choice of liveries.</summary>
    public Color LiveryColor { get; init; } = Palette.Cobalt;

    /// <summary>
    /// The body's material, with its livery's colour, and the first body colour for a vehicle that nothing paints, as a
    /// spacecraft is.
    /// </summary>
    public Material Material =>
        field ??= (Liveries.Count > 0 ? Liveries[0] : VehicleMaterials.Livery(Name, LiveryColor)).Set(
            "_BodyColor",
            Colors.Length > 0 ? Colors[0] : Color.White
        );

    private VehicleLevel Draft(int level) => Draft(design, level);

    private VehicleLevel Draft(Action<VehicleDraft> design, int level)
    {
        var draft = new VehicleDraft(Name, level);
        design(draft);
        var shell = draft.Body.Build();
        var running = draft.Running.Build();
        var body = running.VertexCount == 0 ? shell : new MeshBuilder(shell.Name).Append(shell).Append(running).Build();
        return new VehicleLevel(
            body,
            shell,
            draft.Lit.Build(),
            draft.Siren.Build(),
            draft.Wheels,
            [.. draft.Spinners],
            draft.Points
        )
        {
            Frame = draft.Frame,
        };
    }
}
