/*
 * Holds the playing voices and a stack of spent ones for reuse. Add starts a voice, Tidy retires
 * and ranks them once a frame, and either Render or Skip moves them on in time. Add and Render
 * take the Gate themselves, while Tidy and Skip leave locking to the caller.
 */
namespace Brightmoor.Engine.Audio;

/// <summary>All the voices. The main thread steers them and the device's thread plays them, each under the <see cref="Gate"/>.</summary>
internal sealed class VoiceMix
{
    private readonly List<Voice> voices = [];
    private readonly Stack<Voice> spares = new();
    private readonly Limiter limiter = new();

    public Lock Gate { get; } = new();

    public bool IsMono { get; set; }

    public Voice Add((SoundClip Clip, float Volume, float Pitch) take, float time, float delay)
    {
        lock (Gate)
        {
            var voice = spares.Count > 0 ? spares.Pop() : new Voice();
            // Begin leaves it held and at zero gain, so it stays silent if rendered before its
            // source steers it.
            voice.Begin(take, time, delay);
            voices.Add(voice);
            return voice;
        }
    }

    /// <summary>Recycles the voices that are over, and gives the places to the loudest of the rest.</summary>
    public void Tidy()
    {
        for (var index = voices.Count - 1; index >= 0; index--)
        {
            // A voice that has finished but isn't dismissed still belongs to its source, so it
            // can't be reused yet.
            if (voices[index] is { IsDismissed: true, IsFinished: true })
            {
                spares.Push(voices[index]);
                voices.RemoveAt(index);
            }
        }

        if (voices.Count > Mixer.VoiceLimit)
        {
            // Held and dismissed voices have a loudness of 0, so they are the first to lose their
            // places.
            voices.Sort(static (a, b) => b.Loudness.CompareTo(a.Loudness));
        }

        for (var index = 0; index < voices.Count; index++)
        {
            voices[index].IsCrowdedOut = index >= Mixer.VoiceLimit;
        }
    }

    public void Render(Span<Vector2> frames)
    {
        frames.Clear();
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                voice.MixInto(frames);
            }
        }

        for (var index = 0; IsMono && index < frames.Length; index++)
        {
            frames[index] = new Vector2((frames[index].X + frames[index].Y) / 2f);
        }

        // Comes last, so that it measures the peaks that are really put out. It carries its delay
        // and gain over from one call to the next.
        limiter.Process(frames);
    }

    public void Skip(int frames)
    {
        foreach (var voice in voices)
        {
            voice.Skip(frames);
        }
    }
}
