using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The lens of the hero's portraits on the paused screens: orthographic, seeing only the UI layer where his stage
/// rig stands, over a clear background so that the screen behind shows through.
/// </summary>
internal static class PortraitCamera
{
    public static Camera Build(SceneObject eye, float orthographicSize, float distance, int order) =>
        eye.Add(
            new Camera
            {
                IsOrthographic = true,
                OrthographicSize = orthographicSize,
                NearPlane = 0.5f,
                FarPlane = distance * 2f,
                Layers = LayerMask.Of(GameLayers.UI),
                Background = CameraBackground.Color,
                BackgroundColor = new Color(0f, 0f, 0f, 0f),
                DrawsShadows = false,
                ShowsFlares = false,
                Order = order,
            }
        );
}
