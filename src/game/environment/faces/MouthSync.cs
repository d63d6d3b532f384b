/*
 * Turns one moment of a voice clip into blend shape weights and a nod. OnLateFrame picks the
 * voice: what QueueTimelineData left wins over the own source and is used once. ProcessMouthSync
 * then goes by loudness alone, or through an analysis job whose result is normally collected in a
 * later step, so the advanced mouth runs slightly behind the voice. While analysisPending is true
 * a worker may be using the job and its output array, so CollectAnalysis comes before anything
 * that refills or reads them.
 */
namespace Brightmoor.Game;

/// <summary>
/// Moves a mouth with its voice. The simple mode opens one blend shape by loudness; the advanced mode finds the voice's
/// formants on a worker and opens the visemes A, E, I, O and U by how near each vowel lies. Both nod the head. The voice
/// is the own source's, or what a cutscene's subtitle track queues for the frame.
/// </summary>
public sealed class MouthSync : Component
{
    public const int SAMPLE_SIZE = 64;
    public const int VISEME_COUNT = MouthSyncAnalysis.VisemeCount;

    public bool timelineMode;
    public SoundSource? source;
    public SkinnedRenderer? mouthBlendshapeMesh;
    public int blendshapeIndex;
    public float weightMultiplier = 1f;
    public bool advancedMode;

    /// <summary>The blend shapes of A, E, I, O and U; one below 0 or beyond the mesh leaves that viseme out.</summary>
    public int[] visemeIndices = new int[VISEME_COUNT];

    public float visemeContrast = 3f;
    public float visemeGain = 1f;
    public float silenceThreshold = 0.02f;

    /// <summary>Per second.</summary>
    public float visemeSmoothing = 15f;

    /// <summary>Analyses per second of the clip's time.</summary>
    public float analysisRate = 50f;

    public bool cullWhenInvisible = true;
    public float cullDistance = 25f;
    public bool prewarmOnEnable = true;
    public SceneObject? head;

    /// <summary>Degrees at full loudness.</summary>
    public float headWobbleAmplitude = 5f;

    public float sensitivity = 50f;

    /// <summary>Per second, in the simple mode.</summary>
    public float smoothing = 10f;

    public float headWobbleSmooth = 10f;
    public float mouthValue;
    public float headValue;

    private readonly float[] audioSamples = new float[SAMPLE_SIZE];
    private readonly float[] visemeValues = new float[VISEME_COUNT];
    private readonly float[] visemeTargets = new float[VISEME_COUNT];
    private MouthSyncAnalysisJob? analysis;
    private float[]? analysisOutput;
    private JobHandle analysisHandle;
    private bool analysisPending;
    /// <summary>
    /// In the clip's time, not the game's. Negative infinity is further than any interval from
    /// every time, so the first request gets through.
    /// </summary>
    private float lastAnalysisTime = float.NegativeInfinity;
    private float analysisLoudness;
    private SoundClip? queuedClip;
    private float queuedTime;
    private float queuedDeltaTime;
    private bool hasQueuedTimelineData;

    private int lastSpokenFrame = int.MinValue;

    public ReadOnlySpan<float> VisemeValues => visemeValues;

    /// <summary>Whether it moved the mouth in this frame or the one before, so that other faces' helpers leave it be.</summary>
    public bool IsSpeaking => Clock.Frame - lastSpokenFrame <= 1;

    /// <summary>Moves the mouth by a cutscene's voice in the next late step. A delta of -1 means the timeline stands.</summary>
    public void QueueTimelineData(SoundClip? clip, float time, float deltaTime)
    {
        (queuedClip, queuedTime, queuedDeltaTime, hasQueuedTimelineData) = (clip, time, deltaTime, true);
        if (advancedMode)
        {
            // Asking now starts the resampling before the late step needs the samples.
            MouthSyncClipCache.Prewarm(clip);
        }
    }

    public void ProcessMouthSync(SoundClip? clip, float time, float deltaTime)
    {
        // Without a clip nothing is touched: the mouth keeps its shape and the frame isn't marked
        // as spoken.
        if (clip == null)
        {
            return;
        }

        time = Maths.Clamp(time, 0f, clip.Length);
        lastSpokenFrame = Clock.Frame;
        if (advancedMode)
        {
            ProcessAdvanced(clip, time, deltaTime);
        }
        else
        {
            ProcessSimple(clip, time, deltaTime);
        }
    }

    /// <summary>Closes the mouth and forgets the voice.</summary>
    public void ResetMouthSync()
    {
        // The worker has to finish before the values are cleared. Dropping the pending mark then
        // keeps its result from being read in later, which would set the targets again.
        analysisHandle.Complete();
        analysisPending = false;
        if (mouthBlendshapeMesh != null)
        {
            if (advancedMode)
            {
                for (var viseme = 0; viseme < VISEME_COUNT; viseme++)
                {
                    mouthBlendshapeMesh.SetShapeWeight(VisemeIndex(viseme), 0f);
                }
            }
            else
            {
                mouthBlendshapeMesh.SetShapeWeight(blendshapeIndex, 0f);
            }
        }

        Array.Clear(visemeValues);
        Array.Clear(visemeTargets);
        (mouthValue, headValue, analysisLoudness) = (0f, 0f, 0f);
        hasQueuedTimelineData = false;
        lastAnalysisTime = float.NegativeInfinity;
        lastSpokenFrame = int.MinValue;
    }

    protected override void OnEnable()
    {
        if (advancedMode && prewarmOnEnable && source != null && source.Clip != null)
        {
            MouthSyncClipCache.Prewarm(source.Clip);
        }
    }

    protected override void OnDisable() => ReleaseAnalysis();

    protected override void OnDestroy() => ReleaseAnalysis();

    protected override void OnLateFrame()
    {
        if (hasQueuedTimelineData)
        {
            ProcessMouthSync(queuedClip, queuedTime, queuedDeltaTime);
            hasQueuedTimelineData = false;
            NodHead();
            return;
        }

        // With no voice to follow, a run still in flight is taken in so that none stays pending.
        // timelineMode shuts out the own source even while it plays.
        if (timelineMode || source == null || !source.IsPlaying)
        {
            CollectAnalysis();
            return;
        }

        ProcessMouthSync(source.Clip, source.Time, Clock.Delta);
        NodHead();
    }

    /// <summary>
    /// Covers rate * deltaTime of the way, at most all of it: 10 per second over 0.02 s is a fifth,
    /// so 0 towards 1 gives 0.2. A delta of 0 or less jumps to the target, as there is no time in
    /// which to ease.
    /// </summary>
    private static float Approach(float value, float target, float rate, float deltaTime) =>
        deltaTime > 0f ? value + (target - value) * Maths.Saturate(rate * deltaTime) : target;

    /// <summary>
    /// Answers -1, which leaves the viseme out, where the array has fewer than five entries.
    /// </summary>
    private int VisemeIndex(int viseme) => viseme < visemeIndices.Length ? visemeIndices[viseme] : -1;

    private void ProcessSimple(SoundClip clip, float time, float deltaTime)
    {
        var loudness = LoudnessAt(clip, time);
        mouthValue = Approach(mouthValue, loudness, smoothing, deltaTime);
        headValue = Approach(headValue, loudness, headWobbleSmooth, deltaTime);
        if (mouthBlendshapeMesh != null)
        {
            mouthBlendshapeMesh.SetShapeWeight(blendshapeIndex, mouthValue * BlendShape.FullWeight * weightMultiplier);
        }
    }

    /// <summary>
    /// The root mean square of up to 64 values around the time, scaled and held to 0 to 1. A steady
    /// 0.01 at a sensitivity of 50 gives 0.5, and 0.02 already gives 1.
    /// </summary>
    private float LoudnessAt(SoundClip clip, float time)
    {
        var samples = clip.Samples;
        if (samples.Length == 0)
        {
            return 0f;
        }

        // Centres the window: at 44100 Hz, 1 s starts it at frame 44068. It is held at the clip's
        // start, and moved back from its end below, so that it stays full wherever the clip is
        // long enough.
        var offset = Math.Max((int)MathF.Floor(clip.SampleRate * time) - SAMPLE_SIZE / 2, 0);
        if (offset + SAMPLE_SIZE > clip.FrameCount)
        {
            offset = Math.Max(clip.FrameCount - SAMPLE_SIZE, 0);
        }

        // Interleaved channels are read as they come, from the frame's place in the data.
        var start = Math.Min(offset * clip.Channels, samples.Length);
        // A very short clip yields fewer values. The mean goes by this count, since the rest of
        // audioSamples still holds an earlier window.
        var count = Math.Min(samples.Length - start, SAMPLE_SIZE);
        samples.Slice(start, count).CopyTo(audioSamples);
        var sum = 0f;
        for (var i = 0; i < count; i++)
        {
            sum += audioSamples[i] * audioSamples[i];
        }

        return count > 0 ? Maths.Saturate(MathF.Sqrt(sum / count) * sensitivity) : 0f;
    }

    private void ProcessAdvanced(SoundClip clip, float time, float deltaTime)
    {
        // The last run comes in first: ScheduleAnalysis reuses its job and output, and a culled
        // step must clear the targets after the old result has landed, not before.
        CollectAnalysis();
        if (IsCulled())
        {
            // Clearing the targets rather than the values lets the visemes close at the pace of
            // visemeSmoothing.
            Array.Clear(visemeTargets);
            analysisLoudness = 0f;
        }
        else
        {
            ScheduleAnalysis(clip, time, deltaTime);
        }

        mouthValue = analysisLoudness;
        headValue = Approach(headValue, analysisLoudness, headWobbleSmooth, deltaTime);
        for (var viseme = 0; viseme < VISEME_COUNT; viseme++)
        {
            visemeValues[viseme] = Approach(visemeValues[viseme], visemeTargets[viseme], visemeSmoothing, deltaTime);
        }

        if (mouthBlendshapeMesh == null)
        {
            return;
        }

        var scale = BlendShape.FullWeight * weightMultiplier * visemeGain;
        for (var viseme = 0; viseme < Math.Min(VISEME_COUNT, visemeIndices.Length); viseme++)
        {
            mouthBlendshapeMesh.SetShapeWeight(visemeIndices[viseme], visemeValues[viseme] * scale);
        }
    }

    private bool IsCulled()
    {
        if (cullWhenInvisible && mouthBlendshapeMesh != null && !mouthBlendshapeMesh.IsSeen)
        {
            return true;
        }

        // Squares are compared, 625 for a distance of 25, which spares the root. A cullDistance of
        // 0 or less, or no main camera, turns this test off.
        var camera = Camera.Main;
        return cullDistance > 0f
            && camera != null
            && Vector3.DistanceSquared(camera.Owner.Position, Owner.Position) > cullDistance * cullDistance;
    }

    private void ScheduleAnalysis(SoundClip clip, float time, float deltaTime)
    {
        // At 50 analyses per second the clip must have moved 0.02 s since the last one. The
        // absolute difference lets a jump backwards through too, and a standing timeline is
        // analysed on each call. Rates below 1 count as 1.
        if (deltaTime > 0f && MathF.Abs(time - lastAnalysisTime) < 1f / MathF.Max(analysisRate, 1f))
        {
            return;
        }

        // Leaves lastAnalysisTime alone while the samples aren't ready, so that the next step asks
        // again.
        if (!MouthSyncClipCache.TryGetSamples(clip, out var samples))
        {
            return;
        }

        analysisOutput ??= new float[MouthSyncAnalysisJob.OutputLength];
        analysis ??= new MouthSyncAnalysisJob();
        // The job holds its own references to the samples and tables. The cache and DisposeTables
        // let theirs go by swapping in empty arrays, so a run in flight keeps what it is reading.
        analysis.Samples = samples;
        analysis.Window = MouthSyncAnalysis.Window;
        analysis.TwiddleCos = MouthSyncAnalysis.TwiddleCos;
        analysis.TwiddleSin = MouthSyncAnalysis.TwiddleSin;
        analysis.VowelF1 = MouthSyncAnalysis.VowelF1;
        analysis.VowelF2 = MouthSyncAnalysis.VowelF2;
        // Centres the 512 samples on the time: 1 s gives 16000 - 256 = 15744. Near the clip's
        // start this is negative, which the job clamps.
        analysis.StartSample =
            (int)MathF.Floor(time * MouthSyncAnalysis.AnalysisSampleRate) - MouthSyncAnalysis.FftSize / 2;
        analysis.Sensitivity = sensitivity;
        analysis.Contrast = visemeContrast;
        analysis.SilenceThreshold = silenceThreshold;
        analysis.Output = analysisOutput;
        lastAnalysisTime = time;
        // A standing timeline wants the mouth for exactly this time, so the analysis runs on the
        // calling thread and is read at once.
        if (deltaTime <= 0f)
        {
            analysis.Analyse();
            ReadAnalysis();
            return;
        }

        analysisHandle = Jobs.Start(analysis);
        analysisPending = true;
    }

    private void CollectAnalysis()
    {
        if (!analysisPending)
        {
            return;
        }

        analysisHandle.Complete();
        analysisPending = false;
        ReadAnalysis();
    }

    private void ReadAnalysis()
    {
        if (analysisOutput == null)
        {
            return;
        }

        analysisOutput.AsSpan(0, VISEME_COUNT).CopyTo(visemeTargets);
        analysisLoudness = analysisOutput[MouthSyncAnalysisJob.OutLoudness];
    }

    /// <summary>
    /// Waits for the worker before letting go of the array it writes to. The next ScheduleAnalysis
    /// makes a new one.
    /// </summary>
    private void ReleaseAnalysis()
    {
        analysisHandle.Complete();
        analysisPending = false;
        analysisOutput = null;
    }

    private void NodHead()
    {
        if (head == null)
        {
            return;
        }

        var angles = head.LocalEuler;
        // Adds to the pitch that the head has at this moment: a headValue of 0.5 with an amplitude
        // of 5 adds 2.5 degrees.
        head.LocalEuler = angles with { X = angles.X + headValue * headWobbleAmplitude };
    }
}
