/*
 * Works out a blink and a cheek puff after each frame's animation and writes them to the current
 * suit's face mesh. The blink runs on the clock and the puff on the laser's state, so the two are
 * independent except that a beam with the eye vein effect holds the eyes open.
 */
namespace Brightmoor.Game;

/// <summary>Makes the hero blink, and puffs his cheeks while he breathes air or fire. Cutscenes move the face themselves.</summary>
public sealed class VeskFaceLife : Component
{
    private const float FullWeight = 100f;
    private const float BlinkSeconds = 0.18f;
    private const float CheekRate = 8f;

    private static readonly Vector2 SecondsBetweenBlinks = new(2f, 5.5f);

    private Vesk_Animator body = null!;
    private float blinkStart;
    private float puff;

    protected override void OnCreate() => body = Owner.Require<Vesk_Animator>();

    protected override void OnLateFrame()
    {
        if (body.FaceMesh == null || VeskState.Instance.cutsceneMode)
        {
            return;
        }

        // Negative while the next blink is still ahead, which Saturate turns into open eyes.
        // Halfway, at 0.09 seconds, it is 0.5 and SinPi gives 1, fully shut; at the end it gives 0
        // again.
        var blink = (Clock.Now - blinkStart) / BlinkSeconds;
        if (blink >= 1f)
        {
            blinkStart = Clock.Now + SecondsBetweenBlinks.Random();
        }

        var beam = body.root.Laser.VFX;
        var isFiring = beam != null && beam.IsFiring;
        var isStaring = isFiring && beam!.EyeVeinEffect;
        // At rate 8 the cheeks fill or empty in an eighth of a second.
        puff = Maths.MoveTowards(puff, (isFiring && !isStaring).O1(), CheekRate * Clock.Delta);
        Show(body.EyeBlinkKey, isStaring ? 0f : float.SinPi(Maths.Saturate(blink)));
        Show(body.CheekBlowKey, puff);
    }

    private void Show(int shape, float amount)
    {
        if (shape >= 0)
        {
            body.FaceMesh!.SetShapeWeight(shape, amount * FullWeight);
        }
    }
}
