namespace Brightmoor.Engine.Audio;

/// <summary>Plays sounds, at its object or everywhere. They run in real time, and stop when it is disabled.</summary>
public sealed partial class SoundSource : Component
{
    /// <summary>The main sound's voice, if there is one, and those of the one-shots.</summary>
    private readonly List<Voice> voices = [];

    private Voice? main;
    private float startTime;
    private bool isHeld;

    public SoundSource() => CallOrder = Early;

    public Sound? Sound { get; set; }

    /// <summary>The sound if it is a single clip.</summary>
    [Transient]
    public SoundClip? Clip
    {
        get => Sound as SoundClip;
        set => Sound = value;
    }

    public bool PlaysOnEnable { get; set; }

    public bool Loops { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Maths.Saturate(value);
    } = 1f;

    /// <summary>The speed of playback; below 0 it runs backwards.</summary>
    public float Pitch { get; set; } = 1f;

    public bool IsMuted { get; set; }

    public SoundBus Bus { get; set; }

    /// <summary>Whether it plays on while <see cref="Mixer.IsPaused"/>.</summary>
    public bool IgnoresPause { get; set; }

    /// <summary>True also while it waits for its delay or the mixer is paused, but not after its own <see cref="Pause"/>.</summary>
    public bool IsPlaying => !isHeld && voices.Exists(static voice => !voice.IsFinished);

    /// <summary>The seconds into the main sound. Set before <see cref="Play"/>, it is where that begins.</summary>
    [Transient]
    public float Time
    {
        get => main is { IsFinished: false } ? main.Time : startTime;
        set
        {
            startTime = MathF.Max(value, 0f);
            if (main is { IsFinished: false })
            {
                Restart(main.Take, delay: 0f);
            }
        }
    }

    private static SoundStage Stage => EngineService.Of<SoundStage>();

    /// <summary>Starts the sound after a delay in seconds, from its beginning again if it is playing.</summary>
    public void Play(float delay = 0f)
    {
        isHeld = false;
        if (Sound != null && IsLive)
        {
            Restart(Sound.Take(), delay);
        }
    }

    /// <summary>Plays a sound once, on top of whatever is playing.</summary>
    public void PlayOnce(Sound? sound, float volume = 1f)
    {
        if (sound != null && IsLive)
        {
            var take = sound.Take();
            Begin(take with { Volume = take.Volume * volume }, time: 0f, delay: 0f);
        }
    }

    /// <summary>Stops the one-shots too.</summary>
    public void Stop()
    {
        foreach (var voice in voices)
        {
            Stage.Dismiss(voice);
        }

        voices.Clear();
        (main, startTime, isHeld) = (null, 0f, false);
    }

    public void Pause() => isHeld = true;

    public void Resume() => isHeld = false;

    /// <summary>Fills the span with the latest samples of its first channel, at its volume but regardless of distance.</summary>
    public void ReadOutput(Span<float> samples)
    {
        samples.Clear();
        foreach (var voice in voices)
        {
            voice.AddLatestSamples(samples, IsMuted || !IsPlaying ? 0f : Volume * voice.Take.Volume);
        }
    }

    /// <summary>Tells its voices how to sound now. Says whether it has any left.</summary>
    internal bool Steer(in Hearing hearing)
    {
        DropFinishedVoices();
        var (placeGains, doppler) = Place(hearing);
        var gains = placeGains * (IsMuted ? 0f : Volume * hearing.GainOf(Bus));
        foreach (var voice in voices)
        {
            voice.Gains = gains * voice.Take.Volume;
            voice.Speed = Pitch * doppler * voice.Take.Pitch;
            voice.Loops = Loops && voice == main;
            voice.IsHeld = isHeld || (hearing.IsPaused && !IgnoresPause);
        }

        return voices.Count > 0;
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void Restart((SoundClip Clip, float Volume, float Pitch) take, float delay)
    {
        if (main != null)
        {
            voices.Remove(main);
            Stage.Dismiss(main);
        }

        main = Begin(take, startTime, delay);
        startTime = 0f;
    }

    private Voice Begin((SoundClip Clip, float Volume, float Pitch) take, float time, float delay)
    {
        var voice = Stage.Enlist(this, take, time, delay);
        voices.Add(voice);
        lastDistance = null;
        return voice;
    }

    private void DropFinishedVoices()
    {
        for (var index = voices.Count - 1; index >= 0; index--)
        {
            if (voices[index].IsFinished)
            {
                main = voices[index] == main ? null : main;
                Stage.Dismiss(voices[index]);
                voices.RemoveAt(index);
            }
        }
    }
}
