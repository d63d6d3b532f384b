using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// One voice of the crowd and everything it says, by occasion. Bump lines come in three moods, for the timid, the bold
/// and the fanatic. Lines are spoken as babble under their subtitles, and modelled when first asked for.
/// </summary>
public sealed record VoiceCast(
    string Name,
    Babble Babble,
    string[] TimidBump,
    string[] BoldBump,
    string[] FanaticBump,
    string[] Struggle,
    string[] Driving,
    string[] Praise,
    string[] Curse,
    string[] Panic
)
{
    public const int GruntCount = 3;

    public IEnumerable<string[]> Groups => [TimidBump, BoldBump, FanaticBump, Struggle, Driving, Praise, Curse, Panic];

    public SubtitleData[] Spoken(string[] lines) =>
        [.. lines.Select(line => new SubtitleData { Name = line, audioClip = Babble.Say(line) })];

    public SoundClip[] Grunts() =>
        [.. Enumerable.Range(0, GruntCount).Select(take => PeopleSounds.Grunt(Babble.Pitch, take))];
}
