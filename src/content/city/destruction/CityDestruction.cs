using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>Gives the standing city what it needs to break: the holes' manager and the bakery of falls.</summary>
internal static class CityDestruction
{
    public static void Build(SceneObject parent, CityRenderers renderers)
    {
        var root = new SceneObject("Destruction", parent);
        root.Add(new FractureBakery { Buildings = renderers.BuildingRenderer });
        root.Add(
            new BuildingHoleManager
            {
                hole = HoleParts.Hole,
                wallHoleCover = new(DestructionContent.Category, DestructionContent.WallCover),
                OutsideHoleParticle = new(DestructionContent.Category, DestructionContent.OutsideBurst),
                SmallRoomHoleParticle = new(DestructionContent.Category, DestructionContent.SmallRoomBurst),
                LargeRoomHoleParticle = new(DestructionContent.Category, DestructionContent.LargeRoomBurst),
                RoomInstance = RoomTemplates.All,
            }
        );
    }
}
