using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The soft patch of shade on the ground under the hero's feet, darkest in the middle.</summary>
internal static class ContactShadow
{
    private const float Radius = 0.8f;

    /// <summary>The share of the radius that is evenly dark, before it fades.</summary>
    private const float Plateau = 0.25f;
    private const int Rings = 8;
    private const int Spokes = 24;

    /// <summary>A little longer from heel to toe than across, like the shade of a standing figure at noon.</summary>
    private const float Length = 1.1f;

    private static Mesh Patch => field ??= BuildPatch();

    private static Material Shade =>
        field ??= new Material("unlit") { Name = "Contact shadow", Cull = CullMode.Off }.Blended();

    public static VeskContactShadow AddTo(SceneObject root, float feetBelowRoot)
    {
        var patch = new SceneObject("Contact Shadow", root);
        patch.Add(
            new MeshRenderer
            {
                Mesh = Patch,
                Material = Shade,
                Shadows = ShadowCasting.Off,
                ReceivesShadows = false,
            }
        );
        return patch.Add(new VeskContactShadow { FeetBelowRoot = feetBelowRoot });
    }

    /// <summary>Rings of vertices whose alpha falls smoothly to nothing at the rim.</summary>
    private static Mesh BuildPatch()
    {
        var mesh = new MeshBuilder("Contact shadow");
        var centre = mesh.Vertex(Vector3.Zero, Vector3.Up, Color.Black);
        var previous = new int[Spokes];
        Array.Fill(previous, centre);
        for (var ring = 1; ring <= Rings; ring++)
        {
            var share = ring / (float)Rings;
            var shade = Color.Black with { A = Fade(share) };
            var current = new int[Spokes];
            for (var spoke = 0; spoke < Spokes; spoke++)
            {
                var (sine, cosine) = MathF.SinCos(MathF.Tau * spoke / Spokes);
                var at = new Vector3(sine * Radius * share, 0f, cosine * Radius * Length * share);
                current[spoke] = mesh.Vertex(at, Vector3.Up, shade);
            }

            for (var spoke = 0; spoke < Spokes; spoke++)
            {
                var next = (spoke + 1) % Spokes;
                mesh.Join(previous[spoke], current[spoke], current[next]);
                if (ring > 1)
                {
                    mesh.Join(previous[spoke], current[next], previous[next]);
                }
            }

            previous = current;
        }

        return mesh.Build();
    }

    /// <summary>Opaque in the middle, gone at the rim, with no edge to be seen between.</summary>
    private static float Fade(float share)
    {
        var fall = Maths.Saturate((share - Plateau) / (1f - Plateau));
        return 1f - fall * fall * (3f - 2f * fall);
    }
}
