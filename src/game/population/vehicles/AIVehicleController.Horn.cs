/*
 * Sounds the horn from a single routine, which PlayHorn restarts and Honk runs, through one sound
 * source that SoundHorn creates at the first honk and then reuses.
 */
namespace Brightmoor.Game;

public sealed partial class AIVehicleController
{
    private const float HornVolume = 0.35f;
    private const float HornNear = 5f;
    private const float HornFar = 30f;
    private const float HornDoppler = 0.1f;

    /// <summary>Honks after a delay while something still blocks the way; with <paramref name="loop"/>, again every 1 to 3 s.</summary>
    public void PlayHorn(float delay, bool loop)
    {
        if (hornSound.Asset == null || !Owner.IsActive)
        {
            return;
        }

        // The earlier routine is stopped first, so that calls in quick succession don't leave
        // several honking at once.
        hrnRoutine?.Stop();
        hrnRoutine = StartRoutine(Honk(delay, loop));
    }

    private Steps Honk(float delay, bool loop)
    {
        for (var wait = delay; ; wait = Rng.Shared.Range(1f, 3f))
        {
            yield return Wait.Seconds(wait);
            // Tested after the wait, so a way that has cleared meanwhile stays silent. A looping
            // routine still goes on, and honks again when something blocks the car later.
            if (obstacleDetected && !isReversing && !loseControl)
            {
                SoundHorn();
            }

            if (!loop)
            {
                yield break;
            }
        }
    }

    private void SoundHorn()
    {
        if (hrnLoop != null)
        {
            hrnLoop.Play();
            return;
        }

        hrnLoop = AudioUtils.PlayAudio(
            hornSound,
            Owner.Position,
            HornVolume,
            Rng.Shared.Range(0.9f, 1.05f),
            HornNear,
            HornFar,
            true
        );
        {
            hrnLoop.Owner.SetParent(Owner, keepWorldPose: true);
            // Each Play gives one honk; the repeats come from Honk.
            hrnLoop.Loops = false;
            hrnLoop.Doppler = HornDoppler;
        }
    }
}
