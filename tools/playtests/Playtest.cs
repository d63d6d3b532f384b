namespace Brightmoor.Tools;

/// <summary>
/// A script that proves one part of the game by playing it. It may stage a situation, but the behaviour under test comes
/// from input. <c>HeroLimitsPlaytest</c> is run as <c>playtest hero-limits</c>.
/// </summary>
internal abstract class Playtest : Script
{
    /// <summary>How many times the game is launched.</summary>
    public int Launches => 1 + AfterRestarts.Length;

    /// <summary>What to play after each restart. Each runs in a new process, on the same data folder.</summary>
    protected virtual Action[] AfterRestarts => [];

    /// <summary>Plays one launch, counted from 0.</summary>
    public bool Run(ScriptOptions options, int launch) => RunOnNewHost(options, () =>
        {
            (launch == 0 ? Play : AfterRestarts[launch - 1])();
            Console.WriteLine($"{Name}: {Clock.Frame} frames, state {StateHash.OfScene()}");
        });

    protected abstract void Play();
}
