namespace Brightmoor.Engine;

/// <summary>
/// What <see cref="Quaternion"/> lacks. Angles are in degrees; Euler angles apply Z, then X, then Y; and in
/// <c>a * b</c> it is <c>b</c> that applies first.
/// </summary>
public static class RotationExtensions
{
    /// <summary>The sine of the pitch beyond which yaw and roll can't be told apart.</summary>
    private const float GimbalLock = 0.9999995f;

    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * Maths.DegreesToRadians,
                x * Maths.DegreesToRadians,
                z * Maths.DegreesToRadians
            );

        /// <summary>A turn about an axis of any length; none for a zero axis.</summary>
        public static Quaternion AboutAxis(Vector3 axis, float degrees)
        {
            axis = axis.Normalized;
            return axis == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis, degrees * Maths.DegreesToRadians);
        }

        public static Quaternion Facing(Vector3 forward) => Facing(forward, Vector3.Up);

        /// <summary>Points Z along a direction, with Y as near to <paramref name="up"/> as can be; none for zero.</summary>
        public static Quaternion Facing(Vector3 forward, Vector3 up)
        {
            forward = forward.Normalized;
            var right = Vector3.Cross(up.Normalized, forward).Normalized;
            if (right == Vector3.Zero)
            {
                return Between(Vector3.Forward, forward);
            }

            var basis = Matrix4x4.Identity;
            basis.X = new Vector4(right, 0f);
            basis.Y = new Vector4(Vector3.Cross(forward, right), 0f);
            basis.Z = new Vector4(forward, 0f);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            from = from.Normalized;
            to = to.Normalized;
            var isAlongY = MathF.Abs(from.Y) > 0.99f;
            var axis = Vector3.Cross(from, to).Normalized;
            var fallback = isAlongY ? Vector3.Right.OnPlane(from) : from.Perpendicular;
            return AboutAxis(axis == Vector3.Zero ? fallback : axis, from.AngleTo(to));
        }

        /// <summary>The opposite turn of a unit rotation.</summary>
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        public bool IsAllFinite => float.IsFinite(rotation.LengthSquared());

        /// <summary>The Euler angles, each from 0 up to 360.</summary>
        public Vector3 Euler
        {
            get
            {
                var basis = Matrix4x4.CreateFromQuaternion(rotation);
                var pitch = MathF.Atan2(-basis.M32, new Vector2(basis.M31, basis.M33).Length());
                var isLocked = MathF.Abs(basis.M32) > GimbalLock;
                var yaw = isLocked ? MathF.Atan2(-basis.M13, basis.M11) : MathF.Atan2(basis.M31, basis.M33);
                var roll = isLocked ? 0f : MathF.Atan2(basis.M12, basis.M22);
                return new Vector3(PositiveDegrees(pitch), PositiveDegrees(yaw), PositiveDegrees(roll));
            }
        }

        public float AngleTo(Quaternion other)
        {
            var (_, degrees) = (rotation.Inverted * other).ToAxisAngle();
            return degrees;
        }

        /// <summary>The axis, and the turn about it from 0 to 180.</summary>
        public (Vector3 Axis, float Degrees) ToAxisAngle()
        {
            var axis = new Vector3(rotation.X, rotation.Y, rotation.Z) * Maths.Sign(rotation.W);
            var sine = axis.Length();
            return sine < 1e-7f
                ? (Vector3.Right, 0f)
                : (axis / sine, 2f * MathF.Atan2(sine, MathF.Abs(rotation.W)) * Maths.RadiansToDegrees);
        }
    }

    private static float PositiveDegrees(float radians)
    {
        var degrees = radians * Maths.RadiansToDegrees;

        // Rounding noise just below zero must read as 0, not as 360.
        return degrees < -1e-4f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
