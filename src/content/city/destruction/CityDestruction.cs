using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>Gives the standing city what it needs to break: the bakery of falls.</summary>
internal static class CityDestruction
{
    public static void Build(SceneObject parent, CityRenderers renderers)
    {
        var root = new SceneObject("Destruction", parent);
        root.Add(new FractureBakery { Buildings = renderers.BuildingRenderer });
    }
}
