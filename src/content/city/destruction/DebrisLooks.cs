namespace Brightmoor.Content;

/// <summary>The materials of broken things.</summary>
public static class DebrisLooks
{
    /// <summary>Baked fractures and rims of broken walls, in vertex colours (see fracture.glsl).</summary>
    public static Material Fracture => field ??= new Material("fracture") { Name = "Fracture" };

    /// <summary>The dark that lies behind a tunnel's rooms, seen from either side.</summary>
    public static Material Darkness =>
        field ??= new Material("unlit") { Name = "Darkness", Cull = CullMode.Off }.Set("_Color", Color.Hex(0x101216));
}
