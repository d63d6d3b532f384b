namespace Brightmoor.Game;

/// <summary>The gloom that lies low between the buildings, and rises at night.</summary>
public sealed class DepthFog : Component
{
    public static void ApplySettings(bool night)
    {
        if (VeskResource.Data is not { } data)
        {
            return;
        }

        var level = night ? data.DepthNightBase : data.DepthMorningBase;
        Shader.Globals.Set(
            "_depth_fog",
            new Vector4(level, data.DepthFogHeight.X, data.DepthFogHeight.Y, data.DepthCameraHeightBlend)
        );
        Shader.Globals.Set("_depth_invert", data.DeptInvert);
    }
}
