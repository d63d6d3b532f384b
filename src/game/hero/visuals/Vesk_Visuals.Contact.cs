/*
 * Starts, moves and ends the wall scrape, the floor furrow, the water spray and the charged fist's
 * glow. A nullable field holds the running emitter of each kind: Begin plays a new one, and
 * LetDieOut detaches it, schedules its destruction and clears the field, so a successor can start
 * while the old one fades. OnFrame drives spray, fist and furrow outside cutscenes, while
 * PlayWallCrack and PlayFloorCrack wait for a caller. DragFloorCrack moves a furrow that
 * PlayFloorCrack has begun, and never begins the first.
 */
namespace Brightmoor.Game;

// The effects that exist only while they run: at most one of each kind, which is left to die out when it stops.
public sealed partial class Vesk_Visuals
{
    private const float WALL_CRACK_VOLUME = 0.6f;
    private const float WALL_CRACK_FADE_IN = 0.5f;
    /// <summary>
    /// Must outlast the longest sound fade passed to LetDieOut, the spray's 1 second, or the sound
    /// would be cut off.
    /// </summary>
    private const float SecondsToDieOut = 2f;
    private const float SplashAhead = 4f;

    /// <summary>A skid leaves no furrow on ground whose normal is lower than this.</summary>
    private const float SteepestFloor = 0.5f;

    public FloorCrackPrefab[] FloorCracks = [];
    public Template? WallCrack;

    /// <summary>The scrape along a wall clad mostly in glass, which crazes it pale; the stone one where it is missing.</summary>
    public Template? GlassWallCrack;
    public Template? ChargePunchVFX;
    public PrefabSelector WaterSplash = null!;

    private ParticleEmitter? currentFloorCrack;
    private Template? currentFloorCrackPrefab;
    /// <summary>
    /// Kept beside the prefab because several tags can share one: a new tag prompts a fresh match,
    /// but only a new prefab replaces the furrow.
    /// </summary>
    private string? lastFloorCrackTag;
    private ParticleEmitter? currentWallCrack;
    private bool isWallCrackOnGlass;
    private Routine? wallCrackFadeIn;
    private ParticleEmitter? currentWaterSplash;
    private ParticleEmitter? activePunchVFX;
    /// <summary>
    /// The last request, not proof that a spray exists: if the selector spawned nothing, this stays
    /// true and no new try is made until the spray is switched off.
    /// </summary>
    private bool isWaterSplashing;

    /// <summary>
    /// Yaw alone, so that the pitch and roll of his body never tilt the furrow.
    /// </summary>
    private Quaternion Heading => Quaternion.FromEuler(0f, Owner.Euler.Y, 0f);

    public static void SetPunchVFXSimulationSpeed(ParticleEmitter root, float speed)
    {
        using var emitters = ScratchList<ParticleEmitter>.Borrow();
        foreach (var emitter in root.Owner.GetAllBelow(into: emitters.Items))
        {
            emitter.SimulationSpeed = speed;
        }
    }

    /// <summary>Whether a wall scrapes along his side, and throws its sparks and grit.</summary>
    public bool IsScrapingWall => currentWallCrack != null;

    /// <param name="onGlass">Whether the wall is clad mostly in glass: a change of cladding starts a scrape of the other kind.</param>
    public void PlayWallCrack(bool play, Vector3 point, Vector3 normal, bool onGlass = false)
    {
        var template = onGlass && GlassWallCrack != null ? GlassWallCrack : WallCrack;
        // Compares templates rather than the onGlass flag, so where the glass scrape is missing
        // and stone stands in, a change of cladding doesn't restart it. After the stop the field
        // is null, and the last branch below makes the new scrape in the same call.
        if (play && currentWallCrack != null && isWallCrackOnGlass != (template == GlassWallCrack))
        {
            StopCurrentWallCrack();
        }

        if (!play)
        {
            StopCurrentWallCrack();
        }
        else if (currentWallCrack != null)
        {
            currentWallCrack.Owner.SetPose(point, Quaternion.Facing(-normal));
            currentWallCrack.Play();
        }
        else if (template != null)
        {
            isWallCrackOnGlass = template == GlassWallCrack;
            currentWallCrack = Begin(template.Instantiate(point, Quaternion.Facing(-normal)));
            // The handle is kept so that StopCurrentWallCrack can end the fade-in early.
            wallCrackFadeIn = currentWallCrack.Owner.TryGet<SoundSource>(out var sound)
                ? StartRoutine(FadeIn(sound))
                : null;
        }
    }

    public void StopCurrentWallCrack()
    {
        // Stopped first, since the fade-in writes the volume each frame and would fight the
        // fade-out.
        wallCrackFadeIn?.Stop();
        LetDieOut(ref currentWallCrack, soundFade: 0.2f);
    }

    /// <summary>Starts the furrow that suits the ground under him, unless that one is running.</summary>
    public void PlayFloorCrack(bool play)
    {
        var ground = vesk.GroundCheck._hitTransform;
        // With no ground or no furrows to choose from, a running furrow is left as it is.
        if (play && (ground == null || FloorCracks.Length == 0))
        {
            return;
        }

        // When stopping, or when no entry suits the ground, this is the default struct with a null
        // Prefab, so the branch below ends the running furrow and starts none.
        var match = play ? Array.Find(FloorCracks, crack => crack.TryMatch(ground, out _)) : default;
        if (match.Prefab != currentFloorCrackPrefab || currentFloorCrack == null)
        {
            StopCurrentFloorCrack();
            currentFloorCrack =
                match.Prefab == null ? null : Begin(match.Prefab.Instantiate(vesk.GroundCheck._hitPoint, Heading));
            AlignFloorCrack();
        }

        // Recorded after the swap, because StopCurrentFloorCrack clears both fields. A default
        // match has no TagList, but TryMatch tests Prefab first and gives a null tag.
        currentFloorCrackPrefab = match.Prefab;
        match.TryMatch(ground, out lastFloorCrackTag);
    }

    public void StopCurrentFloorCrack()
    {
        (lastFloorCrackTag, currentFloorCrackPrefab) = (null, null);
        LetDieOut(ref currentFloorCrack, soundFade: 0.65f);
    }

    public void PlayWaterSplash(bool play)
    {
        var point = (Owner.Position + Owner.Forward * SplashAhead).SetY(WaterManager.WATER_LEVEL);
        // Done before the early return, so that a running spray keeps pace with him on the water's
        // surface.
        currentWaterSplash.OrNull()?.Owner.SetPose(point, Owner.Rotation);
        if (play == isWaterSplashing)
        {
            return;
        }

        isWaterSplashing = play;
        LetDieOut(ref currentWaterSplash, soundFade: 1f);
        var splash = play ? WaterSplash.SpawnSelector(point, Owner.Rotation) : null;
        currentWaterSplash = splash == null ? null : Begin(splash);
    }

    public void PlayChargePunchVFX(bool play)
    {
        if (!play)
        {
            LetDieOut(ref activePunchVFX, soundFade: 0f);
        }
        else if (ChargePunchVFX != null && vesk.RightHand != null)
        {
            // Called each frame of a charge, so a living effect is reused. It hangs from his hand
            // and quickens with the charge: a weight of 0.5 gives a speed of 1.4.
            activePunchVFX = activePunchVFX.OrNull() ?? Begin(ChargePunchVFX.Instantiate(vesk.RightHand));
            SetPunchVFXSimulationSpeed(activePunchVFX, Maths.Lerp(0.8f, 2f, state.ChargeAttackWeight));
        }
    }

    private static ParticleEmitter Begin(SceneObject effect)
    {
        var emitter = effect.Require<ParticleEmitter>();
        emitter.Play();
        effect.Get<SoundSource>().OrNull()?.Play();
        return emitter;
    }

    private static void LetDieOut(ref ParticleEmitter? effect, float soundFade)
    {
        if (effect != null)
        {
            // Detached so that the remains stay where they are instead of following his hand, and
            // don't go with their parent.
            effect.Owner.SetParent(null);
            effect.StopEmitting();
            effect.Owner.Get<SoundSource>().FadeOut(soundFade);
            effect.Owner.Destroy(SecondsToDieOut);
        }

        effect = null;
    }

    private static Steps FadeIn(SoundSource sound)
    {
        foreach (var progress in Utilities.Coroutines.Progress(WALL_CRACK_FADE_IN))
        {
            sound.Volume = WALL_CRACK_VOLUME * Maths.Saturate(progress);
            yield return Wait.Frame;
        }
    }

    private void DragFloorCrack()
    {
        var ground = vesk.GroundCheck;
        if (currentFloorCrack == null)
        {
            return;
        }

        // The furrow ends once he stops sliding, leaves the ground or meets a slope too steep. It
        // then takes another call of PlayFloorCrack to bring it back.
        if (
            !state.isCrashLanding
            || !state.isGrounded
            || ground._hitTransform == null
            || ground._hitNormal.Y < SteepestFloor
        )
        {
            StopCurrentFloorCrack();
            return;
        }

        if (ground._hitTransform.Tag != lastFloorCrackTag)
        {
            PlayFloorCrack(true);
        }

        // The call above may have replaced the furrow or ended it, so the field is read again.
        currentFloorCrack.OrNull()?.Owner.SetPose(ground._hitPoint, Heading);
        AlignFloorCrack();
    }

    /// <summary>The furrow's flat particles are born turned against his heading, so that they lie along his slide.</summary>
    private void AlignFloorCrack()
    {
        if (currentFloorCrack != null)
        {
            currentFloorCrack.Rotation = currentFloorCrack.Rotation with { Y = -Owner.Euler.Y };
        }
    }
}
