namespace Brightmoor.Engine.Rendering;

/// <summary>Where the light that isn't the sun's comes from.</summary>
public enum AmbientMode
{
    /// <summary>One colour from above, one from the sides and one from below.</summary>
    ThreeColor,

    /// <summary><see cref="Lighting.AmbientSky"/> from all round.</summary>
    Flat,
}
