using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>What the hero says in the cutscenes, each on a subtitle track, in his own voice.</summary>
internal sealed class SpokenLines : IContentModule
{
    private const string Greeting = "Morning, Brightmoor. Let's keep you in one piece.";

    /// <summary>He says it as he comes to a stop over the quay.</summary>
    public static SubtitleTrack IntroGreeting => new SubtitleTrack().Says(Line(Greeting), at: 5.3);

    public void Install() =>
        Translations.Add(
            (
                Greeting,
                "Guten Morgen, Brightmoor. Sehen wir zu, dass du heil bleibst.",
                "صباح الخير يا برايتمور. لنحافظ عليكِ سالمة."
            )
        );

    private static SubtitleData Line(string text) =>
        new()
        {
            Name = text,
            audioClip = HeroSounds.Voice.Say(text),
            subtitles = [new(0f, text)],
        };
}
