namespace Brightmoor.Content;

/// <summary>A frequency over a sound's time: a steady number, a glide written as a pair, or any function of seconds.</summary>
public readonly struct Sweep(Func<float, float, float> at)
{
    public static implicit operator Sweep(float steady) => new((_, _) => steady);

    /// <summary>Glides evenly in pitch from the sound's start to its end.</summary>
    public static implicit operator Sweep((float From, float To) glide) =>
        new((_, progress) => glide.From * MathF.Pow(glide.To / glide.From, progress));

    public static Sweep Of(Func<float, float> bySeconds) => new((seconds, _) => bySeconds(seconds));

    /// <summary>Falls or rises quickly at first, like a struck drum, and is most of the way after the given seconds.</summary>
    public static Sweep Settling(float from, float to, float seconds) =>
        Of(time => to + (from - to) * MathF.Exp(-3f * time / seconds));

    /// <summary>Goes to a peak in the middle of the sound and back, like something that flies past.</summary>
    public static Sweep Arching(float ends, float middle) =>
        new((_, progress) => ends * MathF.Pow(middle / ends, float.SinPi(progress)));

    public float At(float seconds, float progress) => at(seconds, progress);
}
