/*
 * Moves a pool of raindrops in a job and draws them as instanced quads in a box around the
 * followed object. Each emitting frame grows the pool if needed, settles the velocity, runs
 * RainUpdateJob to move the drops and fill their matrices, and then draws those. The velocity
 * comes from the override if one is set, else from the mover's motion, else from windVelocity. The
 * pool never shrinks: with a lower particleCount the surplus drops keep their places, unmoved and
 * undrawn.
 */
namespace Brightmoor.Game;

/// <summary>Rain, as instanced drops that wrap around in a box which travels with the camera.</summary>
public sealed class GPURainEmitter : Component
{
    public const int MaxBatchSize = 1023;

    private const int JobBatchSize = 128;
    /// <summary>
    /// Compared with a squared length, so an override shorter than 0.00001 counts as zero.
    /// </summary>
    private const float LeastOverrideSquared = 1e-10f;
    private const float LeastSlant = 4f;
    private const float SlantRate = 2f;

    private static readonly ShaderProperty HeightFadeId = "_HeightFade";
    private static readonly ShaderProperty WindVelocityId = "_WindVelocity";

    public bool emit;
    public Material rainMaterial = null!;
    public Mesh? quadMesh;
    public SceneObject? followTransform;
    public bool unscaledTime = true;
    public int particleCount = 20000;
    public Vector3 emitterSize = new(30f, 20f, 30f);
    public bool clampToCloudHeight = true;
    public float cloudHeight = 200f;
    public Vector3 windVelocity = new(2f, -15f, 1f);
    public FloatRange speedVariance = (0.8f, 1.2f);
    public FloatRange sizeRange = (0.02f, 0.05f);

    /// <summary>When set, the rain slants against this mover's motion.</summary>
    public Mover? characterController;
    public float velocityPercentage = 0.5f;
    public float downwardVelocity;

    private readonly RainUpdateJob drops = new();
    private readonly Rng random = Rng.Fresh();

    /// <summary>None in a scene without the game's hub, where there is no hero to be indoors.</summary>
    private VeskState? state;
    private Vector3 _overrideWindVel;
    private bool _overrideWind;
    /// <summary>
    /// Kept between frames, as the slant eases on from the last value.
    /// </summary>
    private Vector3 _currentVelocity;

    public float HeightFade { get; set; } = 1f;

    /// <summary>Forces the drops' velocity; zero gives it back.</summary>
    public Vector3 OverrideWindVelocity
    {
        set
        {
            (_overrideWindVel, _overrideWind) = (value, value.LengthSquared() >= LeastOverrideSquared);
            if (!_overrideWind)
            {
                // Drops the forced velocity at once, so that any easing towards the mover's slant
                // starts from the plain wind.
                _currentVelocity = windVelocity;
            }
        }
    }

    public bool IsAboveCloudHeight =>
        clampToCloudHeight && followTransform != null && followTransform.Position.Y > cloudHeight;

    /// <summary>The position and size of every drop that has room, whether or not it is in use.</summary>
    public ReadOnlySpan<Vector4> Drops => drops.particleData;

    private int allocatedCount => drops.particleData.Length;

    private Vector3 Center
    {
        get
        {
            var center = (followTransform != null ? followTransform : Owner).Position;
            // Caps the centre so that the box's top stays at or below the clouds: with a cloud
            // height of 200 and a box 20 high, the centre rises no further than 190.
            var highest = clampToCloudHeight ? cloudHeight - emitterSize.Y / 2f : float.MaxValue;
            return center with { Y = MathF.Min(center.Y, highest) };
        }
    }

    protected override void OnStart()
    {
        state = GameManager.IsInitiated ? VeskState.Instance : null;
        _currentVelocity = windVelocity;
        if (followTransform == null)
        {
            // Without a main camera this stays null, and Center falls back to the emitter's own
            // position.
            followTransform = Camera.Main.OrNull()?.Owner;
        }

        quadMesh ??= ParticleQuad.Mesh;
        Grow();
    }

    protected override void OnFrame()
    {
        // While paused the drops stay where they were; the job's wrapping brings them back into
        // the box later, however far it has moved.
        if (particleCount <= 0 || !emit || (state != null && state.isInsideBuilding))
        {
            return;
        }

        // Repeated here because particleCount may be raised after the start, and the job and the
        // draw both index up to it.
        Grow();
        _currentVelocity = NextVelocity();
        drops.dt = unscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        (drops.windVelocity, drops.worldCenter, drops.emitterSize) = (_currentVelocity, Center, emitterSize);
        Jobs.Start(drops, particleCount, JobBatchSize).Complete();
        Draw(drops.instanceMatrices.AsSpan(0, particleCount));
    }

    private void Grow()
    {
        // Seeds just the new slots: going from 20000 to 25000 fills 20000 to 24999 and leaves the
        // falling drops alone.
        var first = allocatedCount;
        if (first >= particleCount)
        {
            return;
        }

        drops.Resize(particleCount);
        for (var index = first; index < particleCount; index++)
        {
            var position = Center + ParticleQuad.PointInBox(emitterSize, random);
            drops.particleData[index] = new Vector4(position, sizeRange.Pick(random));
            drops.randomSpeeds[index] = speedVariance.Pick(random);
        }
    }

    private Vector3 NextVelocity()
    {
        if (_overrideWind || characterController == null)
        {
            // Both of these apply at once, without easing.
            return _overrideWind ? _overrideWindVel : windVelocity;
        }

        var slant = -characterController.Velocity * velocityPercentage;
        // A mover at 10 along Z with a percentage of 0.5 gives a slant of -5, which is kept; at 6
        // it gives -3, too short, so the forward slant of 4 replaces it. The length is taken
        // before Y is replaced, so vertical motion counts too.
        var target = slant.Length() < LeastSlant ? Vector3.Forward * LeastSlant : slant;
        // Covers a share of the remaining way each frame: 4% at a delta of 0.02.
        return Maths.Lerp(_currentVelocity, target with { Y = downwardVelocity }, SlantRate * Clock.Delta);
    }

    private void Draw(ReadOnlySpan<Matrix4x4> matrices)
    {
        rainMaterial.Set(WindVelocityId, _currentVelocity).Set(HeightFadeId, Maths.Saturate(HeightFade));
        var options = new DrawOptions(rainMaterial)
        {
            CastsShadows = false,
            ReceivesShadows = false,
            Bounds = new Bounds(Center, emitterSize),
        };
        // 20000 drops take 20 draws, the last of 563.
        for (var first = 0; first < matrices.Length; first += MaxBatchSize)
        {
            var batch = matrices.Slice(first, Math.Min(MaxBatchSize, matrices.Length - first));
            Drawing.Instanced(quadMesh!, 0, batch, options);
        }
    }

    private sealed class RainUpdateJob : IJob
    {
        private const float LeastSize = 0.0001f;

        public float dt;
        public Vector3 windVelocity;
        public Vector3 worldCenter;
        public Vector3 emitterSize;
        public float[] randomSpeeds = [];
        public Vector4[] particleData = [];
        public Matrix4x4[] instanceMatrices = [];

        public void Resize(int count)
        {
            Array.Resize(ref randomSpeeds, count);
            Array.Resize(ref particleData, count);
            // Not copied over like the other two arrays, since Run rewrites each matrix before it
            // is drawn.
            instanceMatrices = new Matrix4x4[count];
        }

        public void Run(int start, int end)
        {
            var corner = worldCenter - emitterSize / 2f;
            // Keeps the division below from dividing by zero when the box is flat along an axis.
            var size = Vector3.Max(emitterSize, new Vector3(LeastSize));
            for (var index = start; index < end; index++)
            {
                ref var drop = ref particleData[index];
                var inBox = drop.XYZ + windVelocity * (randomSpeeds[index] * dt) - corner;
                // Rounding down counts whole boxes on either side of the corner. With a size of
                // 30, 65 is 2 laps and lands on 5, while -3 is -1 lap and lands on 27.
                var laps = Vector3.Round(inBox / size, MidpointRounding.ToNegativeInfinity);
                drop = new Vector4(corner + inBox - size * laps, drop.W);
                instanceMatrices[index] = ParticleQuad.Matrix(drop);
            }
        }
    }
}
