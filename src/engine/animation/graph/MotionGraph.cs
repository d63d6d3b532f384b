namespace Brightmoor.Engine.Animation;

/// <summary>
/// The parameters, layers and states that an <see cref="Animator"/> plays. It takes additions until it is first played,
/// and is checked then.
/// </summary>
/// <example><code>
/// var graph = new MotionGraph("Walker").Floats("Speed").Triggers("Wave");
/// graph.Layer("Base").State("Move", Blend.Along("Speed", (0f, idle), (1f, walk)));
/// var arm = graph.Layer("Arm", mask: new BoneMask().With(HumanBone.RightShoulder));
/// arm.State("Null").To("Wave", fade: 0.2f, When.Triggered("Wave"));
/// arm.State("Wave", wave).Then("Null");
/// </code></example>
public sealed class MotionGraph : Asset
{
    private readonly List<MotionParameter> parameters = [];
    private readonly Dictionary<int, int> indexOfParameter = [];
    private readonly List<MotionLayer> layers = [];
    private Channel[]? channels;

    public MotionGraph(string name) => Name = name;

    public ListView<MotionParameter> Parameters => new(parameters);

    /// <summary>From the bottom up.</summary>
    public ListView<MotionLayer> Layers => new(layers);

    public IEnumerable<MotionClip> Clips => States.SelectMany(state => state.Motion?.Clips ?? []).Distinct();

    /// <summary>All that its clips drive.</summary>
    internal Channel[] Channels => channels ?? [];

    private IEnumerable<MotionState> States => layers.SelectMany(layer => layer.States);

    public MotionGraph Floats(params MotionId[] names) => Declare(ParameterKind.Float, names);

    public MotionGraph Ints(params MotionId[] names) => Declare(ParameterKind.Int, names);

    public MotionGraph Bools(params MotionId[] names) => Declare(ParameterKind.Bool, names);

    public MotionGraph Triggers(params MotionId[] names) => Declare(ParameterKind.Trigger, names);

    public MotionGraph Parameter(MotionId name, ParameterKind kind, float initial = 0f)
    {
        RequireOpen();
        indexOfParameter.Add(name.Hash, parameters.Count);
        parameters.Add(new MotionParameter(name, kind, initial));
        return this;
    }

    /// <summary>Adds a layer on top of the others.</summary>
    public MotionLayer Layer(string name, float weight = 1f, BoneMask? mask = null, bool additive = false)
    {
        RequireOpen();
        var layer = new MotionLayer(this, name)
        {
            InitialWeight = weight,
            Mask = mask,
            IsAdditive = additive,
        };
        layers.Add(layer);
        return layer;
    }

    /// <summary>Ends the additions. Throws if it names a state or a parameter that it doesn't have.</summary>
    public MotionGraph Close()
    {
        if (channels == null)
        {
            layers.ForEach(Check);
            channels = [.. Clips.SelectMany(clip => clip.Channels).Distinct()];
        }

        return this;
    }

    internal int IndexOf(MotionId parameter) =>
        indexOfParameter.TryGetValue(parameter.Hash, out var index) ? index : -1;

    internal void RequireOpen()
    {
        if (channels != null)
        {
            throw new InvalidOperationException($"{this} can't be changed once it has been played.");
        }
    }

    private MotionGraph Declare(ParameterKind kind, MotionId[] names)
    {
        Array.ForEach(names, name => Parameter(name, kind));
        return this;
    }

    private void Check(MotionLayer layer)
    {
        var transitions = layer
            .States.SelectMany(state => state.Transitions)
            .Concat(layer.AnyStateTransitions)
            .ToList();
        var unknownStates = transitions.Select(transition => transition.Target).Where(name => layer.Find(name) == null);
        var unknownParameters = transitions
            .SelectMany(transition => transition.Conditions.Select(condition => condition.Parameter))
            .Concat(layer.States.SelectMany(state => state.Motion?.Parameters ?? []))
            .Concat(layer.States.Select(state => state.SpeedParameter))
            .Where(name => name != MotionId.None && IndexOf(name) < 0);
        var unknown = string.Join(", ", unknownStates.Concat(unknownParameters).Distinct());
        if (unknown != "")
        {
            throw new InvalidOperationException(
                $"The layer \"{layer.Name}\" of {this} names what it lacks: {unknown}."
            );
        }
    }
}
