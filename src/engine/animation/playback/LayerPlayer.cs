using System.Runtime.InteropServices;

namespace Brightmoor.Engine.Animation;

/// <summary>One layer of an <see cref="Animator"/> as it plays.</summary>
public sealed partial class LayerPlayer
{
    /// <summary>The most runs that fade out together, when fades keep cutting into each other.</summary>
    private const int MostSources = 4;

    private readonly ParameterValues parameters;
    private readonly List<PlayingClip> clips;

    /// <summary>The current state first, then any whose fade-in was cut short.</summary>
    private readonly List<Playhead> sources = new(MostSources);
    private readonly Stack<Playhead> spares = new(MostSources + 1);
    private Playhead? target;
    private float fadeElapsed;
    private bool isFadeFromCode;

    internal LayerPlayer(MotionLayer layer, ParameterValues parameters)
    {
        (Definition, this.parameters) = (layer, parameters);
        clips = new List<PlayingClip>(layer.MostClips * 2);
        Weight = layer.InitialWeight;
        if (layer.States.Count > 1)
        {
            spares.Push(new Playhead(layer.MostClips));
            spares.Push(new Playhead(layer.MostClips));
        }

        if (layer.States.Count > 0)
        {
            Jump(layer.States[0], 0f);
        }
    }

    public MotionLayer Definition { get; }

    /// <summary>From 0 to 1. At 0 the layer goes on, but fires no events.</summary>
    public float Weight
    {
        get;
        set => field = value > 0f ? MathF.Min(value, 1f) : 0f;
    }

    /// <summary>During a fade, the state that it leaves.</summary>
    public StateStatus Current => sources.Count > 0 ? sources[0].Status : default;

    /// <summary>The state that is being faded in; empty outside a fade.</summary>
    public StateStatus Next => target?.Status ?? default;

    public bool IsFading => target != null;

    /// <summary>In seconds; 0 outside a fade.</summary>
    public float FadeDuration { get; private set; }

    /// <summary>From 0 to 1; 0 outside a fade.</summary>
    public float FadeProgress => target == null ? 0f : fadeElapsed / FadeDuration;

    /// <summary>The clips that play, with their shares of this layer. The span holds until it is next asked for.</summary>
    public ReadOnlySpan<PlayingClip> Clips
    {
        get
        {
            clips.Clear();
            var arrival = Arrival;
            foreach (var source in sources)
            {
                ListClips(source, source.Share * (1f - arrival));
            }

            if (target != null)
            {
                ListClips(target, arrival);
            }

            return CollectionsMarshal.AsSpan(clips);
        }
    }

    /// <summary>The weight of the next state. It is eased, so that a fade starts and ends without a jolt.</summary>
    private float Arrival => Maths.Smooth(FadeProgress);

    /// <summary>Back to the first state and the first weight, with no fade, reusing its playheads.</summary>
    internal void Rewind()
    {
        Weight = Definition.InitialWeight;
        (fadeElapsed, isFadeFromCode) = (0f, false);
        if (Definition.States.Count > 0)
        {
            Jump(Definition.States[0], 0f);
        }
        else
        {
            Release();
        }
    }

    internal void Play(MotionState state, float? phase)
    {
        if (phase != null || target != null || sources[0].State != state)
        {
            Jump(state, phase ?? 0f);
        }
    }

    internal void CrossFade(MotionState state, float seconds, float startPhase, float startSeconds)
    {
        if (target?.State != state || seconds <= 0f)
        {
            BeginFade(state, seconds, startPhase).SkipSeconds(startSeconds);
        }

        isFadeFromCode = true;
    }

    private void ListClips(Playhead playhead, float weight)
    {
        for (var index = 0; weight > 0f && index < playhead.Clips.Count; index++)
        {
            var playing = playhead.Clips[index];
            clips.Add(new PlayingClip(playing.Clip, playing.Weight * weight, playhead.Phase));
        }
    }

    private Playhead Jump(MotionState state, float phase)
    {
        Release();
        sources.Add(NewRun(state, phase));
        return sources[0];
    }

    private Playhead BeginFade(MotionState state, float seconds, float startPhase)
    {
        if (!(seconds > 0f))
        {
            return Jump(state, startPhase);
        }

        if (target != null)
        {
            FreezeFade(target);
        }

        (fadeElapsed, FadeDuration, isFadeFromCode) = (0f, seconds, false);
        return target = NewRun(state, startPhase);
    }

    /// <summary>Makes the mix of an unfinished fade the source of the next one, so that the pose doesn't jump.</summary>
    private void FreezeFade(Playhead cutShort)
    {
        var arrival = Arrival;
        foreach (var source in sources)
        {
            source.Share *= 1f - arrival;
        }

        cutShort.Share = arrival;
        if (sources.Count == MostSources)
        {
            sources[2].Share += sources[1].Share;
            spares.Push(sources[1]);
            sources.RemoveAt(1);
        }

        sources.Add(cutShort);
    }

    private void FinishFade(Playhead arrived)
    {
        target = null;
        Release();
        sources.Add(arrived);
    }

    private Playhead NewRun(MotionState state, float phase)
    {
        var playhead = spares.Count > 0 ? spares.Pop() : new Playhead(Definition.MostClips);
        playhead.Start(state, phase, parameters);
        return playhead;
    }

    private void Release()
    {
        foreach (var source in sources)
        {
            spares.Push(source);
        }

        if (target != null)
        {
            spares.Push(target);
        }

        sources.Clear();
        (target, FadeDuration) = (null, 0f);
    }
}
