using Brightmoor.Game;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Content.Tests;

public sealed class CutsceneBuilderTests
{
    /// <summary>
    /// Each of a passer-by's tracks is bound as a pedestrian through one spawner that stands where they do, and the
    /// indices skip nothing that the hero's tracks take, so that the instance finds the right track for each.
    /// </summary>
    [Fact]
    public void APasserbyIsBoundThroughOneSpawnerWhereTheyStand()
    {
        using var host = new HeadlessHost();
        var root = Cutscene
            .Named("Street", seconds: 3)
            .HeroPath((0.0, (0f, 0f, 0f), 0f), (3.0, (0f, 1f, 0f), 0f))
            .Passerby("Walker", at: (2f, 0f, 3f), facing: 90f, person: 4)
            .PasserbySays("Walker", new SubtitleTrack())
            .Build()
            .Root;
        var sequence = root.GetBelow<SequenceInstance>()!;
        var tracks = sequence.timelinePlayer!.Timeline!.Tracks.Where(track => track is not TrackGroup).ToList();

        var walker = sequence.autoBinds.Where(bind => bind.bindType == SequenceInstance.BindType.Pedestrian).ToArray();
        Assert.Equal(
            [typeof(PathTrack), typeof(SubtitleTrack)],
            walker.Select(bind => tracks[bind.bindLayer].GetType())
        );
        var spawner = Assert.Single(walker.Select(bind => bind.pedestrianSpawner).Distinct())!;
        Assert.Equal((RuntimeManualSpawner.SpawnType.Pedestrian, 4), (spawner.Type, spawner.NPCIndex));
        Assert.Equal(new Vector3(2f, 0f, 3f), spawner.Owner.LocalPosition);
        var stand = sequence.timelinePlayer.BindingOf(tracks[walker[0].bindLayer]);
        Assert.Equal(spawner.Owner.LocalPosition, Assert.IsType<Animator>(stand).Owner.LocalPosition);
        Assert.Equal(
            SequenceInstance.BindType.Player,
            sequence.autoBinds.Single(bind => tracks[bind.bindLayer] is PathTrack && bind != walker[0]).bindType
        );
    }
}
