namespace Brightmoor.Game;

/// <summary>A counter that fires on every n-th call, with a chance; a call that misses the chance tries again next time.</summary>
public sealed class ActionThreshold
{
    private int _count;

    public ActionThreshold(int limit, float randomChance)
    {
        Limit = limit;
        RandomChance = Maths.Saturate(randomChance);
    }

    public int Limit { get; }

    public float RandomChance { get; }

    public bool TryTrigger()
    {
        _count++;
        if (_count < Limit || Rng.Shared.Value() > RandomChance)
        {
            return false;
        }

        _count = 0;
        return true;
    }

    public void Reset() => _count = 0;
}
