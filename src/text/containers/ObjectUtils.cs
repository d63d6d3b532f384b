namespace Penrow;

/// <summary>Gets rid of whatever engine object the package made. For the main thread only.</summary>
public static class ObjectUtils
{
    /// <summary>
    /// Destroys a scene object or component at the end of the frame, and frees what an asset holds outside managed
    /// memory. Null, a destroyed object and an asset of plain data need nothing.
    /// </summary>
    public static void SafeDestroy(object? obj)
    {
        switch (obj)
        {
            case Entity entity:
                entity.Destroy();
                break;
            case Texture texture:
                texture.Release();
                break;
            case Mesh mesh:
                mesh.Release();
                break;
            case IDisposable disposable:
                disposable.Dispose();
                break;
        }
    }

    /// <summary>The same: only an editor has stored assets to protect, and the game is always playing.</summary>
    public static void SafeDestroy(object? obj, bool allowDestroyAsset) => SafeDestroy(obj);
}
