using System.Numerics;
using System.Runtime.InteropServices;
using Brightmoor.Game;
using HALDENGameOptions;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

// The rows whose effect is measured: the mixer's rendered output for the volumes and the output mode, and the camera's
// turn for one travel of the mouse.
internal sealed partial class OptionsPlaytest
{
    /// <summary>The level of each test tone, low enough that the city's own sounds and both tones never clip.</summary>
    private const float ToneLevel = 0.25f;

    /// <summary>A tone on the effects bus, in the left speaker only, and one on the music bus in both.</summary>
    private const int EffectsTone = 1000;

    private const int MusicTone = 1500;

    private const float LevelTolerance = 0.05f;

    /// <summary>Frames a second of the clock on which the update rates are told apart: their intervals span a few frames.</summary>
    private const float UpdateRateFrames = 200f;

    /// <summary>
    /// Seconds of real time for which each frame cap is measured. What the cap controls is the pacing: each frame is
    /// due a share of the second after the one before it was due, or after its own start once it fell a share behind,
    /// and the next frame may not start before that. How late a busy machine wakes the loop after that is not the cap's
    /// to keep, so the rate in real time is only bound from above.
    /// </summary>
    private const double PacedSeconds = 1.5;

    private const double MostPace = 1.02;

    /// <summary>Seconds by which a due time may differ from its share, for the rounding of the clock's count.</summary>
    private const double DueTolerance = 1e-6;

    /// <summary>Mouse counts for the measured turn, spread over half a second: well under half a turn at 4x.</summary>
    private const float MouseTravel = 150f;

    /// <summary>
    /// Plays the two tones and expects each to come out of the mixer at its level times the master volume and its bus's
    /// volume; in mono the left-only tone is shared between both speakers, and in stereo the right one hears none of it.
    /// </summary>
    private void ExpectTheMixerToRender(string when)
    {
        var audio = Manager.AudioSettingsPage!;
        var (master, effects, music) = (audio.MasterVolumeValue, audio.SFXVolumeValue, audio.MusicVolumeValue);
        var tones = new SceneObject("Test tones");
        Tone(tones, EffectsTone, left: true, SoundBus.Effects);
        Tone(tones, MusicTone, left: false, VeskResource.Data.MusicMixer);
        Run(0.1f);
        var heard = MemoryMarshal.Cast<float, Vector2>(Mixer.Record(() => Run(0.5f)).Samples).ToArray();
        tones.Destroy();

        var (left, right) = (LevelOf(heard, EffectsTone, channel: 0), LevelOf(heard, EffectsTone, channel: 1));
        var expected = ToneLevel * master * effects;
        if (audio.isMono)
        {
            ExpectLevel(left, expected / 2f, $"{when}: the effects tone in mono, left");
            ExpectLevel(right, expected / 2f, $"{when}: the effects tone in mono, right");
        }
        else
        {
            ExpectLevel(left, expected, $"{when}: the effects tone in stereo, left");
            ExpectLevel(right, 0f, $"{when}: the effects tone in stereo, right");
        }

        ExpectLevel(
            LevelOf(heard, MusicTone, channel: 0),
            ToneLevel * master * music,
            $"{when}: the music tone at master {master:0.##} and music {music:0.##}"
        );
        Console.WriteLine(
            $"options: {when}: effects tone {left:0.####} left and {right:0.####} right, master {master:0.##}, effects {effects:0.##}, {(audio.isMono ? "mono" : "stereo")}"
        );
    }

    private static void ExpectLevel(float heard, float expected, string what) =>
        Expect(
            MathF.Abs(heard - expected) <= LevelTolerance * expected + 0.005f,
            $"{what} at {expected:0.####}, but it was {heard:0.####}"
        );

    /// <summary>A looped tone of one second on its own source, everywhere at once, heard in a pause too.</summary>
    private static void Tone(SceneObject owner, int hertz, bool left, SoundBus bus)
    {
        var samples = new float[Mixer.SampleRate * 2];
        for (var frame = 0; frame < Mixer.SampleRate; frame++)
        {
            var value = ToneLevel * MathF.Sin(2f * MathF.PI * hertz * frame / Mixer.SampleRate);
            (samples[2 * frame], samples[2 * frame + 1]) = (value, left ? 0f : value);
        }

        var source = new SceneObject($"{hertz} Hz", owner).Add(
            new SoundSource
            {
                Clip = new SoundClip($"{hertz} Hz", samples, channels: 2),
                Loops = true,
                IgnoresPause = true,
                Bus = bus,
            }
        );
        source.Play();
    }

    /// <summary>The amplitude of one frequency in one channel, which the city's other sounds hardly touch.</summary>
    private static float LevelOf(Vector2[] frames, int hertz, int channel)
    {
        var sum = Complex.Zero;
        for (var frame = 0; frame < frames.Length; frame++)
        {
            var phase = -2.0 * Math.PI * hertz * frame / Mixer.SampleRate;
            sum += frames[frame][channel] * Complex.FromPolarCoordinates(1.0, phase);
        }

        return (float)(2.0 * sum.Magnitude / frames.Length);
    }

    /// <summary>
    /// The camera's turn for one travel of the mouse at the restored sensitivity and at another, which must stand to each
    /// other as the sensitivities do.
    /// </summary>
    private void ExpectTheTurnToFollowTheSensitivity()
    {
        var option = Manager.ControlSettingsPage!.Find(GO_ControlSettings.SENSITIVITY)!;
        var restored = option.Value;
        var first = TurnFromMouse();
        var other = restored > 2f ? 1f : 3f;
        option.SetValue(other, fromPlayer: true);
        var second = TurnFromMouse();
        option.SetValue(restored, fromPlayer: true);
        Console.WriteLine(
            $"options: the mouse turns the camera {first:0.##}° at {restored:0.0}x, {second:0.##}° at {other:0.0}x"
        );
        Expect(MathF.Abs(first) > 2f, $"the mouse turns the camera at {restored:0.0}x, by {first:0.##}°");
        var (ratio, wanted) = (second / first, other / restored);
        Expect(
            MathF.Abs(ratio - wanted) < 0.08f * wanted,
            $"turns standing as the sensitivities, {wanted:0.##} to 1, not {ratio:0.##} ({first:0.##}° and {second:0.##}°)"
        );
    }

    private float TurnFromMouse()
    {
        var rig = GameManager.Instance.CameraController;
        Run(0.3f);
        var before = rig.yaw;
        MoveMouse(MouseTravel, 0f, seconds: 0.5f);
        Run(0.8f);
        return Maths.ShortestTurn(before, rig.yaw);
    }

    /// <summary>
    /// Culling phases of the renderer in a second of play at each update rate, on a clock fast enough to tell the rates
    /// apart: they rise from Low to High, where one runs every frame, and the restored rate is that of its setting.
    /// </summary>
    private void ExpectTheUpdateRateToPaceTheRenderer()
    {
        var option = Manager.GraphicsSettingsPage!.Find(GO_GraphicsSettings.LOD_UPDATE_RATE)!;
        var restored = option.Index;
        var atRestored = PhasesASecond();
        var rates = Enumerable
            .Range(0, option.ChoiceCount)
            .Select(index =>
            {
                option.SetValue(index, fromPlayer: true);
                return PhasesASecond();
            })
            .ToArray();
        option.SetValue(restored, fromPlayer: true);
        Console.WriteLine(
            $"options: culling phases a second at {UpdateRateFrames} frames a second: {string.Join(", ", rates)} from Low to High, {atRestored} as restored"
        );
        Expect(
            rates.Zip(rates.Skip(1)).All(pair => pair.First < pair.Second),
            $"more culling phases a second from Low to High, not {string.Join(", ", rates)}"
        );
        Expect(rates[^1] >= 0.95f * UpdateRateFrames, $"a culling phase every frame at High, not {rates[^1]} a second");
        Expect(
            MathF.Abs(atRestored - rates[restored]) <= 0.1f * rates[restored],
            $"the restored rate's {rates[restored]} phases a second, not {atRestored}"
        );
    }

    private int PhasesASecond()
    {
        var frameRate = Host.FrameRate;
        Host.FrameRate = UpdateRateFrames;
        var phases = 0;
        GPURendererManager.Hook count = (_, _) => phases++;
        Run(0.2f);
        GPURendererManager.PreRenderLoop_Tick1 += count;
        GPURendererManager.PreRenderLoop_Tick2 += count;
        GPURendererManager.PreRenderLoop_Tick3 += count;
        phases = 0;
        Run(1f);
        GPURendererManager.PreRenderLoop_Tick1 -= count;
        GPURendererManager.PreRenderLoop_Tick2 -= count;
        GPURendererManager.PreRenderLoop_Tick3 -= count;
        Host.FrameRate = frameRate;
        return phases;
    }

    /// <summary>
    /// The pacing of frames in real time at the restored frame cap and at each of the others, kept as the desktop keeps
    /// them. Drawing in software alone outlasts a capped frame, so these frames are undrawn; without a cap the same
    /// frames run faster than the highest cap.
    /// </summary>
    private void ExpectTheFrameCapToPaceRealTime()
    {
        var option = Manager.DisplaySettingsPage!.Find(GO_DisplaySettings.FRAME_RATE)!;
        var restored = option.Index;
        var atRestored = PacedRate(GO_DisplaySettings.FrameRates[restored]);
        var rates = Enumerable
            .Range(0, option.ChoiceCount)
            .Select(index =>
            {
                option.SetValue(index, fromPlayer: true);
                return PacedRate(GO_DisplaySettings.FrameRates[index]);
            })
            .ToArray();
        Clock.FrameCap = 0;
        var free = Host.RunInRealTime(PacedSeconds);
        Expect(free.All(frame => double.IsNaN(frame.Due)), "no frame kept to a cap once there is none");
        var uncapped = 1.0 / FrameCosts.Percentile(Intervals(free).ToList(), 50);
        option.SetValue(restored, fromPlayer: true);
        Console.WriteLine(
            $"options: frames a second in real time at caps of {string.Join(", ", GO_DisplaySettings.FrameRates)}: {string.Join(", ", rates.Select(rate => rate.ToString("0.#")))}; {atRestored:0.#} as restored, {uncapped:0} without a cap"
        );
        Expect(uncapped > GO_DisplaySettings.FrameRates[^1], $"the frames uncapped at {uncapped:0} a second");
    }

    /// <summary>
    /// Expects the frames run under the frame cap in force, which must be this one, to be paced to it: every frame due
    /// a share of the second on from where the count stands, no frame starting before the one before it was due, and
    /// so never more frames in a second than the cap. Answers the rate in real time.
    /// </summary>
    private double PacedRate(int cap)
    {
        Expect(Clock.FrameCap == cap, $"a cap of {cap} frames a second, not {Clock.FrameCap}");
        var frames = Host.RunInRealTime(PacedSeconds);
        var share = 1.0 / cap;
        var (offShare, early, afresh) = (0, 0, 0);
        for (var index = 0; index < frames.Count; index++)
        {
            var frame = frames[index];
            var isCounting = index > 0 && frame.Start - frames[index - 1].Due <= share;
            var from = isCounting ? frames[index - 1].Due : frame.Start;
            offShare += Math.Abs(frame.Due - from - share) <= DueTolerance ? 0 : 1;
            early += index + 1 < frames.Count && frames[index + 1].Start < frame.Due ? 1 : 0;
            afresh += isCounting ? 0 : 1;
        }

        var rate = (frames.Count - 1) / (frames[^1].Start - frames[0].Start);
        Expect(frames.Count > 2, $"frames run under a cap of {cap}, not {frames.Count}");
        Expect(offShare == 0, $"each of {frames.Count} frames due 1/{cap} s on, not {offShare} of them");
        Expect(early == 0, $"no frame to start before the one before it was due, not {early} of {frames.Count}");
        Expect(rate <= MostPace * cap, $"{cap} frames a second at most, not {rate:0.#}");
        Console.WriteLine(
            $"options: a cap of {cap}: {frames.Count} frames in {PacedSeconds} s, {rate:0.#} a second, the count begun afresh {afresh} times"
        );
        return rate;
    }

    /// <summary>The seconds from each frame's start to the next's.</summary>
    private static IEnumerable<double> Intervals(List<PacedFrame> frames) =>
        frames.Zip(frames.Skip(1), (frame, next) => next.Start - frame.Start);
}
