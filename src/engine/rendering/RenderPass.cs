namespace Brightmoor.Engine.Rendering;

/// <summary>The parts of a drawn frame that <see cref="RenderStatistics.MeasuresPasses"/> times apart.</summary>
public enum RenderPass
{
    /// <summary>On the processor: choosing, culling and sorting what the main camera draws.</summary>
    Gather,
    Shadows,
    Opaque,
    Sky,
    Transparent,

    /// <summary>Image effects, tone mapping and the copy to the screen.</summary>
    Effects,

    /// <summary>Cameras that draw into a texture, such as the map's.</summary>
    OtherCameras,

    /// <summary>The flat overlay: screens, the HUD and text.</summary>
    Overlay,
}
