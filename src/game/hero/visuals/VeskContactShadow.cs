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

    // Metres between his hips and his head along the ground, at which he starts to lie on it and lies full length; and
    // how much longer and wider the patch then grows, as shares of its size under his feet. Lying down, he covers all
    // of a patch of a standing figure's size, and a shade that reaches beyond him is all that keeps him on the ground.
    private const float StartsToLie = 0.15f;
    private const float LiesFlat = 0.55f;
    private const float LyingLength = 0.9f;
    private const float LyingWidth = 0.4f;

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
        var (centre, along, lying) = Footprint();
        var height = HeightAboveGround(centre, out var ground);
        var strength = Maths.Saturate(1f - height / FadeHeight);
        patch.Enabled = strength > 0f && IsHeroShown;
        if (!patch.Enabled)
        {
            return;
        }

        var onGround = Quaternion.Between(Vector3.Up, ground.Normal);
        var turn = lying > 0f ? onGround * Quaternion.Facing(along) : onGround;
        Owner.SetPose(ground.Point + ground.Normal * Lift, turn);
        var rising = 1f + Spread * MathF.Max(height, 0f);
        Owner.LocalScale = new Vector3(1f + LyingWidth * lying, 1f, 1f + LyingLength * lying) * rising;
        patch.SetOverrides(tint.Set(ShaderProperty.Color, new Color(1f, 1f, 1f, Darkness * strength * strength)));
    }

    /// <summary>
    /// Where the patch lies under him, which way it runs and how far he lies on the ground, from 0 standing to 1 lying
    /// full length. Standing, it lies under his root; lying, under his hips, and it runs towards his head.
    /// </summary>
    private (Vector3 Centre, Vector3 Along, float Lying) Footprint()
    {
        var root = vesk.Owner.Position;
        var hips = vesk.Hips;
        var head = vesk.Head;
        if (hips == null || head == null)
        {
            return (root, Vector3.Forward, 0f);
        }

        var reach = (head.Position - hips.Position).Flat;
        var lying = Maths.InverseLerp(StartsToLie, LiesFlat, reach.Length());
        var centre = Vector3.Lerp(root, hips.Position with { Y = root.Y }, lying);
        return (centre, lying > 0f ? reach.Normalized : Vector3.Forward, lying);
    }

    /// <summary>The camera inside him hides him, and must hide this too; a cutscene moves his body away from his root.</summary>
    private bool IsHeroShown =>
        vesk.VeskAnimator != null && !vesk.VeskAnimator.offscreen && !VeskState.Instance.cutsceneMode;

    /// <summary>How high his feet are over what stands under him; beyond the fade when nothing is near.</summary>
    private float HeightAboveGround(Vector3 from, out CastHit ground)
    {
        var reach = FeetBelowRoot + FadeHeight;
        if (!Casts.Ray(from, Vector3.Down, out ground, reach, vesk.GroundCheck.layers, hitTriggers: false))
        {
            return FadeHeight;
        }

        return ground.Distance - FeetBelowRoot;
    }
}
