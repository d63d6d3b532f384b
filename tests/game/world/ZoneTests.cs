/*
 * Compares a flat and a round ZoneInstance that share a centre and a radius of 100. Each case puts
 * two spheres at one spot, the second on another layer, and asks both zones what they find there.
 * Layer masks and the Contains test for a bare point are checked on the same spot.
 */
namespace Brightmoor.Game.Tests;

public sealed class ZoneTests : IDisposable
{
    private const int OtherLayer = 5;

    private static readonly Vector3 Centre = new(500f, 10f, 500f);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A ball of 1 m stands this far to the side of a zone of 100 m, and this far above it.</summary>
    [Theory]
    [InlineData(99f, 0f, true, true)]
    [InlineData(99f, 500f, true, false)]
    [InlineData(0f, -990f, true, false)]
    [InlineData(0f, 1200f, false, false)]
    [InlineData(101.5f, 0f, false, false)]
    public void AFlatZoneFindsCollidersFarAboveAndBelowAndARoundOneOnlyWithinItsRadius(
        float aside,
        float above,
        bool inFlat,
        bool inRound
    )
    {
        // The factors 0.6 and 0.8 form a unit direction, so the sideways distance equals aside: 99
        // becomes (59.4, 79.2). At 101.5 the ball's near side is still 100.5 away, just outside.
        var place = Centre + new Vector3(aside * 0.6f, above, aside * 0.8f);
        var ball = new SceneObject("Ball") { Position = place }.Add(new SphereCollider { Radius = 1f });
        new SceneObject("Elsewhere") { Position = place, Layer = OtherLayer }.Add(new SphereCollider { Radius = 1f });
        var (flat, round) = (Zone(isFlat: true), Zone(isFlat: false));
        var mask = LayerMask.Of(Layers.Default);

        Assert.Equal(inFlat ? [ball] : [], flat.GetCollidersInZone(mask));
        Assert.Equal(inRound ? [ball] : [], round.GetCollidersInZone(mask));
        // Contains ignores height for a flat zone, whereas the collider search doesn't reach a
        // ball 1200 above.
        Assert.Equal((aside <= flat.Radius, inRound), (flat.Contains(place), round.Contains(place)));
        Assert.Equal(inFlat ? 2 : 0, flat.GetCollidersInZone(LayerMask.Of(Layers.Default, OtherLayer)).Length);
    }

    private static ZoneInstance Zone(bool isFlat) =>
        new SceneObject("Zone") { Position = Centre }.Add(new ZoneInstance { Radius = 100f, _2DMode = isFlat });
}
