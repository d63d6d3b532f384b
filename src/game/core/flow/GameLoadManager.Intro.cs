/*
 * Plays the opening for both modes, which wait for RunOpening before they go on. It either reveals
 * the scene at once or lets RunIntro spawn a random cutscene, hand it to SequenceManager and wait
 * until SequenceChainWatch reports its end. OnIntroStart and OnIntroEnd are raised only when a
 * cutscene is really played.
 */
using HALDENUtilities.Sequencing;

namespace Brightmoor.Game;

public sealed partial class GameLoadManager
{
    /// <summary>One is picked at random.</summary>
    public StartUpIntro[] StartUpIntros = [];
    public float IntroToChapterDelay = 2f;

    /// <summary>Whether the intro lasts until the cutscenes that are chained to it have ended too.</summary>
    public bool WaitForConnectedSequences = true;

    public Wiring OnIntroStart { get; } = new();

    public Wiring OnIntroEnd { get; } = new();

    private Steps RunOpening(bool wantsIntro)
    {
        if (!wantsIntro)
        {
            RevealScene();
            yield break;
        }

        State = LoadState.Intro;
        yield return Wait.For(RunIntro());
        // Waited even when RunIntro found nothing to play. The state stays Intro until the caller
        // sets the next one.
        yield return Wait.For(WaitFor(IntroToChapterDelay));
    }

    private Steps RunIntro()
    {
        var intro = SpawnIntro();
        if (intro == null)
        {
            RevealScene();
            yield break;
        }

        if (SequenceManager.Instance == null)
        {
            Log.Error("[GameLoad] There is no SequenceManager in the scene - the intro is skipped.");
            // The intro was spawned asleep and nothing will play it now, so it is removed here.
            intro.Owner.Root.Destroy();
            yield break;
        }

        OnIntroStart.Raise();
        // The watch subscribes before the cutscene is started, so its end can't be missed, and it
        // unsubscribes when the block is left.
        using (var chain = new SequenceChainWatch(intro, WaitForConnectedSequences))
        {
            SequenceManager.Instance.FadeToSequenceInstanced(intro);
            yield return Wait.Until(() => chain.IsOver);
        }

        OnIntroEnd.Raise();
    }

    private SequenceInstance? SpawnIntro()
    {
        // An empty list gives the default entry, whose Key is null, so it fails the same check as
        // an entry without a key.
        var choice = StartUpIntros.Length > 0 ? Rng.Shared.Pick(StartUpIntros) : default;
        if (!choice.IsValid)
        {
            Log.Warning("[GameLoad] No Start Up Intro is authored - the game opens without one.");
            return null;
        }

        var intro = SequenceHolder.Spawn(choice.Key, startAsleep: true);
        if (intro == null)
        {
            Log.Error($"[GameLoad] Could not spawn the start up intro '{choice.Key}'.");
        }
        else if (choice.Positions.Where(place => place != null).ToList() is { Count: > 0 } places)
        {
            // Empty places are already left out. If none remain, the intro stays where it was
            // spawned.
            var place = Rng.Shared.Pick(places);
            intro.Owner.SetPose(place.Position, place.Rotation);
        }

        return intro;
    }

    /// <summary>A cutscene that can open the game, and the places where it may be played.</summary>
    public readonly record struct StartUpIntro(string Label, string Key, params SceneObject[] Positions)
    {
        public bool IsValid => !string.IsNullOrEmpty(Key);
    }
}
