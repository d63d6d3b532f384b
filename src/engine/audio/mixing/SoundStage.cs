/*
 * Runs once in each frame's audio phase: it works out what the listener hears, has each sounding
 * source steer its voices by that, and tidies the mix, all steering being done under the mix's
 * Gate. With a device open, the device's own thread then renders the mix. Without one, RunFrame
 * moves the voices on by the clock instead, rendering them only if there is a Recording to fill.
 */
using System.Runtime.InteropServices;

namespace Brightmoor.Engine.Audio;

/// <summary>Steers the sources' voices once a frame. Without a device it also lets their time pass.</summary>
internal sealed class SoundStage : EngineService
{
    private readonly VoiceMix mix = new();
    private readonly List<SoundSource> sounding = [];
    private SoundDevice? device;
    private long framesPlayed;

    public SoundStage()
    {
        // Starts at the beginning of the current frame, so that the first PlayToNobody covers this
        // frame's time too.
        framesPlayed = FramesUpTo(Clock.ExactUnscaledNow - Clock.UnscaledDelta);
        RunIn(FramePhase.Audio, RunFrame);
        if (!Host.Current.HasVirtualClock)
        {
            OpenDevice();
        }
    }

    public List<Listener> Listeners { get; } = [];

    /// <summary>Its own generator, so that what is heard never changes what happens.</summary>
    public Rng Random { get; } = Rng.Fresh();

    public float[] BusDecibels { get; } = new float[Enum.GetValues<SoundBus>().Length];

    public float Volume { get; set; } = 1f;

    public bool IsPaused { get; set; }

    public bool IsMono { get; set; }

    public bool HasDevice => device != null;

    /// <summary>
    /// Gets left and right samples by turns, and only while there is no device.
    /// </summary>
    public List<float>? Recording { get; set; }

    public void OpenDevice() => device = SoundDevice.TryOpen(mix);

    public Voice Enlist(SoundSource source, (SoundClip Clip, float Volume, float Pitch) take, float time, float delay)
    {
        // A source may have several voices but is listed once, or it would be steered twice a
        // frame.
        if (!sounding.Contains(source))
        {
            sounding.Add(source);
        }

        return mix.Add(take, time, delay);
    }

    /// <summary>
    /// The caller should let go of the voice here: once faded it is recycled, and may come back
    /// from Enlist as another source's.
    /// </summary>
    public void Dismiss(Voice voice)
    {
        lock (mix.Gate)
        {
            voice.IsDismissed = true;
        }
    }

    protected override void OnShutdown() => device?.Dispose();

    private static long FramesUpTo(double seconds) => (long)Math.Round(seconds * Mixer.SampleRate);

    private void RunFrame()
    {
        var hearing = Hear();
        lock (mix.Gate)
        {
            // Backwards, so that a removal doesn't shift the sources still to be visited.
            for (var index = sounding.Count - 1; index >= 0; index--)
            {
                if (sounding[index] == null || !sounding[index].Steer(hearing))
                {
                    sounding.RemoveAt(index);
                }
            }

            mix.IsMono = IsMono;
            mix.Tidy();
        }

        if (device == null)
        {
            PlayToNobody();
        }
    }

    private Hearing Hear()
    {
        // The listener added last wins, then the main camera; with neither, it hears from the
        // world's origin.
        var ears = Listeners.Count > 0 ? Listeners[^1].Owner : Camera.Main.OrNull()?.Owner;
        return new Hearing(
            ears != null ? ears.Position : Vector3.Zero,
            ears != null ? ears.Right : Vector3.Right,
            Volume * Mixer.DecibelsToGain(BusDecibels[(int)SoundBus.Effects]),
            Volume * Mixer.DecibelsToGain(BusDecibels[(int)SoundBus.Music]),
            IsPaused,
            IsMono
        );
    }

    private void PlayToNobody()
    {
        // Counted from the total time rather than the frame's length, so that rounding errors
        // don't add up.
        var due = FramesUpTo(Clock.ExactUnscaledNow);
        var frames = (int)(due - framesPlayed);
        framesPlayed = due;
        if (Recording == null)
        {
            mix.Skip(frames);
            return;
        }

        var rendered = new Vector2[frames];
        mix.Render(rendered);
        Recording.AddRange(MemoryMarshal.Cast<Vector2, float>(rendered));
    }
}
