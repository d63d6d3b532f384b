/*
 * Moves a vehicle through lift, hold and release. _LiftVehicle raises the weight of a bone anchor
 * frame by frame until the vehicle is fixed to him, and _UnliftVehicle plays the arm clip, waits
 * for its moment of release and hands the vehicle to its own throw.
 * DestroyLiftedVehicleInsideBuilding ends the hold at once when WhenLifting finds him indoors.
 * They share CurrentLiftingVehicle, which can become null during a wait, so it is read again
 * afterwards.
 */
namespace Brightmoor.Game;

// A vehicle over his head: the lift, the put-down, the throw, and the wreck when he carries it into a building.
public sealed partial class Vesk_Lift
{
    /// <summary>Lift progress a second.</summary>
    private const float VehicleLiftRate = 1.5f;

    /// <summary>
    /// Time from the start of the throw clip to the moment the vehicle leaves his hands.
    /// </summary>
    private const float ThrowLetGoSeconds = 0.45f;
    /// <summary>
    /// Serves as both the cross-fade and the wait, so the vehicle is let go when the blend is
    /// complete.
    /// </summary>
    private const float PutDownSeconds = 0.15f;
    private const float WreckDamage = 9999f;

    /// <summary>Wrecks what he carried into a building, rather than letting it drop inside.</summary>
    public void DestroyLiftedVehicleInsideBuilding()
    {
        var body = CurrentLiftingVehicle;
        if (body == null)
        {
            return;
        }

        // Taken before the damage, so the crash sound has its place whatever becomes of the
        // vehicle.
        var position = body.Owner.Position;
        if (body.Owner.TryGet<GenericVehicleVisual>(out var car))
        {
            // Called with true to end the hold, as in _UnliftVehicle; the lift itself calls it
            // with false.
            car.LiftUnlift(true);
            car.TriggerThrown();
            car.TakeDamage(WreckDamage, car.Owner.Position, 0f, panic: true);
        }

        AudioUtils.PlayAudio("Vehicle", "Crash", 2, position, SoundVolume, SoundPitch(0.9f, 1.1f), SoundNear, SoundFar);
        GameManager.CameraShake("Foley", "Miscs", 4);
        CurrentLiftingVehicle = null;
        ReturnToNormalState(NormalResetTime);
    }

    /// <summary>
    /// Sets isLiftingSomething before the vehicle is checked; a missing body or visual goes
    /// straight back to the normal state.
    /// </summary>
    private Steps _LiftVehicle()
    {
        State.isLiftingSomething = true;
        GameManager.CameraShake("Foley", "Miscs", 1);
        PlayHeroSound("Effects", "Telekinesis", 1);
        GameManager.FOVModifier(25f, 1.2f, "Telekinesis Zoom Out");
        var body = CurrentLiftingVehicle;
        var car = body != null ? body.Owner.Get<GenericVehicleVisual>() : null;
        if (car == null)
        {
            ReturnToNormalState(NormalResetTime);
            yield break;
        }

        car.LiftUnlift(false);
        // Each vehicle brings its own camera distance; the release sets it back to 0.
        _camDistance_value?.SetValue(car.LiftCameraDistance);
        State.isDoingAction = true;
        // Hangs the vehicle on his upper chest, or on his root when there is no such bone.
        var anchor = car.Setup_LiftBoneAnchor(Vesk.UpperChest.OrNull() ?? Root);
        Animator.CrossFade(VeskAnim.CarLift, 0.1f, VeskAnim.Layers.BothArms);
        Vesk.PlayOneShotAdditive(VeskAnim.CarLift, weight: 0.5f, overwrite: true, crossfade: 0.1f);
        var (grabSFX, progress) = (false, 0f);
        while (true)
        {
            // Checked every frame, since the vehicle or its anchor can disappear while it rises.
            if (CurrentLiftingVehicle == null || anchor == null)
            {
                ReturnToNormalState(NormalResetTime);
                yield break;
            }

            // At 1.5 a second the lift takes about 0.67 seconds, and the grip sound comes after
            // about 0.53.
            progress += Clock.Delta * VehicleLiftRate;
            anchor.weight = V_Lift_Curve.Evaluate(progress);
            HeadLook.weight = Maths.Saturate(1f - progress);
            if (!grabSFX && progress > GrabSoundAt)
            {
                grabSFX = true;
                PlayHeroSound("Vehicle", "Crash", 1);
            }

            yield return Wait.Frame;
            // Tested after the wait, so the anchor is looked at again before it is touched.
            if (progress >= 1f && anchor != null)
            {
                // Progress overshoots 1 by part of a frame, so the weight is set to exactly 1
                // rather than left to the curve.
                anchor.weight = 1f;
                HeadLook.weight = 0f;
                Vesk.PlayOneShotAdditive(VeskAnim.CarLift_Impact, weight: 0.35f, overwrite: true);
                State.isDoingAction = false;
                yield break;
            }
        }
    }

    /// <summary>False sets it down before him; true throws it where the camera looks.</summary>
    private Steps _UnliftVehicle(bool attack)
    {
        // Blocks other actions from the first frame of the clip, while the vehicle is still in his
        // hands.
        State.isDoingAction = true;
        float crashPitch;
        if (attack)
        {
            Animator.CrossFade(VeskAnim.CarLift_End, 0.2f, VeskAnim.Layers.BothArms);
            Vesk.PlayOneShotAdditive(VeskAnim.CarLift_End, weight: 0.5f, overwrite: true, crossfade: 0.1f);
            GameManager.FOVModifier(45f, 0.5f, "Vehicle Throw");
            GameManager.CameraShake("Foley", "Miscs", 4);
            yield return Wait.Seconds(ThrowLetGoSeconds);
            GameManager.RadialBlurModifier(1f, 0.5f, VeskConstants.SmoothUCurve, "Vehicle Throw");
            crashPitch = 1.4f;
        }
        else
        {
            Animator.CrossFade(VeskAnim.CarUnlift, PutDownSeconds, VeskAnim.Layers.BothArms);
            GameManager.FOVModifier(25f, 0.5f, "Vehicle Throw [Safe]");
            yield return Wait.Seconds(PutDownSeconds);
            crashPitch = 0.95f;
        }

        // Read only after the wait, so a vehicle wrecked in the meantime is not thrown.
        var body = CurrentLiftingVehicle;
        if (body == null)
        {
            ReturnToNormalState(NormalResetTime);
            yield break;
        }

        AudioUtils.PlayAudio("Vehicle", "Crash", 2, body.Owner, SoundVolume, crashPitch, SoundNear, SoundFar);
        if (body.Owner.TryGet<GenericVehicleVisual>(out var car))
        {
            // The hold ends before the throw; safeThrow is true for a put-down.
            car.LiftUnlift(true);
            car.ThrowThisCar_FromPlayer(safeThrow: !attack);
        }

        _camDistance_value?.SetValue(0f);
        // He stays busy until the arm layer is empty, so a new lift cannot cut into the end of the
        // clip.
        yield return Wait.Until(() => State.isBothArmsNull);
        ReturnToNormalState(NormalResetTime);
    }
}
