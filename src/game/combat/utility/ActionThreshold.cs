namespace Brightmoor.Game;

/// <summary>Fires every n-th time, with a chance; a miss keeps the count, so the next call tries again.</summary>
public sealed class ActionThreshold(int limit, float randomChance)
{
    private int _count;

    public int Limit { get; set; } = limit;

    public float RandomChance { get; set; } = Maths.Saturate(randomChance);

    public bool TryTrigger(Rng? random = null)
    {
        _count++;
        if (_count < Limit)
        {
            return false;
        }

        if ((random ?? Rng.Shared).Value() > RandomChance)
        {
            return false;
        }

        _count = 0;
        return true;
    }

    public void Reset() => _count = 0;
}
