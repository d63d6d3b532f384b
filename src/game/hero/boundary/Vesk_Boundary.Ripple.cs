/*
 * Refused moves and push-backs report their contact point to TriggerContactRipple, which stores it
 * and restarts the elapsed time unless a gate holds it back. AdvanceRipple, called late in each
 * frame, moves that time on and passes it to the wall's renderer with the contact point and the
 * target's position. The elapsed time is also the state: below zero, no ripple runs.
 */
namespace Brightmoor.Game;

// A contact shows as a ripple on the wall, with a sound and a message. Without a wall there is none of these.
public sealed partial class Vesk_Boundary
{
    private const float InactiveRippleTime = -1f;
    private const float DefaultRippleDuration = 1.25f;
    private const float ShortestRipple = 0.05f;

    private static readonly ShaderProperty RippleDataId = "_RippleData";
    private static readonly ShaderProperty RippleDurationId = "_RippleDuration";
    private static readonly ShaderProperty VeskPositionId = "_VeskPosition";

    public AudioSelector? ContactSFX;
    public float Volume = 1f;
    public Sentence? Message;
    public Renderer? boundaryRenderer;
    public float contactCooldown = 0.35f;

    /// <summary>While a ripple runs, a new one needs a contact this many metres from it.</summary>
    public float contactRetriggerDistance = 2f;

    private readonly PropertyBlock propertyBlock = new();
    private Vector3 lastRippleWorldPosition;
    private float rippleElapsed = InactiveRippleTime;
    private float nextContactTime;

    public Material? BoundaryMaterial => boundaryRenderer.OrNull()?.Material;

    public bool IsRippling => rippleElapsed >= 0f;

    /// <summary>
    /// Read afresh at each use. A material value of 0 is raised to 0.05, and a missing material or
    /// property gives 1.25.
    /// </summary>
    private float RippleDuration =>
        BoundaryMaterial?.Has(RippleDurationId) == true
            ? MathF.Max(BoundaryMaterial.GetFloat(RippleDurationId), ShortestRipple)
            : DefaultRippleDuration;

    protected override void OnCreate() => boundaryRenderer = boundaryRenderer.OrNull() ?? Owner.Get<Renderer>();

    private void TriggerContactRipple(Vector3 point)
    {
        // With the defaults, a contact 1 metre from a running ripple is ignored until that ripple
        // ends, while one 3 metres away only waits out the cooldown of 0.35.
        var isSameContact = IsRippling && Vector3.Distance(point, lastRippleWorldPosition) < contactRetriggerDistance;
        if (boundaryRenderer == null || Clock.Now < nextContactTime || isSameContact)
        {
            return;
        }

        (lastRippleWorldPosition, rippleElapsed, nextContactTime) = (point, 0f, Clock.Now + contactCooldown);
        if (ContactSFX != null)
        {
            AudioUtils.PlayAudio(ContactSFX, point, Volume, pitch: 1f, minDistance: 1f, maxDistance: 50f);
        }

        if (Message != null)
        {
            CelebrationBox.Instance.OrNull()?.CreateBox(Message, displayTime: 1f, audioIndex: 1);
        }
    }

    private void AdvanceRipple()
    {
        if (boundaryRenderer == null)
        {
            return;
        }

        // At a duration of 1.25, an elapsed 1.24 plus a frame of 0.02 reaches the end and becomes
        // -1.
        rippleElapsed =
            IsRippling && rippleElapsed + Clock.Delta < RippleDuration
                ? rippleElapsed + Clock.Delta
                : InactiveRippleTime;
        // Sent without a ripple too, so that the shader receives the -1. The world position is
        // converted each frame because the wall may move.
        propertyBlock.Set(
            RippleDataId,
            new Vector4(boundaryRenderer.Owner.PointToLocal(lastRippleWorldPosition), rippleElapsed)
        );
        propertyBlock.Set(VeskPositionId, new Vector4(Target != null ? Target.Owner.Position : Vector3.Zero, 0f));
        boundaryRenderer.SetOverrides(propertyBlock);
    }
}
