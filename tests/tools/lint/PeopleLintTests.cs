/*
 * Gives the people rule an outfit and a voice that lack things and compares its messages.
 * CheckOutfit looks at the scene object, its components and its motion graph, so that test needs a
 * host and a built graph. CheckVoice reads a plain data object.
 */
using Brightmoor.Game;

namespace Brightmoor.Tools.Tests;

public sealed class PeopleLintTests
{
    [Fact]
    public void AnOutfitWithoutItsPartsIsNamedWithWhatItLacks()
    {
        using var host = new HeadlessHost();
        var graph = new MotionGraph("Stroll").Ints("State");
        // The graph holds just the state Null and the parameter State, so those two must not be
        // reported while Shoot and AimOffset must.
        graph.Layer("Base").State("Null");
        var outfit = new SceneObject("Female_Bare");
        outfit.Add(new Animator { Graph = graph.Close() });
        var faults = PeopleRule.CheckOutfit(outfit).ToList();
        Assert.Contains("The outfit Female_Bare has 0 children, not its skeleton and three mesh levels.", faults);
        Assert.Contains("The outfit Female_Bare has no ApplyColorPalette.", faults);
        Assert.Contains("The outfit Female_Bare has no state Shoot.", faults);
        Assert.Contains("The outfit Female_Bare has no parameter AimOffset.", faults);
        Assert.DoesNotContain("The outfit Female_Bare has no state Null.", faults);
        Assert.DoesNotContain("The outfit Female_Bare has no parameter State.", faults);
    }

    [Fact]
    public void AnEmptyVoiceGroupIsNamed()
    {
        // One line fills every other group of subtitles, which leaves Cursing as the sole empty
        // one.
        var line = new SubtitleData();
        var voice = new PedestrianVoice
        {
            Name = "Grumbler",
            BumpReaction = new()
            {
                Timid = [line],
                Bold = [line],
                Fanatic = [line],
            },
            Struggle = [line],
            WhileDriving = [line],
            Praising = [line],
            Cursing = [],
            Panicing = [line],
            Grunt = [new SoundClip("Huff", [0f])],
        };
        // The whole list is compared, so a complaint about any filled group fails the test as
        // well.
        Assert.Equal(["The voice Grumbler has no curses."], PeopleRule.CheckVoice(voice));
    }
}
