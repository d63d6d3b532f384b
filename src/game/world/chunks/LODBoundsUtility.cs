/*
 * Swaps the caller's box, passed by ref because it is a struct, for one around both boxes.
 */
namespace HALDENUtilities.LOD;

/// <summary>Grows a chunk's box.</summary>
public static class LODBoundsUtility
{
    public static void Encapsulate(ref LODInstance box, MeshRenderer renderer) => Encapsulate(ref box, renderer.Bounds);

    public static void Encapsulate(ref LODInstance box, Bounds other)
    {
        var union = box.Bounds.Including(other);
        box = new LODInstance(union.Center, union.HalfSize);
    }
}
