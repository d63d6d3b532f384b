namespace Brightmoor.Content;

/// <summary>The levels that all sounds are matched to, in decibels below full scale as <see cref="SoundMeter.Loudness"/> measures.</summary>
public static class Loudness
{
    public const float Faint = -30f;
    public const float Quiet = -22f;
    public const float Normal = -16f;
    public const float Loud = -11f;
}
