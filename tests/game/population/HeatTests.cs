/*
 * Checks how crimes raise the heat level, how the heat zone is moved and sized, and how a pursuit
 * runs out. The constructor puts a zone and a city in a headless host, steps it once, allows
 * pursuit and sets the level to 0 at the origin. Tests then report crimes or set the zone, and
 * call UpdateWhenHeat where the zone's radius or the time spent outside it matters. The crime
 * count and VeskState are reached through static members, not through the city.
 */
namespace Brightmoor.Game.Tests;

public sealed class HeatTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CityAliveManager city;
    private readonly ZoneInstance zone;

    public HeatTests()
    {
        zone = new SceneObject("Heat Zone").Add(new ZoneInstance { Radius = 0f, _2DMode = true });
        city = new SceneObject("City").Add(new CityAliveManager { HeatZone = zone });
        host.Step();
        // Has to come before SetHeatZone, which moves the zone but leaves the level alone while
        // pursuit is not allowed.
        VeskState.Instance.CanBePursuit = true;
        CityAliveManager.SetHeatZone(Vector3.Zero, 0);
    }

    public void Dispose() => host.Dispose();

    private static int Crimes => NPCUtils.BEHAVIOR_TRACKER.CRIME_RATE;

    [Fact]
    public void NoFewerThanSixAndNoMoreThanFifteenCrimesStartAPursuit()
    {
        for (var trial = 0; trial < 40; trial++)
        {
            // The trial before ended with the level raised; without this reset the loop would not
            // run and crimes would stay 0.
            CityAliveManager.SetHeatZone(Vector3.Zero, 0);
            var crimes = 0;
            while (city.HeatLevel == 0)
            {
                // Successive crimes lie 1 m apart, near enough that distance does not start the
                // count again.
                city.TryIncreasingHeat(new Vector3(crimes, 0f, 0f));
                crimes++;
            }

            Assert.InRange(crimes, 6, 15);
            Assert.Equal(0, Crimes);
        }
    }

    [Fact]
    public void AboveTheFirstLevelEachTakesNineToFifteenAndTheThirdIsTheTop()
    {
        CityAliveManager.SetHeatZone(Vector3.Zero, 1);
        var counts = new List<int>();
        for (var raise = 0; raise < 3; raise++)
        {
            var (level, crimes) = (city.HeatLevel, 0);
            // The count going back to 0 marks a full raise. The level can't serve, as it stays at
            // 3 in the last round (1 to 2, 2 to 3, 3 to 3).
            do
            {
                city.TryIncreasingHeat(Vector3.Zero);
                crimes++;
            } while (Crimes != 0);

            counts.Add(crimes);
            Assert.Equal(Math.Min(level + 1, 3), city.HeatLevel);
        }

        Assert.All(counts, count => Assert.InRange(count, 9, 15));
    }

    [Fact]
    public void OnlyDistanceOnTheGroundStartsTheCountAgain()
    {
        city.TryIncreasingHeat(Vector3.Zero);
        // On the ground this is 399 m from the first crime, and the 900 m of height is ignored.
        // The next is 401 m further on, so the count restarts at 1, that crime included.
        city.TryIncreasingHeat(new Vector3(0f, 900f, 399f));
        Assert.Equal(2, Crimes);
        city.TryIncreasingHeat(new Vector3(0f, 900f, 800f));
        Assert.Equal(1, Crimes);
    }

    [Fact]
    public void ANegativeLevelOrAHeroWhoCantBePursuedOnlyMovesTheZone()
    {
        city.TryIncreasingHeat(Vector3.Zero);
        CityAliveManager.SetHeatZone(new Vector3(50f, 0f, 0f), -1);
        Assert.Equal((0, 1), (city.HeatLevel, Crimes));
        Assert.Equal(new Vector3(50f, 0f, 0f), zone.Owner.Position);

        VeskState.Instance.CanBePursuit = false;
        CityAliveManager.SetHeatZone(new Vector3(80f, 0f, 0f), 1);
        CityAliveManager.TryAddHeat();
        city.TryIncreasingHeat(Vector3.Zero);
        Assert.Equal((0, 1), (city.HeatLevel, Crimes));
        Assert.Equal(new Vector3(80f, 0f, 0f), zone.Owner.Position);
    }

    [Theory]
    [InlineData(1, 300f)]
    [InlineData(2, 500f)]
    [InlineData(3, 1000f)]
    [InlineData(7, 1000f)]
    public void TheZoneTakesTheLevelsRadiusAtTheNextTick(int level, float radius)
    {
        CityAliveManager.SetHeatZone(Vector3.Zero, level);
        Assert.Equal(Math.Min(level, 3), city.HeatLevel);
        Assert.Equal(0f, zone.Radius);
        city.UpdateWhenHeat();
        Assert.Equal(radius, zone.Radius);
    }

    [Fact]
    public void ThirtySecondsOutsideTheZoneEndThePursuitAndComingBackKeepsIt()
    {
        CityAliveManager.TryAddHeat();
        city.UpdateWhenHeat();
        Assert.Equal(1, city.HeatLevel);

        CityAliveManager.SetHeatZone(new Vector3(2000f, 0f, 0f), -1);
        host.Run(20f);
        city.UpdateWhenHeat();
        Assert.Equal(1, city.HeatLevel);

        // Coming back clears the 20 s already spent outside; if they were kept, 20 + 29 would pass
        // 30 and end the pursuit too early. After the second departure 29 s keep it and 31 s end
        // it.
        CityAliveManager.SetHeatZone(Vector3.Zero, -1);
        city.UpdateWhenHeat();
        CityAliveManager.SetHeatZone(new Vector3(2000f, 0f, 0f), -1);
        host.Run(29f);
        city.UpdateWhenHeat();
        Assert.Equal(1, city.HeatLevel);
        host.Run(2f);
        city.UpdateWhenHeat();
        Assert.Equal(0, city.HeatLevel);
    }
}
