/*
 * Checks the timeline player in each late frame and reaches the flow markers between the last seen
 * time and now. CacheMarkers turns the timeline into a sorted list and a label lookup; OnLateFrame
 * walks the list, and Reach raises MarkerReached, switches objects and runs the marker's action.
 * One gate at a time can be armed, held in gateMarker, gateReleased, gateIsHold and lapCount; game
 * code opens it by Release or drops it by JumpTo or ResetFlow. Code that moves the player must
 * move lastTime with it.
 */
using System.Globalization;
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>
/// Turns a cutscene's timeline into a small state machine by its flow markers: cues, loops, jumps and holds that game code
/// releases by key. It sits beside the timeline player.
/// </summary>
public sealed partial class SequenceFlowController : Component
{
    public bool LogFlow;

    /// <summary>Show the new time at once after every jump.</summary>
    public bool EvaluateOnJump = true;

    /// <summary>
    /// Sorted by time, which OnLateFrame needs to reach markers in playing order.
    /// </summary>
    private readonly List<FlowPoint> points = [];
    private readonly Dictionary<string, FlowPoint> byLabel = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Trimmed keys that came before a gate wanted them. A set holds a repeated key once, so two
    /// early "door" releases open one gate.
    /// </summary>
    private readonly HashSet<string> pendingReleases = new(StringComparer.OrdinalIgnoreCase);
    private TimelinePlayer? director;
    private Timeline? cachedAsset;
    private bool pendingAnyRelease;
    private SequenceFlowMarker? gateMarker;
    private bool gateReleased;
    private bool gateIsHold;
    private int lapCount;
    /// <summary>
    /// Exclusive lower end of the next check. It starts below 0 so that a marker at 0 s is reached.
    /// </summary>
    private double lastTime = -1;

    /// <summary>The player's speed before a hold stood it still, or none.</summary>
    private double? heldSpeed;

    public event Action<string>? MarkerReached;

    public event Action<string, string>? Jumped;

    public event Action<string>? WaitStarted;

    public event Action<string>? WaitReleased;

    public bool IsWaiting => gateMarker != null && !gateReleased;

    public string? WaitKey => IsWaiting ? gateMarker!.holdKey : null;

    public string? WaitLabel => IsWaiting ? gateMarker!.DisplayLabel : null;

    public int CurrentLap => lapCount;

    public TimelinePlayer? Director => director;

    public void ResetFlow()
    {
        // Without this, a hold dropped by the reset would leave the player at speed 0.
        GoOn();
        (gateMarker, gateReleased, gateIsHold, lapCount) = (null, false, false, 0);
        pendingReleases.Clear();
        pendingAnyRelease = false;
        lastTime = -1;
        CacheMarkers();
    }

    public void Release() => Release(null);

    /// <summary>
    /// A blank key releases whichever gate is armed. A key that doesn't fit it, or that comes with
    /// none armed, is queued.
    /// </summary>
    public void Release(string? key)
    {
        var releaseKey = string.IsNullOrWhiteSpace(key) ? null : key.Trim();
        var matches = gateMarker != null && KeyMatches(gateMarker.holdKey, releaseKey);
        // A repeat for a loop that is released but still on its last lap is dropped, so that it
        // can't open a later gate.
        if (matches && gateReleased)
        {
            return;
        }

        if (!matches)
        {
            QueueRelease(releaseKey);
            return;
        }

        // Kept in a local, since a listener to WaitReleased may reset the flow and so clear
        // gateMarker.
        var gate = gateMarker!;
        gateReleased = true;
        WaitReleased?.Invoke(gate.holdKey);
        Trace($"[SequenceFlow] Released '{gate.DisplayLabel}'.");
        // Time stands still in a hold, so no later pass would end it and it exits here, with GoOn
        // first so that a Stop exit comes after the Resume. A loop without releaseImmediately
        // stays armed until LoopGate next runs.
        if (gateIsHold)
        {
            gateIsHold = false;
            GoOn();
            ResolveExit(gate);
        }
        else if (gate.releaseImmediately)
        {
            ResolveExit(gate);
        }
    }

    public void JumpTo(string label)
    {
        if (director == null)
        {
            return;
        }

        if (director.Timeline != cachedAsset)
        {
            CacheMarkers();
        }

        // Read before ClearGate wipes it. The gate is given up even when the label proves unknown.
        var wasHeld = gateIsHold && gateMarker != null;
        ClearGate();
        if (wasHeld)
        {
            GoOn();
        }

        Jump("(script)", label);
    }

    public double GetMarkerTime(string? label) =>
        !string.IsNullOrWhiteSpace(label) && byLabel.TryGetValue(label.Trim(), out var point) ? point.time : -1;

    public bool HasMarker(string? label) => !string.IsNullOrWhiteSpace(label) && byLabel.ContainsKey(label.Trim());

    protected override void OnCreate() => CacheMarkers();

    protected override void OnEnable() => ResetFlow();

    protected override void OnLateFrame()
    {
        if (director == null)
        {
            return;
        }

        if (director.Timeline != cachedAsset)
        {
            CacheMarkers();
        }

        if (points.Count == 0)
        {
            return;
        }

        // While held or not playing, lastTime follows the player, so a time set from outside
        // meanwhile reaches nothing once play goes on.
        if ((gateIsHold && gateMarker != null) || !director.IsPlaying)
        {
            lastTime = director.Time;
            return;
        }

        var now = director.Time;
        // Time went back without SetTime, such as from 9.8 s to 0.1 s: go on from there and reach
        // nothing in this frame.
        if (now < lastTime)
        {
            lastTime = now;
            return;
        }

        foreach (var point in points)
        {
            // With lastTime 3.98 and now 4.01, a marker at 4 s is reached, and not again next
            // frame. A true result skips the assignment after the loop: following a jump from 10 s
            // to 4 s, it would put lastTime back to 10 and the next frame would look like a step
            // back.
            if (lastTime < point.time && point.time <= now && Reach(point))
            {
                return;
            }
        }

        lastTime = now;
    }

    private static bool KeyMatches(string gateKey, string? releaseKey) =>
        releaseKey == null
        || string.IsNullOrWhiteSpace(gateKey)
        || string.Equals(gateKey.Trim(), releaseKey, StringComparison.OrdinalIgnoreCase);

    private void CacheMarkers()
    {
        points.Clear();
        byLabel.Clear();
        if (director == null)
        {
            director = Owner.Get<TimelinePlayer>();
        }

        cachedAsset = director.OrNull()?.Timeline;
        if (cachedAsset == null)
        {
            return;
        }

        var markers = cachedAsset.Tracks.SelectMany(track => track.Markers).Concat(cachedAsset.Markers);
        points.AddRange(
            markers
                .OfType<SequenceFlowMarker>()
                .Select(marker => new FlowPoint(marker, marker.Time, marker.DisplayLabel.Trim()))
        );
        // Sorted before the lookup is filled, because TryAdd keeps the first of equal labels and
        // that must be the earliest. Markers without a label stay in the list but can't be jumped
        // to.
        points.Sort(static (first, second) => first.time.CompareTo(second.time));
        foreach (var point in points.Where(point => !string.IsNullOrWhiteSpace(point.marker.label)))
        {
            if (!byLabel.TryAdd(point.label, point))
            {
                Log.Warning(
                    $"[SequenceFlow] Two markers are labelled '{point.label}'. Jumps will use the earlier one.",
                    this
                );
            }
        }
    }

    /// <summary>True when the marker changed the time, or paused or stopped the player.</summary>
    private bool Reach(FlowPoint point)
    {
        // Set before the listeners run, so that it doesn't overwrite the time of a jump that one
        // of them makes.
        lastTime = point.time;
        MarkerReached?.Invoke(point.label);
        Trace(
            string.Format(
                CultureInfo.InvariantCulture,
                "[SequenceFlow] Reached '{0}' at {1:0.000}s.",
                point.label,
                point.time
            )
        );
        // Comes before the action, so a loop marker applies its states on each pass.
        ApplyObjectStates(point.marker);
        return point.marker.action switch
        {
            SequenceFlowAction.Loop => LoopGate(point.marker),
            SequenceFlowAction.Jump => Jump(point.marker.DisplayLabel, point.marker.jumpTarget),
            SequenceFlowAction.Hold => HoldGate(point.marker),
            _ => false,
        };
    }

    private void ApplyObjectStates(SequenceFlowMarker marker)
    {
        for (var index = 0; index < marker.objectStates.Length; index++)
        {
            var state = marker.objectStates[index];
            var target = director!.Resolve(state.target);
            if (target == null)
            {
                Log.Warning(
                    $"[SequenceFlow] '{marker.DisplayLabel}' object #{index + 1} is not bound on this director.",
                    this
                );
                continue;
            }

            if (target.IsSwitchedOn != state.activeState)
            {
                target.SetActive(state.activeState);
                Trace(
                    $"[SequenceFlow] '{marker.DisplayLabel}' set {target.Name} {(state.activeState ? "active" : "inactive")}."
                );
            }
        }
    }

    private void Trace(string line)
    {
        if (LogFlow)
        {
            Log.Info(line, this);
        }
    }

    private readonly record struct FlowPoint(SequenceFlowMarker marker, double time, string label);
}
