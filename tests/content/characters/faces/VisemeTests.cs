/*
 * Babbles each vowel at two pitches, feeds the clip to a mouth on a bare face, and checks which
 * viseme answers. The clip goes through the sample cache and a host step before the mouth reads
 * it.
 */
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

/// <summary>The lip sync hears the vowels that the voices babble, through the sample cache, as the game plays them.</summary>
public sealed class VisemeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string, float> Vowels() =>
        new()
        {
            { "a", 116f },
            { "e", 116f },
            { "i", 116f },
            { "o", 116f },
            { "u", 116f },
            { "a", 205f },
            { "e", 205f },
            { "i", 205f },
            { "o", 205f },
            { "u", 205f },
        };

    [Theory]
    [MemberData(nameof(Vowels))]
    public void EachVowelRaisesItsOwnViseme(string vowel, float pitch)
    {
        var clip = new Babble(pitch, Pace: 2f).Say(vowel);
        var face = new SceneObject("Face").Add(new SkinnedRenderer());
        var mouth = face.Owner.Add(FaceRig.Mouth(face.Owner, face, onlyInCutscenes: true));
        (mouth.cullWhenInvisible, mouth.cullDistance) = (false, 0f);
        MouthSyncClipCache.Prewarm(clip);
        host.Step();

        // The middle of the vowel, where it is loudest and steadiest.
        mouth.ProcessMouthSync(clip, 0.25f, deltaTime: -1f);
        var visemes = mouth.VisemeValues.ToArray();
        // The visemes are expected in the order of this string, so "i" must raise index 2.
        var expected = "aeiou".IndexOf(vowel, StringComparison.Ordinal);
        Assert.True(mouth.mouthValue > 0.3f, $"The mouth opened only {mouth.mouthValue}.");
        // On a tie IndexOf finds the earlier viseme, so the share is checked as well: the vowel's
        // own viseme must outweigh the other four together.
        Assert.Equal(expected, Array.IndexOf(visemes, visemes.Max()));
        Assert.True(visemes[expected] > 0.5f * visemes.Sum(), $"{vowel}: {string.Join(", ", visemes)}");
    }
}
