using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The smoke of a fire, which the panel lets close in over the terrace and clear again. The fog that blends it in is
/// the city sky's, which rests while the terrace keeps its own day and haze: the smoke then runs that fog itself, from a
/// look that matches the haze, and hands the haze back when it has gone.
/// </summary>
public sealed class ShowcaseSmoke : Component
{
    public HALDENFog Fog = null!;
    public Vector3 At;
    public float Radius = 14f;

    private HALDENFogZone? smoke;
    private bool isSmoky;
    private bool runsTheFog;
    private KALOFogPreset? skyLook;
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
        runsTheFog = !Fog.Owner.IsSwitchedOn;
        if (runsTheFog)
        {
            skyLook = Fog.preset;
            Fog.preset = new KALOFogPreset { Name = "Showcase haze", data = Matching(haze) };
            Fog.Owner.SetActive(true);
        }

        smoke = FogZones.Smoke(At, Radius, Owner);

        // Under the terrace's own day there is no sky's haze for the smoke to take its colour from: it takes the
        // terrace's. Under the city's sky, the smoke follows that sky's haze.
        var look = smoke.preset!;
        var colour = (haze.Color * FogZones.SmokeTint).WithAlpha(1f);
        look.data = look.data with { fogColorStart = colour, fogColorEnd = colour };
        isSmoky = true;
    }

    /// <summary>Takes the smoke away at once.</summary>
    public void Clear()
    {
        if (smoke != null)
        {
            smoke.Owner.DestroyNow();
        }

        if (isSmoky)
        {
            End();
        }
    }

    protected override void OnFrame()
    {
        if (isSmoky && smoke == null)
        {
            End();
        }
    }

    private void End()
    {
        isSmoky = false;
        if (runsTheFog)
        {
            Fog.Owner.SetActive(false);
            Fog.preset = skyLook!;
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
