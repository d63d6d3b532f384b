namespace Brightmoor.Engine.Rendering;

/// <summary>Numbers meshes and materials, so that sorting by them brings equal draws together.</summary>
internal static class SortIds
{
    private static int last;

    public static int Next() => Interlocked.Increment(ref last);
}
