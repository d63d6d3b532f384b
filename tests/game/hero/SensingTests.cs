namespace Brightmoor.Game.Tests;

public sealed class SensingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1.5f, Tags.Ground, Footing.Ground)]
    [InlineData(1.5f, Tags.Water, Footing.Water)]
    [InlineData(3f, Tags.Ground, Footing.Nothing)]
    public void TheProbeRemembersWhatIsBelowEvenWhenItIsTooFarToStandOn(float drop, string tag, Footing footing)
    {
        var floor = Block(new Vector3(0f, -drop - 0.5f, 0f));
        floor.Owner.Tag = tag;
        var probe = new GroundCheck
        {
            transform = new SceneObject("Hips"),
            distance = 10f,
            layers = LayerMask.All,
        };

        Assert.Equal(footing, probe.UpdateDetector(2f));
        Assert.Same(floor, probe._hitCollider);
        Assert.Equal(drop - probe.radius, probe.height, 0.01f);

        floor.Owner.Position += Vector3.Right * 5f;
        Assert.Equal(Footing.Nothing, probe.UpdateDetector(2f));
        Assert.Null(probe._hitTransform);
        Assert.Equal((10f, Vector3.Up, Vector3.Down * 10f), (probe.height, probe._hitNormal, probe._hitPoint));
    }

    [Fact]
    public void AnOverlapIsLeftAtASteadyPaceAndTheDeepestFirst()
    {
        Block(Vector3.Right * 1.1f);
        Block(Vector3.Forward * 1.4f);
        var figure = new SceneObject("Figure");
        var fix = figure.Add(
            new MoverOverlapFix
            {
                motor = figure.Add(new Mover { Radius = 0.2f }),
                capsuleCollider = figure.Add(
                    new CapsuleCollider
                    {
                        Radius = 1f,
                        Height = 3f,
                        IsTrigger = true,
                    }
                ),
                collisionMask = LayerMask.All,
            }
        );

        host.Run(0.2f);
        Assert.True(fix.isColliding);
        Near.Equal(Vector3.Left * 0.2f, figure.Position, 0.025f);

        host.Run(1f);
        Assert.False(fix.isColliding);
        Near.Equal(new Vector3(-0.4f, 0f, -0.1f), figure.Position, 0.03f);
    }

    private static BoxCollider Block(Vector3 center) =>
        new SceneObject("Block") { Position = center }.Add<BoxCollider>();
}
