/*
 * Drives a bound player from the strongest clip of a cutscene track. Each frame first records the
 * player's asset and runtime flag, then swaps in the clip's asset and sets the time, so the
 * recorded state is from before any change. Destroying the mixer puts that state back.
 */
using Brightmoor.Engine.Timelines;

namespace Brightmoor.Game;

/// <summary>Takes the player over while the cutscene runs, and gives it back as it was found.</summary>
public sealed class FractureCellVATMixerBehaviour : TrackMixer
{
    private FractureCellVATPlayer? player;
    private FractureCellVATAsset? originalAsset;
    private bool originalPlayOnRuntime;
    private bool hasCapturedState;

    protected override void OnFrame(in TimelineFrame frame)
    {
        var bound = frame.Bound<FractureCellVATPlayer>();
        if (bound == null)
        {
            return;
        }

        Capture(bound);
        // With no clip of positive weight the player is left as the last clip set it.
        if (Strongest() is not { } chosen)
        {
            return;
        }

        var wanted = (chosen.Behaviour as FractureCellVATBehaviour)?.asset ?? originalAsset;
        if (wanted != bound.asset)
        {
            bound.asset = wanted;
            bound.ApplyAsset();
        }

        // Otherwise the player would advance its own time on top of the time set here.
        bound.playOnRuntime = false;
        bound.SetTime((float)chosen.LocalTime);
        bound.SimulateParticles((float)chosen.LocalTime);
    }

    protected override void OnDestroy() => Restore();

    private void Capture(FractureCellVATPlayer bound)
    {
        if (hasCapturedState && bound == player)
        {
            return;
        }

        // If the track is now bound to another player, the former one must be given back before
        // its record is overwritten.
        Restore();
        (player, originalAsset, originalPlayOnRuntime, hasCapturedState) = (
            bound,
            bound.asset,
            bound.playOnRuntime,
            true
        );
    }

    /// <summary>The first of equal weights wins.</summary>
    private MixerInput? Strongest()
    {
        MixerInput? best = null;
        var bestWeight = 0f;
        foreach (var input in Inputs)
        {
            if (input.Weight > bestWeight)
            {
                (best, bestWeight) = (input, input.Weight);
            }
        }

        return best;
    }

    private void Restore()
    {
        if (hasCapturedState && player != null)
        {
            player.asset = originalAsset;
            player.playOnRuntime = originalPlayOnRuntime;
            // Puts the former mesh and material back too, since setting the field alone changes
            // nothing on the renderers.
            player.ApplyAsset();
        }

        (player, hasCapturedState) = (null, false);
    }
}
