using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace HALDENUtilities.Sequencing;

/// <summary>
/// A cutscene: it binds the hero, the camera rig and borrowed pedestrians to its timeline in place of their placeholders,
/// switches the game into sequence mode, plays, and at the end gives back all that it borrowed, raises its end events,
/// may chain another cutscene by key, and destroys itself.
/// </summary>
public sealed partial class SequenceInstance : Component
{
    public TimelinePlayer? timelinePlayer;
    public AutoBind[] autoBinds = [];

    /// <summary>The registry key it was spawned under.</summary>
    public string SourceKey = "";
    public bool AutoPlay;
    public bool AutoDestroy = true;

    /// <summary>It sits on a child of the template's root, so destroying it destroys the parent.</summary>
    public bool isInsideParent = true;

    public bool LetterboxStart;
    public bool LetterboxEnd;
    public KALOSkyStaticPreset? StartLightingPreset;
    public EndLightingType EndLighting;

    /// <summary>Hours.</summary>
    public float EndTimeOfDay = 6f;
    public KALOSkyStaticPreset? EndLightingPreset;

    /// <summary>Blend the hero from the cutscene pose back to play, rather than snap him back to where he stood.</summary>
    public bool usePlayerEndAnimationTransition;

    /// <summary>The speed of the hero's pose blend; 0 never ends it.</summary>
    public float PlayerEndAnimationTransition;

    /// <summary>The speed of the camera's blend; 0 or less snaps it behind the hero.</summary>
    public float CameraEndTransition;

    public float CapeVelocityFadeTime;
    public EndType EndAnimationType;
    public bool UseEndFade;
    public float EndFadeTime = 1f;

    /// <summary>Hold the last frame until <see cref="StopHold"/> or <see cref="StopHoldImmediate"/>.</summary>
    public bool HoldWithoutExit;
    public bool PlayConnectedSequence;
    public string ConnectedSequenceKey = "";
    public bool ConnectedSequenceFade = true;
    public bool DisableAdaptiveExposure;
    public float AdaptiveExposureFadeTime = 2f;

    /// <summary>Force a full instanced render whenever playing enters a clip of one track.</summary>
    public bool SyncGPUCull;

    /// <summary>Counted among all the tracks, groups included.</summary>
    public int SyncGPUCullTrack;

    private readonly List<SequencePedestrianState> sequencePedestrians = [];
    private readonly List<SequenceProp> sequenceProps = [];
    private readonly List<Entity> runtimeBindings = [];
    private TimelineClip[]? syncGPUCullClips;
    private int currentSyncGPUCullClip = -1;
    private Routine? endFadeRoutine;
    private Routine? capeVelocityFadeRoutine;
    private Routine? holdStopRoutine;
    private bool endFadeStarted;
    private bool isRunning;
    private bool adaptiveExposureDisabled;
    private bool holding;
    private TimelineEnding cachedExtrapolationMode;
    private SequenceFlowController? flowController;
    private bool isCached;

    public enum BindType
    {
        Player,
        Camera,
        Pedestrian,
    }

    public enum EndType
    {
        None,
        Idle,
        Hover,

        /// <summary>Leaves the hero's state and animation as they are.</summary>
        Flight,
        NulliteState,
    }

    public enum EndLightingType
    {
        None,
        Time,
        Preset,
    }

    /// <summary>Raised once at every end, after <see cref="_onEnd"/>.</summary>
    public static event Action<SequenceInstance>? OnAnySequenceEnd;

    public Wiring _onStart { get; } = new();

    public Wiring _onEnd { get; } = new();

    public bool IsRunning => isRunning;

    public bool IsHolding => holding;

    public SequenceFlowController? Flow => flowController;

    /// <summary>Spawns asleep, then fades into it or plays it at once. None when nothing could be spawned.</summary>
    public static SequenceInstance? PlayFromKey(string key, bool fade)
    {
        var sequence = SequenceHolder.Spawn(key, startAsleep: true);
        if (sequence != null)
        {
            sequence.Begin(fade);
        }

        return sequence;
    }

    /// <summary>Activates its object and every inactive ancestor.</summary>
    public void WakeUp()
    {
        for (var node = Owner; node != null; node = node.Parent)
        {
            if (!node.IsSwitchedOn)
            {
                node.SetActive(true);
            }
        }
    }

    public void Play()
    {
        if (isRunning || !CacheComponents())
        {
            return;
        }

        var player = timelinePlayer!;
        isRunning = true;
        StopRoutine(ref endFadeRoutine);
        StopRoutine(ref capeVelocityFadeRoutine);
        StopRoutine(ref holdStopRoutine);
        holding = HoldWithoutExit;
        if (holding)
        {
            player.Ending = TimelineEnding.Hold;
        }

        endFadeStarted = false;
        CapeControlMixerBehaviour.SuppressCapeVelocity = false;
        flowController.OrNull()?.ResetFlow();
        CacheSyncGPUCullClips();
        AutoBindNow();
        SequenceManager.Instance!.EnterSequenceMode(this);
        player.Play();
        _onStart.Raise();
        player.Stopped -= OnTimelineStopped;
        player.Stopped += OnTimelineStopped;
        CityAmbience.Instance.OrNull()?.FadeAllAmbience(0f, 0f);

        CamDOF.Instance.OrNull()?.EnableDOF();
        if (DisableAdaptiveExposure)
        {
            adaptiveExposureDisabled = true;
            CameraEffectsManager.SetAdaptiveExposure(false, 0f);
        }

        if (holding)
        {
            return;
        }

        if (UseEndFade && EndFadeTime > 0f)
        {
            endFadeRoutine = StartRoutine(EndFade());
        }

        if (usePlayerEndAnimationTransition && CapeVelocityFadeTime > 0f)
        {
            capeVelocityFadeRoutine = StartRoutine(CapeVelocityFade());
        }
    }

    public void ReleaseFlow() => WithFlow(flow => flow.Release());

    public void ReleaseFlow(string key) => WithFlow(flow => flow.Release(key));

    public void JumpToMarker(string label) => WithFlow(flow => flow.JumpTo(label));

    public void PlayConnectedSequenceNow() => StartConnectedSequence();

    /// <summary>For wired callbacks.</summary>
    public void TriggerLightning() => KALOSkyControl.Instance.OrNull()?.TriggerLightining();

    public void SwitchLighting(KALOSkyStaticPreset? preset) => KALOSkyControl.SetStaticPreset(preset);

    protected override void OnCreate() => CacheComponents();

    protected override void OnStart()
    {
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnLateFrame() => FollowSyncGPUCull();

    /// <summary>Fades into it, or wakes it and plays it at once.</summary>
    private void Begin(bool fade)
    {
        if (fade && SequenceManager.Instance != null)
        {
            SequenceManager.Instance.FadeToSequenceInstanced(this);
            return;
        }

        WakeUp();
        Play();
    }

    private bool CacheComponents()
    {
        if (isCached)
        {
            return true;
        }

        if (timelinePlayer == null)
        {
            timelinePlayer = Owner.Get<TimelinePlayer>();
        }

        if (timelinePlayer == null)
        {
            Log.Error("[SequenceInstance] It has no TimelinePlayer beside it.", this);
            return false;
        }

        isCached = true;
        timelinePlayer.PlaysOnStart = false;
        cachedExtrapolationMode = timelinePlayer.Ending;
        flowController = Owner.Get<SequenceFlowController>();

        // Cameras that framed the cutscene for its author never render.
        foreach (var camera in Owner.GetAllBelow<Camera>())
        {
            camera.Enabled = false;
        }

        return true;
    }

    private void WithFlow(Action<SequenceFlowController> action)
    {
        if (flowController == null)
        {
            Log.Warning("This sequence has no SequenceFlowController.", this);
            return;
        }

        action(flowController);
    }

    private void CacheSyncGPUCullClips()
    {
        (syncGPUCullClips, currentSyncGPUCullClip) = (null, -1);
        if (!SyncGPUCull || timelinePlayer!.Timeline is not { } timeline)
        {
            return;
        }

        var tracks = timeline.Tracks.ToList();
        if (SyncGPUCullTrack < 0 || SyncGPUCullTrack >= tracks.Count)
        {
            Log.Warning($"Sync GPU Cull track index {SyncGPUCullTrack} is out of range.", this);
            return;
        }

        syncGPUCullClips = [.. tracks[SyncGPUCullTrack].Clips.OrderBy(clip => clip.Start)];
    }

    private void FollowSyncGPUCull()
    {
        if (!SyncGPUCull || syncGPUCullClips == null || timelinePlayer == null || !timelinePlayer.IsPlaying)
        {
            return;
        }

        var time = timelinePlayer.Time;
        var inside = Array.FindIndex(syncGPUCullClips, clip => clip.Start <= time && time < clip.End);
        if (inside != currentSyncGPUCullClip)
        {
            currentSyncGPUCullClip = inside;
            if (inside >= 0)
            {
                GPURendererManager.ForceRender();
            }
        }
    }

    private static void StopRoutine(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }

    /// <summary>What a cutscene borrowed of a pedestrian, to give it back as it was.</summary>
    private sealed record SequencePedestrianState(
        GenericPedestrian pedestrian,
        RuntimeManualSpawner? spawner,
        SceneObject animatorTransform,
        SceneObject? originalParent,
        Vector3 originalLocalPosition,
        Quaternion originalLocalRotation,
        Vector3 originalLocalScale
    );

    /// <param name="bindLayer">An index into the timeline's tracks, groups left out.</param>
    public readonly record struct AutoBind(
        int bindLayer,
        BindType bindType,
        RuntimeManualSpawner? pedestrianSpawner = null
    );
}
