/*
 * Carries out what a reached marker asks for: loops, holds, exits and jumps. LoopGate and HoldGate
 * arm the one current gate, then let it through by ResolveExit or keep the player looping or
 * standing still until Release opens it. Releases that come early are queued and spent when a gate
 * is armed. A true result tells OnLateFrame to leave its pass over the markers.
 */
using System.Globalization;
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

public sealed partial class SequenceFlowController
{
    private void ArmGate(SequenceFlowMarker marker, bool isHold)
    {
        // A loop comes back here on each lap, so an armed marker keeps its lap count and its
        // released state.
        if (gateMarker == marker)
        {
            return;
        }

        (gateMarker, gateIsHold, lapCount) = (marker, isHold, 0);
        // gateMarker is already set here, so a listener to WaitStarted sees this gate in WaitKey.
        // A queued release opens the gate with no WaitStarted.
        gateReleased = ConsumePendingRelease(marker.holdKey);
        if (!gateReleased)
        {
            WaitStarted?.Invoke(marker.holdKey);
        }
    }

    /// <summary>
    /// A keyless release opens the next gate whatever its key and leaves named ones queued. With
    /// "door" and "lamp" queued, a gate without a key spends both, while a "door" gate leaves
    /// "lamp".
    /// </summary>
    private bool ConsumePendingRelease(string key)
    {
        if (pendingAnyRelease)
        {
            pendingAnyRelease = false;
            return true;
        }

        if (string.IsNullOrWhiteSpace(key))
        {
            var any = pendingReleases.Count > 0;
            pendingReleases.Clear();
            return any;
        }

        return pendingReleases.Remove(key.Trim());
    }

    private void QueueRelease(string? key)
    {
        if (key == null)
        {
            pendingAnyRelease = true;
        }
        else
        {
            pendingReleases.Add(key);
        }

        Trace($"[SequenceFlow] Release '{key ?? "(any)"}' queued, nothing is waiting yet.");
    }

    private bool LoopGate(SequenceFlowMarker marker)
    {
        ArmGate(marker, isHold: false);
        // lapCount counts jumps back, not plays: with maxLoops 2, the first two passes jump back
        // and the third exits.
        if (gateReleased || (marker.maxLoops > 0 && lapCount >= marker.maxLoops))
        {
            Trace($"[SequenceFlow] Loop '{marker.DisplayLabel}' finished after {lapCount} lap(s).");
            return ResolveExit(marker);
        }

        lapCount++;
        Trace($"[SequenceFlow] Loop '{marker.DisplayLabel}' lap {lapCount} -> '{marker.loopStart}'.");
        if (string.IsNullOrWhiteSpace(marker.loopStart))
        {
            SetTime(0);
            return true;
        }

        return Jump(marker.DisplayLabel, marker.loopStart);
    }

    private bool HoldGate(SequenceFlowMarker marker)
    {
        ArmGate(marker, isHold: true);
        if (gateReleased)
        {
            return ResolveExit(marker);
        }

        gateIsHold = true;
        StandStill();
        Trace($"[SequenceFlow] Hold '{marker.DisplayLabel}' - paused.");
        return true;
    }

    /// <summary>
    /// A hold stands the player still instead of pausing it, so that what its clips show stays as it was: the sky's
    /// look, a lamp, a face, a prop in a hand. Its sounds wait, since they follow the player's speed.
    /// </summary>
    private void StandStill()
    {
        // Keeps the first speed, as a second call would store the 0 set below and GoOn would
        // restore a standstill.
        heldSpeed ??= director!.Speed;
        director!.Speed = 0;
    }

    /// <summary>Lets a held player go on at its own speed.</summary>
    private void GoOn()
    {
        if (heldSpeed is { } speed && director != null)
        {
            director.Speed = speed;
            director.Resume();
        }

        heldSpeed = null;
    }

    private void ClearGate() => (gateMarker, gateReleased, gateIsHold, lapCount) = (null, false, false, 0);

    private bool ResolveExit(SequenceFlowMarker marker)
    {
        // Cleared first, so that a later arrival at this marker arms it afresh from lap 0.
        ClearGate();
        switch (marker.exitAction)
        {
            case SequenceFlowExit.Stop:
                Trace($"[SequenceFlow] '{marker.DisplayLabel}' stopped the director.");
                director!.Stop();
                return true;
            case SequenceFlowExit.JumpTo:
                return Jump(marker.DisplayLabel, marker.exitTarget);
            default:
                return false;
        }
    }

    private bool Jump(string from, string target)
    {
        if (string.IsNullOrWhiteSpace(target))
        {
            Log.Warning($"[SequenceFlow] '{from}' has no target label, staying put.", this);
            return false;
        }

        if (!byLabel.TryGetValue(target.Trim(), out var point))
        {
            Log.Warning($"[SequenceFlow] '{from}' points at '{target}', which is not on this Timeline.", this);
            return false;
        }

        Trace(
            string.Format(
                CultureInfo.InvariantCulture,
                "[SequenceFlow] '{0}' -> '{1}' ({2:0.000}s).",
                from,
                point.label,
                point.time
            )
        );
        SetTime(point.time);
        Jumped?.Invoke(from, point.label);
        return true;
    }

    private void SetTime(double time)
    {
        director!.Time = time;
        // Landing on a marker doesn't reach it: OnLateFrame wants a time above lastTime, so after
        // a jump to 4 s a marker at 4 s stays quiet.
        lastTime = time;
        if (EvaluateOnJump)
        {
            director.Evaluate();
        }
    }
}
