namespace Brightmoor.Engine.Timelines;

/// <summary>
/// Plays a <see cref="Timelines.Timeline"/> on game time, just before the animators. Disabling or destroying it ends the
/// run without raising <see cref="Stopped"/>.
/// </summary>
public sealed partial class TimelinePlayer : Component
{
    private Timeline? running;
    private TrackRun[]? tracks;
    private MarkerQueue? markers;
    private double time;
    private bool hasJumped;
    private bool isFirstFrame;

    /// <summary>Rises with each seek, start and stop, so that a step can tell that a callback has taken over.</summary>
    private int interruptions;

    public TimelinePlayer() => CallOrder = Early;

    /// <summary>Raised at once, at the end or on <see cref="Stop"/>, before the time goes back to 0.</summary>
    public event Action<TimelinePlayer>? Stopped;

    public Timeline? Timeline { get; set; }

    public bool PlaysOnStart { get; set; }

    public TimelineEnding Ending { get; set; }

    /// <summary>0 or more.</summary>
    public double Speed { get; set; } = 1;

    public TimelineState State { get; private set; }

    /// <summary>Also while it holds its last frame, and while game time stands still.</summary>
    public bool IsPlaying => State == TimelineState.Playing;

    public double Duration => Timeline?.Duration ?? 0;

    /// <summary>Setting it is a seek, which shows in the next frame or on <see cref="Evaluate()"/>.</summary>
    public double Time
    {
        get => time;
        set
        {
            value = value > 0 ? Math.Min(value, Duration) : 0;
            markers?.Jump(time, value);
            (time, hasJumped) = (value, true);
            interruptions++;
        }
    }

    /// <summary>Starts at its present time, or goes on after a pause.</summary>
    public void Play()
    {
        if (Timeline == null || IsPlaying)
        {
            return;
        }

        if (State == TimelineState.Stopped)
        {
            (markers, hasJumped, isFirstFrame) = (new MarkerQueue(Timeline, time), true, true);
            interruptions++;
        }

        State = TimelineState.Playing;
    }

    /// <summary>Keeps the time and the pose. The clips that are playing are paused.</summary>
    public void Pause()
    {
        if (IsPlaying)
        {
            State = TimelineState.Paused;
            foreach (var track in tracks ?? [])
            {
                track.Pause(new TimelineFrame(this, time));
            }
        }
    }

    public void Resume()
    {
        if (State == TimelineState.Paused)
        {
            Play();
        }
    }

    public void Stop()
    {
        var wasRunning = State != TimelineState.Stopped;
        EndRun();
        var before = interruptions;
        if (wasRunning)
        {
            Faults.GuardEach(Stopped, this);
        }

        if (interruptions == before)
        {
            time = 0;
        }
        else if (IsPlaying && time >= Duration)
        {
            Time = 0;
        }
    }

    /// <summary>Applies the present time at once, in any state. No markers or clip events fire.</summary>
    public void Evaluate() => Evaluate(new TimelineFrame(this, time) { HasJumped = hasJumped, IsByHand = true });

    /// <summary>Has the behaviours made anew, so that they see changed references. Changed bindings are seen without it.</summary>
    public void Rebuild()
    {
        var old = tracks ?? [];
        tracks = null;
        foreach (var track in old)
        {
            track.Destroy(new TimelineFrame(this, time));
        }
    }

    protected override void OnEnable() => EngineService.Of<Runner>().Add(this);

    protected override void OnStart()
    {
        if (PlaysOnStart)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        EngineService.Of<Runner>().Remove(this);
        EndRun();
        time = 0;
    }

    protected override void OnDestroy() => EndRun();

    private void EndRun()
    {
        (State, markers) = (TimelineState.Stopped, null);
        interruptions++;
        Rebuild();
    }

    private void Step(double seconds)
    {
        var duration = Duration;
        var goal = time + (isFirstFrame || !(seconds > 0) ? 0 : seconds);
        isFirstFrame = false;
        while (AdvanceTo(Math.Min(goal, duration)) && goal >= duration)
        {
            if (Ending == TimelineEnding.Stop)
            {
                Stop();
            }

            if (Ending != TimelineEnding.Loop || duration <= 0)
            {
                return;
            }

            Time = 0;
            goal -= duration;
        }
    }

    /// <summary>False if a callback has paused, stopped or moved the player.</summary>
    private bool AdvanceTo(double goal)
    {
        var frame = new TimelineFrame(this, goal) { PreviousTime = time, HasJumped = hasJumped };
        var before = interruptions;
        (time, hasJumped) = (goal, false);
        Evaluate(frame);
        while (IsPlaying && interruptions == before && markers?.TakeDue(time) is { } marker)
        {
            Owner.Tell<IMarkerReceiver, (Marker Marker, TimelinePlayer Player)>(
                (marker, this),
                static (receiver, news) => receiver.OnMarker(news.Marker, news.Player)
            );
        }

        return IsPlaying && interruptions == before;
    }

    private void Evaluate(in TimelineFrame frame)
    {
        var current = tracks != null && running == Timeline ? tracks : Build();
        var duration = Duration;

        // All that end go before any that begin, so that a clip's tidying can't undo the next one's work.
        foreach (var track in current)
        {
            track.Prepare(frame, duration);
        }

        foreach (var track in current)
        {
            track.Play(frame);
        }
    }

    private TrackRun[] Build()
    {
        Rebuild();
        if (markers != null && running != null && running != Timeline)
        {
            markers = Timeline == null ? null : new MarkerQueue(Timeline, time);
        }

        running = Timeline;
        return tracks = [.. (Timeline?.Tracks ?? []).Select(track => new TrackRun(track, this))];
    }

    private sealed class Runner() : ComponentRunner<TimelinePlayer>(FramePhase.Timelines)
    {
        protected override void Update(TimelinePlayer player)
        {
            if (player.IsPlaying)
            {
                player.Step(Clock.Delta * player.Speed);
            }
        }
    }
}
