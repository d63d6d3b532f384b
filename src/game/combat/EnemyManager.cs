namespace Brightmoor.Game;

// TODO: the pools of bullets and shield flashes; until they exist nothing is shown and nothing is fired.
/// <summary>The pools of effects that every fight uses.</summary>
public static class EnemyManager
{
    public static void ShieldEffect(SceneObject target, Vector3 offset, Vector3 from, float size) { }

    public static void CreateBulletTrail(Vector3 from, Vector3 direction) { }
}
