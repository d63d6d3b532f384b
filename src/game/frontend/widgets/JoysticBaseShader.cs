/*
 * Eases an on-screen stick's visuals towards the values that SetValue receives, on unscaled time.
 * OnStart gives the base image its own material copy, and SetValue then updates the fader, the
 * base's position, the knob centre in that material and lastly the lock visuals. ShaderCenter and
 * the elements' present alpha, position and colour carry the easing from one call to the next, so
 * the pace depends on SetValue being called each frame.
 */
namespace Brightmoor.Game;

/// <summary>
/// The look of an on-screen stick: where its knob stands, fed to the base's own material as "_Center2", its lock
/// symbols, and a fade while no finger is on it. The stick calls <see cref="SetValue"/> every frame.
/// </summary>
public sealed class JoysticBaseShader : Component
{
    public const string BOOST_BUTTON = "Boost";

    /// <summary>At this rate or above, a follow snaps.</summary>
    private const float SnapRate = 20f;

    /// <summary>Below this squared length the stick counts as at rest.</summary>
    private const float RestingReach = 0.1f;

    public static readonly ShaderProperty ShaderID = "_Center2";
    public static readonly Vector2 DefaultCenter = new(0.5f);

    public UiRect JoystickBase = null!;
    public float BaseSmooth = 5f;
    public float StickSmooth = 5f;
    public Image? LockImage;
    public Color LockColor = Color.White;
    public Color UnlockColor = Color.White;
    public CanvasGroup? LockedGroup;
    public CanvasGroup? UnlockedGroup;
    public bool FadeOnRelease;
    public CanvasGroup? Fader;
    public float FadeSpeed = 10f;
    public float range = 1f;

    private Material? material;
    private Image? JoystickBaseImage;

    public Vector2 ShaderCenter { get; private set; } = DefaultCenter;

    public void SetValue(
        Vector2 basePosition,
        Vector2 axis,
        bool released,
        bool locked,
        bool highlightLock,
        string autoRunButtonName
    )
    {
        var delta = Clock.UnscaledDelta;
        if (Fader != null)
        {
            // With FadeOnRelease off, the fader is held fully opaque.
            Fader.Alpha = FadeOnRelease ? Fader.Alpha + ((released ? 0f : 1f) - Fader.Alpha) * Follow(FadeSpeed) : 1f;
        }

        JoystickBase.AnchoredPosition =
            BaseSmooth < SnapRate
                ? Vector2.Lerp(JoystickBase.AnchoredPosition, basePosition, Follow(BaseSmooth))
                : basePosition;

        // Longer input is cut to length 1, so a diagonal reaches no further than a straight push.
        var reach = axis.LengthSquared() > 1f ? Vector2.Normalize(axis) : axis;
        // Maps the stick to a centre round 0.5: at range 1, an axis of (1, 0) gives (1, 0.5), and
        // no input gives (0.5, 0.5).
        var target = reach * 0.5f * range + DefaultCenter;
        ShaderCenter = StickSmooth >= SnapRate ? target : Vector2.Lerp(ShaderCenter, target, Follow(StickSmooth));
        material?.Set(ShaderID, new Vector4(ShaderCenter, 0f, 0f));
        JoystickBaseImage.OrNull()?.MarkMaterialStale();
        // Without a lock image the base's tint and both lock groups are left untouched too.
        if (LockImage == null)
        {
            return;
        }

        LockImage.Color = highlightLock ? LockColor : UnlockColor;
        if (JoystickBaseImage != null)
        {
            var toward = Color.White.WithAlpha(locked ? 0f : 1f);
            JoystickBaseImage.Color = Color.Lerp(JoystickBaseImage.Color, toward, Follow(StickSmooth));
        }

        // The limit is on squared length, so a push of about 0.32 ends the rest: 0.3 squared is
        // 0.09, still at rest. With FadeOnRelease on, the stick never counts as resting here.
        var isResting = axis.LengthSquared() < RestingReach && !FadeOnRelease;
        LockedGroup.OrNull()?.Alpha = isResting || locked ? 0f : 1f;
        UnlockedGroup.OrNull()?.Alpha = !isResting && locked ? 1f : 0f;
        // For this button name the alpha set above is replaced, so resting no longer hides the
        // group; it hides when locked or when an existing input manager reports no boost.
        if (autoRunButtonName == BOOST_BUTTON && LockedGroup != null)
        {
            var isBoostOff = InputManager.Existing is { BoostAvailable: false };
            LockedGroup.Alpha = locked || isBoostOff ? 0f : 1f;
        }

        // The share of the remaining gap to close this frame: rate 5 over 0.1 s closes half.
        // Capped at 1, so a long frame lands on the target and does not overshoot.
        float Follow(float rate) => Maths.Saturate(rate * delta);
    }

    protected override void OnStart()
    {
        JoystickBaseImage = JoystickBase.Owner.Get<Image>();
        if (JoystickBaseImage is { Material: { } shared })
        {
            // A copy, so that this stick's centre is not written into a material that other images
            // may use.
            material = shared.Copy();
            JoystickBaseImage.Material = material;
        }
    }
}
