/*
 * Runs in two steps that GPURendererManager's events trigger. Schedule copies the points of the
 * registered renderers end to end into the job's arrays, notes each renderer's share and starts
 * the job. CompleteAndDispatch waits for it and passes each share of the results back, where they
 * are matched to the points by index. A non-null handle marks a pass that is scheduled but not yet
 * dispatched.
 */
namespace HALDENUtilities.LOD;

/// <summary>Chooses the level of detail of all the submitted props in one job, and hands each renderer its share.</summary>
public sealed class StaticLODManager : Component
{
    public int SchedulerBatch = 64;

    /// <summary>The room that it starts with.</summary>
    private const int MAX_ITEMS = 8192;

    private readonly List<(StaticGenericRenderer Renderer, Range Share)> renderers = [];
    private readonly StaticLODJob job = new() { items = new LODItem[MAX_ITEMS], results = new byte[MAX_ITEMS] };
    private JobHandle? scheduled;

    public static StaticLODManager? Instance { get; private set; }

    /// <summary>
    /// The default share is 0..0, so a renderer that joins between the two steps gets no results
    /// until the next pass.
    /// </summary>
    public void RegisterRenderer(StaticGenericRenderer renderer) => renderers.Add((renderer, default));

    public void Schedule(Camera camera, bool cull)
    {
        // A pending job still uses the arrays, so they mustn't be refilled before it is finished.
        if (scheduled != null || cull)
        {
            return;
        }

        var totalCount = 0;
        for (var index = 0; index < renderers.Count; index++)
        {
            var renderer = renderers[index].Renderer;
            var start = totalCount;
            MakeRoom(start + renderer.InstanceCount);
            foreach (ref readonly var point in renderer.Points)
            {
                job.items[totalCount++] = new LODItem(point.Translation, renderer.LOD_Distance);
            }

            // Shares adjoin: renderers with 300 and 200 instances get 0..300 and 300..500.
            renderers[index] = (renderer, start..totalCount);
        }

        // With nothing to grade there is still a dispatch, or the last batches would be drawn for ever.
        (job.camWorldToLocal, job.cameraPosition) = (GPURendererManager.CamWorldToLocal, camera.Owner.Position);
        scheduled = totalCount > 0 ? Jobs.Start(job, totalCount, SchedulerBatch) : default(JobHandle);
    }

    public void CompleteAndDispatch(Camera camera, bool cull)
    {
        if (scheduled == null || cull)
        {
            return;
        }

        FinishJob();
        foreach (var (renderer, share) in renderers)
        {
            renderer.ConsumeResults(job.results.AsSpan(share));
        }
    }

    public void ApplyLODBias(float bias)
    {
        StaticGenericRenderer.BIAS = bias;
        // Drops a pending pass, which was graded with the old reaches; the batches keep their
        // contents until the next dispatch.
        FinishJob();
        renderers.ForEach(static entry => entry.Renderer.RecalculateLOD_Distance());
    }

    /// <summary>
    /// Set this early because renderers use Instance in their own OnStart.
    /// </summary>
    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        GPURendererManager.PreRenderLoop_Tick2 += Schedule;
        GPURendererManager.PreRenderLoop_Tick3 += CompleteAndDispatch;
        GPURendererManager.OnValidate += ApplyLODBias;
    }

    protected override void OnDestroy()
    {
        FinishJob();
        GPURendererManager.PreRenderLoop_Tick2 -= Schedule;
        GPURendererManager.PreRenderLoop_Tick3 -= CompleteAndDispatch;
        GPURendererManager.OnValidate -= ApplyLODBias;
        // A manager created later may have replaced this one, and must stay registered.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void MakeRoom(int count)
    {
        // Resizing keeps the items already copied for earlier renderers. If 8500 are needed where
        // 8192 fit, both arrays grow to 17000.
        if (count > job.items.Length)
        {
            Array.Resize(ref job.items, count * 2);
            Array.Resize(ref job.results, count * 2);
        }
    }

    private void FinishJob()
    {
        scheduled?.Complete();
        scheduled = null;
    }
}
