/*
 * OnStart takes the main camera's object as listener, and OnLateFrame then starts or stops the
 * sound by distance and moves its source when the listener has moved enough. SwitchAudioSource
 * starts a routine that fades one group of sources out and another in. While it runs, audioEmitter
 * remains the leaving source, and crossFade holds both groups. EndCrossFade is the one way out of
 * a fade, whether it is finished, replaced or cut short by culling.
 */
namespace Brightmoor.Game;

/// <summary>Fills an area with one looping sound, by keeping its source as near to the listener as the area allows.</summary>
public sealed class ShapeAudioArea3D : ShapeAreaBase
{
    /// <summary>The sources below it play and fade with it.</summary>
    public SoundSource audioEmitter = null!;
    public AudioMode mode = AudioMode.Surface;

    /// <summary>How far the listener moves before the source follows.</summary>
    public float updateThreshold = 0.05f;
    public bool useDistanceCulling = true;
    public bool useFlatYCulling = true;

    private SceneObject? listener;
    /// <summary>
    /// The listener's place at the last move, in the area's space, so a moving area counts as
    /// movement too.
    /// </summary>
    private Vector3 placedFor;
    private Vector3 center;
    private float cullingDistance;
    private bool isPlaying;
    private (SoundGroup Leaving, SoundGroup Coming)? crossFade;
    private Routine? transition;

    public enum AudioMode
    {
        EdgeOnly,
        Surface,
    }

    /// <summary>Cross-fades to another source, or just takes it while out of earshot.</summary>
    public void SwitchAudioSource(SoundSource newAudioSource, float duration)
    {
        // A switch in mid-fade first returns to the leaving source at full level, and the new fade
        // starts from there.
        EndCrossFade(keepsNew: false);
        // Nothing is started here; OnLateFrame plays whichever source is set once the listener is
        // back in range.
        if (!isPlaying)
        {
            audioEmitter = newAudioSource;
        }
        else if (newAudioSource != audioEmitter)
        {
            transition = StartRoutine(
                CrossFade(new SoundGroup(audioEmitter), new SoundGroup(newAudioSource), duration)
            );
        }
    }

    protected override void OnStart()
    {
        if (!HasValidShape)
        {
            Log.Warning("ShapeAudioArea3D requires at least 3 points in the main shape.", this);
            Enabled = false;
            return;
        }

        // Taken from the source's real state, so that the first late frame starts or stops it only
        // if the two differ.
        isPlaying = audioEmitter.IsPlaying;
        (center, cullingDistance) = (WorldCenter, LocalRadius + audioEmitter.FarDistance);
        listener = GameManager.Instance.MainCamera.OrNull()?.Owner;
        if (listener != null)
        {
            PlaceEmitter(Owner.PointToLocal(listener.Position));
        }
    }

    protected override void OnLateFrame()
    {
        if (listener == null || audioEmitter == null)
        {
            return;
        }

        var isHeard = !IsCulled(listener.Position);
        var hasChanged = isHeard != isPlaying;
        if (hasChanged)
        {
            isPlaying = isHeard;
            // This comes before the group is built because it may replace audioEmitter, and the
            // source that was coming in is the one to play or stop.
            EndCrossFade(keepsNew: true);
            new SoundGroup(audioEmitter).SetPlaying(isHeard);
        }

        var localListener = Owner.PointToLocal(listener.Position);
        // A sound that has just become audible is placed whatever the threshold, since its source
        // wasn't moved while it was culled.
        if (isHeard && (hasChanged || Vector3.Distance(localListener, placedFor) >= updateThreshold))
        {
            PlaceEmitter(localListener);
        }
    }

    /// <summary>
    /// Either enabled test is enough to cull. With a radius of 10 and a far distance of 20, the
    /// second one silences the sound beyond 30 from the centre.
    /// </summary>
    private bool IsCulled(Vector3 ear) =>
        (useFlatYCulling && MathF.Abs(ear.Y - Owner.Position.Y) > audioEmitter.FarDistance)
        || (useDistanceCulling && Vector3.Distance(ear, center) > cullingDistance);

    private void PlaceEmitter(Vector3 localListener)
    {
        placedFor = localListener;
        audioEmitter.Owner.Position = Owner.PointToWorld(EmitterPlace(localListener));
    }

    private Vector3 EmitterPlace(Vector3 ear)
    {
        if (mode == AudioMode.EdgeOnly)
        {
            return GetClosestPointOnBoundaryLocal(ear);
        }

        if (IsInsideLocal(ear))
        {
            // The source follows the listener over the ground, but takes its height from the
            // nearest boundary point.
            return ear with { Y = GetClosestPointOnBoundaryLocal(ear).Y };
        }

        // In a hole only the rims count, even if the outline is nearer. Any rim beats infinity,
        // and a hole that contains the listener has one, so the result is finite.
        return IsInsideAnyExcludeLocal(ear)
            ? ClosestOnHoles(ear, toBeat: Vector3.PositiveInfinity)
            : ClosestOnOutline(ear);
    }

    private Steps CrossFade(SoundGroup leaving, SoundGroup coming, float duration)
    {
        crossFade = (leaving, coming);
        // Silenced before it plays, so that it doesn't start at full level.
        coming.SetLevel(0f);
        coming.SetPlaying(true);
        for (var progress = 0f; progress < 1f; )
        {
            // A fade of 2 s with frames of 0.02 s advances by 0.01 each time; a duration of 0 or
            // less finishes in one step.
            progress = duration > 0f ? Maths.Saturate(progress + Clock.Delta / duration) : 1f;
            // PlaceEmitter moves only audioEmitter, so the incoming source has to be brought along
            // every frame.
            coming.Lead.Owner.Position = audioEmitter.Owner.Position;
            leaving.SetLevel(1f - progress);
            coming.SetLevel(progress);
            yield return Wait.Frame;
        }

        EndCrossFade(keepsNew: true);
    }

    /// <summary>Both get their volumes back, so that either can be faded in again later.</summary>
    private void EndCrossFade(bool keepsNew)
    {
        if (crossFade is not var (leaving, coming))
        {
            return;
        }

        // Cleared first, so that a further call finds no fade and does nothing.
        crossFade = null;
        transition?.Stop();
        leaving.SetLevel(1f);
        coming.SetLevel(1f);
        (keepsNew ? leaving : coming).SetPlaying(false);
        audioEmitter = (keepsNew ? coming : leaving).Lead;
    }
}
