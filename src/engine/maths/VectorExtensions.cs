namespace Brightmoor.Engine;

/// <summary>What the vector types lack for a left-handed space with Y up and Z forward. Angles are in degrees.</summary>
public static class VectorExtensions
{
    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1f, 0f, 0f);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0f, 0f, -1f);

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized
        {
            get
            {
                var length = vector.Length();
                return length > Maths.TinyLength ? vector / length : Vector3.Zero;
            }
        }

        /// <summary>Some unit vector at a right angle to this one.</summary>
        public Vector3 Perpendicular
        {
            get
            {
                var direction = vector.Normalized;
                var side = MathF.Abs(direction.Y) < 0.99f ? Vector3.Up : Vector3.Forward;
                var axis = (side - direction * Vector3.Dot(side, direction)).Normalized;
                return axis == Vector3.Zero ? Vector3.Up : axis;
            }
        }

        public bool IsAllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The place on the ground plan.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        /// <summary>This vector with no height.</summary>
        public Vector3 Flat => new(vector.X, 0f, vector.Z);

        /// <summary>Whether the two differ by less than <see cref="Maths.TinyLength"/>.</summary>
        public bool IsNear(Vector3 other) =>
            Vector3.DistanceSquared(vector, other) < Maths.TinyLength * Maths.TinyLength;

        public Vector3 Limited(float maxLength) =>
            vector.LengthSquared() > maxLength * maxLength ? vector / vector.Length() * maxLength : vector;

        /// <summary>The part of this vector that lies along a direction of any length.</summary>
        public Vector3 Along(Vector3 direction)
        {
            var lengthSquared = direction.LengthSquared();
            return lengthSquared < 1e-30f ? Vector3.Zero : direction * (Vector3.Dot(vector, direction) / lengthSquared);
        }

        public Vector3 OnPlane(Vector3 normal) => vector - vector.Along(normal);

        /// <summary>From 0 to 180; 0 when either vector is zero.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other) + 0f)
            * Maths.RadiansToDegrees;

        /// <summary>The same angle, negative when the turn is anticlockwise seen from the tip of the axis.</summary>
        public float SignedAngleTo(Vector3 other, Vector3 axis) =>
            vector.AngleTo(other) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(vector, other)));
    }

    extension(Vector2 vector)
    {
        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => new Vector3(vector, 0f).Normalized.XY;

        /// <summary>This place on the ground plan as a point in the world.</summary>
        public Vector3 AtHeight(float height) => new(vector.X, height, vector.Y);

        public Vector2 Limited(float maxLength) => new Vector3(vector, 0f).Limited(maxLength).XY;

        public float AngleTo(Vector2 other) => MathF.Abs(vector.SignedAngleTo(other));

        /// <summary>Positive from X towards Y.</summary>
        public float SignedAngleTo(Vector2 other) =>
            new Vector3(vector, 0f).SignedAngleTo(new Vector3(other, 0f), Vector3.Forward);
    }

    extension(Vector4 vector)
    {
        public Vector3 XYZ => new(vector.X, vector.Y, vector.Z);
    }
}
