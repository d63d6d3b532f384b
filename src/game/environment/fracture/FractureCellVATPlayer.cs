/*
 * Keeps one playback time in seconds and derives everything shown from it. OnFrame moves the time
 * on through Advance, while SetTime and SetFrame place it from outside; both ways end in
 * UpdateFrame, which turns the time into a fractional frame and writes it with the baked texture
 * to the renderer. A caller that scrubs must clear playOnRuntime, or OnFrame goes on adding to the
 * time. After changing the asset, call ApplyAsset to bring mesh, material and frame into line.
 */
namespace Brightmoor.Game;

/// <summary>Plays a baked fracture: it only turns time into a frame, and hands the frame to the cells' shader.</summary>
public sealed class FractureCellVATPlayer : Component
{
    public static readonly ShaderProperty AnimTexID = "_AnimTex";
    public static readonly ShaderProperty CellCountID = "_CellCount";
    public static readonly ShaderProperty FrameCountID = "_FrameCount";
    public static readonly ShaderProperty AnimFrameID = "_AnimFrame";

    /// <summary>
    /// Advance divides by the length, which is 0 for an asset of one frame.
    /// </summary>
    private const float ShortestLoop = 0.0001f;

    public FractureCellVATAsset? asset;
    public MeshRenderer? meshFilter;
    public MeshRenderer? targetRenderer;
    /// <summary>
    /// Writes into the renderer's material itself instead of its overrides, so whatever else uses
    /// that material shows the same frame.
    /// </summary>
    public bool useDirectSharedMaterial;
    public bool playOnRuntime = true;
    public bool loop = true;
    public float playbackSpeed = 1f;

    /// <summary>Seconds.</summary>
    public float startTime;

    /// <summary>Seconds.</summary>
    public float startDelay;
    public bool autoDestroy;

    /// <summary>Seconds after the last frame.</summary>
    public float autoDestroyDelay;
    public bool syncWithLegacyAnimation;
    public ClipPlayer? legacyAnimation;
    public bool useFadeDistance;
    public string fadeDistanceProperty = "_FadeDistance";
    public float fadeDistance = 100f;
    public float fadeStartNormalized = 0.7f;
    public float fadeEndNormalized = 1f;

    private float currentTime;
    private float remainingStartDelay;
    /// <summary>
    /// Keeps a finished playback, which reaches its end again on every frame, from asking for
    /// destruction more than once.
    /// </summary>
    private bool destroyScheduled;
    private PropertyBlock? mpb;

    /// <summary>Whether it stands on its last frame and will not move on by itself.</summary>
    public bool IsFinished => !loop && asset != null && currentTime >= GetDuration();

    public float GetTime() => currentTime;

    public float GetCurrentFrame() => asset == null ? 0f : currentTime * Frequency;

    public float GetMaxFrame() => asset == null ? 0f : MathF.Max(asset.frameCount - 1, 0);

    /// <summary>
    /// Counts the steps between frames and not the frames: 31 frames at 30 per second last 1
    /// second.
    /// </summary>
    public float GetDuration() => asset == null ? 0f : GetMaxFrame() / Frequency;

    /// <summary>
    /// Never under 1, so that it can be divided by.
    /// </summary>
    private float Frequency => MathF.Max(asset == null ? 1f : asset.fps, 1f);

    /// <summary>Puts the asset's mesh and material on the renderers.</summary>
    public void ApplyAsset()
    {
        if (asset == null)
        {
            return;
        }

        if (meshFilter != null && asset.mesh != null)
        {
            meshFilter.Mesh = asset.mesh;
        }

        if (targetRenderer != null && asset.material != null)
        {
            targetRenderer.Material = asset.material;
        }

        UpdateFrame();
    }

    public void SetTime(float time)
    {
        currentTime = Maths.Clamp(time, 0f, GetDuration());
        UpdateFrame();
        UpdateLegacyAnimation();
    }

    public void SetFrame(float frame)
    {
        if (asset != null)
        {
            SetTime(frame / Frequency);
        }
    }

    /// <summary>Shows the particles as they would be at this time of a scrubbed playback.</summary>
    public void SimulateParticles(float time)
    {
        foreach (var emitter in Owner.GetAllBelow<ParticleEmitter>(includeInactive: true))
        {
            // Each call starts again from nothing, so the particles also come out right when the
            // time moves backwards. The pause then holds them there until the next call.
            emitter.StopAndClear();
            emitter.SimulateTo(MathF.Max(time, 0f));
            emitter.Pause();
        }
    }

    /// <summary>The value stays, since every frame starts from the renderer's own overrides.</summary>
    public void SetMaterialFloat(ShaderProperty id, float value)
    {
        mpb ??= new PropertyBlock();
        // Setting overrides replaces the whole block, so the present ones are read first to keep
        // the other values.
        targetRenderer.OrNull()?.GetOverrides(mpb);
        mpb.Set(id, value);
        targetRenderer.OrNull()?.SetOverrides(mpb);
    }

    /// <summary>The fade property's value at a time: whole until the fade starts, nothing at its end.</summary>
    public float FadeDistanceAt(float time)
    {
        if (!useFadeDistance)
        {
            return fadeDistance;
        }

        var duration = GetDuration();
        var start = Maths.Saturate(fadeStartNormalized) * duration;
        // The end is never before the start, even if the two settings are the wrong way round.
        var end = MathF.Max(Maths.Saturate(fadeStartNormalized), Maths.Saturate(fadeEndNormalized)) * duration;
        var tolerance = MathF.Max(0.000001f * MathF.Max(MathF.Abs(start), MathF.Abs(end)), 8f * float.Epsilon);
        // With a duration of 2 seconds and a fade from 0.7 to 1, the fade runs from 1.4 to 2
        // seconds, and a distance of 100 has fallen to 50 at 1.7. A span too short to divide by
        // becomes a single step, below.
        if (MathF.Abs(end - start) >= tolerance)
        {
            return fadeDistance * (1f - Maths.Saturate((time - start) / (end - start)));
        }

        return time >= end ? 0f : fadeDistance;
    }

    protected override void OnCreate()
    {
        if (meshFilter == null)
        {
            meshFilter = Owner.Get<MeshRenderer>();
        }

        if (targetRenderer == null)
        {
            targetRenderer = Owner.Get<MeshRenderer>();
        }
    }

    protected override void OnEnable()
    {
        destroyScheduled = false;
        // The time must be set before ApplyAsset, which already draws the frame for it.
        currentTime = startTime;
        remainingStartDelay = MathF.Max(startDelay, 0f);
        ApplyAsset();
        UpdateLegacyAnimation();
    }

    protected override void OnFrame()
    {
        if (asset == null)
        {
            return;
        }

        if (playOnRuntime)
        {
            Advance(Clock.Delta);
        }

        UpdateLegacyAnimation();
    }

    private void Advance(float delta)
    {
        if (remainingStartDelay > 0f)
        {
            remainingStartDelay -= delta;
            if (remainingStartDelay > 0f)
            {
                return;
            }

            // The part of the frame left after the delay is played at once. With 0.01 seconds to
            // wait and a delta of 0.016, playback moves on by 0.006.
            delta = -remainingStartDelay;
            remainingStartDelay = 0f;
        }

        currentTime += delta * playbackSpeed;
        var length = MathF.Max(GetDuration(), ShortestLoop);
        if (loop)
        {
            // Taking the floor wraps in both directions. With a length of 1, a time of 1.25
            // becomes 0.25, and -0.25 from backward playback becomes 0.75. The clamp catches
            // rounding.
            currentTime = Maths.Clamp(currentTime - length * MathF.Floor(currentTime / length), 0f, length);
        }
        else if (currentTime >= length)
        {
            currentTime = length;
            UpdateFrame();
            ScheduleDestruction();
            return;
        }

        UpdateFrame();
    }

    private void ScheduleDestruction()
    {
        if (autoDestroy && !destroyScheduled)
        {
            destroyScheduled = true;
            Owner.Destroy(MathF.Max(autoDestroyDelay, 0f));
        }
    }

    private void UpdateFrame()
    {
        if (asset == null || targetRenderer == null)
        {
            return;
        }

        // The frame keeps its fraction, which lets the shader interpolate between two baked
        // frames.
        var frame = Maths.Clamp(currentTime * Frequency, 0f, GetMaxFrame());
        var fade = FadeDistanceAt(currentTime);
        var writesFade = useFadeDistance && !string.IsNullOrEmpty(fadeDistanceProperty);
        if (useDirectSharedMaterial)
        {
            if (targetRenderer.Material is not { } shared)
            {
                return;
            }

            Write(shared, frame, fade, writesFade);
            // Overrides would hide the values just written to the material, so they are removed,
            // along with those from SetMaterialFloat.
            targetRenderer.SetOverrides(null);
            return;
        }

        mpb ??= new PropertyBlock();
        // Reading the present overrides first keeps values that others have set on this renderer.
        targetRenderer.GetOverrides(mpb);
        Write(mpb, frame, fade, writesFade);
        targetRenderer.SetOverrides(mpb);
    }

    /// <summary>
    /// Serves both the material and the override block. UpdateFrame has already checked that the
    /// asset is there.
    /// </summary>
    private void Write<T>(T target, float frame, float fade, bool writesFade)
        where T : IHasProperties
    {
        target
            .Set(AnimTexID, asset!.animationTexture)
            .Set(CellCountID, asset.cellCount)
            .Set(FrameCountID, asset.frameCount)
            .Set(AnimFrameID, frame);
        if (writesFade)
        {
            target.Set(fadeDistanceProperty, fade);
        }
    }

    private void UpdateLegacyAnimation()
    {
        if (!syncWithLegacyAnimation)
        {
            return;
        }

        if (legacyAnimation == null)
        {
            legacyAnimation = Owner.GetAbove<ClipPlayer>();
        }

        if (legacyAnimation == null)
        {
            return;
        }

        // The clip player is switched off so that its own playback does not compete with the pose
        // sampled here.
        legacyAnimation.Enabled = false;
        // The asset's clip is looked up by name on the clip player; if that finds none, the
        // default clip is used, and then the first.
        var clip = (asset?.legacyAnimationClip is { } named ? legacyAnimation.Find(named.Name) : null)
            ?? legacyAnimation.DefaultClip
            ?? legacyAnimation.Clips.FirstOrDefault();
        if (clip != null)
        {
            legacyAnimation.Sample(clip, Maths.Clamp(currentTime, 0f, clip.Length));
        }
    }
}
