namespace Brightmoor.Engine.Animation;

/// <summary>One run through a state. A state that fades into itself has two.</summary>
internal sealed class Playhead(int mostClips)
{
    private const float EmptyStateLength = 1f;

    /// <summary>How far short of an exit time rounding may leave a step that was cut to end on it.</summary>
    private const double Rounding = 1e-6;

    private bool isAtStart;

    public MotionState State { get; private set; } = null!;

    public double Phase { get; private set; }

    public float Elapsed { get; private set; }

    /// <summary>Laps a second.</summary>
    public float Rate { get; private set; }

    /// <summary>Its part of what is being faded out.</summary>
    public float Share { get; set; }

    /// <summary>With weights that add up to 1, unless the state is empty.</summary>
    public List<PlayingClip> Clips { get; } = new(mostClips);

    public StateStatus Status =>
        new(
            State.Name,
            State.Tag,
            (float)Phase,
            Rate == 0f ? float.PositiveInfinity : 1f / MathF.Abs(Rate),
            State.Loops
        );

    public void Start(MotionState state, double phase, ParameterValues parameters)
    {
        (State, Phase, Elapsed, Share, isAtStart) = (state, phase, 0f, 1f, true);
        Weigh(parameters);
    }

    public void SkipSeconds(float seconds) => Phase += seconds * Rate;

    /// <summary>Works out the blend and the speed from the parameters.</summary>
    public void Weigh(ParameterValues parameters)
    {
        Clips.Clear();
        State.Motion?.Collect(parameters, 1f, Clips);
        var length = Clips.Count == 0 ? EmptyStateLength : 0f;
        foreach (var playing in Clips)
        {
            length += playing.Weight * playing.Clip.Length;
        }

        Rate = State.Speed * (State.SpeedParameter == MotionId.None ? 1f : parameters[State.SpeedParameter]) / length;
    }

    public float TimeUntil(float exitPhase)
    {
        var ahead = exitPhase - Phase;
        if (State.Loops && exitPhase < 1f)
        {
            ahead -= Math.Floor(ahead + Rounding);
        }

        return ahead <= Rounding ? 0f
            : Rate > 0f ? (float)(ahead / Rate)
            : float.PositiveInfinity;
    }

    /// <summary>Moves on, and adds to the outcome what happens on the way.</summary>
    public void Advance(float seconds, float weight, StepOutcome outcome, bool firesEvents)
    {
        var from = Phase;
        Phase += (double)seconds * Rate;
        Elapsed += seconds;
        foreach (var (clip, clipWeight, _) in Clips)
        {
            if (firesEvents)
            {
                clip.CollectEvents(from, Phase, isAtStart, weight * clipWeight, outcome.Events);
            }

            if (clip.Path != null)
            {
                outcome.AddTravel(clip.TravelBetween(from, Phase, outcome.HipHeight), weight * clipWeight);
            }
        }

        isAtStart &= !outcome.TimePasses;
    }
}
