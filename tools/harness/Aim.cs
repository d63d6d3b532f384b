using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The mouse counts that turn the hero's camera, as a player's hand would.</summary>
internal static class Aim
{
    public const float DegreesPerMouseCount = 0.12f;

    /// <summary>The counts, right and up, that turn the camera to a heading and pitch. A positive pitch looks down.</summary>
    public static Vector2 CountsTo(float yaw, float pitch)
    {
        var rig = GameManager.Instance.CameraController;
        var degrees = new Vector2(Maths.ShortestTurn(rig.yaw, yaw), rig.pitch - pitch);
        return degrees / (DegreesPerMouseCount * InputManager.LookSensitivity);
    }

    /// <summary>The counts that turn the camera to look at a point.</summary>
    public static Vector2 CountsToward(Vector3 point) =>
        CountsAlong(point - GameManager.Instance.CameraController.Owner.Position);

    /// <summary>
    /// The counts that turn the camera to look along a way. Since he goes where the camera looks, the way from him to a
    /// place takes him there however the camera frames him.
    /// </summary>
    public static Vector2 CountsAlong(Vector3 way)
    {
        var angles = Quaternion.Facing(way).Euler;
        return CountsTo(angles.Y, Maths.ShortestTurn(0f, angles.X));
    }
}
