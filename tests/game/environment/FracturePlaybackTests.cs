/*
 * Plays baked fracture animations at five frames a second, so one host step is 0.2 s. Player
 * builds the debris and its asset, and ShownFrame reads back the frame number that reached the
 * renderer. With the default 21 frames at 10 fps a clip lasts 2 s, and the expected times below
 * rest on that.
 */
namespace Brightmoor.Game.Tests;

public sealed class FracturePlaybackTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameRate = 5f };

    public void Dispose() => host.Dispose();

    private static FractureCellVATPlayer Player(
        int frames = 21,
        float fps = 10f,
        Action<FractureCellVATPlayer>? setUp = null
    )
    {
        var debris = new SceneObject("Debris");
        // The object stays inactive until setUp has run, so the player starts with its final
        // settings.
        debris.SetActive(false);
        debris.Add(new MeshRenderer());
        var player = debris.Add(
            new FractureCellVATPlayer
            {
                asset = new FractureCellVATAsset
                {
                    cellCount = 8,
                    frameCount = frames,
                    fps = fps,
                    animationTexture = new Texture(8, Math.Max(frames, 1) * 2),
                },
            }
        );
        setUp?.Invoke(player);
        debris.SetActive(true);
        return player;
    }

    private static float ShownFrame(FractureCellVATPlayer player)
    {
        var shown = new PropertyBlock();
        player.Owner.Require<MeshRenderer>().GetOverrides(shown);
        return shown.GetFloat(FractureCellVATPlayer.AnimFrameID);
    }

    /// <summary>
    /// Length is the gaps between frames over the rate: (21 − 1) / 10 = 2 s. A rate of 0.5 counts
    /// as 1, so (3 − 1) / 1 = 2 s, and 0 or 1 frames give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 10f, 0f)]
    [InlineData(0, 10f, 0f)]
    [InlineData(21, 10f, 2f)]
    [InlineData(3, 0.5f, 2f)]
    public void TheLengthComesFromTheFramesAndASlowRateCountsAsOne(int frames, float fps, float seconds)
    {
        var player = Player(frames, fps);
        Assert.Equal(seconds, player.GetDuration(), 0.0001f);
        host.Run(1f);
        Assert.InRange(ShownFrame(player), 0f, player.GetMaxFrame());
    }

    [Fact]
    public void AStartDelayHoldsTheFirstFrameAndKeepsWhatIsLeftOfTheStep()
    {
        var player = Player(setUp: player => player.startDelay = 0.5f);

        host.Step(2);
        Assert.Equal(0f, player.GetTime());
        host.Step();
        // Three steps make 0.6 s; less the delay of 0.5 s, 0.1 s is left to play, which at 10 fps
        // is frame 1.
        Assert.Equal(0.1f, player.GetTime(), 0.0001f);
        Assert.Equal(1f, ShownFrame(player), 0.001f);
    }

    [Fact]
    public void ALoopWrapsBackwardsAtANegativeSpeed()
    {
        var player = Player(setUp: player => player.playbackSpeed = -1f);
        host.Step();
        // One step back from 0 is −0.2 s, which wraps to 2 − 0.2 = 1.8 s.
        Assert.Equal(1.8f, player.GetTime(), 0.0001f);
    }

    [Fact]
    public void APlayerThatDoesNotLoopDestroysItsObjectOnceItsDelayHasPassed()
    {
        var player = Player(setUp: player =>
        {
            (player.loop, player.autoDestroy, player.autoDestroyDelay) = (false, true, 2f);
        });
        var debris = player.Owner;

        host.Run(2f);
        Assert.True(player.IsFinished);
        // The delay of 2 s counts from the end of the clip, so the object must outlast 1.8 s of it
        // and be gone 0.4 s later.
        host.Run(1.8f);
        Assert.True(debris != null);
        host.Run(0.4f);
        Assert.True(debris == null);
    }

    /// <summary>
    /// Start and end are shares of the 2 s clip: 0.7 is 1.4 s, and 1.7 s lies halfway to the end,
    /// hence 50 of 100. Where both are equal there is no span to divide by, and the distance drops
    /// straight to 0 at 1.4 s.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 1f, 1.4f, 100f)]
    [InlineData(0.7f, 1f, 1.7f, 50f)]
    [InlineData(0.7f, 0.7f, 1.39f, 100f)]
    [InlineData(0.7f, 0.7f, 1.4f, 0f)]
    public void TheFadeFallsFromItsStartToItsEnd(float start, float end, float time, float distance)
    {
        var player = Player(setUp: player =>
        {
            (player.useFadeDistance, player.fadeStartNormalized, player.fadeEndNormalized) = (true, start, end);
        });
        Assert.Equal(distance, player.FadeDistanceAt(time), 0.01f);
    }
}
