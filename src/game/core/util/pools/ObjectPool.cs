namespace Brightmoor.Game;

/// <summary>A fixed ring of copies, handed out in turn whether or not they are still in use.</summary>
public sealed class ObjectPool<T> : IManagedPool, IDisposable
    where T : Component
{
    private readonly T[] components;

    /// <summary>The game time at which each copy goes off; none for one that is not handed out.</summary>
    private readonly float?[] disableTimes;

    private readonly float globalDisableDelay;
    private int index = -1;

    /// <param name="disableAfterSeconds">At 0 or less, copies are never switched off by time.</param>
    public ObjectPool(Template template, int size, float disableAfterSeconds, SceneObject? parent = null)
    {
        globalDisableDelay = disableAfterSeconds;
        disableTimes = new float?[size];
        components = new T[size];
        for (var slot = 0; slot < size; slot++)
        {
            components[slot] = template.Instantiate(parent).Require<T>();
            components[slot].Owner.SetActive(false);
        }

        if (globalDisableDelay > 0f)
        {
            GlobalPoolManager.Instance.Register(this);
        }
    }

    public bool IsAbandoned => Array.TrueForAll(components, static component => component == null);

    public T Get()
    {
        index = (index + 1) % components.Length;
        disableTimes[index] = globalDisableDelay > 0f ? Clock.Now + globalDisableDelay : float.PositiveInfinity;
        components[index].Owner.SetActive(true);
        return components[index];
    }

    public void DisableAll() => Tick(float.PositiveInfinity);

    public void Tick(float currentTime)
    {
        for (var slot = 0; slot < components.Length; slot++)
        {
            if (disableTimes[slot] <= currentTime)
            {
                disableTimes[slot] = null;
                components[slot].OrNull()?.Owner.SetActive(false);
            }
        }
    }

    /// <summary>Stops the timing. The copies stay.</summary>
    public void Dispose()
    {
        if (globalDisableDelay > 0f && !App.IsQuitting)
        {
            GlobalPoolManager.Instance.Unregister(this);
        }
    }
}
