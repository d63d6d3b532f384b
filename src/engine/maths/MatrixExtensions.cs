namespace Brightmoor.Engine;

/// <summary>What <see cref="Matrix4x4"/> lacks. Vectors are rows, so in <c>a * b</c> it is <c>a</c> that applies first.</summary>
public static class MatrixExtensions
{
    extension(in Matrix4x4 matrix)
    {
        /// <summary>Scales, turns, then moves. The position reads back bit for bit as the translation.</summary>
        public static Matrix4x4 FromPose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var pose = Matrix4x4.CreateFromQuaternion(rotation);
            pose.X *= scale.X;
            pose.Y *= scale.Y;
            pose.Z *= scale.Z;
            pose.W = new Vector4(position, 1f);
            return pose;
        }

        /// <summary>The inverse, or all zeros where there is none.</summary>
        public Matrix4x4 Inverted => Matrix4x4.Invert(matrix, out var inverse) ? inverse : default;

        public Quaternion Rotation => Quaternion.Facing(matrix.Z.XYZ, matrix.Y.XYZ);

        public Vector3 Scale => new(matrix.X.XYZ.Length(), matrix.Y.XYZ.Length(), matrix.Z.XYZ.Length());

        public Vector3 MapPoint(Vector3 point) => Vector3.Transform(point, matrix);

        public Vector3 MapVector(Vector3 vector) => Vector3.TransformNormal(vector, matrix);
    }
}
