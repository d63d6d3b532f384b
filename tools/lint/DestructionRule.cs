/*
 * Checks the numbers that breakable content depends on, through three overloads of Faults: one for
 * a fracture, one for a building and one for a hole manager. Check feeds them from the survey, and
 * adds the buildings of the catalogue, which it makes itself. Each overload yields as many faults
 * as it finds, and the one for fractures stops early where later checks would have nothing to work
 * on.
 */
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>Finds breakable content that would fall apart wrongly: fractures, buildings and room lists.</summary>
internal sealed class DestructionRule : ILintRule
{
    /// <summary>Metres; the tunnels, the rubble and the sinking all expect cells of this size.</summary>
    private const float Cell = 8f;
    /// <summary>
    /// Metres of error allowed per cell, not per building: three cells may span 24.02 m, but not
    /// 24.05 m.
    /// </summary>
    private const float CellTolerance = 0.01f;

    /// <summary>A position and a rotation for each cell and frame.</summary>
    private const int TexelsPerCellAndFrame = 2;

    public IEnumerable<string> Check(ContentSurvey content) =>
        [
            .. content.All<FractureCellVATAsset>().SelectMany(entry => Faults(entry.Value, entry.Place)),
            .. content.All<SingleBuilding>().SelectMany(entry => Faults(entry.Value, entry.Place)),
            .. BuildingCatalogue.All.SelectMany(variation => Faults(CityBuilding(variation), variation.Name)),
            .. content.All<BuildingHoleManager>().SelectMany(entry => Faults(entry.Value, entry.Place)),
        ];

    public static IEnumerable<string> Faults(FractureCellVATAsset fracture, string place)
    {
        var name = $"The fracture \"{fracture.Name}\" at {place}";
        if (fracture.animationTexture is not { } texture)
        {
            yield return $"{name} has no motion texture.";
            yield break;
        }

        // Zero frames a second would make the divisions below meaningless, so this ends the checks
        // of the fracture.
        if (fracture.cellCount < 1 || fracture.frameCount < 1 || fracture.fps <= 0f)
        {
            yield return $"{name} has {fracture.cellCount} cells and {fracture.frameCount} frames at {fracture.fps} a second.";
            yield break;
        }

        // 20 cells over 50 frames need 2000 texels, so a texture of 64×32, which has 2048, is
        // enough.
        if (texture.Width * texture.Height < fracture.cellCount * fracture.frameCount * TexelsPerCellAndFrame)
        {
            yield return $"{name} has a texture of {texture.Width}×{texture.Height}, too small for {fracture.cellCount} cells and {fracture.frameCount} frames.";
        }

        // Time runs between frames, so 61 frames at 30 a second last 2 s. The stated duration may
        // differ by one frame.
        var length = (fracture.frameCount - 1) / fracture.fps;
        if (MathF.Abs(fracture.duration - length) > 1f / fracture.fps)
        {
            yield return $"{name} lasts {fracture.duration} s, but its frames last {length} s.";
        }
    }

    /// <summary>A building as the city stands it; the city's buildings are made only when its scene is built.</summary>
    private static SingleBuilding CityBuilding(BuildingVariation variation) =>
        CityBuilder.MakeBreakable(new SceneObject(variation.Name), variation);

    public static IEnumerable<string> Faults(SingleBuilding building, string place)
    {
        var size = building.localBounds.Size;
        for (var axis = 0; axis < 3; axis++)
        {
            var count = building.Count(axis);
            // A count below two is caught first, so this division is never by zero; the message
            // guards its own with Math.Max.
            if (count < 2 || MathF.Abs(size[axis] / count - Cell) > CellTolerance)
            {
                yield return $"The building at {place} has {count} cells of {size[axis] / Math.Max(count, 1)} m along axis {axis}, not whole 8 m cells.";
            }
        }

        if (building.boxCollider == null)
        {
            yield return $"The building at {place} has no box collider set.";
        }

        // A box that ends level with the roof fails too.
        if (building.propCheckBounds.Max.Y <= building.localBounds.Max.Y)
        {
            yield return $"The roof-prop box of the building at {place} does not reach above its roof.";
        }
    }

    public static IEnumerable<string> Faults(BuildingHoleManager manager, string place)
    {
        var rooms = manager.RoomInstance.Select(room => room.Root.Get<BuildingRoom>()).ToList();
        // An empty list fails as well, and a room template without a BuildingRoom on its root
        // counts for nothing.
        if (!rooms.Any(room => room != null && !room.DoubleSized))
        {
            yield return $"The hole manager at {place} has no one-cell room, so a tunnel could not end.";
        }
    }
}
