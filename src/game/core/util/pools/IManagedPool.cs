namespace Brightmoor.Game;

/// <summary>A pool whose copies the <see cref="GlobalPoolManager"/> switches off in time.</summary>
public interface IManagedPool
{
    /// <summary>Whether its copies are gone with their scene, so that it can be forgotten.</summary>
    bool IsAbandoned { get; }

    void Tick(float currentTime);
}
