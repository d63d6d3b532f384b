/*
 * Pins down the conventions of the maths types: left-handed axes, angle order, clamping, rounding
 * and the answers given for degenerate input. Most tests compare results with values worked out by
 * hand, using Near where rounding is expected. The random numbers come from fixed seeds, so a
 * failure repeats. Only the generator test starts a host, because there the seed comes from the
 * host.
 */
namespace Brightmoor.Engine.Tests;

public sealed class MathsTests
{
    [Fact]
    public void EulerAnglesApplyZThenXThenYInALeftHandedSpace()
    {
        Near.Equal(Vector3.Right, Quaternion.FromEuler(0f, 90f, 0f) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.FromEuler(90f, 0f, 0f) * Vector3.Forward);
        // The rightmost factor acts first, so the product turns 70 degrees about Z, then 20 about
        // X, then 50 about Y, which must match the single call.
        var inTurn =
            Quaternion.FromEuler(0f, 50f, 0f) * Quaternion.FromEuler(20f, 0f, 0f) * Quaternion.FromEuler(0f, 0f, 70f);
        Assert.True(inTurn.AngleTo(Quaternion.FromEuler(20f, 50f, 70f)) < 0.01f);
    }

    /// <summary>
    /// Angles are read back in one standard form, so the triple may differ while the rotation is
    /// the same: a pitch of 120 comes back as 60 with yaw and roll both turned by 180. At a pitch
    /// of 90, yaw and roll turn about the same line, and the case expects all of it as yaw.
    /// </summary>
    [Theory]
    [InlineData(-10f, -90f, -45f, 350f, 270f, 315f)]
    [InlineData(0f, 180f, 0f, 0f, 180f, 0f)]
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]
    [InlineData(120f, 0f, 0f, 60f, 180f, 180f)]
    public void EulerAnglesReadBackFromZeroTo360(float x, float y, float z, float readX, float readY, float readZ) =>
        Near.Equal(new(readX, readY, readZ), Quaternion.FromEuler(x, y, z).Euler, 0.05f);

    [Theory]
    [InlineData(1f, 2f, 3f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -5f, 0f)]
    [InlineData(0f, 0f, -1f)]
    public void RotationsAndSlerpSurviveAwkwardDirections(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z).Normalized;
        Near.Equal(direction, Quaternion.Facing(direction) * Vector3.Forward);
        // Opposite directions leave the turning axis undefined, so Between has to choose one. The
        // vertical cases do the same to Facing, whose direction then lies along up.
        Near.Equal(-direction, Quaternion.Between(direction, -direction) * direction);

        // The lengths are 1 and 3 and the directions are opposite, so halfway means length 2 at 90
        // degrees from the start.
        var halfway = Maths.Slerp(direction, direction * -3f, 0.5f);
        Assert.Equal(2f, halfway.Length(), 1e-4f);
        Assert.Equal(90f, halfway.AngleTo(direction), 0.01f);
    }

    [Fact]
    public void DegenerateInputGivesPlainAnswers()
    {
        // A vector this short counts as having no direction and gives zero instead of being scaled
        // up to length 1.
        Assert.Equal(Vector3.Zero, new Vector3(5e-6f, 0f, 0f).Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.Facing(Vector3.Zero));
        Assert.Equal(0f, Vector3.Zero.AngleTo(new Vector3(-1f, -1f, -1f)));
        // Lerp clamps its fraction of 2 to 1 and gives 5. An empty range from 2 to 2 gives 0
        // rather than dividing by zero. The falling range from 4 to 2 puts 0 at (0 - 4) / (2 - 4)
        // = 2, clamped to 1.
        Assert.Equal(
            (5f, 0f, 1f),
            (Maths.Lerp(1f, 5f, 2f), Maths.InverseLerp(2f, 2f, 3f), Maths.InverseLerp(4f, 2f, 0f))
        );
        // Halves go to the even neighbour, so 1.5 and 2.5 both give 2.
        Assert.Equal([0, 2, 2, -2], new[] { 0.5f, 1.5f, 2.5f, -2.5f }.Select(Maths.RoundToInt));
    }

    [Fact]
    public void ASpringSettlesWithoutOvershootingAtAnyFrameRate()
    {
        foreach (var step in new[] { 0.005f, 0.1f })
        {
            var (value, velocity) = (0f, 0f);
            for (var time = 0f; time < 2f; time += step)
            {
                // The velocity is carried from call to call through the ref argument; losing it
                // would restart the spring each step.
                value = Maths.Spring(value, 10f, ref velocity, 0.3f, step);
                Assert.InRange(value, 0f, 10f);
            }

            Assert.Equal(10f, value, 0.01f);
        }
    }

    [Fact]
    public void FrustumPlanesComeInOrderAndFaceInward()
    {
        // The platform's projection gives depth from 0 to 1. Doubling it and taking away w maps
        // that to -1 to 1, the form Frustum.Of is given here.
        var toGlDepth = Matrix4x4.CreateScale(1f, 1f, 2f) * Matrix4x4.CreateTranslation(0f, 0f, -1f);
        var frustum = Frustum.Of(
            Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 2f, 1f, 1f, 100f) * toGlDepth
        );
        // The order is left, right, bottom, top, near, far. With a 90 degree view the left plane
        // is x = -z, so its inward normal leans along (1, 0, 1).
        Vector3[] inward =
        [
            new(1f, 0f, 1f),
            new(-1f, 0f, 1f),
            new(0f, 1f, 1f),
            new(0f, -1f, 1f),
            Vector3.Forward,
            Vector3.Back,
        ];
        for (var index = 0; index < inward.Length; index++)
        {
            Near.Equal(inward[index].Normalized, frustum[index].Normal);
        }

        // The centre lies outside, since the view reaches only x = 10 at z = 10, but the box's
        // corner at x 9.5, z 11.5 is inside. The second box starts at z 101.5, past the far plane
        // at 100.
        Assert.True(frustum.Touches(new Bounds(new(11f, 0f, 10f), new(3f))));
        Assert.False(frustum.Touches(new Bounds(new(0f, 0f, 103f), new(3f))));
    }

    [Fact]
    public void ARayMeetsABoxAlongAnAxisAndFromInside()
    {
        var box = new Bounds(new(0f, 0f, 10f), new(2f));
        Assert.True(box.IsHitBy(new Ray(Vector3.Zero, Vector3.Forward), out var distance) && distance == 9f);
        // A start inside the box still counts as a hit, and the negative distance tells it apart.
        Assert.True(box.IsHitBy(new Ray(box.Center, Vector3.Up), out distance) && distance < 0f);
        Assert.False(box.IsHitBy(new Ray(Vector3.Right * 2f, Vector3.Forward), out _));
        Assert.False(box.IsHitBy(new Ray(Vector3.Zero, Vector3.Back), out _));
    }

    [Fact]
    public void CurvesFollowTheirTangentsAndHoldTheirEnds()
    {
        var line = Curve.Linear((0f, 0f), (2f, 4f), (3f, 0f));
        Assert.Equal([0f, 1f, 2f, 0f], new[] { -1f, 0.5f, 2.5f, 9f }.Select(line.Evaluate));
        // A second key at time 2 is refused with -1. The loop then maps 3.5 to 0.5, and the answer
        // of 1 shows that the old key still holds 4.
        Assert.Equal(-1, line.Add(new CurveKey(2f, 9f)));
        line.Wrap = CurveWrap.Loop;
        Assert.Equal(1f, line.Evaluate(3.5f), 1e-5f);

        // A smooth curve through these keys could bulge above 1 between 0.1 and 0.9, so the flat
        // stretch is sampled at every hundredth.
        var plateau = Curve.Through((0f, 0f), (0.1f, 1f), (0.9f, 1f), (1f, 0f));
        Assert.All(Enumerable.Range(0, 101), step => Assert.InRange(plateau.Evaluate(step / 100f), 0f, 1f));
    }

    [Fact]
    public void ColoursSurviveHsvAndGradientsBlend()
    {
        var random = new Rng(1);
        for (var trial = 0; trial < 100; trial++)
        {
            var color = new Color(random.Value(), random.Value(), random.Value());
            var (hue, saturation, value) = color.ToHsv();
            Near.Equal(color.ToVector().XYZ, Color.FromHsv(hue, saturation, value).ToVector().XYZ);
        }

        // The stops are given out of order on purpose. Time 0.75 is midway between them, and 0 and
        // 2 take the nearest end.
        var gradient = new Gradient((1f, Color.White), (0.5f, Color.Black));
        Assert.Equal([Color.Black, Color.Gray, Color.White], new[] { 0f, 0.75f, 2f }.Select(gradient.Evaluate));
    }

    [Fact]
    public void NoiseFillsItsRangeSmoothlyAndCanTile()
    {
        var samples = Enumerable
            .Range(-5000, 10_000)
            .Select(step => Noise.Smooth(step * 0.013f, step * 0.007f))
            .ToList();
        Assert.InRange(samples.Min(), 0f, 0.25f);
        Assert.InRange(samples.Max(), 0.75f, 1f);
        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.03f));
        // Both points differ by whole periods, 0.3 + 4 and 1.6 - 4, so all three layers must
        // repeat with the period.
        Assert.Equal(Noise.Layered(0.3f, 1.6f, 3, period: 4), Noise.Layered(4.3f, -2.4f, 3, period: 4), 1e-4f);
    }

    [Fact]
    public void RandomIntegersLeaveOutTheUpperBoundAndEveryGeneratorFollowsTheHostsSeed()
    {
        var random = new Rng(9);
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => random.Range(-1, 2)).Distinct().Order());
        Assert.Equal(4, random.Range(4, 4));
        Assert.Equal(Draws(5), Draws(5));
        Assert.NotEqual(Draws(5).Fresh, Draws(6).Fresh);

        static (float Shared, float Fresh) Draws(long seed)
        {
            using var host = new HeadlessHost(seed);
            return (Rng.Shared.Value(), Rng.Fresh().Value());
        }
    }
}
