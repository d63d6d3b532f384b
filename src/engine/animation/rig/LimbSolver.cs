namespace Brightmoor.Engine.Animation;

/// <summary>Bends a limb of two bones so that its end reaches a point, or comes as near as it can.</summary>
public static class LimbSolver
{
    /// <summary>How far, in metres, the natural side counts against the bend that a limb already has.</summary>
    private const float NaturalBias = 0.01f;

    /// <summary>The turns, in the space of the points, to give first to the upper bone and then to the lower one.</summary>
    /// <param name="side">The direction in which the middle joint should stick out.</param>
    public static (Quaternion Upper, Quaternion Lower) Solve(
        Vector3 root,
        Vector3 middle,
        Vector3 end,
        Vector3 target,
        Vector3 side
    )
    {
        var (upperLength, lowerLength) = (Vector3.Distance(root, middle), Vector3.Distance(middle, end));
        var direction = (target - root).Normalized;
        if (direction == Vector3.Zero || upperLength < Maths.TinyLength || lowerLength < Maths.TinyLength)
        {
            return (Quaternion.Identity, Quaternion.Identity);
        }

        var shortest = MathF.Abs(upperLength - lowerLength) + Maths.TinyLength;
        var reach = Maths.Clamp(Vector3.Distance(root, target), shortest, upperLength + lowerLength);
        var along = (upperLength * upperLength - lowerLength * lowerLength + reach * reach) / (2f * reach);
        var across = MathF.Sqrt(MathF.Max(upperLength * upperLength - along * along, 0f));
        var outward = side.OnPlane(direction).Normalized;
        var joint = direction * along + (outward == Vector3.Zero ? direction.Perpendicular : outward) * across;

        var upperTurn = Quaternion.Between(middle - root, joint);
        return (upperTurn, Quaternion.Between(upperTurn * (end - middle), direction * reach - joint));
    }

    /// <summary>The side to which a limb is bent, or its natural side when it is straight.</summary>
    public static Vector3 BendSide(Vector3 root, Vector3 middle, Vector3 end, Vector3 naturalSide) =>
        ((middle - root).OnPlane(end - root) + naturalSide * NaturalBias).Normalized;
}
