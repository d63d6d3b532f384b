namespace Brightmoor.Engine.Particles;

// What content authors. All of it may change while playing; values of birth then apply to the particles still to come.
public sealed partial class ParticleEmitter
{
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>The seconds of one lap of emission.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loops { get; set; }

    /// <summary>Whether a looping emitter starts as if it had been running.</summary>
    public bool Prewarms { get; set; }

    public float Delay { get; set; }

    public float SimulationSpeed { get; set; } = 1f;

    public bool UsesUnscaledTime { get; set; }

    /// <summary>Destroys the object once it and the emitters below it have died out.</summary>
    public bool DestroysWhenDone { get; set; }

    /// <summary>Other than 0, every play looks the same.</summary>
    public int Seed { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>The object's scale multiplies sizes, speeds and the shape in every space.</summary>
    public ParticleSpace Space { get; set; }

    public SceneObject? CustomSpace { get; set; }

    /// <summary>A valve on the rates and bursts, which leaves the emitter playing.</summary>
    public bool EmissionOn { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public float RatePerMetre { get; set; }

    public Burst[] Bursts { get; set; } = [];

    public EmitterShape Shape { get; set; } = new();

    public FloatRange Lifetime { get; set; } = 1f;

    public FloatRange Speed { get; set; }

    /// <summary>The width in metres, or a mesh's scale.</summary>
    public FloatRange Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>If given, each particle takes a colour between <see cref="Color"/> and this.</summary>
    public Color? OtherColor { get; set; }

    /// <summary>Euler angles at birth. A billboard turns by Z, a flat particle by Y, and a mesh by all three.</summary>
    public Vector3 Rotation { get; set; }

    public bool HasRandomRotation { get; set; }

    /// <summary>Degrees a second, either way round.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>The share of the emitter's own velocity that a particle of the world takes along.</summary>
    public float InheritedVelocity { get; set; }

    /// <summary>1 falls like a stone; below 0 it rises.</summary>
    public float Gravity { get; set; }

    /// <summary>A steady push in the world's axes, in metres a second squared.</summary>
    public Vector3 Wind { get; set; }

    /// <summary>The rate per second at which speed is lost.</summary>
    public float Drag { get; set; }

    /// <summary>The strength of eddies, in metres a second squared.</summary>
    public float Turbulence { get; set; }

    /// <summary>About how many metres an eddy is across.</summary>
    public float EddySize { get; set; } = 2f;

    [SharedByCopies]
    public Curve? SizeOverLife { get; set; }

    public Gradient? ColorOverLife { get; set; }

    public LayerMask CollidesWith { get; set; }

    /// <summary>The share of its speed that a particle keeps at a collision; at 0 it dies there.</summary>
    public float Bounce { get; set; }

    public ParticleLook Look { get; set; }

    /// <summary>A stretched particle's length is its size, and then the way that it flies in this many seconds.</summary>
    public float StretchSeconds { get; set; } = 0.05f;

    public Mesh? Mesh { get; set; }

    /// <summary>The columns and rows of cells in the material's texture. Each particle shows one.</summary>
    public Int2 SheetCells { get; set; } = new(1, 1);

    /// <summary>Whether a particle runs through the cells in its life, instead of keeping a random one.</summary>
    public bool PlaysSheet { get; set; }
}
