namespace Brightmoor.Engine;

/// <summary>Operations that are harmless on an absent or destroyed scene object or component.</summary>
public static class EntityExtensions
{
    /// <summary>A true null for one that is destroyed, so that <c>?.</c> and <c>??</c> may follow.</summary>
    public static T? OrNull<T>(this T? entity)
        where T : Entity => entity == null ? null : entity;

    /// <summary>Destroys it at the end of this frame, or of the first frame after a delay in game time.</summary>
    public static void Destroy(this Entity? entity, float delay = 0f)
    {
        if (entity != null && !entity.IsRetired)
        {
            EngineService.Of<Lifecycle>().DestroyLater(entity, delay);
        }
    }

    public static void DestroyNow(this Entity? entity)
    {
        if (entity == null || entity.IsRetired)
        {
            return;
        }

        entity.Retire();
        entity.Bury();
        if (entity is SceneObject buried)
        {
            buried.Container.SweepChildren();
        }
    }
}
