/*
 * Checks the level of detail that a KaloLODManager gives to things at set distances from a camera
 * at the origin. A test adds a manager and some things, lets the host run for the settling time,
 * then reads CurrentLOD or what OnLODChanged reported. The bias is static, so Dispose puts it back
 * to 1 for the tests that follow.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game.Tests;

public sealed class MovingDetailTests : IDisposable
{
    private const float Settled = 0.2f;

    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public MovingDetailTests() => new SceneObject("Eye") { Tag = Tags.MainCamera }.Add<Camera>();

    public void Dispose()
    {
        LODComponent.BIAS = 1f;
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Behind the camera the squared radius decides: 10 m squared is 100, which is beyond 50 but
    /// within 150. A bias of 2 brings 80 m from level 3 to level 1, and a negative bias still
    /// yields a level.
    /// </summary>
    [Theory]
    [InlineData(24f, 0f, 1f, 0)]
    [InlineData(25f, 0f, 1f, 1)]
    [InlineData(60f, 0f, 1f, 2)]
    [InlineData(80f, 0f, 1f, 3)]
    [InlineData(-10f, 50f, 1f, 3)]
    [InlineData(-10f, 150f, 1f, 0)]
    [InlineData(80f, 0f, 2f, 1)]
    [InlineData(2f, 0f, -1f, 1)]
    public void AThingHearsOnceOfItsLevel(float ahead, float squaredRadius, float bias, int level)
    {
        var manager = AddManager();
        var heard = new List<int>();
        AddThing(ahead, squaredRadius).OnLODChanged += heard.Add;
        manager.ApplyLODBias(bias);
        host.Run(Settled);
        // The whole list is compared, so the first grading must be announced even when it is level
        // 0, and must not be repeated.
        Assert.Equal([level], heard);
    }

    [Fact]
    public void ThingsMayGoAtAnyTimeWithoutUpsettingTheOthers()
    {
        var early = AddThing(10f);
        AddManager();
        var (first, second, third) = (AddThing(10f), AddThing(30f), AddThing(60f));
        var refused = new SceneObject("No profile").Add<LODComponent>();
        (early.Enabled, refused.Enabled) = (false, false);
        // Disables itself from inside its own callback, so the manager loses an entry while it is
        // still reporting levels.
        first.OnLODChanged += _ => first.Enabled = false;
        host.Run(Settled);
        // The index 0 shows that the last entry moves into a gap; closing up in order would leave
        // the third behind the second.
        Assert.Equal((1, 2, 0), (second.CurrentLOD, third.CurrentLOD, third.ManagerIndex));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void AThingSeenApartFromItsRootTakesTheLevelOfWhereItIsSeen()
    {
        AddManager();
        var hanging = AddThing(80f);
        // Position is in world space: the body is 10 m from the camera, not 10 m beyond its parent
        // at 80 m.
        hanging.Seen = new SceneObject("Body", hanging.Owner) { Position = Vector3.Forward * 10f };
        host.Run(Settled);
        Assert.Equal(0, hanging.CurrentLOD);

        hanging.Seen = null;
        host.Run(Settled);
        Assert.Equal(3, hanging.CurrentLOD);
    }

    private static KaloLODManager AddManager() => new SceneObject("Manager").Add<KaloLODManager>();

    private static LODComponent AddThing(float ahead, float squaredRadius = 0f) =>
        new SceneObject("Thing") { Position = Vector3.Forward * ahead }.Add(
            new LODComponent { lodProfile = new() { Radius = new Vector2(0f, squaredRadius) } }
        );
}
