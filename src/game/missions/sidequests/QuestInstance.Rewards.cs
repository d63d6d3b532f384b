/*
 * Holds the payment and praise that quest kinds can share. PayStandardRewards uses the rolled
 * rewards if there are any and the default amounts if not, shows the boxes and changes credits and
 * reputation. It keeps no record of having paid, so a second call would pay again.
 */
namespace Brightmoor.Game;

public abstract partial class QuestInstance
{
    private const int DefaultCredits = 250;
    private const int DefaultReputation = 25;

    /// <summary>A cheer from a rescued pedestrian, after so many seconds.</summary>
    protected static void PlayRescuedPraise(GenericPedestrian? ped, float delay)
    {
        // The type test rejects null and other kinds of pedestrian; the second test also rejects
        // one that the engine's own comparison counts as null.
        if (ped is AIPedestrianController person && person != null)
        {
            person.ForceStartReaction(PedestrianReaction.Cheer, delay);
        }
    }

    /// <summary>The boxes come in the order: completion or failure, credits, reputation.</summary>
    protected void PayStandardRewards(Result result)
    {
        // An aborted quest matches no case, so it shows no box and pays nothing.
        switch (result)
        {
            case Result.Failed:
                // Kept as a positive amount and negated below: the default 25 becomes a change of
                // -25. A rolled 0 skips the reputation message, and credits aren't touched on
                // failure.
                var penalty = HasRolledRewards ? Rewards.FailedReputation : DefaultReputation;

                CelebrationBox.AddFailed();
                if (penalty != 0)
                {
                    GameManager.ReputationLookup(-penalty, showMessage: true);
                }

                break;
            case Result.Success:
                var (credits, reputation) = HasRolledRewards
                    ? (Rewards.Credits, Rewards.Reputation)
                    : (DefaultCredits, DefaultReputation);

                CelebrationBox.AddCompleted();
                if (credits != 0)
                {
                    GameManager.CreditsLookup(credits, showMessage: true);
                    VeskAnalytics.CreditsEarned(credits, "SideQuest", QuestType.ToString());
                }

                if (reputation != 0)
                {
                    GameManager.ReputationLookup(reputation, showMessage: true);
                }

                break;
        }
    }
}
