namespace Brightmoor.Engine.Rendering;

/// <summary>What the cameras looked at on the last frame, drawn or not, so that being seen never depends on drawing.</summary>
internal static class RecentViews
{
    private static List<(Frustum Frustum, LayerMask Layers)> last = [];
    private static List<(Frustum Frustum, LayerMask Layers)> coming = [];

    public static void Add(Camera camera) => coming.Add((camera.Frustum, camera.Layers));

    public static bool Contain(in Bounds bounds, int layer)
    {
        foreach ((var frustum, var layers) in last)
        {
            if (layers.Contains(layer) && frustum.Touches(bounds))
            {
                return true;
            }
        }

        return false;
    }

    public static void EndFrame()
    {
        (last, coming) = (coming, last);
        coming.Clear();
    }

    public static void Clear()
    {
        last.Clear();
        coming.Clear();
    }
}
