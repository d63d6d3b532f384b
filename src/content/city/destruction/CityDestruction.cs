using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>Gives the standing city what it needs to break: the holes' manager, the bakery of falls and the minimap.</summary>
internal static class CityDestruction
{
    /// <summary>
    /// Makes the rooms behind walls and the sounds of breaking walls and props on the workers, so that the first break
    /// only puts them together.
    /// </summary>
    public static void Prepare() =>
        Parallel.Invoke(RoomTemplates.Prepare, () =>
            SoundShelf.Prepare(
                DestructionSounds.WoodSnap,
                DestructionSounds.WaterGush,
                DestructionSounds.GlassShatter,
                DestructionSounds.WallBreak,
                DestructionSounds.MetalClang
            )
        );

    public static void Build(SceneObject parent, CityRenderers renderers, CityPlan plan)
    {
        var root = new SceneObject("Destruction", parent);
        MinimapBuildings.Build(root);
        root.Add(new FractureBakery { Buildings = renderers.BuildingRenderer });
        var screens = renderers.staticRenderers.First(slot => slot.type == BillboardBreaking.Holed).renderer;
        root.Add(BillboardBreaking.Owner(screens));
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
