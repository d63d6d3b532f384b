namespace Brightmoor.Game.Tests;

public sealed class CameraEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ShakeTransform shaker = new SceneObject("Shake").Add<ShakeTransform>();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(50f, 2.5f)]
    [InlineData(100f, 0f)]
    public void ATiltWeakensWithDistanceAndEnds(float distance, float yaw)
    {
        shaker
            .AddShakeEvent(
                10f,
                1f,
                1f,
                Curve.Constant(1f),
                ShakeTransform.Target.Rotation,
                Vector3.Right * distance,
                radius: 100f
            )
            .SetManualRotation(1f, 0.5f);
        host.Run(0.5f);
        Near.Equal(Vector3.Up * yaw, shaker.Owner.LocalEuler, 0.01f);

        host.Run(0.6f);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (shaker.Owner.LocalPosition, shaker.Owner.LocalRotation));
    }

    [Fact]
    public void ALoopFadesInFreezesInAPauseAndComesToRest()
    {
        var loop = shaker.AddShakeLoop(1f, 10f, ShakeTransform.Target.Position);
        loop.shake = true;
        host.Run(0.1f);
        Assert.Equal(0.5f, loop.WEIGHT, 0.001f);

        var offset = shaker.Owner.LocalPosition;
        Clock.Scale = 0f;
        host.Run(0.2f);
        Assert.True(offset != Vector3.Zero && offset == shaker.Owner.LocalPosition);

        (Clock.Scale, loop.shake) = (1f, false);
        host.Run(0.2f);
        Assert.Equal(Vector3.Zero, shaker.Owner.LocalPosition);
    }

    [Fact]
    public void AnAreaHoldsForItsDurationAndFadesInOneMoreSecond()
    {
        var area = new ShakeTransform.ShakeArea(
            shaker.Owner,
            duration: 6f,
            Vector3.Right * 100f,
            minDistance: 100f,
            maxDistance: 200f
        );
        Assert.Equal([1f, 0.5f, 0f], new[] { 6f, 0.5f, 1f }.Select(area.UpdateWeight));
    }

    [Fact]
    public void AnAnimationEndsOnItsLastValuesAndItsCallbackMayStartAnother()
    {
        var player = new CameraAnimationPlayer();
        var yawAtEnd = 0f;
        shaker.CallRepeatedly(0f, interval: 0.001f, player.ProcessCameraAnimation);
        player.PlayCameraAnimation(new CameraAnimationData { duration = 1f }, () =>
        {
            yawAtEnd = player.CurrentYaw;
            player.PlayCameraAnimation(new CameraAnimationData { Name = "second" });
        });

        host.Run(0.5f);
        Assert.Equal(90f, player.CurrentYaw, 0.1f);
        host.Run(0.6f);
        Assert.Equal((180f, "second", true), (yawAtEnd, player.AnimationName, player.isPlayingAnimation));
    }
}
