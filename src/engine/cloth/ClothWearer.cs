using System.Runtime.CompilerServices;

namespace Brightmoor.Engine.Fabric;

/// <summary>What a cloth hangs from and lies on in this frame, in the world's axes about the middle of its pins.</summary>
internal sealed class ClothWearer(ClothPattern pattern)
{
    private ReadOnlyMemory<Matrix4x4> bones;
    private Quaternion ownRotation;

    /// <summary>From the renderer's object to the middle of the pins.</summary>
    public Vector3 Offset { get; private set; }

    /// <summary>The middle of the pins in the world.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>How the middle pin is turned from its rest.</summary>
    public Quaternion Rotation { get; private set; }

    public float Scale { get; private set; }

    public Vector3 Side => Rotation * Vector3.Right;

    public Vector3 Behind { get; private set; }

    public Vector3[] Pins { get; } = new Vector3[pattern.Pinned.Length];

    /// <summary>For each point, the least that it may lie along <see cref="Behind"/>.</summary>
    public float[] Backstops { get; } = new float[pattern.PointCount];

    /// <summary>
    /// The wearer's up, as his whole body is turned and not as the pins are: one who crouches or bends over still has
    /// the sky above him, and a cape thrown up behind his bent back would stand over his head.
    /// </summary>
    public Vector3 Up { get; private set; }

    /// <summary>For each point, the most that it may lie along <see cref="Up"/>.</summary>
    public float[] Ceilings { get; } = new float[pattern.PointCount];

    public Obstacle[] Obstacles { get; private set; } = [];

    /// <summary>The way up from the ground, or zero where there is none.</summary>
    public Vector3 GroundNormal { get; private set; }

    /// <summary>The least that a point may lie along <see cref="GroundNormal"/>, its clearance included; NaN without one.</summary>
    public float GroundHeight { get; private set; }

    /// <summary>For each free point, where it would lie in the folds of its cut, carried by its bones.</summary>
    public Vector3[] Cut { get; } = new Vector3[pattern.PointCount];

    private int MiddlePin { get; } =
        pattern.Pinned.MinBy(point => Vector3.DistanceSquared(pattern.Surface.Points[point], pattern.Centre));

    [MethodImpl(HotLoop.Optimised)]
    public void Follow(Cloth cloth, SkinnedRenderer renderer)
    {
        (bones, ownRotation) = (renderer.PoseMatrices(), renderer.Owner.Rotation);
        var middle = MatrixOf(MiddlePin);
        Offset = ownRotation * middle.MapPoint(pattern.Centre);
        Position = renderer.Owner.Position + Offset;
        (Rotation, Scale) = (ownRotation * middle.Rotation, middle.Scale.X);
        for (var index = 0; index < Pins.Length; index++)
        {
            Pins[index] = Skinned(pattern.Pinned[index]);
        }

        PlaceBackstops(cloth);
        PlaceObstacles(cloth, renderer);
        PlaceGround(cloth);
    }

    /// <summary>Where a point would be if it only followed its bones.</summary>
    public Vector3 Skinned(int point) => ownRotation * MatrixOf(point).MapPoint(pattern.Surface.Points[point]) - Offset;

    private Matrix4x4 MatrixOf(int point) =>
        Skin.MatrixOf(pattern.Skin.Mesh.BoneWeights[pattern.Surface.VertexOfPoint[point]], bones.Span);

    [MethodImpl(HotLoop.Optimised)]
    private void PlaceBackstops(Cloth cloth)
    {
        var behind = cloth.HangsTowards.Normalized;
        (Behind, Up) = (Rotation * behind, ownRotation * Vector3.Up);
        var drawnOut = 1f + cloth.Lengthening;
        foreach (var point in pattern.Free)
        {
            Cut[point] = Skinned(point);
            var atRest = Vector3.Dot(pattern.Surface.Points[point] - pattern.Centre, behind);
            var length = pattern.Tethers[point].Length * drawnOut;
            Backstops[point] = (atRest - cloth.Slack * length) * Scale;
            Ceilings[point] = float.IsPositiveInfinity(cloth.Rise)
                ? float.PositiveInfinity
                : (
                    cloth.Rise * length
                    - cloth.SidesFallAway
                        * Squared((pattern.Surface.Points[point].X - pattern.Centre.X) / pattern.HalfWidth)
                ) * Scale;
        }
    }

    private static float Squared(float value) => value * value;

    private void PlaceObstacles(Cloth cloth, SkinnedRenderer renderer)
    {
        if (Obstacles.Length != cloth.Capsules.Length)
        {
            Obstacles = new Obstacle[cloth.Capsules.Length];
        }

        for (var index = 0; index < Obstacles.Length; index++)
        {
            var capsule = cloth.Capsules[index];
            var (from, to) = (NodeOf(capsule.From, renderer), NodeOf(capsule.To, renderer));
            Obstacles[index] =
                from == null || to == null
                    ? default
                    : new Obstacle(
                        from.PointToWorld(capsule.FromOffset) - Position,
                        to.PointToWorld(capsule.ToOffset) - Position,
                        (capsule.FromRadius + cloth.Clearance) * Scale,
                        (capsule.ToRadius + cloth.Clearance) * Scale
                    );
        }
    }

    private void PlaceGround(Cloth cloth)
    {
        var ground = cloth.Ground is { } given && given.Point.IsAllFinite && given.Normal.IsAllFinite ? given : default;
        GroundNormal = ground.Normal.Normalized;
        GroundHeight =
            GroundNormal == Vector3.Zero
                ? float.NaN
                : Vector3.Dot(ground.Point - Position, GroundNormal) + cloth.Clearance * Scale;
    }

    private SceneObject? NodeOf(HumanBone role, SkinnedRenderer renderer) =>
        pattern.Skin.Skeleton.IndexOf(role) is var bone and >= 0 ? renderer.Bones[bone] : null;
}
