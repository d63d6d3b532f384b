namespace Brightmoor.Game;

/// <summary>Navigation queries for the people of the city.</summary>
public static class AIUtils
{
    /// <summary>The nearest point of the pavement within a radius; zero when there is none.</summary>
    public static bool TryGetPavementSpawnPoint(Vector3 searchPos, float radius, out Vector3 result)
    {
        var found = Routes.TryFindNearest(searchPos, radius, out var nearest, VeskAI.NavLayers.PavementMask);
        result = found ? nearest.Position : Vector3.Zero;
        return found;
    }
}
