/*
 * Checks the time of day read from the device's clock and the random draw of a light temperature.
 */
namespace Brightmoor.Game.Tests;

public sealed class LightingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>0 for day, 1 for the hours around it and 2 for night, by the hour of the device's clock.</summary>
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(2, 59, 2)]
    [InlineData(3, 0, 1)]
    [InlineData(5, 59, 1)]
    [InlineData(6, 0, 0)]
    [InlineData(15, 59, 0)]
    [InlineData(16, 0, 1)]
    [InlineData(18, 59, 1)]
    [InlineData(19, 0, 2)]
    [InlineData(23, 59, 2)]
    public void TheTimeOfDayFollowsTheHourOfTheDevicesClock(int hour, int minute, int period)
    {
        // The offset of −5 hours tells local time from UTC: midnight here is 5:00 UTC, which would
        // give 1 and not 2.
        host.Outside.StartDate = new DateTimeOffset(2026, 3, 14, hour, minute, 0, TimeSpan.FromHours(-5));
        Assert.Equal(period, CityLighting.GetTimePeriod());
    }

    [Theory]
    [InlineData(-3, 2, new[] { -3, -2, -1, 0, 1 })]
    [InlineData(18, 19, new[] { 18 })]
    [InlineData(7, 7, new[] { 7 })]
    [InlineData(4, 1, new[] { 2, 3, 4 })]
    public void ATemperatureIsDrawnFromTheFirstBoundUpToButNotTheSecond(int from, int to, int[] drawn)
    {
        var profile = new CustomLighting { Temperature = new Int2(from, to) };
        // With at most five values to hit, 300 draws make a missed one practically impossible, so
        // the set can be compared exactly.
        var temperatures = Enumerable.Range(0, 300).Select(_ => profile.GetTemeprature()).ToHashSet();
        Assert.Equal(drawn, temperatures.Order());
    }
}
