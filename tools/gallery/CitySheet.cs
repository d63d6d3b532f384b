/*
 * Runs a sheet of city models twice and keeps a day and a night picture. Derived sheets supply
 * only Draw; the order of lighting steps is fixed here. Day must come first, because DimTheSky
 * changes the shared lighting and nothing here sets it back.
 */
using Brightmoor.Content;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>A sheet of the city's models, drawn once by day and once by night.</summary>
internal abstract class CitySheet : GallerySheet
{
    private const float FullGlow = 10f;

    protected sealed override void DrawSheets()
    {
        OpenStudio();
        Keep(Draw(isNight: false), "day");
        DimTheSky();
        SwitchLamps(true);
        Keep(Draw(isNight: true), "night");
        SwitchLamps(false);
    }

    protected abstract Picture Draw(bool isNight);

    /// <summary>What a prop renderer puts on its batches, for a prop drawn on its own.</summary>
    protected static PropertyBlock PaletteOf(PropModel model)
    {
        var overrides = new PropertyBlock();
        StaticGenericRenderer.BindColorPalette(overrides, model.ColorPalette);
        return overrides;
    }

    /// <summary>
    /// Three indices make a triangle, summed over the parts: 36 and 12 indices give 16.
    /// </summary>
    protected static int TrianglesOf(Mesh mesh) =>
        Enumerable.Range(0, mesh.SubMeshCount).Sum(part => mesh.Indices(part).Length) / 3;

    private static void DimTheSky()
    {
        (Lighting.Sun!.Color, Lighting.Sun.Intensity) = (Color.Hex(0x9CB4F0), 0.12f);
        (Lighting.AmbientSky, Lighting.AmbientHorizon) = (Color.Hex(0x34446C), Color.Hex(0x303C5C));
        (Lighting.AmbientGround, Lighting.FogColor) = (Color.Hex(0x282C40), Color.Hex(0x2C3858));
        Lighting.Sky = null;
    }

    /// <summary>
    /// The shader keyword and the glow materials are shared by everything drawn, so both are
    /// switched together and turned off again after the night picture.
    /// </summary>
    private static void SwitchLamps(bool isOn)
    {
        Shader.GlobalKeywords["STREET_LIGHTMAP"] = isOn;
        foreach (var material in CityGlow.Materials)
        {
            material.Set("_NightAlpha", isOn ? FullGlow : 0f);
        }
    }
}
