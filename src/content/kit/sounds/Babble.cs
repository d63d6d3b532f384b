namespace Brightmoor.Content;

/// <summary>A voice without words: it speaks a text's vowels in its rhythm, with a puff for each consonant.</summary>
/// <param name="Pitch">In hertz: about 110 for a man and 210 for a woman.</param>
/// <param name="Pace">Syllables a second.</param>
public sealed record Babble(float Pitch, float Pace = 6f)
{
    /// <summary>A mouth that follows the sound freezes when it stops, so it needs this long to close.</summary>
    private const float ClosingSilence = 0.3f;

    private const float FormantResonance = 7f;
    private const float ThirdFormant = 2700f;

    /// <summary>
    /// The first two formants, which are those that lip sync listens for, and the levels of the second and the third.
    /// A back vowel's upper formants are faint, as in speech, or an ear that favours the highs would take them for its
    /// first two.
    /// </summary>
    private static readonly Dictionary<char, (float First, float Second, float SecondLevel, float ThirdLevel)> Vowels =
        new()
        {
            ['a'] = (730f, 1090f, 0.8f, 0.2f),
            ['e'] = (530f, 1840f, 0.8f, 0.2f),
            ['i'] = (270f, 2290f, 0.8f, 0.2f),
            ['y'] = (270f, 2290f, 0.8f, 0.2f),
            ['o'] = (570f, 840f, 0.2f, 0.04f),
            ['u'] = (300f, 870f, 0.2f, 0.04f),
        };

    public SoundClip Say(string text)
    {
        var synth = Synth.Named(text);
        var speech = new Signal(0f);
        var letters = text.ToLowerInvariant();
        var time = 0f;
        foreach (var (index, letter) in letters.Index())
        {
            var startsSyllable = Vowels.ContainsKey(letter) && (index == 0 || !Vowels.ContainsKey(letters[index - 1]));
            var length = synth.About(startsSyllable ? 0.8f : PauseFor(letter), share: 0.25f) / Pace;
            if (startsSyllable)
            {
                speech.With(
                    Vowel(
                        synth,
                        letter,
                        length * 1.25f,
                        synth.About(PitchAt((float)index / letters.Length, letters[^1]), share: 0.09f)
                    ),
                    time
                );
            }
            else if ("sczfxtkp".Contains(letter))
            {
                speech.With(synth.Rush(0.05f, "tkp".Contains(letter) ? 2400f : 5500f).Swelling(0.3f) * 0.1f, time);
            }

            time += length;
        }

        return speech.With(new Signal(ClosingSilence), speech.Seconds).ToClip(text);
    }

    /// <summary>In syllables.</summary>
    private static float PauseFor(char letter) =>
        letter switch
        {
            '.' or '!' or '?' => 1.6f,
            ',' => 1f,
            ' ' => 0.18f,
            _ => 0.08f,
        };

    private static Signal Vowel(Synth synth, char vowel, float seconds, float pitch)
    {
        var (first, second, secondLevel, thirdLevel) = Vowels[vowel];
        return (Formant(first) + Formant(second) * secondLevel + Formant(ThirdFormant) * thirdLevel)
            .Full()
            .Faded(0.02f, seconds * 0.4f);

        Signal Formant(float frequency) =>
            (Synth.Saw(seconds, (pitch * 1.04f, pitch * 0.96f)) + synth.Hiss(seconds) * 0.05f).BandPass(
                frequency,
                FormantResonance
            );
    }

    /// <summary>A statement sinks, a question rises at its end, and an exclamation is pitched high throughout.</summary>
    private float PitchAt(float progress, char ending) =>
        Pitch
        * Maths.Lerp(1.1f, 0.9f, progress)
        * ending switch
        {
            '?' => 1f + 0.4f * progress * progress * progress,
            '!' => 1.15f,
            _ => 1f,
        };
}
