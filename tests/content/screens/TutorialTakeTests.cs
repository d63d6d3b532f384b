namespace Brightmoor.Content.Tests;

public sealed class TutorialTakeTests
{
    private static readonly float Jab = VeskTutorialMotion.Length(VeskTutorialMotion.Jab);
    private static readonly float Cross = VeskTutorialMotion.Length(VeskTutorialMotion.Cross);

    /// <summary>Each move plays at its own pace, one after the other, and a move of two laps runs through its clip twice.</summary>
    [Theory]
    [InlineData(0f, VeskTutorialMotion.Jab, 0f)]
    [InlineData(0.5f, VeskTutorialMotion.Jab, 0.5f)]
    [InlineData(1.25f, VeskTutorialMotion.Cross, 0.5f)]
    [InlineData(1.75f, VeskTutorialMotion.Cross, 0.5f)]
    [InlineData(2f, VeskTutorialMotion.Cross, 0.999f)]
    [InlineData(-1f, VeskTutorialMotion.Jab, 0f)]
    public void ATakeShowsEachMoveInTurn(float part, string state, float phase)
    {
        var take = new TutorialTake(90f, (VeskTutorialMotion.Jab, 1), (VeskTutorialMotion.Cross, 2));
        var time = part <= 1f ? part * Jab : Jab + (part - 1f) * 2f * Cross;

        var (shown, at) = take.ShotAt(time);

        Assert.Equal((Jab + 2f * Cross, state), (take.Seconds, shown));
        Assert.Equal(phase, at, 3);
    }
}
