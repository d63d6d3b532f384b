/*
 * Holds two sets of spoken lines as subtitles with their audio. Each set is built when it is first
 * read, and later reads return the same array, so a change to an entry reaches everyone who reads
 * it.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>What Vesk says in passing.</summary>
internal static class HeroLines
{
    /// <summary>When somebody curses him.</summary>
    public static SubtitleData[] Retorts =>
        field ??= Spoken(
            "Good morning to you too.",
            "I heard that from three streets away.",
            "Put it in a letter to the council.",
            "That was already broken. Mostly.",
            "You try parking at this speed.",
            "And to think I waved at you.",
            "Noted, and ignored.",
            "You can walk home next time."
        );

    /// <summary>When a side quest starts.</summary>
    public static SubtitleData[] Resolves =>
        field ??= Spoken(
            "So much for a quiet afternoon.",
            "Hold on. I'm coming.",
            "That didn't sound good.",
            "One minute of peace, Brightmoor. Just one.",
            "Somebody needs a lift.",
            "I had better take a look.",
            "Lunch can wait.",
            "Right. Back to work."
        );

    /// <summary>
    /// The text serves both as the subtitle's name and as what the voice is asked to say, so
    /// rewording a line changes both together.
    /// </summary>
    private static SubtitleData[] Spoken(params string[] lines) =>
        [.. lines.Select(line => new SubtitleData { Name = line, audioClip = HeroSounds.Voice.Say(line) })];
}
