/*
 * Checks the sound registry, from looking up an entry by category, id and index to the sources,
 * pools and impact sounds that play it. The constructor registers one holder whose "Step" id has
 * three one-second clips named by their index, so a test can tell from a name which clip was
 * chosen. Selectors remember what they found, and the holder is shared within a test, so the order
 * of resets and additions matters. Playback tests run the host for just under and just over the
 * expected length. The last test covers a flag that is shared by several voters.
 */
namespace Brightmoor.Game.Tests;

public sealed class RegistryTests : IDisposable
{
    private const string Category = "Test";

    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();
    private readonly AudioHolder sounds = new() { Name = "Sounds" };

    public RegistryTests()
    {
        // A clip holds one second of samples. The second entry under the same id throws when its
        // sound is made, so a lookup that went past the first entry would fail the test.
        sounds
            .Add("Step", count: 3, index => new SoundClip($"{index}", new float[Mixer.SampleRate]))
            .Add("Step", () => throw new InvalidOperationException());
        Resources.Register(AssetManager.PathOf(typeof(AudioHolder), Category), () => sounds);
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Valid indices are 0 to 2, so 7 becomes 2 and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(7, "2")]
    [InlineData(-3, "0")]
    public void AnIndexIsClampedWithinTheFirstEntryOfItsId(int index, string expected) =>
        Assert.Equal(expected, new AudioSelector(Category, "Step", index).Asset!.Name);

    [Fact]
    public void ARandomSelectorKeepsItsDrawUntilItIsReset()
    {
        // Without an index the selector draws at random, once, and then returns that same clip on
        // later reads.
        var selector = new AudioSelector(Category, "Step");
        Assert.Single(Enumerable.Range(0, 30).Select(_ => selector.Asset).Distinct());
        // Thirty fresh draws should meet all three clips; with even odds, missing one has a chance
        // of roughly 0.002 percent.
        Assert.Equal(
            3,
            Enumerable
                .Range(0, 30)
                .Select(_ =>
                {
                    selector.Reset();
                    return selector.Asset;
                })
                .Distinct()
                .Count()
        );
    }

    [Fact]
    public void AMissIsRememberedUntilAForcedReset()
    {
        var selector = new AudioSelector(Category, "Late", 0);
        Assert.Null(selector.Asset);
        sounds.Add("Late", () => new SoundClip("Late", [0f]));
        // The entry exists by now, but a plain reset keeps the remembered miss; a forced one looks
        // again. Since the miss is remembered, the repeated read adds no second warning.
        selector.Reset();
        Assert.Null(selector.Asset);
        selector.Reset(force: true);
        Assert.NotNull(selector.Asset);
        Assert.Equal(["[AssetHolder] ID 'Late' not found in Sounds."], log.Warnings);

        Assert.Null(PrefabExtensions.SpawnSelector("None", "Rock", default, Quaternion.Identity, destroyTime: 1f));
        Assert.Equal(
            ["[AssetManager] PrefabHolder[None] not found at resources/AssetContainer/PrefabHolder[None]!"],
            log.Errors
        );
    }

    [Fact]
    public void ASoundLastsAsLongAsItsPitchMakesIt()
    {
        // One second of sound at half pitch lasts two, so the source still plays at 1.9 s and is
        // destroyed by 2.1 s.
        var slow = AudioUtils.PlayAudio(Category, "Step", 0, Vector3.One, pitch: 0.5f);
        var loop = AudioUtils.PlayAudioLoop(Category, "Step", 0, volume: 0.7f);
        host.Run(1.9f);
        Assert.True(slow.IsPlaying);
        host.Run(0.2f);
        Assert.True(slow == null);

        loop.FadeOut(duration: 0.5f);
        host.Run(0.6f);
        // The faded loop has stopped but still exists, and its volume is back at 0.7, ready to be
        // played again.
        Assert.Equal((false, 0.7f), (loop.IsPlaying, loop.Volume));

        KALOTimeManager.SetPause(true);
        // This sound must run out, and its source go away, although the game is paused.
        var inPause = AudioUtils.PlayAudioUnpausable(Category, "Step", 0);
        host.Run(1.2f);
        Assert.True(inPause == null);
    }

    [Fact]
    public void ASequentialPoolDealsTheEntrysSoundsToSourcesThatTakeTurns()
    {
        var pool = new AudioPool { SpawnCount = 4, clips = new AudioSelector(Category, "Step") };
        // Before Initialize the pool has no sources to play on and answers null.
        Assert.Null(pool.PlayAt(Vector3.Zero));
        pool.Initialize(sequential: true);
        // Four sources are dealt the sounds 0, 1, 2 and 0 and keep them. The fifth and sixth plays
        // return to the first two sources, hence 0 and 1; dealing a sound per play would give
        // 012012.
        Assert.Equal(
            "012001",
            string.Concat(Enumerable.Range(0, 6).Select(_ => pool.PlayAt(Vector3.One)!.Sound!.Name))
        );
    }

    /// <summary>
    /// The least speeds are 2, 5 and 10. A speed of 12 reaches all three but plays just the
    /// strongest, 6 reaches two, and 1.5 reaches none.
    /// </summary>
    [Theory]
    [InlineData(12f, "2")]
    [InlineData(6f, "1")]
    [InlineData(1.5f, "")]
    public void AnImpactPlaysOneSoundByItsStrength(float speed, string expected)
    {
        var data = new CollideSFXData
        {
            Impacts =
            [
                .. new[] { 2f, 5f, 10f }.Select(
                    (least, index) => new CollideSFXData.ImpactSFX(new(Category, "Step", index), least)
                ),
            ],
        };
        var crate = new SceneObject("Crate").Add(new CollideSFX { Data = data });
        var contact = default(Contact) with { RelativeVelocity = Vector3.Up * speed };
        crate.OnContact(contact);
        // The same contact again at the same moment must not add a second sound.
        crate.OnContact(contact);
        Assert.Equal(expected, string.Concat(Find.All<SoundSource>().Select(source => source.Sound!.Name)));
    }

    /// <summary>
    /// The numbers fit straight lines over speeds from 0 to 1: volume from 0.5 to 1, so 0.25 gives
    /// 0.625, and pitch from 0.9 to 1, giving 0.925. Faster than that, both stay at 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.625f, 0.925f)]
    [InlineData(3f, 1f, 1f)]
    public void ALoopFollowsTheSpeedWithinItsLimits(float speed, float volume, float pitch)
    {
        var track = new VelocitySFX();
        track.Initialize(new SceneObject("Wind").Add(new SoundSource { Sound = sounds.GetAsset("Step") }));
        track.UpdateTrack(speed);
        Assert.True(track.Source!.IsPlaying);
        Assert.Equal(volume, track.Source.Volume, precision: 4);
        Assert.Equal(pitch, track.Source.Pitch, precision: 4);
    }

    [Fact]
    public void ASharedFlagIsOnWhileAnybodyVotes()
    {
        var flag = new BoolSelector();
        List<bool> told = [];
        flag.OnValueChange += told.Add;
        var (first, second) = (new BoolRegistration { selector = flag }, new BoolRegistration { selector = flag });
        first.UpdateState(true);
        first.UpdateState(true);
        second.UpdateState(true);
        // The second voter still holds the flag on, so this release must not turn it off; false is
        // told just once, at the end.
        first.Release();
        second.UpdateState(false);
        // Five calls bring four notifications, and a listener can hear true several times in a
        // row, so an event does not mean that the value has changed.
        Assert.Equal([true, true, true, false], told);
    }
}
