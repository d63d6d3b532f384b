/*
 * Checks lip sync at two levels: the analysis job on raw samples, and the MouthSync component
 * writing shape weights to a face. The job tests go through Analyse, which fills a job by hand and
 * returns its output array. The component tests build a mouth with Mouth on the shared face, feed
 * it a tone directly, through the queue or through a timeline, and read the weights back. A queued
 * line takes effect when the host steps, while a direct ProcessMouthSync call shows at once.
 */
namespace Brightmoor.Game.Tests;

public sealed class MouthSyncTests : IDisposable
{
    private const int Rate = MouthSyncAnalysis.AnalysisSampleRate;

    private readonly HeadlessHost host = new();
    /// <summary>
    /// The order of names sets the shape indices: the five vowels are 0 to 4 and "Open" is 5. The
    /// tests address shapes by these numbers, so a reordering would break them.
    /// </summary>
    private readonly SkinnedRenderer face = FaceFixture.Face("A", "E", "I", "O", "U", "Open");

    public void Dispose() => host.Dispose();

    [Fact]
    public void SilenceAndAClipShorterThanTheWindowOpenNothing()
    {
        var silence = Analyse(new float[2048], start: 0);
        Assert.Equal(new float[MouthSyncAnalysisJob.OutputLength], silence);

        // A constant 0.5 is far above the 0.02 silence threshold, so the zeros here come from the
        // clip's length, not from its quietness.
        Assert.All(Analyse(Enumerable.Repeat(0.5f, 511).ToArray(), start: 0), output => Assert.Equal(0f, output));
    }

    [Fact]
    public void TheVisemesAddUpToTheGateAndTheWindowStaysInsideTheClip()
    {
        var tone = FaceFixture.Tone("Tone", 4096, Rate, hertz: 600f, level: 0.3f).Samples.ToArray();
        // The starts cover a window that begins before the clip, one well inside it, and one with
        // just 96 of the 4096 samples left.
        foreach (var start in (int[])[-256, 1024, 4000])
        {
            var output = Analyse(tone, start);
            var loudness = output[MouthSyncAnalysisJob.OutLoudness];
            // The gate rescales loudness so that the 0.02 threshold maps to 0 and full loudness to
            // 1. The five visemes share out exactly this amount, so a louder tone opens the mouth
            // further without changing the rule.
            var gate = (loudness - 0.02f) / 0.98f;
            Assert.Equal(gate, output[..5].Sum(), 4);
            Assert.InRange(output[MouthSyncAnalysisJob.OutF1], 560f, 640f);
        }
    }

    [Fact]
    public void AScrubbedTimelineSnapsTheFaceAndAResetClosesIt()
    {
        var mouth = Mouth();
        var tone = FaceFixture.Tone("Tone", 8000, Rate, hertz: 700f, level: 0.3f);
        MouthSyncClipCache.Prewarm(tone);
        // A negative delta time stands for a scrub: the face takes its full value in this one
        // call, with no easing over frames, and the head value lands on the same number.
        mouth.ProcessMouthSync(tone, 0.25f, deltaTime: -1f);
        Assert.True(mouth.mouthValue > 0.5f);
        Assert.True(face.GetShapeWeight(0) > 20f);
        Assert.Equal(mouth.mouthValue, mouth.headValue);

        mouth.ResetMouthSync();
        Assert.All(Enumerable.Range(0, 5), shape => Assert.Equal(0f, face.GetShapeWeight(shape)));
        Assert.Equal(0f, mouth.mouthValue);
    }

    [Fact]
    public void AQueuedLineMovesTheMouthOneFrameLaterAndNodsTheHead()
    {
        var mouth = Mouth();
        mouth.head = face.Owner.FindDescendant("Head");
        var tone = FaceFixture.Tone("Tone", 16000, Rate, hertz: 700f, level: 0.3f);
        // Queueing stores the line and the step that follows applies it, so the two must
        // alternate. The ten rounds cover clip times 0.1 s to 0.55 s, which gives the smoothed
        // values time to build up.
        for (var frame = 0; frame < 10; frame++)
        {
            mouth.QueueTimelineData(tone, 0.1f + frame * 0.05f, 0.05f);
            host.Step();
        }

        Assert.True(mouth.VisemeValues[0] > 0.3f);
        Assert.True(mouth.head!.LocalEuler.X > 1f);

        // A viseme without a shape on the mesh is left out.
        var opened = face.GetShapeWeight(0);
        // The first two visemes now point at no shape: -1 is unmapped and 99 is past the end of
        // the mesh. Nothing maps to shape 0 any more, so it must keep the weight read just before.
        mouth.visemeIndices = [-1, 99, 2, 3, 4];
        mouth.QueueTimelineData(tone, 0.7f, 0.05f);
        host.Step();
        Assert.Equal(opened, face.GetShapeWeight(0));
    }

    [Fact]
    public void ASpokenLineThatIsPausedOrEndedClosesTheMouth()
    {
        foreach (var pause in (bool[])[true, false])
        {
            var mouth = Mouth();
            var tone = FaceFixture.Tone("Tone", 32000, Rate, hertz: 700f, level: 0.3f);
            MouthSyncClipCache.Prewarm(tone);
            var track = new SubtitleTrack().Says(new SubtitleData { audioClip = tone, subtitles = [new(0f, "la")] }, 0);
            var timeline = new Timeline("Line") { FixedDuration = 3 };
            timeline.Add(track);
            var player = new SceneObject("Cutscene").Add(new TimelinePlayer { Timeline = timeline });
            player.Bind(track, mouth).Play();
            host.Run(0.5f);
            // The mouth has to be open first, or the zeros checked after the pause or the
            // destruction would prove nothing.
            Assert.True(face.GetShapeWeight(0) > 5f);

            if (pause)
            {
                player.Pause();
            }
            else
            {
                player.Owner.Destroy();
            }

            host.Step();
            Assert.All(Enumerable.Range(0, 5), shape => Assert.Equal(0f, face.GetShapeWeight(shape)));
            // Both rounds use the same face, so the first mouth is removed before the second is
            // added and cannot write to the same shapes.
            mouth.Destroy();
        }
    }

    [Fact]
    public void TheSimpleModeOpensOneShapeByLoudness()
    {
        var mouth = Mouth();
        (mouth.advancedMode, mouth.blendshapeIndex, mouth.sensitivity) = (false, 5, 4f);
        mouth.ProcessMouthSync(FaceFixture.Tone("Tone", 1000, Rate, level: 0.2f), 0.03f, deltaTime: -1f);
        // A sine of level 0.2 has an RMS of 0.2 / √2, about 0.141. Times the sensitivity of 4 and
        // the 100 of a full weight, that is about 56.6, with 2 allowed either way.
        Assert.InRange(face.GetShapeWeight(5), 0.2f / MathF.Sqrt(2f) * 400f - 2f, 0.2f / MathF.Sqrt(2f) * 400f + 2f);
        Assert.Equal(0f, face.GetShapeWeight(0));
    }

    /// <summary>
    /// Runs the job directly on the calling thread. The threshold of 0.02 set here is the one the
    /// gate formula above relies on, so the two must change together.
    /// </summary>
    private static float[] Analyse(float[] samples, int start)
    {
        var job = new MouthSyncAnalysisJob
        {
            Samples = samples,
            Window = MouthSyncAnalysis.Window,
            TwiddleCos = MouthSyncAnalysis.TwiddleCos,
            TwiddleSin = MouthSyncAnalysis.TwiddleSin,
            VowelF1 = MouthSyncAnalysis.VowelF1,
            VowelF2 = MouthSyncAnalysis.VowelF2,
            StartSample = start,
            Sensitivity = 8f,
            Contrast = 3f,
            SilenceThreshold = 0.02f,
            Output = new float[MouthSyncAnalysisJob.OutputLength],
        };
        job.Analyse();
        return job.Output;
    }

    /// <summary>
    /// Maps visemes 0 to 4 onto the vowel shapes and leaves shape 5 free for the simple mode test,
    /// which also replaces the sensitivity of 8 with 4.
    /// </summary>
    private MouthSync Mouth() =>
        face.Owner.Add(
            new MouthSync
            {
                advancedMode = true,
                sensitivity = 8f,
                mouthBlendshapeMesh = face,
                visemeIndices = [0, 1, 2, 3, 4],
                cullWhenInvisible = false,
                cullDistance = 0f,
                timelineMode = true,
            }
        );
}
