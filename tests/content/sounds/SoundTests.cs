/*
 * Checks generated sounds by measuring their samples. Reflection gathers the parameterless recipes
 * into a table keyed by class and method name; its keys become the cases of the first theory,
 * which looks each one up again and invokes it. A recipe in a class whose name ends in "Sounds" is
 * therefore tested without being listed here. The second theory compares the power of a spoken
 * vowel at two frequencies.
 */
using System.Reflection;

namespace Brightmoor.Content.Tests;

public sealed class SoundTests
{
    /// <summary>Every recipe of every class of sounds, by its name.</summary>
    private static readonly Dictionary<string, MethodInfo> Recipes = typeof(HeroSounds)
        .Assembly.GetTypes()
        .Where(type => type.Name.EndsWith("Sounds", StringComparison.Ordinal))
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        .Where(method => method.ReturnType.IsAssignableTo(typeof(Sound)) && method.GetParameters().Length == 0)
        .ToDictionary(method => $"{method.DeclaringType!.Name}.{method.Name}");

    public static TheoryData<string> RecipeNames => [.. Recipes.Keys];

    [Theory]
    [MemberData(nameof(RecipeNames))]
    public void ASoundIsLevelMatchedNeverClipsAndHasNoClickAtItsEnds(string recipe)
    {
        var sound = (Sound)Recipes[recipe].Invoke(null, null)!;
        // Each variant is measured by itself; a sound without variants must be a single clip, or
        // the cast throws.
        foreach (var clip in (sound as SoundVariants)?.Clips ?? [(SoundClip)sound])
        {
            var samples = clip.Samples.ToArray();
            var steepest = samples.Zip(samples.Skip(1)).Max(pair => MathF.Abs(pair.Second - pair.First));
            Assert.InRange(SoundMeter.Peak(samples), 0.02f, 0.96f);
            Assert.InRange(SoundMeter.Loudness(samples), Loudness.Faint - 1f, Loudness.Loud + 1f);
            Assert.InRange(samples.Average(), -0.01f, 0.01f);
            // A loop's last sample runs on into its first, so that seam may jump as far as the
            // steepest step inside the clip. Other sounds must end within 0.01 of where they
            // began.
            Assert.InRange(
                MathF.Abs(samples[^1] - samples[0]),
                0f,
                recipe.EndsWith("Loop", StringComparison.Ordinal) ? steepest : 0.01f
            );
        }
    }

    [Theory]
    [InlineData("a", 730f, 2290f)]
    [InlineData("i", 2290f, 1090f)]
    [InlineData("u", 300f, 1840f)]
    public void ABabbledVowelHasItsOwnFormantsAndEndsInSilence(string vowel, float formant, float foreignFormant)
    {
        var samples = new Babble(Pitch: 100f, Pace: 2f).Say(vowel).Samples.ToArray();

        Assert.True(PowerAround(formant) > PowerAround(foreignFormant) * 4);
        Assert.InRange(SoundMeter.Peak(samples.AsSpan()[^(Signal.Rate / 4)..]), 0f, 0.002f);

        // Sums 25 probes 5 Hz apart, 60 Hz to either side: 730 covers 670 to 790.
        double PowerAround(float frequency) =>
            Enumerable.Range(-12, 25).Sum(offset => PowerAt(frequency + offset * 5f));

        // One frequency of a Fourier transform, squared. It isn't divided by the sample count,
        // which cancels out when two powers of the same clip are compared.
        double PowerAt(float frequency) =>
            Math.Pow(
                samples
                    .Index()
                    .Aggregate(Complex.Zero, (sum, sample) =>
                        sum
                        + Complex.FromPolarCoordinates(sample.Item, Math.Tau * frequency * sample.Index / Signal.Rate)
                    )
                    .Magnitude,
                2
            );
    }
}
