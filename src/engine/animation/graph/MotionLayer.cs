namespace Brightmoor.Engine.Animation;

/// <summary>A state machine of a <see cref="MotionGraph"/>. Its first state is the one that it starts in.</summary>
public sealed class MotionLayer
{
    private readonly MotionGraph graph;
    private readonly List<MotionState> states = [];
    private readonly Dictionary<MotionId, MotionState> stateOfName = [];
    private readonly List<Transition> fromAnyState = [];

    internal MotionLayer(MotionGraph graph, string name) => (this.graph, Name) = (graph, name);

    public string Name { get; }

    public float InitialWeight { get; internal init; }

    public BoneMask? Mask { get; internal init; }

    public bool IsAdditive { get; internal init; }

    public ListView<MotionState> States => new(states);

    public ListView<Transition> AnyStateTransitions => new(fromAnyState);

    /// <summary>The most clips that one of its states can play at once.</summary>
    internal int MostClips { get; private set; }

    /// <summary>A state that it already has, to add transitions to.</summary>
    public MotionState this[MotionId name] =>
        Find(name) ?? throw new KeyNotFoundException($"The layer \"{Name}\" of {graph} has no state \"{name}\".");

    public MotionState? Find(MotionId name) => stateOfName.GetValueOrDefault(name);

    public MotionState State(MotionId name, Motion? motion = null)
    {
        graph.RequireOpen();
        var state = new MotionState(graph, name, motion);
        stateOfName.Add(name, state);
        states.Add(state);
        MostClips = Math.Max(MostClips, motion?.Clips.Count() ?? 0);
        return state;
    }

    /// <summary>An urgent transition from every state but its target. These are tried before a state's own.</summary>
    public MotionLayer FromAny(MotionId target, float fade, params When[] conditions)
    {
        graph.RequireOpen();
        fromAnyState.Add(new Transition(target, fade, conditions) { IsUrgent = true });
        return this;
    }
}
