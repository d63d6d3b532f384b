/*
 * Checks how RangeEx reads a text such as "2..^2" and resolves it against a length of 10. One test
 * lists accepted spellings with their results, the other lists texts that must be refused.
 */
namespace Penrow.Tests;

public sealed class RangeExTests
{
    /// <summary>
    /// With length 10, "^12.." starts at 10 - 12 = -2, and "12..3" stays reversed, so callers must
    /// do their own bounds checks.
    /// </summary>
    [Theory]
    [InlineData("..", 0, 10)]
    [InlineData("^3..", 7, 10)]
    [InlineData("2..^2", 2, 8)]
    [InlineData(" +1 .. 2 ", 1, 2)]
    [InlineData("-0..^ 7", 0, 3)]
    [InlineData("12..3", 12, 3)]
    [InlineData("^12..", -2, 10)]
    public void ARangeResolvesWithoutClamping(string text, int start, int end)
    {
        Assert.True(RangeEx.TryParse(text, out var range));
        Assert.Equal((start, end), RangeEx.Range(10, range));
    }

    /// <summary>
    /// A space may follow the caret but not precede it, and 2147483648 is one more than an int
    /// holds. Refusal leaves the default range.
    /// </summary>
    [Fact]
    public void AnythingElseIsRefusedWhole() =>
        Assert.All(
            [
                null,
                "",
                "5",
                "2..^0",
                "-1..",
                " ..",
                " ^7..",
                "^..",
                "1...3",
                "1..2..3",
                "1,000..",
                "2147483648..",
                "1\0..",
            ],
            (string? text) =>
            {
                Assert.False(RangeEx.TryParse(text, out var range));
                Assert.Equal(default, range);
            }
        );
}
