namespace Brightmoor.Game;

/// <summary>Keeps one of several variants and destroys the others. Variants with one key are dealt from one shuffled bag.</summary>
public sealed class RandomDestroy : Component
{
    /// <summary>The bags of each key, shared by every instance until the game quits.</summary>
    public static readonly Dictionary<string, List<int>> ShuffleMemory = [];
    public static readonly Dictionary<string, int> MemoryPointer = [];

    public string Key = "";
    public DestroyOption[] Options = [];
    public bool SetActiveTheRemaining;

    protected override void OnCreate()
    {
        if (Options.Length == 0)
        {
            return;
        }

        var chosen = string.IsNullOrEmpty(Key) ? DrawByWeight(Options, Rng.Shared) : DrawFromBag(Key, Options);
        for (var index = 0; index < Options.Length; index++)
        {
            if (index != chosen && Options[index].Target != null)
            {
                Options[index].Target!.Destroy();
            }
        }

        if (SetActiveTheRemaining && Options[chosen].Target != null)
        {
            Options[chosen].Target!.SetActive(true);
        }

        this.Destroy();
    }

    /// <summary>Option 0 when the weights add up to nothing.</summary>
    public static int DrawByWeight(IReadOnlyList<DestroyOption> options, Rng random)
    {
        var total = options.Sum(option => Math.Max(option.Weight, 0));
        var draw = random.Range(0, Math.Max(total, 1));
        var running = 0;
        for (var index = 0; index < options.Count; index++)
        {
            running += Math.Max(options[index].Weight, 0);
            if (running > draw)
            {
                return index;
            }
        }

        return 0;
    }

    /// <summary>An empty bag, of weights that add up to nothing, keeps option 0.</summary>
    public static int DrawFromBag(string key, IReadOnlyList<DestroyOption> options)
    {
        if (!ShuffleMemory.TryGetValue(key, out var bag))
        {
            bag = [.. options.SelectMany((option, index) => Enumerable.Repeat(index, Math.Max(option.Weight, 0)))];
            Rng.Fresh().Shuffle(bag);
            ShuffleMemory[key] = bag;
            MemoryPointer[key] = 0;
        }

        if (bag.Count == 0)
        {
            return 0;
        }

        var position = MemoryPointer[key];
        MemoryPointer[key] = (position + 1) % bag.Count;
        return Math.Min(bag[position], options.Count - 1);
    }

    public sealed class DestroyOption
    {
        public SceneObject? Target;
        public int Weight = 1;
    }
}
