namespace Brightmoor.Game;

/// <summary>Tells a manual spawner when the object that it made is gone.</summary>
public sealed class RuntimeSpawnDestroyRelay : Component
{
    public RuntimeManualSpawner? owner;

    public void Initialize(RuntimeManualSpawner spawner) => owner = spawner;

    protected override void OnDestroy()
    {
        if (owner != null)
        {
            owner.NotifyDestroyed(this);
        }
    }
}
