namespace Brightmoor.Content;

/// <summary>
/// The forms in which canvases draw a material. A canvas adds its batch's texture, a soft clip and a mask's edge to
/// each draw as it needs them, and a shader has a form for each mix of those that it reads.
/// </summary>
internal static class CanvasForms
{
    private const string PresencePrefix = "HAS";

    private static readonly (string Property, Func<Material, Material> Add)[] Values =
    [
        ("_MainTex", material => material.Set("_MainTex", Texture.White)),
        ("_ClipRect", material => material.Set("_ClipRect", Vector4.Zero).Set("_ClipSoftness", Vector4.One)),
        ("_MaskCutoff", material => material.Set("_MaskCutoff", 0.5f)),
    ];

    /// <summary>A copy of the material for each mix of the values that its shader reads.</summary>
    public static IEnumerable<Material> Of(Material material)
    {
        var read = Values
            .Where(value => material.Shader.Keywords.Contains($"{PresencePrefix}{value.Property}"))
            .ToArray();
        for (var mix = 0; mix < 1 << read.Length; mix++)
        {
            var copy = material.Copy();
            for (var bit = 0; bit < read.Length; bit++)
            {
                if ((mix >> bit & 1) != 0)
                {
                    copy = read[bit].Add(copy);
                }
            }

            yield return copy;
        }
    }
}
