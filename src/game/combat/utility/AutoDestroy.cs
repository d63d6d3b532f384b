namespace Brightmoor.Game;

/// <summary>Destroys its object after a time, from the moment it is made.</summary>
public sealed class AutoDestroy : Component
{
    /// <summary>Seconds.</summary>
    public float DestroyTime = 5f;

    /// <summary>Whether it leaves its parent first, so that it outlives it.</summary>
    public bool UnParent;

    protected override void OnCreate()
    {
        if (UnParent)
        {
            Owner.SetParent(null);
        }

        Owner.Destroy(DestroyTime);
    }
}
