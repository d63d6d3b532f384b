/*
 * Runs free mode, in which random side quests follow one another with a pause between. RunFreeRoam
 * waits for the opening, then sets the state and the first pause; from then on ScheduleQuests,
 * called each frame, counts questTimer down and starts a quest when it runs out.
 */
using SideQuests = Brightmoor.Game.SideQuestManager.SideQuests;

namespace Brightmoor.Game;

public sealed partial class GameLoadManager
{
    public bool PlayIntroInFreeMode = true;

    /// <summary>The kinds to draw from; none stands for all.</summary>
    public SideQuests[] FreeModeQuests = [];
    public SideQuestDifficultyData? FreeModeDifficulty;

    /// <summary>The seconds from the end of one quest to the start of the next.</summary>
    public FloatRange FreeModeQuestDelay = (25f, 60f);
    public TraversalChallengeManager? TraversalChallenge;

    private float questTimer;

    public Wiring OnFreeRoamStart { get; } = new();

    public float RandomQuestDelay()
    {
        // A Min of -10 with a Max of 5 draws from 0 to 5, and a Min of 60 with a Max of 25 gives
        // 25.
        var shortest = MathF.Max(0f, MathF.Min(FreeModeQuestDelay.Min, FreeModeQuestDelay.Max));
        return Rng.Shared.Range(shortest, MathF.Max(shortest, FreeModeQuestDelay.Max));
    }

    public SideQuests RandomQuest() =>
        Rng.Shared.Pick(FreeModeQuests.Length > 0 ? FreeModeQuests : GameSave.AllSideQuests);

    private Steps RunFreeRoam()
    {
        yield return Wait.For(RunOpening(PlayIntroInFreeMode));
        (State, questTimer) = (LoadState.FreeRoam, RandomQuestDelay());
        OnFreeRoamStart.Raise();
    }

    private void ScheduleQuests()
    {
        var quests = SideQuestManager.Instance;
        if (State != LoadState.FreeRoam || !VariablePass.FREEMODE_INCIDENTS || quests == null)
        {
            return;
        }

        if (quests.isActiveQuest)
        {
            // Drawn again on each frame of a quest, so the countdown starts in full once it has
            // ended.
            questTimer = RandomQuestDelay();
            return;
        }

        questTimer -= Clock.Delta;
        if (questTimer <= 0f)
        {
            // Set before the start, so a quest that doesn't become active is tried again only
            // after another pause.
            questTimer = RandomQuestDelay();
            quests.StartQuest(RandomQuest(), FreeModeDifficulty);
        }
    }
}
