/*
 * Registers what the map needs under names and adds two pages to the pause menu, then describes
 * the renderer that uses those names. Install files the sounds, the material set and the pages.
 * Renderer holds only selectors of category and name, so Install has to run before they are
 * resolved.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Files the map's templates, sounds and materials, and its page of the pause menu.</summary>
internal sealed class MapContent : IContentModule
{
    /// <summary>
    /// Renderer selects this sound and the next by the same constants under "Interface", so
    /// registration and lookup can't drift apart.
    /// </summary>
    public const string WaypointSound = "Waypoint";
    public const string MarkerClickSound = "Marker click";
    public const string TutorialSound = "Tutorial";
    public const string EquipSound = "Equip";

    /// <summary>
    /// The material set is passed as a function, so its two materials are read when it is called,
    /// not here.
    /// </summary>
    public void Install()
    {
        MapLook.Install();
        Registry
            .Sounds("Interface")
            .Add(WaypointSound, MapSounds.WaypointPlaced)
            .Add(MarkerClickSound, MapSounds.MarkerClick)
            .Add(TutorialSound, MapSounds.Tutorial)
            .Add(EquipSound, MapSounds.Equip);

        // The police draw their heat circle through these.
        Registry.Materials("VurevAzez").AddSet("Minimap", () => [MapLook.Ground, MinimapBuildings.Material]);
        PausePages.Add(MapPage.Page);
        PausePages.Add(TutorialsPage.Page);
    }

    /// <summary>The map renderer of play, set for the whole city.</summary>
    public static MinimapRenderer Renderer(CityPlan plan)
    {
        // The plan is flat: its Y becomes the world's Z, and the pan bounds have no height. An
        // area 800 by 600 centred on (100, 50) gives a centre of (100, 0, 50) and a size of (800,
        // 0, 600).
        var area = plan.Area;
        return new MinimapRenderer
        {
            PlayerIndicator = new PrefabSelector(MapLook.Category, MapLook.HeroId, 0),
            WaypointMarker = new PrefabSelector(MapLook.Category, MapLook.WaypointId, 0),
            WaypointPlaceAudio = new AudioSelector("Interface", WaypointSound, 0),
            MarkerClickAudio = new AudioSelector("Interface", MarkerClickSound, 0),
            panSpeed = 0.5f,
            panBounds = new Bounds(
                new Vector3(area.Center.X, 0f, area.Center.Y),
                new Vector3(area.Width, 0f, area.Height)
            ),
        };
    }
}
