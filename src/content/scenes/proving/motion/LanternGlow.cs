namespace Brightmoor.Content;

/// <summary>Lights a lantern in the colour that a <see cref="GlowTrack"/> gives it, and keeps what the track's clips said.</summary>
public sealed class LanternGlow : Component
{
    private static readonly ShaderProperty Tint = "_Color";

    // How much brighter than its own colour a lantern at full glow shines: enough to glow, and little enough that its
    // colour survives the tone mapping.
    private const float FullGlow = 2.4f;

    // How bright the light round a lantern at full glow is, against its globe. It is added to the sky behind, which it
    // would otherwise bleach.
    private const float HaloShare = 0.4f;

    private readonly PropertyBlock values = new();
    private readonly PropertyBlock haloValues = new();

    /// <summary>In the order that it came: "Amber on", "Amber off" and so on.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>The linear colour that it shows now.</summary>
    public Color Shown { get; private set; }

    public void Show(Color linearColor, float strength)
    {
        var unlit = Palette.Lamplight.Linear * 0.35f;
        Shown = Color.FromVector(Vector4.Lerp(unlit.ToVector(), (linearColor * FullGlow).ToVector(), strength));
        values.Set(Tint, Shown.Encoded.WithAlpha(1f));
        Owner.Require<MeshRenderer>().SetOverrides(values);
        foreach (var halo in Owner.Children)
        {
            var light = Color.FromVector(linearColor.ToVector() * (FullGlow * HaloShare * strength));
            haloValues.Set(Tint, light.Encoded.WithAlpha(1f));
            halo.Require<MeshRenderer>().SetOverrides(haloValues);
        }
    }

    protected override void OnStart() => Show(Color.Clear, 0f);
}
