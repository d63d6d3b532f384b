namespace Brightmoor.Game;

// The ground smash: flying low with someone held by the neck, he drags them along the ground and then lets go in pieces.
public sealed partial class Vesk_Lift
{
    /// <summary>Metres above the ground under which a low flight starts a smash.</summary>
    private const float GroundSmashHeight = 3f;

    /// <summary>
    /// Metres of the probe's height that his body keeps while it drops, so that whom he drags, and not he, meets the
    /// ground: the probe starts above his hips.
    /// </summary>
    private const float DragClearance = 1.2f;

    private const float LoweringSeconds = 0.3f;
    private const float DragSeconds = 3f;
    private const int ImpactReached = 1;
    private const int DragOver = 2;

    /// <summary>Starts the smash when <paramref name="start"/> turns true, and ends it when it turns false.</summary>
    public void InitiateGroundSmash(bool start)
    {
        if (start == State.isGroundSmash || (start && !IsHeld(CurrentLiftingPed)))
        {
            return;
        }

        StopGroundSmashRoutine();
        (State.isGroundSmash, State.isFlyGrab) = (start, start);
        Animator.SetBool(VeskAnim.GroundSmash, start);
        _npcGroundSmashState = 0;
        RootOffsetModifier?.SetValue(0f);
        HeadLook.weight = 0f;
        if (start)
        {
            _groundSmashRoutine = Vesk.StartRoutine(GroundSmash());
            return;
        }

        Vesk.PlayOneShotAdditive(VeskAnim.Null, weight: 1f, overwrite: true, crossfade: 0.15f);
        ClearScratchBloodTrail();
    }

    private Steps GroundSmash()
    {
        Vesk.PlayOneShotAdditive(VeskAnim.SmashNPCGround, weight: 1f, overwrite: true, crossfade: 0.15f);
        GameManager.FOVModifier(-40f, 0.5f, "Ground Smash");
        yield return Wait.Seconds(LoweringSeconds);
        RootOffsetModifier?.SetValue(DragDrop());
        yield return Wait.Seconds(LoweringSeconds);
        _npcGroundSmashState = ImpactReached;
        GameManager.CameraShake(VeskPrefabs.Shake.GroundSmash_Impact.Asset);
        yield return Wait.Seconds(DragSeconds);
        _groundSmashRoutine = null;
        _npcGroundSmashState = DragOver;
    }

    /// <summary>How far his body drops towards the ground under him.</summary>
    private float DragDrop() => -MathF.Max(Vesk.GroundCheck.height - DragClearance, 0f);

    private void StopGroundSmashRoutine()
    {
        _groundSmashRoutine?.Stop();
        _groundSmashRoutine = null;
    }

    /// <summary>Scrapes whom he holds along the ground under him, bleeding if gore is on.</summary>
    private void DragAlongGround()
    {
        var gore = GoreManager.GORE;
        var ground = Vesk.GroundCheck;
        RootOffsetModifier?.SetValue(DragDrop());
        var point = ground._hitPoint;
        var rotation = Quaternion.Facing(-ground._hitNormal);
        if (_currentScratchBloodTrail == null)
        {
            GoreManager.CreateBloodSplash(point, 2, bloodDrops: true);
            GameManager.ShockWave(point, ShockWaveSpeed);
            GameManager.CameraShake("Gore", "Smash", 0);
            _currentScratchBloodTrail = GoreManager.CreateBloodTrailQ(point, rotation);
            CurrentLiftingPed!.PlayVoice(PedestrianVoice.Type.Grunt, overlap: false);
            if (!gore && _currentScratchBloodTrail != null)
            {
                _currentScratchBloodTrail.Get<ParticleEmitter>().OrNull()?.StopEmitting(withChildren: true);
            }
        }

        _currentScratchBloodTrail.OrNull()?.SetPose(point, rotation);
        if (gore)
        {
            CurrentLiftingPed!.Add_BackBlood(Clock.Delta);
        }

        if (_npcGroundSmashState == DragOver)
        {
            BlastCurrentLifting(head: false);
            InitiateGroundSmash(start: false);
        }
    }
}
