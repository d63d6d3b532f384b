using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class ShotTrailTests
{
    /// <summary>
    /// A trail's band runs from its object back to the oldest point it remembers. A bullet's streak must be brightest and
    /// widest at the slug and gone at its tail, and span a dash of a few metres of the flight: drawn the other way round
    /// it leaves a pale shaft hanging behind every shot.
    /// </summary>
    [Fact]
    public void ABulletsStreakIsAShortDashLedByTheSlug()
    {
        using var host = new HeadlessHost();
        var bullet = GunfireEffects.Bullet();
        var streak = bullet.Require<Trail>();
        var speed = bullet.Require<BulletTrail>().Speed;

        Assert.InRange(streak.Seconds * speed, 4f, 8f);
        Assert.True(
            streak.StartWidth > streak.EndWidth * 3f,
            $"{streak.StartWidth} at the slug, {streak.EndWidth} behind"
        );
        Assert.Equal(1f, streak.ColorAlong!.Evaluate(0f).A, 0.01f);
        Assert.Equal(0f, streak.ColorAlong.Evaluate(1f).A, 0.01f);
    }

    /// <summary>A missile's smoke starts thin at the motor and thins away behind, so that it never ends in a pale column.</summary>
    [Fact]
    public void AMissilesSmokeFadesAtBothEndsWithinTwoSeconds()
    {
        using var host = new HeadlessHost();
        var smoke = ProjectileEffects.Missile().GetAllBelow<Trail>().Single();

        Assert.InRange(smoke.Seconds, 0.8f, 2f);
        Assert.True(smoke.StartWidth < smoke.EndWidth, $"{smoke.StartWidth} at the motor, {smoke.EndWidth} behind");
        Assert.Equal(0f, smoke.ColorAlong!.Evaluate(1f).A, 0.01f);
    }
}
