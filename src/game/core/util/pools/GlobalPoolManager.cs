/*
 * Holds the registered pools and passes each the current game time every frame, so that they can
 * switch off copies that are due. When a scene unloads, it drops the pools whose copies are all
 * gone.
 */
namespace Brightmoor.Game;

/// <summary>Ticks every pool once a frame. It is made on first use, and outlives scenes.</summary>
public sealed class GlobalPoolManager : Component
{
    private static GlobalPoolManager? instance;

    private readonly List<IManagedPool> pools = [];

    public static GlobalPoolManager Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new SceneObject("[Global_PoolManager]").Add<GlobalPoolManager>();
                instance.Owner.KeepAcrossScenes();
            }

            return instance;
        }
    }

    public void Register(IManagedPool pool) => pools.Add(pool);

    public void Unregister(IManagedPool pool) => pools.Remove(pool);

    protected override void OnEnable() => Scenes.Unloaded += ForgetAbandonedPools;

    protected override void OnDisable() => Scenes.Unloaded -= ForgetAbandonedPools;

    protected override void OnFrame()
    {
        // Going by index lets a pool register during a tick, where a foreach would throw.
        for (var index = 0; index < pools.Count; index++)
        {
            pools[index].Tick(Clock.Now);
        }
    }

    private void ForgetAbandonedPools(string scene) => pools.RemoveAll(pool => pool.IsAbandoned);
}
