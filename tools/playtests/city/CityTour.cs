using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>Lets a script carry the game's camera around the city.</summary>
internal static class CityTour
{
    public static SceneObject TakeCamera()
    {
        var eye = Camera.Main!.Owner;
        eye.SetParent(null);
        GameManager.Instance.CameraController.Enabled = false;
        return eye;
    }

    public static void CutTo(SceneObject eye, Vector3 position, Vector3 subject)
    {
        eye.Position = position;
        eye.Face(subject);
        GPURendererManager.Instance!.FORCE_RENDER_NOW = true;
    }
}
