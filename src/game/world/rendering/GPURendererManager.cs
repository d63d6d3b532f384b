namespace HALDENUtilities.LOD;

/// <summary>
/// Draws the city's instanced batches every frame, and spreads the work of choosing their levels of detail over three
/// phases on a slower clock.
/// </summary>
public sealed partial class GPURendererManager : Component
{
    public const int MAX_INSTANCES = 1023;

    /// <summary>In chunks.</summary>
    public const int NEAR_NO_CULL_BLOCKS = 2;

    /// <summary>Seconds between two phases.</summary>
    public float THREE_QUARTER_INTERVAL = 0.075f;
    public bool FORCE_RENDER_NOW;

    /// <summary>Keeps the nearest chunks even when they are out of view, for their shadows and for quick turns.</summary>
    public bool ForceNotCullNearRadius;

    private readonly List<GPURenderBatch> batches = [];
    private readonly List<GPURenderBatch_Dynamic> batches_dynamic = [];
    private Camera? mainCamera;
    private float timer;
    private int nextPhase;
    private bool isForceRenderDue;
    private int lastUpdateFrame = -1;
    private int lastForceRenderFrame = -1;

    public delegate void Hook(Camera camera, bool cull);

    /// <summary>The chunks take their levels.</summary>
    public static event Hook? PreRenderLoop_Tick1;

    /// <summary>The props' job starts.</summary>
    public static event Hook? PreRenderLoop_Tick2;

    /// <summary>The props' batches are refilled.</summary>
    public static event Hook? PreRenderLoop_Tick3;

    public static event Hook? PreRenderLoop;

    public static event Hook? PostRenderLoop;

    /// <summary>The bias, and perhaps the ring counts, have changed.</summary>
    public static event Action<float>? OnValidate;

    public static GPURendererManager? Instance { get; private set; }

    public static bool FORCE_NOT_CULL_NEAR_RADIUS => Instance != null && Instance.ForceNotCullNearRadius;

    public static FrustumCameraData CameraFrustom { get; private set; }

    public static CheapFrustumCameraData CheapCameraFrustom { get; private set; }

    public static Matrix4x4 CamWorldToLocal { get; private set; }

    public static void AnnounceBias(float bias) => Faults.GuardEach(OnValidate, bias);

    public static void ForceRender() => Instance.OrNull()?.REQUEST_FORCE_RENDER();

    public static void SET_UPDATE_INTERVAL(float seconds) => Instance.OrNull()?.THREE_QUARTER_INTERVAL = seconds;

    public GPURenderBatch CreateBatch(Mesh? mesh, DrawOptions options, int capacity)
    {
        batches.Add(new GPURenderBatch(mesh, options, capacity));
        return batches[^1];
    }

    public GPURenderBatch_Dynamic CreateDyanmicBatch(Mesh? mesh, DrawOptions options, int capacity)
    {
        batches_dynamic.Add(new GPURenderBatch_Dynamic(mesh, options, capacity));
        return batches_dynamic[^1];
    }

    public void RemoveBatch(GPURenderBatch batch) => batches.Remove(batch);

    public void RemoveDyanmicBatch(GPURenderBatch_Dynamic batch) => batches_dynamic.Remove(batch);

    public void ClearAllBatches()
    {
        batches.ForEach(static batch => batch.Clear());
        batches_dynamic.ForEach(static batch => batch.Clear());
    }

    /// <summary>Has all three phases run in this frame, as after a camera cut.</summary>
    public void REQUEST_FORCE_RENDER()
    {
        if (lastForceRenderFrame == Clock.Frame)
        {
            return;
        }

        isForceRenderDue = true;
        if (lastUpdateFrame == Clock.Frame && mainCamera != null)
        {
            RunAllPhases(mainCamera);
        }
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            this.Destroy();
            return;
        }

        Instance = this;
    }

    protected override void OnFrame()
    {
        mainCamera = mainCamera.OrNull() ?? Camera.Main;
        if (mainCamera == null)
        {
            return;
        }

        lastUpdateFrame = Clock.Frame;
        if (lastForceRenderFrame == Clock.Frame)
        {
            return;
        }

        // The switch asks after this frame's update has begun, so the request is served at once, and the frame then
        // goes on as usual: its due phase and a second draw.
        if (FORCE_RENDER_NOW)
        {
            FORCE_RENDER_NOW = false;
            REQUEST_FORCE_RENDER();
        }

        if (isForceRenderDue)
        {
            RunAllPhases(mainCamera);
            return;
        }

        RunDuePhase(mainCamera);
        ReadCamera(mainCamera);
        Draw(mainCamera, CULL);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static void ReadCamera(Camera camera)
    {
        FrustumUtility.Extract(out var view, camera);
        FrustumUtility.ExtractCheap(out var cheapView, camera);
        (CameraFrustom, CheapCameraFrustom, CamWorldToLocal) = (view, cheapView, camera.Owner.WorldMatrix.Inverted);
    }

    private void RunDuePhase(Camera camera)
    {
        timer += Clock.Delta;
        if (timer <= THREE_QUARTER_INTERVAL)
        {
            return;
        }

        var phase = nextPhase switch
        {
            0 => PreRenderLoop_Tick1,
            1 => PreRenderLoop_Tick2,
            _ => PreRenderLoop_Tick3,
        };
        (timer, nextPhase) = (0f, (nextPhase + 1) % 3);
        phase?.Invoke(camera, CULL);
    }

    private void RunAllPhases(Camera camera)
    {
        (isForceRenderDue, lastForceRenderFrame) = (false, Clock.Frame);
        ReadCamera(camera);

        // A job that is still in flight has to be finished before a fresh one can start.
        PreRenderLoop_Tick3?.Invoke(camera, cull: false);
        PreRenderLoop_Tick1?.Invoke(camera, cull: false);
        PreRenderLoop_Tick2?.Invoke(camera, cull: false);
        PreRenderLoop_Tick3?.Invoke(camera, cull: false);
        (timer, nextPhase) = (0f, 0);
        Draw(camera, cull: false);
    }

    private void Draw(Camera camera, bool cull)
    {
        PreRenderLoop?.Invoke(camera, cull);
        if (!CULL)
        {
            batches.ForEach(static batch => batch.Draw());
            batches_dynamic.ForEach(static batch => batch.Draw());
        }

        PostRenderLoop?.Invoke(camera, cull);
    }
}
