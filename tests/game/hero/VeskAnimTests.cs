namespace Brightmoor.Game.Tests;

public sealed class VeskAnimTests
{
    [Fact]
    public void VariantsAllComeUpButNeverTwiceRunning()
    {
        var draws = Enumerable.Range(0, 60).Select(_ => VeskAnim.Enemy.Hit123).ToList();

        Assert.Equal(["Hit1", "Hit2", "Hit3"], draws.Select(id => id.ToString()).Distinct().Order());
        Assert.DoesNotContain(draws.Zip(draws.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal(3 + 4, VeskAnim.Pedestrian.LooseLegs + VeskAnim.Pedestrian.LooseLegs);
        Assert.Equal(MotionId.None, VeskAnim.Enemy.GetNext("Boo"));
    }

    [Theory]
    [InlineData(0f, 1f, true, "Bump_S_Front")]
    [InlineData(0f, -1f, false, "Bump_H_Back")]
    [InlineData(0.866f, 0.5f, true, "Bump_S_Left")]
    [InlineData(-1f, 0f, false, "Bump_H_Right")]
    public void ABumpIsAnsweredByItsSide(float x, float z, bool isSmall, string reaction) =>
        Assert.Equal(
            reaction,
            VeskAnim.Pedestrian.BumpReaction(new Vector3(x, 0f, z), new Vector3(0f, 3f, 2f), isSmall).ToString()
        );
}
