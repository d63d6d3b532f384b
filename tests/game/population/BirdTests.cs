/*
 * Follows a BirdsFlock from spawning its birds, through being scared, to its removal. The flock
 * does its work during host steps, so the tests configure it first, step twice and only then look
 * at the birds, which are the children of its owner. Log output is captured to catch errors and
 * the missing-prefab warning.
 */
namespace Brightmoor.Game.Tests;

public sealed class BirdTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// A range given backwards still works, as 5 to 2 yields two to five birds, and a negative
    /// range yields none.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 2, 5)]
    [InlineData(-3, -1, 0, 0)]
    public void AFlockHasAsManyBirdsAsItsRangeAllows(int min, int max, int least, int most)
    {
        var flock = Flock((min, max));
        host.Step(2);
        Assert.True(flock.IsInitialized);
        Assert.InRange(flock.BirdCount, least, most);
    }

    [Fact]
    public void AScatteringFlockFliesOnWithoutItsDeadAndThenIsGone()
    {
        var flock = Flock((4, 4));
        host.Step(2);
        // The list is a copy, so its indexes stay put when a bird is destroyed.
        var birds = flock.Owner.Children.ToList();
        var start = birds[1].Position;
        flock.Scare();
        host.Run(0.5f);
        // One bird is removed in mid-flight, and the flock must keep moving the others without
        // logging an error.
        birds[0].Destroy();
        host.Run(1f);
        Assert.True(flock != null && flock.IsScared);
        Assert.True(birds[1].Position.Y > start.Y + 3f);
        host.Run(4f);
        // The variable is never cleared; comparing equal to null means that the flock has been
        // destroyed.
        Assert.True(flock == null);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void EachBirdBeatsItsWingsAtItsOwnPhaseAndKeepsItsOtherOverrides()
    {
        var flock = Flock((6, 6));
        // The prefab is replaced before the first step, so the birds are made from this one.
        flock.InstancePrefab = new Template(() =>
        {
            var bird = new SceneObject("Pigeon");
            var body = bird.Add<MeshRenderer>();
            // The flock must add _Offset to this block rather than replace it, or the white tint
            // is lost. Body and wing need the same offset, or they would beat out of time.
            var tint = new PropertyBlock();
            tint.Set("_Color", Color.White);
            body.SetOverrides(tint);
            new SceneObject("Wing", bird).Add<MeshRenderer>();
            return bird;
        });
        host.Step(2);

        var phases = flock.Owner.Children.Select(bird =>
        {
            var (body, wing) = (new PropertyBlock(), new PropertyBlock());
            bird.Require<MeshRenderer>().GetOverrides(body);
            bird.Children[0].Require<MeshRenderer>().GetOverrides(wing);
            Assert.Equal(Color.White, body.GetColor("_Color"));
            Assert.Equal(body.GetFloat("_Offset"), wing.GetFloat("_Offset"));
            return body.GetFloat("_Offset");
        });
        Assert.Equal(6, phases.Distinct().Count());
    }

    [Fact]
    public void AFlockWithoutABirdWarnsAndNeverScatters()
    {
        var flock = new SceneObject("Flock").Add(new BirdsFlock { FlockType = BirdsFlock.Type.Flying });
        host.Step(2);
        flock.Scare();
        host.Step();
        Assert.Contains("[BirdsFlock] No instance prefabs assigned.", log.Warnings);
        Assert.False(flock.IsScared);
    }

    private static BirdsFlock Flock((int, int) range) =>
        new SceneObject("Flock").Add(
            new BirdsFlock
            {
                FlockType = BirdsFlock.Type.Flying,
                RandomInstance = range,
                InstancePrefab = new Template(() => new SceneObject("Pigeon")),
                PerInstanceRadius = 0.1f,
            }
        );
}
