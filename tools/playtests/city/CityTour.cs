using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>Lets a script carry the game's camera around the city, and give it back to the rig.</summary>
internal static class CityTour
{
    public static SceneObject TakeCamera()
    {
        var eye = Camera.Main!.Owner;
        eye.SetParent(null);
        GameManager.Instance.CameraController.Enabled = false;
        return eye;
    }

    /// <summary>Hangs the camera back on the rig, square on the node that it was taken from, for the rig to drive again.</summary>
    public static void GiveBack()
    {
        var rig = GameManager.Instance.CameraController;
        Camera.Main!.Owner.SetParent(rig.Placement, keepWorldPose: false);
        Camera.Main.Owner.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        rig.Enabled = true;
    }

    public static void CutTo(SceneObject eye, Vector3 position, Vector3 subject)
    {
        eye.Position = position;
        eye.Face(subject);
        // A scene without the city, such as the practice yard, has no props to redraw at once.
        var renderers = GPURendererManager.Instance;
        if (renderers != null)
        {
            renderers.FORCE_RENDER_NOW = true;
        }
    }
}
