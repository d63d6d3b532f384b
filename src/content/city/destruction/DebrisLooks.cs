namespace Brightmoor.Content;

/// <summary>The materials of broken things.</summary>
public static class DebrisLooks
{
    /// <summary>Baked fractures and rims of broken walls, in vertex colours (see fracture.glsl).</summary>
    public static Material Fracture => field ??= new Material("fracture") { Name = "Fracture" };

    /// <summary>The pieces of a prop, which are shells of its surface and so are drawn from both sides.</summary>
    public static Material Pieces =>
        field ??= new Material("fracture") { Name = "Pieces", Cull = CullMode.Off }.SetKeyword("TWO_SIDED");

    /// <summary>The dark that lies round a tunnel's rooms, seen only from outside them.</summary>
    public static Material Darkness =>
        field ??= new Material("unlit") { Name = "Darkness" }.Set("_Color", Color.Hex(0x101216));
}
