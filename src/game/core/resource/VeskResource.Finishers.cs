namespace Brightmoor.Game;

public sealed partial class VeskResource
{
    private readonly InteractionPool goodPool = new();
    private readonly InteractionPool evilPool = new();

    public VeskInteractionData? GetGoodInteraction => GetInteraction(good: true);

    public VeskInteractionData? GetEvilInteraction => GetInteraction(good: false);

    public static bool IsUnlockedAt(VeskInteractionData[]? finishers, int index) =>
        finishers?.ElementAtOrDefault(index) is { isUnlocked: true };

    public VeskInteractionData[] Interactions(bool good) => good ? GoodInteraction : EvilInteraction;

    public bool HasUnlockedInteraction(bool good) => Interactions(good).Any(IsPlayable);

    /// <summary>
    /// The index of the chosen finisher, <see cref="VeskConstants.RANDOM_INTERACTION"/>, or
    /// <see cref="VeskConstants.NO_INTERACTION"/> when the side has none unlocked. A choice that can't be played is forgotten.
    /// </summary>
    public int SelectedInteraction(bool good)
    {
        var index = Preferences.GetInt(SelectionKey(good), VeskConstants.RANDOM_INTERACTION);
        if (index >= 0 && !IsUnlockedAt(Interactions(good), index))
        {
            index = VeskConstants.RANDOM_INTERACTION;
            SetSelectedInteraction(good, index);
        }

        return HasUnlockedInteraction(good) ? index : VeskConstants.NO_INTERACTION;
    }

    /// <summary>It reaches the disk with the next flush.</summary>
    public void SetSelectedInteraction(bool good, int index) => Preferences.SetInt(SelectionKey(good), index);

    /// <summary>The finisher to play now: the chosen one, or else the next of the side's shuffled deck.</summary>
    public VeskInteractionData? GetInteraction(bool good)
    {
        var finishers = Interactions(good);
        if (finishers.Length == 0)
        {
            return null;
        }

        var index = SelectedInteraction(good);
        return index >= 0 ? finishers[index] : (good ? goodPool : evilPool).GetNext(finishers);
    }

    private static bool IsPlayable(VeskInteractionData? finisher) => finisher is { isUnlocked: true };

    private static string SelectionKey(bool good) =>
        good ? VeskConstants.SELECTED_GOOD_INTERACTION : VeskConstants.SELECTED_EVIL_INTERACTION;

    /// <summary>A deck of the unlocked finishers, dealt anew when their number changes.</summary>
    private sealed class InteractionPool
    {
        private readonly UniqueRandomPicker<VeskInteractionData> picker = new();
        private int unlockedCount = -1;

        public VeskInteractionData? GetNext(VeskInteractionData[] source)
        {
            var unlocked = Array.FindAll(source, IsPlayable);
            if (unlocked.Length != unlockedCount)
            {
                unlockedCount = unlocked.Length;
                picker.Initialize(unlocked);
            }

            return picker.GetNext();
        }
    }
}
