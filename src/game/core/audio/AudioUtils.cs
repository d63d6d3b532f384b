/*
 * Each PlayAudio overload ends in the same steps: NewSource makes an object with a source on it,
 * PlacedAt gives it a position if it needs one, and PlayClip or PlayEntry gives it a sound and
 * starts it. RemoveWhenOver then sets the object's removal by the sound's length, a step that
 * loops skip. The unpausable variant leaves removal to AudioInstanceLifetime instead. AudioPool
 * calls only NewSource and PlacedAt, so its sources stay for reuse.
 */
namespace Brightmoor.Game;

/// <summary>Plays sounds on throw-away sources, which remove themselves unless they loop.</summary>
public static partial class AudioUtils
{
    private const float NearDistance = 1f;
    private const float FarDistance = 500f;
    private const float FullSpread = 360f;

    /// <summary>The seconds allowed for a sound that isn't one single clip.</summary>
    private const float UnknownLength = 5f;

    /// <summary>
    /// Made at first use and kept in a static field, so sources without a parent share it. OrNull
    /// is asked on each use, so a new folder replaces one that it turns down.
    /// </summary>
    private static SceneObject Folder => field = field.OrNull() ?? new SceneObject("[Runtime] AUDIO INSTANCE");

    /// <summary>
    /// A null clip returns before NewSource runs, so no silent object is left behind.
    /// </summary>
    public static SoundSource? PlayAudio(
        SoundClip? clip,
        Vector3 position,
        float volume = 1f,
        float pitch = 1f,
        float minDistance = NearDistance,
        float maxDistance = FarDistance
    ) =>
        clip == null
            ? null
            : PlayClip(NewSource($"3D_{clip.Name}", volume, pitch).PlacedAt(position, minDistance, maxDistance), clip);

    public static SoundSource? PlayAudio(SoundClip? clip, float volume = 1f, float pitch = 1f) =>
        clip == null ? null : PlayClip(NewSource($"2D_{clip.Name}", volume, pitch), clip);

    public static SoundSource PlayAudio(
        string category,
        string id,
        int index,
        Vector3 position,
        float volume = 1f,
        float pitch = 1f,
        float minDistance = NearDistance,
        float maxDistance = FarDistance,
        bool loop = false
    )
    {
        var source = NewSource($"3D_{category}_{id}[{index}]", volume, pitch)
            .PlacedAt(position, minDistance, maxDistance);
        // Has to come before PlayEntry, which reads Loops to decide on removal; set afterwards,
        // the sound would already be due for destruction.
        source.Loops = loop;
        return PlayEntry(source, category, id, index);
    }

    /// <summary>Plays a sound that follows an object.</summary>
    public static SoundSource PlayAudio(
        string category,
        string id,
        int index,
        SceneObject from,
        float volume = 1f,
        float pitch = 1f,
        float minDistance = NearDistance,
        float maxDistance = FarDistance,
        bool loop = false
    )
    {
        // The sound starts at the object's present position under the shared folder, and only then
        // is it moved under the object.
        var source = PlayAudio(category, id, index, from.Position, volume, pitch, minDistance, maxDistance, loop);
        source.Owner.SetParent(from);
        return source;
    }

    /// <summary>
    /// Passes on the selector's category, id and index rather than its Asset, so the selector's
    /// remembered pick is neither used nor changed, and an index of -1 goes on as -1.
    /// </summary>
    public static SoundSource PlayAudio(
        AudioSelector selector,
        Vector3 position,
        float volume = 1f,
        float pitch = 1f,
        float minDistance = NearDistance,
        float maxDistance = FarDistance,
        bool loop = false
    ) =>
        PlayAudio(
            selector.category,
            selector.id,
            selector.index,
            position,
            volume,
            pitch,
            minDistance,
            maxDistance,
            loop
        );

    public static SoundSource PlayAudio(
        AudioSelector selector,
        SceneObject from,
        float volume = 1f,
        float pitch = 1f,
        float minDistance = NearDistance,
        float maxDistance = FarDistance,
        bool loop = false
    ) => PlayAudio(selector.category, selector.id, selector.index, from, volume, pitch, minDistance, maxDistance, loop);

    public static SoundSource PlayAudio(
        AudioSelectorArray selector,
        int index,
        Vector3 position,
        float volume = 1f,
        float pitch = 1f,
        float minDistance = NearDistance,
        float maxDistance = FarDistance,
        bool loop = false
    ) => PlayAudio(selector.category, selector.id, index, position, volume, pitch, minDistance, maxDistance, loop);

    public static SoundSource PlayAudio(
        AudioSelectorArray selector,
        int index,
        SceneObject from,
        float volume = 1f,
        float pitch = 1f,
        float minDistance = NearDistance,
        float maxDistance = FarDistance,
        bool loop = false
    ) => PlayAudio(selector.category, selector.id, index, from, volume, pitch, minDistance, maxDistance, loop);

    public static SoundSource PlayAudio(string category, string id, int index, float volume = 1f, float pitch = 1f) =>
        PlayEntry(NewSource($"2D_{category}_{id}[{index}]", volume, pitch), category, id, index);

    public static SoundSource PlayAudio(AudioSelector selector, float volume = 1f, float pitch = 1f) =>
        PlayAudio(selector.category, selector.id, selector.index, volume, pitch);

    /// <summary>The caller stops or destroys it.</summary>
    public static SoundSource PlayAudioLoop(string category, string id, int index, float volume = 1f, float pitch = 1f)
    {
        var source = NewSource($"2D_{category}_{id}[{index}]_Loop", volume, pitch);
        source.Loops = true;
        return PlayEntry(source, category, id, index);
    }

    /// <summary>Plays a sound that is heard during a pause too.</summary>
    public static SoundSource PlayAudioUnpausable(
        string category,
        string id,
        int index,
        float volume = 1f,
        float pitch = 1f
    )
    {
        var source = NewSource($"2D_{category}_{id}[{index}]_Unpausable", volume, pitch);
        source.IgnoresPause = true;
        source.PlaySelector(category, id, index);
        // Takes the place of RemoveWhenOver. It is added last because its OnCreate requires the
        // source and reads whether it is already playing; it destroys the object once it has seen
        // the sound play and then stop.
        source.Owner.Add(new AudioInstanceLifetime());
        return source;
    }

    /// <summary>
    /// The pattern fails on a null selector and on a null or empty category or id; the result is
    /// then null and no object is made.
    /// </summary>
    public static SoundSource? PlayAudioUnpausable(AudioSelector? selector, float volume = 1f, float pitch = 1f) =>
        selector is { category.Length: > 0, id.Length: > 0 }
            ? PlayAudioUnpausable(selector.category, selector.id, selector.index, volume, pitch)
            : null;

    /// <summary>Makes a source sound from a point in the world.</summary>
    internal static SoundSource PlacedAt(
        this SoundSource source,
        Vector3 position,
        float minDistance,
        float maxDistance
    )
    {
        source.Owner.Position = position;
        (source.Spatial, source.Spread) = (1f, FullSpread);
        (source.NearDistance, source.FarDistance) = (minDistance, maxDistance);
        return source;
    }

    /// <summary>
    /// Only builds the source; starting and removing it are left to the caller. Without a parent it
    /// goes into the shared folder.
    /// </summary>
    internal static SoundSource NewSource(string name, float volume, float pitch, SceneObject? parent = null) =>
        new SceneObject(name, parent.OrNull() ?? Folder).Add(
            new SoundSource
            {
                Volume = volume,
                Pitch = pitch,
                RollOff = RollOff.Linear,
            }
        );

    private static SoundSource PlayClip(SoundSource source, SoundClip clip)
    {
        source.Sound = clip;
        source.Play();
        return RemoveWhenOver(source);
    }

    private static SoundSource PlayEntry(SoundSource source, string category, string id, int index)
    {
        source.PlaySelector(category, id, index);
        return source.Loops ? source : RemoveWhenOver(source);
    }

    private static SoundSource RemoveWhenOver(SoundSource source)
    {
        var length = (source.Sound as SoundClip)?.Length ?? UnknownLength;
        // Pitch sets how fast a clip runs: 3 seconds last 2 at pitch 1.5, and 6 at pitch 0.5. The
        // absolute value keeps the delay from turning negative with a negative pitch. A sound that
        // is absent or isn't a SoundClip counts as 5 seconds, so at pitch 1.25 it gets 4.
        source.Owner.Destroy(length / MathF.Abs(source.Pitch));
        return source;
    }
}
