namespace Brightmoor.Engine.Audio;

/// <summary>Keeps the mix below full scale. It delays the sound a little, to have turned down by the time that a peak comes.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.97f;
    private const int Lookahead = 96;

    /// <summary>The gain regained in each sample: all of it in about a quarter of a second.</summary>
    private const float Recovery = 4f / Mixer.SampleRate;

    /// <summary>Longer than one wave of a deep bass, so that the gain doesn't follow the wave's own shape.</summary>
    private const int HoldFrames = Mixer.SampleRate / 40;

    private readonly Vector2[] delayed = new Vector2[Lookahead];
    private int cursor;
    private float gain = 1f;
    private float goal = 1f;
    private float fall;
    private int hold;

    public void Process(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            Anticipate(MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
            (frame, delayed[cursor]) = (delayed[cursor] * gain, frame);
            cursor = (cursor + 1) % Lookahead;
        }
    }

    private void Anticipate(float peak)
    {
        var allowed = peak > Ceiling ? Ceiling / peak : 1f;
        if (allowed < 1f && allowed < goal + Recovery * Lookahead)
        {
            goal = MathF.Min(goal, allowed);
            fall = MathF.Max(fall, (gain - allowed) / Lookahead);
            hold = HoldFrames;
        }

        if (gain > goal)
        {
            gain = MathF.Max(gain - fall, goal);
        }
        else if (--hold < 0)
        {
            gain = goal = MathF.Min(gain + Recovery, 1f);
            (fall, hold) = (0f, 0);
        }
    }
}
