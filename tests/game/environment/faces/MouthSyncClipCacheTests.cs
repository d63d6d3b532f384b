/*
 * Checks a static cache that turns sound clips into single-channel samples at 16 kHz. A first
 * request misses and a later one finds the samples; Prewarm fills the cache ahead of need. The
 * cache counts its bytes and drops old clips when over budget, sparing those requested recently.
 */
namespace Brightmoor.Game.Tests;

public sealed class MouthSyncClipCacheTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each tone lasts one second, so the three rates all come out as 16000 samples.
    /// </summary>
    [Theory]
    [InlineData(44100, 2, 44100, 16000)]
    [InlineData(8000, 1, 8000, 16000)]
    [InlineData(16000, 1, 16000, 16000)]
    public void AClipIsReadyFromALaterRequestAsOneChannelAtSixteenKilohertz(
        int rate,
        int channels,
        int frames,
        int expected
    )
    {
        var clip = FaceFixture.Tone("Tone", frames, rate, hertz: 300f, channels: channels);
        Assert.False(MouthSyncClipCache.TryGetSamples(clip, out _));
        host.Step();
        Assert.True(MouthSyncClipCache.TryGetSamples(clip, out var samples));
        Assert.Equal(expected, samples.Length);
        // A sample is a four-byte float.
        Assert.Equal(4 * expected, MouthSyncClipCache.CachedBytes);

        // A 300 Hz tone passes the low-pass whole: its peak stays at its level, away from the ends.
        var middle = samples.AsSpan(expected / 4, expected / 2).ToArray();
        Assert.InRange(middle.Max(), 0.48f, 0.52f);
    }

    [Fact]
    public void OverItsBudgetTheCacheLetsTheOldestGoFirstAndSparesWhatWasAskedForLately()
    {
        // Room for three clips of 1000 samples at four bytes each, 12000 bytes in all.
        MouthSyncClipCache.MemoryBudgetBytes = 3 * 4 * 1000;
        var (oldest, old, recent, fresh) = (Clip("Oldest"), Clip("Old"), Clip("Recent"), Clip("Fresh"));
        MouthSyncClipCache.Prewarm(oldest);
        host.Step();
        MouthSyncClipCache.Prewarm(old);
        // The wait lets the older clips outlast the grace period, within which a clip is spared
        // from eviction.
        host.Step(MouthSyncClipCache.EvictionGraceFrames);
        MouthSyncClipCache.Prewarm(recent);
        Assert.Equal(3, MouthSyncClipCache.CachedClipCount);

        host.Step();
        MouthSyncClipCache.Prewarm(fresh);
        Assert.Equal(3, MouthSyncClipCache.CachedClipCount);
        // The surviving clip is asked for first, because a request that misses can start a
        // conversion and so disturb the cache.
        Assert.True(MouthSyncClipCache.TryGetSamples(old, out _));
        Assert.False(MouthSyncClipCache.TryGetSamples(oldest, out _));
    }

    [Fact]
    public void ReleaseAndClearFreeTheirBytes()
    {
        var (first, second) = (Clip("First"), Clip("Second"));
        MouthSyncClipCache.Prewarm(first);
        MouthSyncClipCache.Prewarm(second);
        MouthSyncClipCache.Release(first);
        Assert.Equal(1, MouthSyncClipCache.CachedClipCount);
        Assert.Equal(4 * 1000, MouthSyncClipCache.CachedBytes);
        MouthSyncClipCache.Clear();
        Assert.Equal(0, MouthSyncClipCache.CachedBytes);
        Assert.False(MouthSyncClipCache.TryGetSamples(null, out _));
    }

    /// <summary>
    /// The rate already matches the cache's own, so a clip keeps its 1000 samples and costs 4000
    /// bytes.
    /// </summary>
    private static SoundClip Clip(string name) => FaceFixture.Tone(name, 1000, 16000);
}
