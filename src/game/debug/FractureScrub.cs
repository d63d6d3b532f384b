using Brightmoor.Engine.Timelines;
using Brightmoor.Game;
using HALDENUtilities.Assets;

namespace HALDENUtilities.Debugging;

/// <summary>
/// A baked burst of wall held in the air ahead of the hero, and a timeline of one fracture clip bound to it, whose time
/// the panel sets by hand as a cutscene's scrubbing would.
/// </summary>
public static class FractureScrub
{
    private const string Category = "Effects";
    private const string BurstId = "Outside Hole Particle";

    /// <summary>Metres ahead of the hero, and above his root.</summary>
    private const float Ahead = 9f;
    private const float Height = 2f;

    private static TimelinePlayer? _timeline;

    /// <summary>The burst's player, while it stands.</summary>
    public static FractureCellVATPlayer? Player =>
        _timeline.OrNull() is { } timeline ? timeline.Owner.Get<FractureCellVATPlayer>() : null;

    /// <summary>Moves the fracture to a share of its length, making the burst first if there is none.</summary>
    public static void ScrubTo(float share)
    {
        var timeline = _timeline.OrNull() ?? Spawn();
        if (timeline == null)
        {
            return;
        }

        timeline.Time = share * timeline.Duration;
        timeline.Evaluate();
    }

    public static void Remove()
    {
        _timeline.OrNull()?.Owner.Destroy();
        _timeline = null;
    }

    private static TimelinePlayer? Spawn()
    {
        var forward = DebugSubject.ViewForward;
        var at = GameManager.VeskPosition + forward * Ahead + Vector3.Up * Height;
        var burst = PrefabExtensions.SpawnSelector(Category, BurstId, at, Quaternion.Facing(-forward));
        var player = burst == null ? null : burst.Get<FractureCellVATPlayer>();
        if (burst == null || player == null || player.asset == null)
        {
            Log.Warning($"[Debug] The registry's \"{BurstId}\" has no baked fracture to scrub.");
            burst.OrNull()?.Destroy();
            return null;
        }

        // Only the timeline moves it, so it neither plays by itself nor takes itself away at the end.
        (player.playOnRuntime, player.autoDestroy) = (false, false);
        var timeline = new Timeline("Fracture scrub");
        var track = timeline.Add(new FractureCellVATTrack().Play(new FractureCellVATClip { asset = player.asset }));
        _timeline = burst.Add(new TimelinePlayer { Timeline = timeline });
        _timeline.Bind(track, player);
        return _timeline;
    }
}
