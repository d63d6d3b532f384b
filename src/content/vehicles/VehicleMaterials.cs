namespace Brightmoor.Content;

/// <summary>The materials of the vehicles, all of the one vehicle shader.</summary>
public static class VehicleMaterials
{
    public static Material Body => field ??= new Material("vehicle") { Name = "Vehicle" };

    /// <summary>For the lamps as they shine, and for siren lamps.</summary>
    public static Material Lamps => field ??= Body.Copy().Set("_LampGlow", 1f);

    /// <summary>The glow of siren lamps and the light that they throw round them, flashing with them.</summary>
    public static Material SirenLight => field ??= new Material("siren-light") { Name = "Siren light" };

    /// <summary>
    /// The shafts of light ahead of headlamps: faint, since it is the road that they light that shows where they shine,
    /// and thicker ones read as a cloud in the air.
    /// </summary>
    public static Material Beams =>
        field ??= new Material("light-cone") { Name = "Headlamp beams" }
            .Set("_Color", Palette.Lamplight.Brightened(1.5f).WithAlpha(0.42f))
            .Set("_Reach", 90f);

    /// <summary>The light that headlamps lay on the road.</summary>
    public static Material RoadLight =>
        field ??= new Material("light-pool") { Name = "Headlamp light" }
            .Set("_Color", Palette.Lamplight.Brightened(1.3f).WithAlpha(0.8f))
            .Set("_Reach", 90f);

    /// <summary>A livery: the colour that parts painted in it take, over the body colour of the rest.</summary>
    public static Material Livery(string name, Color color) =>
        new Material("vehicle") { Name = $"Livery {name}" }.Set("_LiveryColor", color);
}
