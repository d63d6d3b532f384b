/*
 * Keeps a fixed pool of snowflakes in world space, moves them in a job and draws them as instanced
 * quads. OnStart sizes the arrays and scatters the flakes, so later changes to particleCount or
 * batchSize have no effect, while the fall, the wind, the noise and the box are read afresh each
 * frame. OnFrame hands those to SnowJob, completes it, and then draws batch by batch through the
 * one matrices buffer. Flakes that leave the box around Center come back in on the opposite side.
 */
namespace Brightmoor.Game;

/// <summary>Snow, as instanced flakes that sway as they fall, and wrap around in a box.</summary>
public sealed class GPUParticleEmitter : Component
{
    private const int JobBatchSize = 64;

    private static readonly ShaderProperty ParticleDataId = "_ParticleData";

    public Material particleMaterial = null!;
    public Mesh? quadMesh;
    public SceneObject? followTransform;
    public int batchSize = 500;
    public bool unscaledTime = true;
    public int particleCount = 5000;
    public Vector3 emitterSize = new(20f);
    public float fallSpeed = 1f;
    public float windSpeed = 0.5f;

    /// <summary>The frequency and the amplitude of the sway.</summary>
    public Vector2 noise = new(0.3f, 0.05f);
    public FloatRange speedRange = (0.2f, 1f);
    public FloatRange sizeRange = (0.05f, 0.15f);

    private readonly SnowJob flakes = new();
    private readonly PropertyBlock mpb = new();
    private Matrix4x4[] matrices = [];

    /// <summary>The position and size of every flake.</summary>
    public ReadOnlySpan<Vector4> Flakes => flakes.instanceData;

    private Vector3 Center => (followTransform != null ? followTransform : Owner).Position;

    protected override void OnStart()
    {
        quadMesh ??= ParticleQuad.Mesh;
        // At least one slot, since OnFrame steps by this length and a step of zero would never
        // end.
        matrices = new Matrix4x4[Math.Max(batchSize, 1)];
        (flakes.instanceData, flakes.speeds) = (new Vector4[particleCount], new float[particleCount]);
        var random = Rng.Fresh();
        for (var index = 0; index < particleCount; index++)
        {
            var position = Center + ParticleQuad.PointInBox(emitterSize, random);
            // This one pace scales both the flake's fall and its drift along Z.
            flakes.speeds[index] = speedRange.Pick(random);
            flakes.instanceData[index] = new Vector4(position, sizeRange.Pick(random));
        }
    }

    protected override void OnFrame()
    {
        flakes.dt = unscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        (flakes.fallSpeed, flakes.windSpeed, flakes.noiseData) = (fallSpeed, windSpeed, noise);
        (flakes.emitterSize, flakes.worldCenter) = (emitterSize, Center);
        // Completed before the loop below, because Draw reads the positions that the job writes.
        Jobs.Start(flakes, Flakes.Length, JobBatchSize).Complete();
        // With 1200 flakes and 500 slots, the batches hold 500, 500 and 200.
        for (var first = 0; first < Flakes.Length; first += matrices.Length)
        {
            Draw(Flakes.Slice(first, Math.Min(matrices.Length, Flakes.Length - first)));
        }
    }

    private void Draw(ReadOnlySpan<Vector4> batch)
    {
        for (var index = 0; index < batch.Length; index++)
        {
            matrices[index] = ParticleQuad.Matrix(batch[index]);
        }

        var options = new DrawOptions(particleMaterial)
        {
            Overrides = mpb.SetArray(ParticleDataId, batch),
            Bounds = new Bounds(Center, emitterSize),
        };
        // A short last batch leaves older matrices behind it in the buffer, so the span is cut to
        // the batch's length.
        Drawing.Instanced(quadMesh!, 0, matrices.AsSpan(0, batch.Length), options);
    }

    private sealed class SnowJob : IJob
    {
        public float dt;
        public float fallSpeed;
        public float windSpeed;
        public Vector2 noiseData;
        public Vector3 emitterSize;
        public Vector3 worldCenter;
        public float[] speeds = [];
        public Vector4[] instanceData = [];

        public void Run(int start, int end)
        {
            for (var index = start; index < end; index++)
            {
                ref var flake = ref instanceData[index];
                var height = flake.Y - speeds[index] * fallSpeed * dt;
                // A frequency of zero or less turns the sway off.
                var sway = noiseData.X > 0f ? noiseData.Y * MathF.Sin(dt * noiseData.X * (flake.Z + height)) : 0f;
                flake.X = Wrapped(flake.X + sway, worldCenter.X, emitterSize.X);
                flake.Y = Wrapped(height, worldCenter.Y, emitterSize.Y);
                flake.Z = Wrapped(flake.Z + speeds[index] * windSpeed * dt, worldCenter.Z, emitterSize.Z);
            }
        }

        /// <summary>
        /// Shifts by one box size at most: with centre 0 and size 20, 10.3 becomes -9.7, while 10
        /// itself stays.
        /// </summary>
        private static float Wrapped(float value, float center, float size) =>
            MathF.Abs(value - center) > size / 2f ? value - MathF.CopySign(size, value - center) : value;
    }
}
