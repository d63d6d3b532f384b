namespace Brightmoor.Engine.Audio;

/// <summary>One playing of one clip. Its gains glide to what is asked, so that no start, stop or change clicks.</summary>
internal sealed class Voice
{
    /// <summary>The share of the way to its goal that a gain moves in each sample: about 3 ms to settle.</summary>
    private const float Glide = 1f / 48f;

    private const float Inaudible = 1e-4f;

    /// <summary>The samples over which a clip's own end is faded.</summary>
    private const float EdgeFrames = 32f;

    private double position;
    private int delayFrames;
    private Vector2 currentGains;
    private volatile bool isFinished;

    public (SoundClip Clip, float Volume, float Pitch) Take { get; private set; }

    public Vector2 Gains { get; set; }

    public float Speed { get; set; }

    public bool Loops { get; set; }

    public bool IsHeld { get; set; }

    /// <summary>Louder voices have taken all the places.</summary>
    public bool IsCrowdedOut { get; set; }

    /// <summary>Its source has let go of it, and it ends as soon as it has faded.</summary>
    public bool IsDismissed { get; set; }

    public bool IsFinished => isFinished;

    public float Time => (float)(position / Take.Clip.SampleRate);

    public float Loudness =>
        IsHeld || IsDismissed || IsFinished || delayFrames > Mixer.SampleRate / 10 ? 0f : Gains.X + Gains.Y;

    private double Step => (double)Speed * Take.Clip.SampleRate / Mixer.SampleRate;

    /// <summary>Readies it, held until its source first steers it.</summary>
    public void Begin((SoundClip Clip, float Volume, float Pitch) take, float time, float delay)
    {
        Take = take;
        position = (double)time * take.Clip.SampleRate;
        delayFrames = (int)(MathF.Max(delay, 0f) * Mixer.SampleRate);
        (currentGains, Gains, Speed) = (Vector2.Zero, Vector2.Zero, 1f);
        (IsHeld, IsCrowdedOut, IsDismissed, isFinished) = (true, false, false, take.Clip.FrameCount == 0);
    }

    /// <summary>Adds itself to stereo frames.</summary>
    public void MixInto(Span<Vector2> frames)
    {
        var goal = IsHeld || IsDismissed || IsCrowdedOut || !float.IsFinite(Gains.X + Gains.Y) ? Vector2.Zero : Gains;
        var index = Wait(frames.Length);
        var step = Step;
        for (
            ;
            index < frames.Length && !IsFinished && (goal + currentGains).LengthSquared() > Inaudible * Inaudible;
            index++
        )
        {
            currentGains += (goal - currentGains) * Glide;
            frames[index] += Sample() * currentGains;
            Move(step);
        }

        if (index < frames.Length)
        {
            Skip(frames.Length - index);
        }
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(int frames)
    {
        currentGains = Vector2.Zero;
        isFinished |= IsDismissed;
        frames -= Wait(frames);
        if (!IsHeld && !IsFinished && frames > 0)
        {
            Move(Step * frames);
        }
    }

    public void AddLatestSamples(Span<float> samples, float gain)
    {
        var clip = Take.Clip;
        var first = (int)position - samples.Length;
        for (
            var index = Math.Max(-first, 0);
            index < samples.Length && !IsFinished && first + index < clip.FrameCount;
            index++
        )
        {
            samples[index] += clip.Data[(first + index) * clip.Channels] * gain;
        }
    }

    /// <summary>Spends up to so many frames of the delay, and says how many.</summary>
    private int Wait(int frames)
    {
        var waited = IsHeld || IsDismissed ? 0 : Math.Min(delayFrames, frames);
        delayFrames -= waited;
        return waited;
    }

    private Vector2 Sample()
    {
        var count = Take.Clip.FrameCount;
        var before = Math.Min((int)position, count - 1);
        var after = before + 1 < count ? before + 1 : 0;
        var sample = Vector2.Lerp(FrameAt(before), FrameAt(after), (float)(position - before));
        return Loops
            ? sample
            : sample * Maths.Saturate((float)(Speed < 0f ? position : count - 1 - position) / EdgeFrames);
    }

    private Vector2 FrameAt(int frame)
    {
        var clip = Take.Clip;
        return clip.Channels == 1
            ? new Vector2(clip.Data[frame])
            : new Vector2(clip.Data[frame * 2], clip.Data[frame * 2 + 1]);
    }

    private void Move(double step)
    {
        var count = Take.Clip.FrameCount;
        var startsBackwards = position == 0 && step < 0;
        position += double.IsFinite(step) ? step : 0;
        if (position < 0 || position >= count)
        {
            isFinished = !Loops && !(startsBackwards && position > -count);
            position -= Math.Floor(position / count) * count;
        }
    }
}
