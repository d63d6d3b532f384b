/*
 * Registers objects around a camera at the origin with CleanupManager and checks which are removed
 * as time passes, by distance, by age or by staying behind the view.
 */
namespace Brightmoor.Game.Tests;

public sealed class CleanupTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public CleanupTests()
    {
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag };
        eye.Add<Camera>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void LeftoversGoWhenFarWhenDueOrLongBehindTheCamera()
    {
        // At exactly 50 the edge object stays, while 51 is too far. The side object is level with
        // the camera, which does not count as behind.
        var (edge, far, old, behind, side) = (At(0f, 50f), At(0f, 51f), At(0f, 5f), At(0f, -5f), At(5f, 0f));
        var called = 0;
        CleanupManager.REGISTER_TARGET(edge, 50f, 100f);
        CleanupManager.REGISTER_TARGET(far, 50f, 100f);
        // With a callback, the due target is called once and dropped from the list, but the object
        // itself is left alive.
        CleanupManager.REGISTER_TARGET(old, 50f, 1f, () => called++);
        CleanupManager.REGISTER_TARGET(behind, 50f, 100f);
        CleanupManager.REGISTER_TARGET(side, 50f, 100f);
        host.Step(3);
        Assert.True(far == null);
        host.Run(1.5f);
        Assert.Equal(1, called);
        Assert.True(old != null);
        host.Run(7f);
        Assert.True(behind != null);
        host.Run(3f);
        Assert.True(behind == null);
        Assert.True(edge != null && side != null);
        Assert.Equal(2, CleanupManager.Instance.TargetCount);
    }

    private static SceneObject At(float x, float z) => new($"At {x}, {z}") { Position = new Vector3(x, 0f, z) };
}
