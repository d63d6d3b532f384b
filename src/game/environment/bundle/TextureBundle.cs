namespace Brightmoor.Game;

// TODO: the enciphered bundle of generated textures. Until it exists the state is Disabled and all is generated.
/// <summary>Loads the slow generated textures from a bundle beside the executable, where there is one.</summary>
public static class TextureBundle
{
    /// <summary>Reports its progress from 0 to 1, and each phase or texture by name.</summary>
    public static Steps EnsureLoadedAsync(
        Action<float> progress,
        Action<string> status,
        float frameBudgetMs,
        int concurrency
    )
    {
        progress(1f);
        yield break;
    }
}
