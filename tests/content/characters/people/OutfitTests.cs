/*
 * Checks that built outfits have the child order and components expected of them, and that each
 * voice has lines to speak. Outfits are sampled at three indices, while voices are all checked.
 */
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class OutfitTests
{
    [Fact]
    public void AnOutfitHasItsSkeletonFirstThenItsLevelsWithTheFaceOnTheFirst()
    {
        using var host = new HeadlessHost();
        foreach (var index in (int[])[0, Townsfolk.FirstOfficer, Townsfolk.Doctor])
        {
            var root = Outfits.All[index].Root;

            Assert.Equal(HumanRig.Prefix + "Hips", root.Children[0].Name);
            // Children 1 to 3 are the detail levels, after the skeleton at 0. The order matters
            // because the checks below find them by index.
            Assert.All(root.Children.ToArray()[1..4], level => Assert.NotNull(level.Get<SkinnedRenderer>()));
            // The first level starts switched on and the second off, so the two are not drawn over
            // each other.
            Assert.True(root.Children[1].IsSwitchedOn);
            Assert.False(root.Children[2].IsSwitchedOn);
            var face = root.Children[1].Get<PedestrianFace>()!;
            Assert.True(face.UseBlink && face.UseExpression);
            Assert.NotNull(face.voiceData);
            Assert.NotNull(root.Get<Animator>());
            Assert.NotNull(root.Get<ApplyColorPalette>());
            Assert.NotNull(root.Get<GenericEventReceiver>());
            Assert.NotNull(root.Get<MouthSync>());
            Assert.NotNull(root.Get<ShapeKeyAnimatorMediator>());
        }
    }

    [Fact]
    public void EveryVoiceAssetHasLinesInEveryGroup() => Assert.All(Voices.All.Select(Outfits.VoiceOf), voice =>
        {
            SubtitleData[][] groups =
            [
                voice.BumpReaction.Timid,
                voice.BumpReaction.Bold,
                voice.BumpReaction.Fanatic,
                voice.Struggle,
                voice.WhileDriving,
                voice.Praising,
                voice.Cursing,
                voice.Panicing,
            ];
            // Assert.All passes on an empty group, so the NotEmpty check below is what catches a
            // group with no lines.
            Assert.All(groups, group => Assert.All(group, line => Assert.NotNull(line.audioClip)));
            Assert.All(groups, Assert.NotEmpty);
            Assert.Equal(VoiceCast.GruntCount, voice.Grunt.Length);
        });
}
