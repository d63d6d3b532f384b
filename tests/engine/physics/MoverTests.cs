/*
 * Drives a capsule-shaped Mover through steps, slopes, seams and random clutter. Each test builds
 * its surroundings with Yard, calls Move again and again on the one mover field, and judges the
 * outcome from Place, the mover's position relative to Yard.Far. The host is never stepped here,
 * so the motion comes from the Move calls alone. xUnit creates a new instance for each case, so
 * each begins with a fresh host and a mover standing at the yard's centre.
 */
namespace Brightmoor.Engine.Tests;

public sealed class MoverTests : IDisposable
{
    /// <summary>
    /// Height of the mover's centre over a floor at height 0: one unit down to its foot, plus the
    /// skin gap.
    /// </summary>
    private const float Standing = 1f + Mover.Skin;

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the mover is created.
    /// </summary>
    private readonly Mover mover = Yard.At(Vector3.Up * Standing).Add(new Mover { Radius = 0.4f });

    private Vector3 Place => mover.Owner.Position - Yard.Far;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.1f, 0.02f, true)]
    [InlineData(0.1f, 5f, true)]
    [InlineData(0.29f, 0.02f, true)]
    [InlineData(0.29f, 5f, true)]
    [InlineData(0.35f, 0.02f, false)]
    [InlineData(0.35f, 5f, false)]
    public void ItClimbsOnlyLowStepsAndIsNotThrownUpByThem(float height, float stride, bool climbs)
    {
        Yard.Ground();
        // The step's near face is at 22 - 40 / 2 = 2, and its top is at height.
        Yard.Box(new Vector3(0f, height / 2f, 22f), new Vector3(10f, height, 40f));
        // The same 10 units are covered in about 500 short moves or in two long ones.
        for (var gone = 0f; gone < 10f; gone += stride)
        {
            mover.Move(new Vector3(0f, -0.01f, stride));
            Assert.True(mover.IsGrounded, $"in the air at {Place}");
            Assert.InRange(Place.Y, 1f, Standing + height + 0.01f);
        }

        // A blocked mover stops its radius short of the face, at about 2 - 0.4 = 1.6.
        Assert.InRange(Place.Z, climbs ? 9.7f : 1.5f, climbs ? 10.1f : 1.7f);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void ItWalksUpAndRestsOnGentleSlopesOnly(float degrees, bool climbs)
    {
        Yard.Ground();
        Yard.Box(Vector3.Forward * 2f, new Vector3(40f, 0.01f, 40f), Quaternion.FromEuler(-degrees, 0f, 0f));
        Repeat(100, new Vector3(0.05f, -0.02f, 0.1f));
        var reached = Place;
        // These moves have no sideways part, so a change of place after them is sliding.
        Repeat(100, Vector3.Down * 0.2f);

        Assert.InRange(reached.Y, climbs ? 4f : 1f, climbs ? 7f : 1.1f);
        Assert.InRange(reached.X, 4.2f, 5.1f);
        Assert.InRange(Vector3.Distance(reached, Place), 0f, 0.02f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SeamsInAFloorAndAWallDoNotDeflectIt(bool isMesh)
    {
        if (isMesh)
        {
            Yard.MeshGround();
        }

        for (var tile = -1; tile < 30; tile++)
        {
            Yard.Box(new Vector3(0f, -0.5f, tile), new Vector3(4f, 1f, 1f)).Enabled = !isMesh;
            Yard.Box(new Vector3(1f, 2f, tile), new Vector3(1f, 4f, 1f));
        }

        Repeat(100, new Vector3(0.03f, -0.01f, 0.07f));
        Repeat(4, new Vector3(1f, -0.01f, 5f));
        // The wall's face is at x = 0.5, which leaves the centre just under 0.1 after the radius.
        // Forward motion adds up to 100 * 0.07 + 4 * 5 = 27, so catching on a seam would show as
        // lost distance.
        Assert.InRange(Vector3.Distance(new Vector3(0.08f, Standing, 27f), Place), 0f, 0.03f);
    }

    [Fact]
    public void NoMoveThroughClutterEndsInsideAnythingOrOutsideThinWallsOrStuck()
    {
        var rng = new Rng(7);
        foreach (var axis in new[] { Vector3.Right, Vector3.Up, Vector3.Forward })
        {
            // Subtracting 29.75 along the axis leaves a wall 0.25 thick and 30 wide.
            Yard.Box(axis * 12f, new Vector3(30f) - axis * 29.75f);
            Yard.Box(axis * -12f, new Vector3(30f) - axis * 29.75f);
        }

        for (var item = 0; item < 120; item++)
        {
            var owner = Yard.At(rng.OnSphere() * rng.Range(6f, 16f), rng.Rotation());
            owner.LocalScale = new Vector3(rng.Range(0.3f, 4f));
            owner.Add(Yard.AnyShape(rng));
        }

        var (travel, overlaps) = (0f, new List<Collider>());
        for (var move = 0; move < 20_000; move++)
        {
            var (before, motion) = (Place, rng.OnSphere() * (rng.Chance(0.3f) ? 20f : rng.Value()));
            mover.Move(motion);
            var (low, high) = (mover.Owner.Position + Vector3.Down * 0.6f, mover.Owner.Position + Vector3.Up * 0.6f);

            // The mover is a collider too, so it is the one overlap expected.
            Assert.Equal([mover], Volume.Capsule(low, high, mover.Radius).AllOverlaps(overlaps));
            Assert.True(new Bounds(default, new Vector3(24f)).Contains(Place), $"outside at {Place}");
            Assert.InRange(Vector3.Distance(before, Place), 0f, motion.Length() + 2f * mover.StepHeight);
            // Move 100 resets the sum, moves 101 to 199 add to it, and move 199 checks it.
            travel = move % 100 == 0 ? 0f : travel + Vector3.Distance(before, Place);
            Assert.True(move % 100 < 99 || travel > 20f, $"stuck at {Place}");
        }
    }

    private void Repeat(int times, Vector3 motion)
    {
        for (var time = 0; time < times; time++)
        {
            mover.Move(motion);
        }
    }
}
