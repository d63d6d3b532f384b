namespace Brightmoor.Engine.Rendering;

/// <summary>What a camera shows where nothing is drawn.</summary>
public enum CameraBackground
{
    /// <summary><see cref="Lighting.Sky"/>, or the background colour while there is none.</summary>
    Sky,
    Color,
}
