namespace Brightmoor.Engine.Animation;

// A state, layer or parameter that the graph lacks is warned of once, and the call does nothing.
public sealed partial class Animator
{
    /// <summary>In place of a layer's index: the first layer that has the state.</summary>
    public const int AnyLayer = -1;

    private static readonly MotionGraph NoGraph = new("None");

    private Playing? playing;
    private HashSet<(string Kind, int Id)>? reported;
    private LayerPlayer? absentLayer;

    public int LayerCount => LayerPlayers.Length;

    public ListView<MotionParameter> Parameters => (Graph ?? NoGraph).Parameters;

    private LayerPlayer[] LayerPlayers => Machine.Layers;

    private Playing Machine =>
        playing?.Graph == (Graph ?? NoGraph) ? playing! : playing = new Playing(Graph ?? NoGraph);

    /// <summary>A layer's states, fade, clips and weight.</summary>
    public LayerPlayer Layer(int index)
    {
        if ((uint)index < LayerCount)
        {
            return LayerPlayers[index];
        }

        if (IsFirstReport("layer", index))
        {
            Log.Warning($"The animator has no layer {index}.", this);
        }

        return absentLayer ??= new LayerPlayer(new MotionLayer(NoGraph, "Absent"), Machine.Values);
    }

    /// <summary>-1 if there is none of that name.</summary>
    public int IndexOfLayer(string name) => Array.FindIndex(LayerPlayers, layer => layer.Definition.Name == name);

    public bool HasState(MotionId state, int layer = AnyLayer) => Search(state, layer) != null;

    public bool HasParameter(MotionId parameter) => Machine.Graph.IndexOf(parameter) >= 0;

    /// <summary>Switches at once. Without a normalised time to start at, a state that is already playing alone goes on.</summary>
    public void Play(MotionId state, int layer = AnyLayer, float? phase = null)
    {
        var player = LayerWith(state, layer);
        player?.Play(player.Definition[state], phase);
    }

    /// <summary>Fades to a state over some seconds, unless it is already being faded in. No transition cuts this fade.</summary>
    public void CrossFade(MotionId state, float seconds, int layer = AnyLayer, float startSeconds = 0f)
    {
        var player = LayerWith(state, layer);
        player?.CrossFade(player.Definition[state], seconds, 0f, startSeconds);
    }

    /// <summary>Fades to a state over some seconds, starting it at a normalised time.</summary>
    public void CrossFadeToPhase(MotionId state, float seconds, int layer = AnyLayer, float startPhase = 0f)
    {
        var player = LayerWith(state, layer);
        player?.CrossFade(player.Definition[state], seconds, startPhase, 0f);
    }

    /// <summary>The same in normalised time: the fade in lengths of the current state, the start in those of the new one.</summary>
    public void CrossFadeByPhase(MotionId state, float fadeLengths, int layer = AnyLayer, float startPhase = 0f)
    {
        if (LayerWith(state, layer) is { } player)
        {
            var length = float.IsFinite(player.Current.Length) ? player.Current.Length : 1f;
            player.CrossFade(player.Definition[state], fadeLengths * length, startPhase, 0f);
        }
    }

    public float GetFloat(MotionId parameter) =>
        IndexOf(parameter) is var index and >= 0 ? Machine.Values.Values[index] : 0f;

    public int GetInt(MotionId parameter) => (int)GetFloat(parameter);

    /// <summary>Also tells whether a trigger is waiting to be used.</summary>
    public bool GetBool(MotionId parameter) => GetFloat(parameter) != 0f;

    public void SetFloat(MotionId parameter, float value)
    {
        if (!float.IsFinite(value))
        {
            if (IsFirstReport("value", parameter.Hash))
            {
                Log.Error($"The parameter \"{parameter}\" can't be set to {value}.", this);
            }
        }
        else if (IndexOf(parameter) is var index and >= 0)
        {
            Machine.Values.Values[index] = value;
        }
    }

    /// <summary>Moves a parameter towards a value: about two thirds of the way in the damping time, at any frame rate.</summary>
    public void SetFloat(MotionId parameter, float value, float dampingTime, float deltaTime)
    {
        var amount = dampingTime > 0f ? 1f - MathF.Exp(-deltaTime / dampingTime) : 1f;
        SetFloat(parameter, Maths.Lerp(GetFloat(parameter), value, amount));
    }

    public void SetInt(MotionId parameter, int value) => SetFloat(parameter, value);

    public void SetBool(MotionId parameter, bool value) => SetFloat(parameter, value ? 1f : 0f);

    /// <summary>It stays set until a transition uses it.</summary>
    public void SetTrigger(MotionId trigger) => SetBool(trigger, true);

    public void ClearTrigger(MotionId trigger) => SetBool(trigger, false);

    private int IndexOf(MotionId parameter)
    {
        var index = Machine.Graph.IndexOf(parameter);
        if (index < 0 && IsFirstReport("parameter", parameter.Hash))
        {
            Log.Warning($"The animator has no parameter \"{parameter}\".", this);
        }

        return index;
    }

    private LayerPlayer? LayerWith(MotionId state, int layer)
    {
        var player = Search(state, layer);
        if (player == null && IsFirstReport("state", state.Hash))
        {
            Log.Warning($"The animator has no state \"{state}\"{(layer < 0 ? "" : $" in layer {layer}")}.", this);
        }

        return player;
    }

    private LayerPlayer? Search(MotionId state, int layer)
    {
        var players = LayerPlayers;
        for (var index = 0; index < players.Length; index++)
        {
            if ((layer < 0 || layer == index) && players[index].Definition.Find(state) != null)
            {
                return players[index];
            }
        }

        return null;
    }

    private bool IsFirstReport(string kind, int id) => (reported ??= []).Add((kind, id));

    /// <summary>The live state of one graph.</summary>
    private sealed class Playing
    {
        public Playing(MotionGraph graph)
        {
            Graph = graph.Close();
            Values = new ParameterValues(graph);
            Layers = [.. graph.Layers.Select(layer => new LayerPlayer(layer, Values))];
        }

        public MotionGraph Graph { get; }

        public ParameterValues Values { get; }

        public LayerPlayer[] Layers { get; }

        public void Rewind()
        {
            Values.Rewind();
            foreach (var layer in Layers)
            {
                layer.Rewind();
            }
        }
    }
}
