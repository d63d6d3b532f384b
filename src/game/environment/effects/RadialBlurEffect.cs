/*
 * Draws the frame through its material, with the strength and centre handed over at each Apply. It
 * reports itself idle without a material or at a strength of 0.001 or less.
 */
namespace Brightmoor.Game;

/// <summary>Smears the picture away from a point, as at great speed.</summary>
public sealed class RadialBlurEffect : ImageEffect
{
    private const float FaintestStrength = 0.001f;

    private static readonly ShaderProperty StrengthId = "_Strength";
    private static readonly ShaderProperty CenterId = "_Center";

    public Material? material;
    public float strength = 0.4f;

    /// <summary>In the viewport.</summary>
    public Vector2 center = new(0.5f);

    public override bool IsIdle => material == null || strength <= FaintestStrength;

    public override EffectStage Stage => EffectStage.Display;

    /// <summary>
    /// Needs a material, so it may run only while IsIdle is false.
    /// </summary>
    protected override void Apply(in EffectFrame frame) =>
        frame.Blit(material!.Set(StrengthId, strength).Set(CenterId, new Vector4(center, 0f, 0f)));
}
