/*
 * Hands out 16 kHz mono samples from entries keyed by clip, which one State service holds. A first
 * call to TryGetSamples mixes the clip down on the calling thread, starts a resampling job if the
 * rate differs, and answers false; a later call finds the entry and, once the job is done, returns
 * its array. Release, Evict and Clear all let entries go through Free, which waits for the job and
 * takes the bytes off the total. The collections have no lock, so calls must come from one thread
 * at a time.
 */
namespace Brightmoor.Game;

/// <summary>
/// Keeps voice clips as one channel at 16 kHz for the lip sync's analysis. A clip is mixed down and resampled once,
/// on the workers, and the least recently used are let go once the cache outgrows its budget.
/// </summary>
public static class MouthSyncClipCache
{
    /// <summary>Frames for which a clip that was asked for is safe from eviction.</summary>
    public const int EvictionGraceFrames = 120;

    private const int ResampleBatch = 512;

    private static State Cache => EngineService.Of<State>();

    public static int MemoryBudgetBytes
    {
        get => Cache.memoryBudgetBytes;
        set => Cache.memoryBudgetBytes = value;
    }

    public static int CachedBytes => EngineService.IfRunning<State>() is { } cache ? cache.totalBytes : 0;

    public static int CachedClipCount => EngineService.IfRunning<State>() is { } cache ? cache.entries.Count : 0;

    /// <summary>
    /// True when the clip's samples are ready; the array is the cache's own, to be read only. A clip not yet cached
    /// starts its decoding, and is handed out from a later request on.
    /// </summary>
    public static bool TryGetSamples(SoundClip? clip, out float[] samples)
    {
        samples = [];
        if (clip == null || clip.FrameCount == 0)
        {
            return false;
        }

        var cache = Cache;
        if (cache.entries.TryGetValue(clip, out var entry))
        {
            // Asking counts as use even during the resampling, so a clip that is polled isn't
            // evicted before it is ready.
            entry.LastUsedFrame = Clock.Frame;
            if (entry.Baking)
            {
                // Answers false rather than wait, so that the caller's frame doesn't stall on the
                // workers.
                if (!entry.Handle.IsDone)
                {
                    return false;
                }

                entry.Handle.Complete();
                // The job reads from this array, so it can go only after completion.
                entry.Source = null;
                entry.Baking = false;
            }

            samples = entry.Samples;
            return true;
        }

        var baked = Bake(cache, clip);
        // A clip that couldn't be read gets no entry, so the next request tries it again.
        if (baked == null)
        {
            return false;
        }

        cache.entries.Add(clip, baked);
        cache.totalBytes += baked.Bytes;
        // Comes after Add so that the new bytes count. The new entry was used in this very frame,
        // so it can't be evicted here.
        cache.Evict();
        return false;
    }

    public static void Prewarm(SoundClip? clip) => TryGetSamples(clip, out _);

    public static void Release(SoundClip? clip)
    {
        if (clip == null || EngineService.IfRunning<State>() is not { } cache)
        {
            return;
        }

        if (cache.entries.Remove(clip, out var entry))
        {
            cache.Free(entry);
        }

        // Lets a later failure of the same clip be logged again.
        cache.warnedClips.Remove(clip);
    }

    public static void Clear() => EngineService.IfRunning<State>()?.Clear();

    private static Entry? Bake(State cache, SoundClip clip)
    {
        float[] mono;
        try
        {
            mono = MixedDown(clip);
        }
        catch (Exception error)
        {
            // Add is true only the first time, which keeps a clip that fails on each request from
            // filling the log.
            if (cache.warnedClips.Add(clip))
            {
                Log.Warning($"MouthSync failed to read '{clip.Name}': {error.Message}");
            }

            return null;
        }

        var entry = new Entry { LastUsedFrame = Clock.Frame };
        // At 16 kHz the mixed samples serve as they are, and the entry is complete without a job.
        if (clip.SampleRate == MouthSyncAnalysis.AnalysisSampleRate)
        {
            entry.Samples = mono;
            entry.Bytes = sizeof(float) * mono.Length;
            return entry;
        }

        var rate = Math.Max(clip.SampleRate, 1);
        // Rounded up so that the tail isn't lost: 100 frames at 48 kHz make 33.3, kept as 34.
        var length = Math.Max(1, (int)Math.Ceiling((double)mono.Length * MouthSyncAnalysis.AnalysisSampleRate / rate));
        // A fraction of the clip's rate: 0.45 of the lower rate, just under the half above which
        // frequencies fold back. At 48 kHz it is 7200 / 48000 = 0.15, which makes HalfTaps 8 /
        // 0.3, rounded up to 27. A lower cutoff needs a longer filter, held to 96 at 192 kHz.
        var cutoff = Math.Min(rate, MouthSyncAnalysis.AnalysisSampleRate) * 0.45f / rate;
        var job = new MouthSyncResampleJob
        {
            Source = mono,
            SourceRate = rate,
            TargetRate = MouthSyncAnalysis.AnalysisSampleRate,
            HalfTaps = Math.Clamp((int)MathF.Ceiling(8f / (2f * cutoff)), 8, 96),
            Cutoff = cutoff,
            Target = new float[length],
        };
        // The entry shares the array that the workers are filling, so Baking has to be set until
        // they are done.
        entry.Samples = job.Target;
        entry.Bytes = sizeof(float) * length;
        entry.Source = mono;
        entry.Handle = Jobs.Start(job, length, ResampleBatch);
        entry.Baking = true;
        return entry;
    }

    private static float[] MixedDown(SoundClip clip)
    {
        var data = clip.Samples;
        var channels = Math.Max(clip.Channels, 1);
        var mono = new float[clip.FrameCount];
        if (channels == 1)
        {
            // Throws if the data is shorter than the frame count, which Bake catches and reports.
            data[..mono.Length].CopyTo(mono);
            return mono;
        }

        for (var frame = 0; frame < mono.Length; frame++)
        {
            var sum = 0f;
            for (var channel = 0; channel < channels; channel++)
            {
                sum += data[frame * channels + channel];
            }

            // The mean keeps the level within the range of the channels: 0.8 and 0.6 give 0.7.
            mono[frame] = sum / channels;
        }

        return mono;
    }

    /// <summary>One clip's samples, and the job that may still be writing them.</summary>
    public sealed class Entry
    {
        public float[] Samples = [];

        /// <summary>The single channel at the clip's own rate, held only while it is resampled.</summary>
        public float[]? Source;

        public JobHandle Handle;
        public bool Baking;
        public int LastUsedFrame;
        /// <summary>
        /// The size of Samples alone, without Source. Free takes off the same number that was
        /// added, so it mustn't change in between.
        /// </summary>
        public int Bytes;
    }

    private sealed class State : EngineService
    {
        public readonly Dictionary<SoundClip, Entry> entries = [];
        public readonly List<SoundClip> evictionScratch = [];
        public readonly HashSet<SoundClip> warnedClips = [];
        public int totalBytes;
        /// <summary>
        /// 8 MiB, about 131 seconds of voice at 16000 samples of four bytes each. A new value takes
        /// effect at the next Evict.
        /// </summary>
        public int memoryBudgetBytes = 8 * 1024 * 1024;

        public State() => App.Quitting += OnQuitting;

        public void Evict()
        {
            if (totalBytes <= memoryBudgetBytes)
            {
                return;
            }

            foreach (var (clip, entry) in entries)
            {
                // Clips used within the last 120 frames stay, even if that leaves the cache over
                // its budget.
                if (Clock.Frame - entry.LastUsedFrame > EvictionGraceFrames)
                {
                    evictionScratch.Add(clip);
                }
            }

            // Puts the longest unused first. This has to come before the releases, since the
            // comparison looks each clip up in entries.
            evictionScratch.Sort(
                (first, second) => entries[first].LastUsedFrame.CompareTo(entries[second].LastUsedFrame)
            );
            foreach (var clip in evictionScratch)
            {
                if (totalBytes <= memoryBudgetBytes)
                {
                    break;
                }

                Release(clip);
            }

            evictionScratch.Clear();
        }

        public void Free(Entry entry)
        {
            // Workers may still be writing to the array, so they finish first. Only the entry's
            // reference is dropped below; a caller that already holds the array can read on.
            // Taking the entry out of the dictionary is left to the caller.
            entry.Handle.Complete();
            entry.Source = null;
            entry.Samples = [];
            totalBytes = Math.Max(totalBytes - entry.Bytes, 0);
        }

        public void Clear()
        {
            foreach (var entry in entries.Values)
            {
                Free(entry);
            }

            entries.Clear();
            warnedClips.Clear();
            totalBytes = 0;
        }

        protected override void OnShutdown()
        {
            // The event would otherwise keep this state alive and call it after its shutdown.
            App.Quitting -= OnQuitting;
            Clear();
        }

        private void OnQuitting()
        {
            Clear();
            MouthSyncAnalysis.DisposeTables();
        }
    }
}
