namespace Brightmoor.Game;

/// <summary>A shuffled deck: it repeats no item until all have been drawn.</summary>
public class UniqueRandomPicker<T>
{
    private T[] items = [];
    private int currentIndex;

    public UniqueRandomPicker() { }

    public UniqueRandomPicker(IEnumerable<T> items) => Initialize(items);

    public bool isInitialized => items.Length > 0;

    public void Initialize(IEnumerable<T> items)
    {
        this.items = [.. items];
        Shuffle();
    }

    public void Shuffle()
    {
        Rng.Shared.Shuffle(items);
        currentIndex = 0;
    }

    /// <summary>The type's default when the deck is empty.</summary>
    public T? GetNext()
    {
        if (!isInitialized)
        {
            return default;
        }

        if (currentIndex >= items.Length)
        {
            Shuffle();
        }

        return items[currentIndex++];
    }
}
