using System.Runtime.InteropServices;

namespace Brightmoor.Engine.Animation;

/// <summary>Plays clips by name with no graph. It writes only what they drive, and leaves the last pose when they end.</summary>
public sealed class ClipPlayer : Component
{
    /// <summary>The latest clip comes last; those before it are fading out.</summary>
    private readonly List<PlayingClip> playing = [];
    private readonly List<ClipEvent> dueEvents = [];
    private PoseBinding? binding;
    private float fadeLeft;
    private bool isAtStart;

    public ClipPlayer() => CallOrder = Early;

    public List<MotionClip> Clips { get; init; } = [];

    /// <summary>Played whenever it is enabled, unless another clip has been asked for.</summary>
    public MotionClip? DefaultClip { get; set; }

    public float Speed { get; set; } = 1f;

    public bool UsesUnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The clip that was last asked for.</summary>
    public MotionClip? Current => playing.Count > 0 ? playing[^1].Clip : null;

    public MotionClip? Find(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return DefaultClip?.Name == name ? DefaultClip : null;
    }

    /// <summary>Plays a clip from its start, after a fade of some seconds. False if it has none of that name.</summary>
    public bool Play(string name, float fade = 0f)
    {
        var clip = Find(name);
        if (clip != null)
        {
            Play(clip, fade);
        }

        return clip != null;
    }

    public void Play(MotionClip clip, float fade = 0f)
    {
        if (fade <= 0f)
        {
            playing.Clear();
        }

        playing.Add(new PlayingClip(clip, playing.Count == 0 ? 1f : 0f));
        (fadeLeft, isAtStart, IsPlaying) = (fade, true, true);
    }

    public void Stop()
    {
        playing.Clear();
        IsPlaying = false;
    }

    /// <summary>Writes a clip's pose at a time in seconds, at once and even while disabled. No events fire.</summary>
    public void Sample(MotionClip clip, float time) => Write([new PlayingClip(clip, 1f, time / clip.Length)]);

    protected override void OnEnable()
    {
        EngineService.Of<Runner>().Add(this);
        if (DefaultClip != null && !IsPlaying)
        {
            Play(DefaultClip);
        }
    }

    protected override void OnDisable() => EngineService.Of<Runner>().Remove(this);

    private void Step(float seconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        var from = playing[^1].Phase;
        Advance(seconds);
        var (clip, weight, phase) = playing[^1];
        if (seconds > 0f)
        {
            clip.CollectEvents(from, phase, isAtStart, weight, dueEvents);
            isAtStart = false;
        }

        IsPlaying = clip.Loops || phase < 1 || playing.Count > 1;
        Write(CollectionsMarshal.AsSpan(playing));
        ClipEventHandlers.Deliver(dueEvents, Owner);
    }

    private void Advance(float seconds)
    {
        var kept = fadeLeft > seconds ? 1f - seconds / fadeLeft : 0f;
        fadeLeft -= seconds;
        if (kept == 0f)
        {
            playing.RemoveRange(0, playing.Count - 1);
        }

        for (var index = 0; index < playing.Count; index++)
        {
            var (clip, weight, phase) = playing[index];
            weight = index == playing.Count - 1 ? 1f - (1f - weight) * kept : weight * kept;
            playing[index] = new PlayingClip(clip, weight, phase + seconds / clip.Length);
        }
    }

    private void Write(ReadOnlySpan<PlayingClip> clips)
    {
        binding ??= new PoseBinding(Owner, skeleton: null);
        foreach (var playingClip in clips)
        {
            binding.Include(playingClip.Clip.Channels, alwaysWritten: false);
        }

        binding.BeginPose();
        binding.Mix(clips, 1f);
        binding.Write();
    }

    private sealed class Runner() : ComponentRunner<ClipPlayer>(FramePhase.Animation)
    {
        protected override void Update(ClipPlayer player) =>
            player.Step((player.UsesUnscaledTime ? Clock.UnscaledDelta : Clock.Delta) * MathF.Max(player.Speed, 0f));
    }
}
