/*
 * Holds the cloud field's settings and works out where each cloud is drawn. LayOut, called from
 * OnStart, fixes every cloud's home, scale and yaw from the seed; Place then runs for each drawn
 * frame, shifts the homes around the camera and fills the matrices. The arrays take their size
 * from cloudCount in LayOut, so a later change of the count has no effect until that runs again.
 */
namespace Brightmoor.Game;

public sealed partial class CloudSpawner
{
    public int seed = 99999;
    public int cloudCount = 500;
    public float MinimumHeight = 500f;
    public float MaximumHeight = 1000f;

    /// <summary>Half of the field's extent. Its Y plays no part.</summary>
    public Vector3 areaSize = new(100f, 20f, 100f);
    public Vector3 minScale = new(5f);
    public Vector3 maxScale = new(15f);

    // Clouds grow from the one multiplier to the other over these distances.
    public float scaleStartDistance;
    public float scaleEndDistance = 1000f;
    public float startSizeMultiplier = 0.1f;
    public float endSizeMultiplier = 1f;

    public float forwardOffset = 20f;
    public float cullBehindDistance = 10f;

    private (Vector3 Position, Vector3 Scale, float Yaw)[] layout = [];
    private Matrix4x4[] renderMatrices = [];
    private float[] drawOrder = [];

    private void LayOut()
    {
        var random = new Rng(seed);
        var (low, high) = (-areaSize with { Y = MinimumHeight }, areaSize with { Y = MaximumHeight });
        layout = new (Vector3, Vector3, float)[cloudCount];
        (renderMatrices, drawOrder) = (new Matrix4x4[cloudCount], new float[cloudCount]);
        foreach (ref var cloud in layout.AsSpan())
        {
            // Each cloud takes seven draws: three for position, three for scale, one for yaw.
            // Changing their order gives a different field for the same seed.
            cloud = (Between(low, high), Between(minScale, maxScale), random.Range(0f, 360f));
        }

        Vector3 Between(Vector3 from, Vector3 to) =>
            new(random.Range(from.X, to.X), random.Range(from.Y, to.Y), random.Range(from.Z, to.Z));
    }

    /// <summary>The clouds that aren't behind the camera, from far to near.</summary>
    private ReadOnlySpan<Matrix4x4> Place(Vector3 eye, Vector3 forward)
    {
        // The low corner of a field centred forwardOffset ahead of the eye.
        var corner = eye + forward * forwardOffset - areaSize;
        var count = 0;
        foreach (var (home, scale, yaw) in layout)
        {
            // Moves the home by whole field widths until it lies inside the current field. With a
            // half extent of 100, a corner at X 250 and a home at X 30, the offset of -220 wraps
            // to 180 and the cloud stands at 430. Height stays as laid out.
            var position = home with
            {
                X = corner.X + Maths.Wrap(home.X - corner.X, 2f * areaSize.X),
                Z = corner.Z + Maths.Wrap(home.Z - corner.Z, 2f * areaSize.Z),
            };
            if (Vector3.Dot(position - eye, forward) < -cullBehindDistance)
            {
                continue;
            }

            var distance = Vector3.Distance(position, eye);
            var growth = Through((scaleStartDistance, scaleEndDistance), distance);
            // With the default settings, a cloud 500 away has growth 0.5 and is drawn at 0.55 of
            // its scale.
            var size = scale * Maths.Lerp(startSizeMultiplier, endSizeMultiplier, growth);
            renderMatrices[count] = Matrix4x4.FromPose(position, Quaternion.FromEuler(0f, yaw, 0f), size);
            // Negated so that the ascending sort puts the farthest first: -800 comes before -200.
            drawOrder[count++] = -distance;
        }

        Array.Sort(drawOrder, renderMatrices, 0, count);
        // The span views an array that the next call overwrites, so it must be used at once.
        // Entries past count are left over from earlier frames.
        return renderMatrices.AsSpan(0, count);
    }
}
