namespace Brightmoor.Game;

public static class TransformExtensions
{
    /// <summary>Takes the world pose and the local scale from a matrix.</summary>
    public static void FromMatrix(this SceneObject transform, in Matrix4x4 matrix)
    {
        transform.LocalScale = matrix.Scale;
        transform.SetPose(matrix.Translation, matrix.Rotation);
    }
}
