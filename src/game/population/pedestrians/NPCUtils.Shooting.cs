namespace Brightmoor.Game;

public static partial class NPCUtils
{
    private const float LeastAimCosine = 0.5f;

    /// <summary>Where a gunner's shot lands: along the aim, or straight ahead when the aim is more than 60° off.</summary>
    public static Vector3 GenerateShootPoint(SceneObject Pivot, Vector3 targetDir, float shootRange)
    {
        var direction = targetDir.Normalized;
        if (Vector3.Dot(direction, Pivot.Forward) < LeastAimCosine)
        {
            direction = Pivot.Forward;
        }

        return Casts.Ray(Pivot.Position, direction, out var hit, shootRange, VeskPrefabs.EnemyShootMask)
            ? hit.Point
            : Pivot.Position + direction * shootRange;
    }
}
