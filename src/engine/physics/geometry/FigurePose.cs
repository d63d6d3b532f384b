namespace Brightmoor.Engine.Physics;

/// <summary>A position, rotation and scale, in the world or in the space of a body.</summary>
internal readonly record struct FigurePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static FigurePose Of(SceneObject item) => new(item.Position, item.Rotation, item.WorldScale);

    /// <summary>
    /// Where an object lies in the unscaled space of one at or above it. It is worked out from local poses alone, so it
    /// stays the same to the last bit while the two move together.
    /// </summary>
    public static FigurePose Within(SceneObject item, SceneObject ancestor)
    {
        if (ReferenceEquals(item, ancestor))
        {
            return new FigurePose(Vector3.Zero, Quaternion.Identity, ScaleOf(ancestor));
        }

        var outer = Within(item.Container, ancestor);
        var scale = ScaleAlong(outer.Scale, item.LocalRotation) * item.LocalScale;
        return new FigurePose(outer.MapPoint(item.LocalPosition), outer.Rotation * item.LocalRotation, scale);
    }

    public Vector3 MapPoint(Vector3 local) => Position + Rotation * (local * Scale);

    private static Vector3 ScaleOf(SceneObject item) =>
        item.Parent == null ? item.LocalScale : ScaleAlong(ScaleOf(item.Parent), item.LocalRotation) * item.LocalScale;

    private static Vector3 ScaleAlong(Vector3 scale, Quaternion rotation)
    {
        if (scale.X == scale.Y && scale.Y == scale.Z)
        {
            return scale;
        }

        var (right, up, forward) = (rotation * Vector3.Right, rotation * Vector3.Up, rotation * Vector3.Forward);
        return new Vector3(
            Vector3.Dot(right * scale, right),
            Vector3.Dot(up * scale, up),
            Vector3.Dot(forward * scale, forward)
        );
    }
}
