using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The smoke of a fire, which the panel lets close in over the terrace and clear again. The showcase keeps a haze of
/// its own, so the fog that blends the smoke in runs only while there is smoke, from a look that matches that haze, and
/// hands the haze back when the smoke has gone.
/// </summary>
public sealed class ShowcaseSmoke : Component
{
    public HALDENFog Fog = null!;
    public Vector3 At;
    public float Radius = 14f;

    private HALDENFogZone? smoke;
    private bool isSmoky;
    private (float Start, float End, Color Color, HazeShape Shape) haze;

    /// <summary>Lets the smoke rise, or has it clear.</summary>
    public void Switch()
    {
        if (isSmoky)
        {
            if (smoke != null)
            {
                smoke.FadeAndDestroy = true;
            }

            return;
        }

        haze = (Lighting.FogStart, Lighting.FogEnd, Lighting.FogColor, Lighting.HazeShape);
        Fog.preset = new KALOFogPreset { Name = "Showcase haze", data = Matching(haze) };
        Fog.Owner.SetActive(true);
        smoke = FogZones.Smoke(At, Radius, Owner);

        // The city's smoke takes its colour from the sky's haze, which isn't here: it takes the showcase's instead.
        var look = smoke.preset!;
        var colour = (haze.Color * FogZones.SmokeTint).WithAlpha(1f);
        look.data = look.data with { fogColorStart = colour, fogColorEnd = colour };
        isSmoky = true;
    }

    protected override void OnFrame()
    {
        if (isSmoky && smoke == null)
        {
            isSmoky = false;
            Fog.Owner.SetActive(false);
            (Lighting.FogStart, Lighting.FogEnd, Lighting.FogColor, Lighting.HazeShape) = haze;
        }
    }

    private static FOGPreset Matching((float Start, float End, Color Color, HazeShape Shape) haze) =>
        new()
        {
            fogColorStart = haze.Color,
            fogColorEnd = haze.Color,
            fogDistanceStart = haze.Start,
            fogDistanceEnd = haze.End,
            fogDistanceFalloff = haze.Shape.Bend,
        };
}
