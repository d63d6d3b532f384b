/*
 * Keeps a bubble at an offset from its target each frame and runs one ripple at a time as a clock
 * that is passed to the shader. TriggerRipple turns a world point into the renderer's space for
 * TriggerRippleLocal, which restarts the clock, shakes the camera and plays the sound. OnFrame
 * then advances the clock, and ApplyRippleData writes point and time to the renderer until the
 * duration has passed. StopRipple sets the clock to -1 instead and leaves the object on, whatever
 * DisableAfterRipple says.
 */
using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>A shield bubble that follows its wearer and ripples out from where it was struck.</summary>
public sealed class ShieldShaderControl : DispatchedComponent
{
    /// <summary>
    /// Lies below the range of a running ripple, whose clock starts at 0.
    /// </summary>
    public const float InactiveTime = -1f;
    public const float DefaultDuration = 1.25f;

    /// <summary>The shortest ripple that a material may ask for, in seconds.</summary>
    private const float ShortestRipple = 0.05f;

    private const float ShakeRadius = 100f;

    public static readonly ShaderProperty RippleDataId = "_RippleData";
    public static readonly ShaderProperty RippleDurationId = "_RippleDuration";

    public SceneObject? target;
    public Vector3 localPositionOffset;

    [Authored]
    private Renderer? targetRenderer;

    [Authored]
    private bool disableGameObjectAfterRipple;

    [Authored]
    private ShakeSelector shake = new();

    private readonly PropertyBlock propertyBlock = new();
    private Vector3 rippleLocalPosition;
    private float elapsedTime = InactiveTime;
    private float rippleDuration = DefaultDuration;
    private bool rippleActive;

    public bool RippleActive => rippleActive;

    public float ElapsedTime => elapsedTime;

    public Renderer? TargetRenderer
    {
        get => targetRenderer;
        set => targetRenderer = value;
    }

    public bool DisableAfterRipple
    {
        get => disableGameObjectAfterRipple;
        set => disableGameObjectAfterRipple = value;
    }

    public void SetTarget(SceneObject? followTarget, Vector3 positionOffset)
    {
        (target, localPositionOffset) = (followTarget, positionOffset);
        // Moves the bubble at once rather than at the next OnFrame. A null target ends the
        // following and leaves the bubble where it is.
        if (target != null)
        {
            Owner.Position = target.PointToWorld(localPositionOffset);
        }
    }

    public void TriggerRipple(Vector3 worldPosition)
    {
        if (targetRenderer != null)
        {
            // In the renderer's own space the struck point stays on the bubble while that moves or
            // turns.
            TriggerRippleLocal(targetRenderer.Owner.PointToLocal(worldPosition));
        }
    }

    public void TriggerRippleLocal(Vector3 localPosition)
    {
        // A second strike during a ripple overwrites its point and clock, so the first ripple is
        // cut short.
        rippleLocalPosition = localPosition;
        elapsedTime = 0f;
        rippleDuration = GetRippleDuration();
        rippleActive = true;
        // An empty id means no shake, and a negative index is raised to 0.
        if (!string.IsNullOrEmpty(shake.id))
        {
            GameManager.CameraShake(
                ShakeExtensions.GetShake(shake.category, shake.id, Math.Max(shake.index, 0)),
                Owner.Position,
                ShakeRadius
            );
        }

        Owner.Get<SoundSource>().OrNull()?.Play();
        ApplyRippleData();
    }

    public void StopRipple()
    {
        rippleActive = false;
        elapsedTime = InactiveTime;
        ApplyRippleData();
    }

    /// <summary>How long the material's ripple runs, never under a twentieth of a second.</summary>
    public float GetRippleDuration()
    {
        var material = targetRenderer != null ? targetRenderer.Material : null;
        // A material value of 0.01 gives 0.05; no renderer, material or property gives 1.25.
        return material != null && material.Has(RippleDurationId)
            ? MathF.Max(material.GetFloat(RippleDurationId), ShortestRipple)
            : DefaultDuration;
    }

    /// <summary>Ripples at a random point of its bounds, to try the look.</summary>
    public void TestRippleAtRandomBoundsPosition()
    {
        if (targetRenderer == null)
        {
            targetRenderer = Owner.Get<Renderer>();
        }

        if (targetRenderer == null)
        {
            Log.Warning("ShieldShaderControl requires a target Renderer.");
            return;
        }

        var bounds = targetRenderer.Bounds;
        var random = new Vector3(Rng.Shared.Value(), Rng.Shared.Value(), Rng.Shared.Value());
        TriggerRipple(bounds.Min + (bounds.Max - bounds.Min) * random);
    }

    protected override void OnCreate()
    {
        if (targetRenderer == null)
        {
            targetRenderer = Owner.Get<Renderer>();
        }
    }

    protected override void OnFrame()
    {
        if (target != null)
        {
            Owner.Position = target.PointToWorld(localPositionOffset);
        }

        if (!rippleActive)
        {
            return;
        }

        elapsedTime += Clock.Delta;
        ApplyRippleData();
        // The clock is uploaded before this test, so the shader keeps the last time, not -1: with
        // a duration of 1.25, a step of 0.02 from 1.24 leaves 1.26.
        if (elapsedTime >= rippleDuration)
        {
            rippleActive = false;
            if (disableGameObjectAfterRipple)
            {
                Owner.SetActive(false);
            }
        }
    }

    private void ApplyRippleData()
    {
        if (targetRenderer == null)
        {
            return;
        }

        // Loads the renderer's present overrides first, so that writing the block back keeps those
        // that other code has set.
        targetRenderer.GetOverrides(propertyBlock);
        propertyBlock.Set(RippleDataId, new Vector4(rippleLocalPosition, elapsedTime));
        targetRenderer.SetOverrides(propertyBlock);
    }
}
