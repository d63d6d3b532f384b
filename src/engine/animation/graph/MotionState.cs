namespace Brightmoor.Engine.Animation;

/// <summary>A state of a <see cref="MotionLayer"/>. One with no motion lets the layers below through.</summary>
public sealed class MotionState
{
    private readonly MotionGraph graph;
    private readonly List<Transition> transitions = [];

    internal MotionState(MotionGraph graph, MotionId name, Motion? motion)
    {
        (this.graph, Name, Motion) = (graph, name, motion);
        Loops = motion != null && motion.Clips.All(clip => clip.Loops);
    }

    public MotionId Name { get; }

    public Motion? Motion { get; }

    public bool Loops { get; }

    public MotionId Tag { get; private set; }

    public float Speed { get; private set; } = 1f;

    /// <summary>A float parameter that multiplies the speed, or none.</summary>
    public MotionId SpeedParameter { get; private set; }

    /// <summary>Of those that are due at the same moment, the first is taken.</summary>
    public ListView<Transition> Transitions => new(transitions);

    public MotionState Tagged(MotionId tag)
    {
        Tag = tag;
        return this;
    }

    public MotionState AtSpeed(float speed, MotionId times = default)
    {
        graph.RequireOpen();
        (Speed, SpeedParameter) = (speed, times);
        return this;
    }

    /// <summary>Fades to a state of the same layer, which may be added later, over some seconds.</summary>
    public MotionState To(MotionId target, float fade, params When[] conditions) =>
        To(new Transition(target, fade, conditions));

    public MotionState To(Transition transition)
    {
        graph.RequireOpen();
        transitions.Add(transition);
        return this;
    }

    /// <summary>Goes on to another state at its end.</summary>
    public MotionState Then(MotionId target, float fade = 0.15f) => To(target, fade, When.Ended);
}
