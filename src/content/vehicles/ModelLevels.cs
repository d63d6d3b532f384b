using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// Shows a vehicle's near model at level 0 and its far one at levels 1 and 2, for a body that doesn't switch them
/// itself, as a motorbike's doesn't.
/// </summary>
public sealed class ModelLevels : Component
{
    public SceneObject? Near;
    public SceneObject? Far;

    /// <summary>Parts apart from the near model that only it has, such as wheels that the far model has in it.</summary>
    public SceneObject[] NearParts = [];

    private LODComponent? levels;

    protected override void OnEnable()
    {
        if (Owner.TryGet(out levels))
        {
            levels.OnLODChanged += Show;
        }
    }

    protected override void OnDisable()
    {
        if (levels != null)
        {
            levels.OnLODChanged -= Show;
        }
    }

    private void Show(int level)
    {
        Near.OrNull()?.SetActive(level == 0);
        Far.OrNull()?.SetActive(level is 1 or 2);
        foreach (var part in NearParts)
        {
            part.OrNull()?.SetActive(level == 0);
        }
    }
}
