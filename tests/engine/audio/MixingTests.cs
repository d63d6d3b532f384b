/*
 * Tests the mixer by recording what it puts out and measuring the samples: levels per side,
 * frequency, clicks, limiting, buses and pausing. The constructor places a listener at the origin,
 * Playing adds a source that starts by itself, and Listen runs the host while it records. Settings
 * made between those two calls apply from the first sound on. Most tests run without a sound
 * device, so the host's frames drive the mix; the last one opens a device that writes to a file.
 */
using System.Runtime.InteropServices;

namespace Brightmoor.Engine.Tests;

public sealed class MixingTests : IDisposable
{
    private const float ToneLevel = 0.5f;

    /// <summary>The steepest step between two samples of the 440 Hz tone. Anything much steeper is a click.</summary>
    private const float SteepestStep = ToneLevel * MathF.Tau * 440f / Mixer.SampleRate;

    private readonly HeadlessHost host = new();

    public MixingTests() => new SceneObject("Ears").Add<Listener>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gains are relative to the tone. Linear roll-off runs from 10 to 100, so 55 gives (100 - 55)
    /// / 90 = 0.5; logarithmic gives 10 / 40 = 0.25 and stops falling at 100, with 10 / 100 = 0.1.
    /// Panning keeps the power: 0.45² + 1.34² is about 2, as for 1 and 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.001f, RollOff.Linear, 1f, 1f)]
    [InlineData(0.001f, 0f, 0f, RollOff.Linear, 1f, 1f)]
    [InlineData(10f, 0f, 0f, RollOff.Linear, 0.45f, 1.34f)]
    [InlineData(-10f, 0f, 0f, RollOff.Linear, 1.34f, 0.45f)]
    [InlineData(10f, 0f, 180f, RollOff.Linear, 1f, 1f)]
    [InlineData(0f, 55f, 0f, RollOff.Linear, 0.5f, 0.5f)]
    [InlineData(0f, 120f, 0f, RollOff.Linear, 0f, 0f)]
    [InlineData(0f, 40f, 0f, RollOff.Logarithmic, 0.25f, 0.25f)]
    [InlineData(0f, 400f, 0f, RollOff.Logarithmic, 0.1f, 0.1f)]
    public void PlaceGivesPanAndRollOff(float x, float z, float spread, RollOff rollOff, float left, float right)
    {
        var source = Playing(Tone(440f));
        (source.Spatial, source.Spread, source.RollOff, source.NearDistance, source.FarDistance) = (
            1f,
            spread,
            rollOff,
            10f,
            100f
        );
        source.Owner.Position = new Vector3(x, 0f, z);

        var heard = Listen(0.2f);

        Assert.Equal(left, Peak(heard, channel: 0) / ToneLevel, 0.02f);
        Assert.Equal(right, Peak(heard, channel: 1) / ToneLevel, 0.02f);
    }

    /// <summary>
    /// Approaching at 68 m/s raises the tone by 340 / (340 - 68) = 1.25, from 440 to 550 Hz. A
    /// negative pitch plays backwards at the same frequency.
    /// </summary>
    [Theory]
    [InlineData(1f, Mixer.SampleRate, 0f, 440f)]
    [InlineData(1.5f, 22050, 0f, 660f)]
    [InlineData(-1f, Mixer.SampleRate, 0f, 440f)]
    [InlineData(1f, Mixer.SampleRate, -68f, 550f)]
    public void PitchSampleRateAndDopplerGiveTheFrequency(
        float pitch,
        int sampleRate,
        float recedingSpeed,
        float frequency
    )
    {
        // The near distance of 1000 keeps the source at full level, so that distance changes only
        // the pitch.
        var source = Playing(Tone(440f, sampleRate));
        (source.Pitch, source.Spatial, source.NearDistance) = (pitch, 1f, 1000f);
        host.Loop.Add(FramePhase.Animation, () =>
            source.Owner.Position = Vector3.Forward * (300f + recedingSpeed * Clock.Now)
        );
        // The source jumps from the origin to about 300 in its first frame, so this second is left
        // out of the count.
        host.Run(1f);

        var left = Listen(1f).Select(frame => frame.X).ToList();

        // Each rise through zero is one cycle, so the count over one second is the frequency in
        // Hz.
        Assert.Equal(frequency, left.Zip(left.Skip(1)).Count(pair => pair.First < 0f && pair.Second >= 0f), 2f);
    }

    [Fact]
    public void LoopsStartsStopsSeeksPausesAndEndsNeverClick()
    {
        var source = Playing(Tone(440f));
        // The order matters, as each act works on the state the one before it left. The seek to
        // 0.1003 s lands 44.13 cycles in, off the crest, so an unfaded jump would show.
        Action[] acts =
        [
            () => { },
            () => source.Play(),
            () => source.Time = 0.1003f,
            () => source.Volume = 0.1f,
            () => source.Volume = 1f,
            () => Mixer.IsPaused = true,
            () => Mixer.IsPaused = false,
            source.Stop,
            () => source.Play(delay: 0.05f),
            () => source.Loops = false,
            () => source.PlayOnce(source.Sound),
            source.Owner.DestroyNow,
        ];

        var heard = acts.SelectMany(act =>
            {
                act();
                // 0.62 s outlasts the clip's 0.5 s, so loop seams and endings are heard. The
                // single shot gets only 0.1 s, so that its source is destroyed while it still
                // sounds.
                return Listen(act == acts[^2] ? 0.1f : 0.62f);
            })
            .ToList();

        // Guards against passing by silence, which has no clicks either.
        Assert.Equal(ToneLevel, Peak(heard, channel: 0), 0.1f);
        Assert.InRange(
            heard.Zip(heard.Skip(1)).Max(pair => MathF.Abs(pair.First.X - pair.Second.X)),
            0f,
            SteepestStep * 1.6f
        );
        Assert.Equal(Vector2.Zero, heard[^1]);
    }

    [Fact]
    public void SixtyFourLoudVoicesDoNotClipAndTheLoudestAreKept()
    {
        // Its two channels are opposite, so any trace of it in the mix would make left and right
        // differ. It must lose its place to the 64 louder tones and yet go on playing unheard.
        var faint = Playing(
            new SoundClip(
                "Left only",
                [.. Enumerable.Repeat<float[]>([0.5f, -0.5f], 100).SelectMany(frame => frame)],
                channels: 2
            )
        );
        faint.Volume = 0.5f;
        for (var index = 0; index < 64; index++)
        {
            // Steps of 24 Hz from 100 give each tone whole cycles in half a second, so the loops
            // join smoothly. Their shared first crest adds up to 64 * 0.5 = 32, far above full
            // scale.
            Playing(Tone(100f + index * 24f));
        }

        var heard = Listen(1f);

        Assert.InRange(Peak(heard, channel: 0), 0.8f, 0.975f);
        Assert.All(heard, frame => Assert.Equal(frame.X, frame.Y));
        Assert.True(faint.IsPlaying);
    }

    [Fact]
    public void BusesTheListenersVolumeAndMonoApply()
    {
        var music = Playing(
            new SoundClip(
                "Left only",
                [.. Enumerable.Repeat<float[]>([0.8f, 0f], 100).SelectMany(frame => frame)],
                channels: 2
            )
        );
        music.Bus = SoundBus.Music;
        Playing(Tone(440f));
        Mixer.SetDecibels(SoundBus.Effects, Mixer.SilentDecibels);
        Mixer.SetDecibels(SoundBus.Music, -6.02f);
        (Mixer.Volume, Mixer.IsMono) = (0.5f, true);

        var last = Listen(0.1f)[^1];

        // 0.8 is halved by -6.02 dB, halved by the volume and halved again by averaging with the
        // silent right side: 0.1. The tone adds nothing, as its bus is silent.
        Assert.Equal(0.1f, last.X, 0.001f);
        Assert.Equal(last.X, last.Y);
    }

    [Fact]
    public void WithoutADeviceTimePassesInRealTimeUnlessTheMixerIsPaused()
    {
        var held = Playing(Tone(440f));
        var free = Playing(Tone(440f));
        (held.Loops, free.Loops, free.IgnoresPause, Clock.Scale) = (false, false, true, 0f);
        host.Run(0.2f);
        var output = new float[128];
        held.ReadOutput(output);
        Assert.Equal(ToneLevel, output.Max(), 0.01f);

        Mixer.IsPaused = true;
        host.Run(1f);
        // The pause holds this source at 0.2 s, while the one that ignores it runs out its half
        // second.
        Assert.Equal(0.2f, held.Time, 0.001f);
        Assert.True(held.IsPlaying && !free.IsPlaying);

        Mixer.IsPaused = false;
        Assert.Equal(
            0,
            Allocations.WhenWarm(() =>
            {
                free.Play();
                // Long enough for the held source to play its remaining 0.3 s as well.
                host.Run(0.6f);
            })
        );
        Assert.False(held.IsPlaying);
    }

    [Fact]
    public void TheRealDevicePlaysTheMix()
    {
        var file = Path.Combine(host.DataFolder, "output.raw");
        SoundDevice.WriteToFile(file);
        EngineService.Of<SoundStage>().OpenDevice();
        Assert.True(Mixer.HasDevice);
        var source = Playing(Tone(440f));
        source.Loops = false;

        host.Step();
        // No more frames are run here, so the source can end only if the device draws the mix by
        // itself.
        Assert.True(SpinWait.SpinUntil(() => !source.IsPlaying, TimeSpan.FromSeconds(20)));

        using var output = new MemoryStream();
        // The device is still open, so the file has to be shared for writing as well as reading.
        using (var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            stream.CopyTo(output);
        }

        Assert.Contains(output.ToArray(), part => part != 0);
    }

    /// <summary>Half a second that starts on a crest, where an unfaded start or end would click.</summary>
    private static SoundClip Tone(float frequency, int sampleRate = Mixer.SampleRate) =>
        new(
            "Tone",
            [
                .. Enumerable
                    .Range(0, sampleRate / 2)
                    .Select(index => ToneLevel * (float)Math.Cos(Math.Tau * frequency * index / sampleRate)),
            ],
            sampleRate
        );

    private static SoundSource Playing(SoundClip clip) =>
        new SceneObject("Source").Add(
            new SoundSource
            {
                Clip = clip,
                Loops = true,
                PlaysOnEnable = true,
            }
        );

    private static float Peak(IEnumerable<Vector2> frames, int channel) =>
        frames.Max(frame => MathF.Abs(frame[channel]));

    /// <summary>
    /// The recording holds left and right samples in turn, so each pair of floats is read as one
    /// vector, X for left and Y for right.
    /// </summary>
    private Vector2[] Listen(float seconds) =>
        [.. MemoryMarshal.Cast<float, Vector2>(Mixer.Record(() => host.Run(seconds)).Samples)];
}
