using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Gives the sky beside it a rain colour for each hour, so that a wet night is as dark as a dry one.</summary>
public sealed class StormTint : Component
{
    public Gradient Haze = new();

    protected override void OnLateFrame()
    {
        var sky = Owner.Require<KALOSkyControl>();
        sky.RainFogColor = Haze.Evaluate(sky.TimelineNormalized);
    }
}
