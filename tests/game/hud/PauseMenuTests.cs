/*
 * Checks the pause menu's clock text: hours wrap at 24, so -1 reads 23:00, and 0.125, which is 7.5
 * minutes, rounds to 00:08.
 */
namespace Brightmoor.Game.Tests;

public sealed class PauseMenuTests
{
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(24f, "00:00")]
    [InlineData(12.5f, "12:30")]
    [InlineData(0.125f, "00:08")]
    [InlineData(0.375f, "00:22")]
    [InlineData(-1f, "23:00")]
    [InlineData(23.999f, "00:00")]
    public void TheHourReadsToTheNearestMinuteWithTiesToEven(float hour, string shown) =>
        Assert.Equal(shown, PauseMenuManager.HourText(hour));
}
