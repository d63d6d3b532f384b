/*
 * Gives the crowd near the hero its voice from the pedestrian spawner's list of nearest people.
 * UpdateMurmur moves one looping source towards the crowd's centre and fades it with the crowd,
 * while TryCrowdScream plays a single scream at the centre of those able to join in.
 */
namespace Brightmoor.Game;

public sealed partial class CityAmbience
{
    private const int FewestToMurmur = 3;
    private const float MurmurFollowRate = 3f;
    private const float MurmurFadeRate = 2f;
    private const int FewestToScream = 4;
    private const float SecondsBetweenScreams = 5f;
    private const float ScreamVolume = 0.5f;
    private const float ScreamNearDistance = 5f;

    public SoundSource PeopleMurmuringAmb = null!;

    private AISpawner? pedestrianSpawner;

    public Vector3 LastPeopleCenter { get; private set; }

    public Vector3 LastPeopleCenterSmooth { get; private set; }

    /// <summary>The time until which no crowd screams.</summary>
    public float LastCroudScream { get; private set; }

    /// <summary>
    /// Only the first CurrentFilterNearestListCount slots are in use, so the span stops there. It
    /// is a view and not a copy, and a slot may hold null.
    /// </summary>
    private ReadOnlySpan<SceneObject?> NearestPeople =>
        pedestrianSpawner is { } spawner
            ? spawner.NearestTransformList.AsSpan(0, spawner.CurrentFilterNearestListCount)
            : [];

    /// <summary>Lets the nearest people scream together, if there are enough of them.</summary>
    public void TryCrowdScream(float radius)
    {
        if (Clock.Now <= LastCroudScream)
        {
            return;
        }

        var (count, sum) = (0, Vector3.Zero);
        foreach (var person in NearestPeople)
        {
            if (person != null && person.TryGet<GenericPedestrian>(out var pedestrian) && pedestrian.CanCrowdScream)
            {
                count++;
                sum += person.Position;
            }
        }

        // The pause starts only when a scream sounds: one at 40 seconds blocks calls up to and
        // including 45. Too small a crowd leaves the time alone, so the next call may try again.
        if (count >= FewestToScream)
        {
            LastCroudScream = Clock.Now + SecondsBetweenScreams;
            var pitch = Rng.Shared.Range(0.95f, 1.1f);
            AudioUtils.PlayAudio(
                "Ped",
                "Crowd Scream",
                AudioHolder.RandomIndex,
                sum / count,
                ScreamVolume,
                pitch,
                ScreamNearDistance,
                radius
            );
        }
    }

    private void UpdateMurmur()
    {
        var isCrowded = NearestPeople.Length >= FewestToMurmur;
        if (isCrowded)
        {
            FindCrowdCenter();
        }

        // Closes a share of the gap each frame, 3 × 0.02 = 6% at a frame of 0.02 seconds, so the
        // sound glides when the centre jumps.
        LastPeopleCenterSmooth = Maths.Lerp(LastPeopleCenterSmooth, LastPeopleCenter, MurmurFollowRate * Clock.Delta);
        PeopleMurmuringAmb.Owner.Position = LastPeopleCenterSmooth;
        PeopleMurmuringAmb.Volume = Maths.Lerp(
            PeopleMurmuringAmb.Volume,
            isCrowded ? AmbienceFade : 0f,
            MurmurFadeRate * Clock.Delta
        );
        // The fade only creeps towards zero, so the source is judged by LeastAudible and not by
        // exact silence.
        KeepPlaying(PeopleMurmuringAmb, PeopleMurmuringAmb.Volume > LeastAudible);
    }

    /// <summary>Those who have gone since the list was made don't count, or they would drag it towards the origin.</summary>
    private void FindCrowdCenter()
    {
        var (count, sum) = (0, Vector3.Zero);
        foreach (var person in NearestPeople)
        {
            if (person != null)
            {
                count++;
                sum += person.Position;
            }
        }

        // If all have gone, the last centre stays and nothing is divided by zero.
        if (count > 0)
        {
            LastPeopleCenter = sum / count;
        }
    }
}
