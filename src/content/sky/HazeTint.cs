using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// Keeps a fog zone's colour a tint of the day's haze, which the sky sets hour by hour, so that mist or smoke reads as
/// well by night as by day.
/// </summary>
public sealed class HazeTint : Component
{
    public KALOFogPreset Look = null!;
    public Color Tint = Color.White;

    protected override void OnLateFrame()
    {
        var sky = KALOSkyControl.Instance;
        if (sky == null || sky.fog == null || sky.fog.preset == null)
        {
            return;
        }

        var day = sky.fog.preset.data;
        Look.data = Look.data with
        {
            fogColorStart = (day.fogColorStart * Tint).WithAlpha(1f),
            fogColorEnd = (day.fogColorEnd * Tint).WithAlpha(1f),
        };
    }
}
