namespace Brightmoor.Game;

/// <summary>A few sources that take turns at one frequent kind of sound, such as footsteps.</summary>
public sealed class AudioPool
{
    public int SpawnCount = 5;
    public AudioSelector? clips;

    /// <summary>Each source draws its volume and its pitch once.</summary>
    public FloatRange volumeRange = (0.8f, 1f);
    public FloatRange pitchRange = (0.9f, 1.1f);
    public FloatRange spatialDistanceRange = (1f, 50f);

    private SoundSource[] pool = [];
    private int currentIndex;

    /// <param name="sequential">Whether the sources take the entry's sounds in order, rather than the selector's pick.</param>
    public void Initialize(SceneObject? parent = null, bool sequential = false)
    {
        if (clips.isNull())
        {
            return;
        }

        var folder = parent.OrNull() ?? new SceneObject(FolderName(clips));
        var takes = sequential ? clips.FetchArray_ID : null;
        (pool, currentIndex) = (new SoundSource[SpawnCount], 0);
        for (var index = 0; index < pool.Length; index++)
        {
            pool[index] = AudioUtils
                .NewSource(
                    $"{clips.id}_AudioSource_{index}",
                    volumeRange.Pick(Rng.Shared),
                    pitchRange.Pick(Rng.Shared),
                    folder
                )
                .PlacedAt(folder.Position, spatialDistanceRange.Min, spatialDistanceRange.Max);
            pool[index].Sound = takes is { Length: > 0 } ? takes[index % takes.Length] : clips.Asset;
            clips.Reset();
        }
    }

    /// <summary>Plays the next source, from its beginning if it is still playing.</summary>
    public SoundSource? PlayAt(Vector3 position, float delay = 0f)
    {
        if (clips.isNull() || pool.Length == 0)
        {
            return null;
        }

        var source = pool[currentIndex];
        currentIndex = (currentIndex + 1) % pool.Length;
        source.Owner.Position = position;
        clips.Reset();
        source.Play(MathF.Max(delay, 0f));
        return source;
    }

    private static string FolderName(AudioSelector clips) =>
        $"[AudioPool] {clips.category} > {clips.id} > {(clips.index == AudioHolder.RandomIndex ? "Random" : clips.index)}";
}
