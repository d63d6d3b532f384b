/*
 * Pins down the small rules that give crowd members their variety: gender and walk style from the
 * outfit's name, counted triggers, the voice gate, and random picks of attitudes, lines and
 * reactions. Most of these are static calls that need no scene. Random rules are drawn many times
 * and checked for what may never occur.
 */
using static Brightmoor.Game.NPCUtils;

namespace Brightmoor.Game.Tests;

public sealed class CrowdRulesTests
{
    /// <summary>
    /// Female contains the letters of male, so the order of the name checks matters. Case does not,
    /// as MALE_Beach shows.
    /// </summary>
    [Theory]
    [InlineData("", Gender.Unknown)]
    [InlineData("Female_Elite_Jogger", Gender.Female)]
    [InlineData("MALE_Beach", Gender.Male)]
    [InlineData("Swat_Officer", Gender.Police)]
    [InlineData("Thug_Bruiser", Gender.Thug)]
    [InlineData("Researcher", Gender.Unknown)]
    public void AnOutfitsNameDecidesItsGender(string name, Gender gender) => Assert.Equal(gender, GetGender(name));

    [Theory]
    [InlineData(null, 0)]
    [InlineData("Male_Elite", 0)]
    [InlineData("Female_Elite", 1)]
    [InlineData("Female_Beach", 2)]
    public void OnlyWomenHaveAWalkStyle(string? name, int style) => Assert.Equal(style, GetWalkStyle(name));

    [Fact]
    public void AnOrdinaryWomanWalksInEitherStyle()
    {
        // Fifty draws make it very unlikely that one of the two styles is missing by chance.
        var styles = Enumerable.Range(0, 50).Select(_ => GetWalkStyle("Female_Office")).ToHashSet();
        Assert.Equal([1, 2], styles.Order());
    }

    [Fact]
    public void AThresholdFiresOnEveryNthCallAndAZeroChanceKeepsCounting()
    {
        var every = new ActionThreshold(3, 1f);
        // With a threshold of 3 and a chance of 1, calls 3 and 6 fire, so the count starts over
        // after a hit.
        Assert.Equal([false, false, true, false, false, true], Enumerable.Range(0, 6).Select(_ => every.TryTrigger()));
        var never = new ActionThreshold(1, 0f);
        Assert.DoesNotContain(true, Enumerable.Range(0, 20).Select(_ => never.TryTrigger()));
    }

    [Fact]
    public void TheVoiceGateLetsOneSpeakerThroughEveryTwoSeconds()
    {
        // The gate depends on game time, so this test needs a host of its own.
        using var host = new HeadlessHost();
        var tracker = new BehaviorTracker();
        host.Run(1f);
        // Reading CAN_SPEAK has an effect: a read that returns true closes the gate, so the very
        // next read is false.
        Assert.True(tracker.CAN_SPEAK);
        Assert.False(tracker.CAN_SPEAK);
        host.Run(2.1f);
        Assert.True(tracker.CAN_SPEAK);
        // Setting it to false opens the gate again at once, without the two-second wait.
        tracker.CAN_SPEAK = false;
        Assert.True(tracker.CAN_SPEAK);
    }

    [Fact]
    public void NoAttitudeIsDrawnTwiceInARow()
    {
        // ToArray fixes one sequence; without it, Zip would draw afresh for each side and compare
        // unrelated picks.
        var drawn = Enumerable.Range(0, 40).Select(_ => RandomAttitude).ToArray();
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void ABumpLineNeverFollowsItselfWhereThereAreTwo()
    {
        var (first, second) = (new SubtitleData(), new SubtitleData());
        var lines = new PedestrianVoice.VoiceInstance { Bold = [first, second] };
        var said = Enumerable.Range(0, 20).Select(_ => lines.GetClip(NPCAttitude.Bold)).ToArray();
        Assert.All(said.Zip(said.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
    }

    /// <summary>
    /// Busy hands leave Cheer under good fame and Boo under bad fame, even for a fanatic.
    /// </summary>
    [Theory]
    [InlineData(NPCAttitude.Fanatic, false)]
    [InlineData(NPCAttitude.Bold, false)]
    [InlineData(NPCAttitude.Bold, true)]
    public void OneWhoHoldsSomethingIsNeverOfferedAPhotoOrAThrow(NPCAttitude attitude, bool positive)
    {
        var chosen = Enumerable
            .Range(0, 30)
            .Select(_ => AIPedestrianController.ChooseAutomaticReaction(attitude, positive, handsFree: false))
            .ToHashSet();
        Assert.DoesNotContain(PedestrianReaction.Photo, chosen);
        Assert.DoesNotContain(PedestrianReaction.Throw, chosen);
        Assert.Contains(positive ? PedestrianReaction.Cheer : PedestrianReaction.Boo, chosen);
    }

    /// <summary>
    /// One draw is enough because this case must give Throw each time.
    /// </summary>
    [Fact]
    public void AFanaticWithFreeHandsThrowsUnderBadFame() =>
        Assert.Equal(
            PedestrianReaction.Throw,
            AIPedestrianController.ChooseAutomaticReaction(NPCAttitude.Fanatic, positive: false, handsFree: true)
        );
}
