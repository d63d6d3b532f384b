/*
 * Turns a level into the one version to activate, with fallbacks where versions are missing, and
 * switches the others off.
 */
using static HALDENUtilities.LOD.KaloChunksGlobal;

namespace HALDENUtilities.LOD;

/// <summary>Shows one of an object's three versions, any of which may be missing.</summary>
public abstract class DetailSwitch : Component
{
    public SceneObject? lod0;
    public SceneObject? lod1;
    public SceneObject? lod2;

    public LODLevels activeLevel { get; private set; } = LODLevels.High;

    public void SetVisibility(LODLevels level)
    {
        activeLevel = level;
        ApplyVisibility(level);
    }

    /// <summary>
    /// Doesn't record the level, so OnStart goes back to the one in activeLevel.
    /// </summary>
    public void ApplyVisibility(LODLevels level)
    {
        // A missing version gives way to lod1, then lod0. With only lod2 set, VeryLow shows it but
        // High shows nothing.
        var shown = level == LODLevels.Cull ? null : VersionFor(level).OrNull() ?? lod1.OrNull() ?? lod0;
        ToggleObject(lod0, lod0 == shown);
        ToggleObject(lod1, lod1 == shown);
        ToggleObject(lod2, lod2 == shown);
    }

    protected override void OnStart() => ApplyVisibility(activeLevel);

    private static void ToggleObject(SceneObject? version, bool isShown) => version.OrNull()?.SetActive(isShown);

    private SceneObject? VersionFor(LODLevels level) =>
        level switch
        {
            LODLevels.High => lod0,
            LODLevels.Medium => lod1,
            _ => lod2,
        };
}
