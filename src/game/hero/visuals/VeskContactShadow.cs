namespace Brightmoor.Game;

/// <summary>
/// A soft dark patch on the ground right under the hero. The sun's shadow is off in the lowest presets, coarse at the
/// default ones and falls away from his feet when the sun is low, so without this he seems to float. It fades and
/// spreads as he rises, and goes once he is higher than <see cref="FadeHeight"/>.
/// </summary>
public sealed class VeskContactShadow : Component
{
    /// <summary>In metres, so that the patch never sinks into the surface under it.</summary>
    private const float Lift = 0.03f;

    /// <summary>Metres above the ground at which the patch has faded away.</summary>
    public float FadeHeight = 5f;

    /// <summary>The patch's darkness under his feet, from 0 to 1.</summary>
    public float Darkness = 0.7f;

    /// <summary>How much wider it grows for each metre that he rises, as a share of its size on the ground.</summary>
    public float Spread = 0.25f;

    /// <summary>Metres from his root down to the soles of his feet.</summary>
    public float FeetBelowRoot = 1f;

    private readonly PropertyBlock tint = new();
    private VeskController vesk = null!;
    private MeshRenderer patch = null!;

    protected override void OnCreate()
    {
        vesk = Owner.GetAbove<VeskController>()!;
        patch = Owner.Require<MeshRenderer>();
    }

    protected override void OnLateFrame()
    {
        var height = HeightAboveGround(out var ground);
        var strength = Maths.Saturate(1f - height / FadeHeight);
        patch.Enabled = strength > 0f && IsHeroShown;
        if (!patch.Enabled)
        {
            return;
        }

        Owner.SetPose(ground.Point + ground.Normal * Lift, Quaternion.Between(Vector3.Up, ground.Normal));
        Owner.LocalScale = Vector3.One * (1f + Spread * MathF.Max(height, 0f));
        patch.SetOverrides(tint.Set(ShaderProperty.Color, new Color(1f, 1f, 1f, Darkness * strength * strength)));
    }

    /// <summary>The camera inside him hides him, and must hide this too; a cutscene moves his body away from his root.</summary>
    private bool IsHeroShown =>
        vesk.VeskAnimator != null && !vesk.VeskAnimator.offscreen && !VeskState.Instance.cutsceneMode;

    /// <summary>How high his feet are over what stands under him; beyond the fade when nothing is near.</summary>
    private float HeightAboveGround(out CastHit ground)
    {
        var reach = FeetBelowRoot + FadeHeight;
        if (
            !Casts.Ray(
                vesk.Owner.Position,
                Vector3.Down,
                out ground,
                reach,
                vesk.GroundCheck.layers,
                hitTriggers: false
            )
        )
        {
            return FadeHeight;
        }

        return ground.Distance - FeetBelowRoot;
    }
}
