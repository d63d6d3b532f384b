namespace Brightmoor.Engine;

// The world pose is worked out on demand. Below a stale object all are stale, so marking stops at the first such one.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private bool isPoseStale = true;
    private int poseVersion;

    /// <summary>Raised when it or something above it moves, and then not again until its world pose has been read.</summary>
    internal event Action? PoseInvalidated;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocalPose(localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale)
            {
                localScale = value;
                InvalidatePose();
            }
        }
    }

    public Vector3 LocalEuler
    {
        get => localRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Container.PointToLocal(value);
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        set => LocalRotation = Unit(Container.Rotation.Inverted * value);
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The scale along its own axes. It is only near the truth below an unevenly scaled and turned parent.</summary>
    public Vector3 WorldScale
    {
        get
        {
            var outer = IsStage ? Vector3.One : Container.WorldScale;
            if (outer.X == outer.Y && outer.Y == outer.Z)
            {
                return outer * localScale;
            }

            ref readonly var matrix = ref WorldMatrix;
            return new Vector3(
                Vector3.Dot(matrix.X.XYZ, Right),
                Vector3.Dot(matrix.Y.XYZ, Up),
                Vector3.Dot(matrix.Z.XYZ, Forward)
            );
        }
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshPose();
            return ref worldMatrix;
        }
    }

    /// <summary>Changes whenever the world pose may have, so that what is derived from it can be kept.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshPose();
            return poseVersion;
        }
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.Between(Vector3.Up, value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Facing(value);
    }

    public void SetPose(Vector3 position, Quaternion rotation) =>
        SetLocalPose(Container.PointToLocal(position), Unit(Container.Rotation.Inverted * rotation));

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        if (position != localPosition || rotation != localRotation)
        {
            localPosition = position;
            localRotation = rotation;
            InvalidatePose();
        }
    }

    /// <summary>Turns it by Euler angles about its own axes.</summary>
    public void Turn(Vector3 degrees) => LocalRotation = Unit(localRotation * Quaternion.FromEuler(degrees));

    /// <summary>Swings and turns it about a line in the world.</summary>
    public void TurnAround(Vector3 pivot, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AboutAxis(axis, degrees);
        SetPose(pivot + turn * (Position - pivot), turn * Rotation);
    }

    /// <summary>Points its forward axis at a place, unless it is there.</summary>
    public void Face(Vector3 point, Vector3? up = null)
    {
        if (!point.IsNear(Position))
        {
            Rotation = Quaternion.Facing(point - Position, up ?? Vector3.Up);
        }
    }

    public Vector3 PointToWorld(Vector3 local) => WorldMatrix.MapPoint(local);

    /// <summary>Undoes each level in turn, which stays exact far from the origin and survives a scale of 0.</summary>
    public Vector3 PointToLocal(Vector3 world) =>
        IsStage ? world : Divide(localRotation.Inverted * (Container.PointToLocal(world) - localPosition), localScale);

    /// <summary>Turns and scales, but does not move.</summary>
    public Vector3 VectorToWorld(Vector3 local) => WorldMatrix.MapVector(local);

    public Vector3 VectorToLocal(Vector3 world) =>
        IsStage ? world : Divide(localRotation.Inverted * Container.VectorToLocal(world), localScale);

    /// <summary>Only turns.</summary>
    public Vector3 DirectionToWorld(Vector3 local) => Rotation * local;

    public Vector3 DirectionToLocal(Vector3 world) => Rotation.Inverted * world;

    private static Quaternion Unit(Quaternion rotation) =>
        rotation.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(rotation);

    private static Vector3 Divide(Vector3 vector, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, vector / scale);

    private void InvalidatePose()
    {
        if (isPoseStale)
        {
            return;
        }

        isPoseStale = true;
        foreach (var child in Children)
        {
            child.InvalidatePose();
        }

        PoseInvalidated?.Invoke();
    }

    private void RefreshPose()
    {
        if (!isPoseStale)
        {
            return;
        }

        worldMatrix = Matrix4x4.FromPose(localPosition, localRotation, localScale);
        worldRotation = localRotation;
        if (!Container.IsStage)
        {
            worldMatrix *= Container.WorldMatrix;
            worldRotation = Container.worldRotation * localRotation;
        }

        isPoseStale = false;
        poseVersion++;
    }
}
