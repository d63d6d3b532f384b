namespace Penrow;

/// <summary>
/// Builds all the labels that changed in a frame: it shapes them before the layout pass, which breaks their lines, and
/// makes their glyphs and meshes after it. A label that fails is reported and left blank, and the others go on.
/// </summary>
internal sealed class FramePipeline : EngineService
{
    private const int MinComponentsForParallel = 3;
    private const int ParallelCharacterThreshold = 500;
    private const int FirstCapacity = 64;

    private static readonly Action<Lettra> FirstPass = Guarded(static label => label.DoFirstPass());
    private static readonly Action<Lettra> Prepare = Guarded(static label => label.PrepareForParallel());
    private static readonly Action<Lettra> GenerateMeshData = Guarded(static label => label.DoGenerateMeshData());
    private static readonly Action<Lettra> ApplyMesh = Guarded(static label => label.DoApplyMesh());

    private readonly GlyphRequests glyphRequests = new();

    /// <summary>The dirty labels.</summary>
    private PooledBuffer<Lettra> componentsBuffer;

    /// <summary>Those whose meshes are being made. They have left the dirty list, so that a listener can put them back.</summary>
    private PooledBuffer<Lettra> meshBatch;
    private bool useParallel;
    private bool wasInterrupted;

    public FramePipeline()
    {
        EmojiFont.EnsureInitialized();
        Canvases.BeforeLayout += OnBeforeUiLayout;
        Canvases.AfterLayout += OnAfterUiLayout;
        componentsBuffer.EnsureCapacity(FirstCapacity);
    }

    private bool HasWork => componentsBuffer.count > 0 && !LettraWorkerPool.HasLateWork && Lettra.CanWork;

    public void Add(Lettra label) => componentsBuffer.Add(label);

    /// <summary>The pool stays shut once the game has quit, which must not hold for a later host of this process.</summary>
    protected override void OnShutdown() => LettraWorkerPool.ForceShutdown();

    private static Action<Lettra> Guarded(Action<Lettra> step) => label => Faults.Guard(Call, label, step);

    private static void Call(Lettra label, Action<Lettra> step) => step(label);

    private static bool TryValidate(Lettra label)
    {
        try
        {
            return label.ValidateAndInitialize();
        }
        catch (Exception exception)
        {
            Faults.Report(exception, label);
            label.DeInit();
            return false;
        }
    }

    private static void RunHere(Action<Lettra> step, ReadOnlySpan<Lettra> labels)
    {
        foreach (var label in labels)
        {
            if (label != null)
            {
                step(label);
            }
        }
    }

    private void OnBeforeUiLayout()
    {
        if (!HasWork)
        {
            return;
        }

        var isRetry = wasInterrupted;
        if (isRetry)
        {
            wasInterrupted = false;
            RunHere(static label => label.SetDirty(Lettra.DirtyFlags.All), [.. componentsBuffer.Span]);
        }

        FilterAndPrepareComponents(validate: true);

        // Work that outlasted the wait for the workers would do so at every try, and no text would be built again.
        useParallel = !isRetry && IsWorthSharing();
        Run(FirstPass, componentsBuffer);
    }

    private void OnAfterUiLayout()
    {
        if (!HasWork || wasInterrupted)
        {
            return;
        }

        FilterAndPrepareComponents(validate: false);
        TakeLabelsThatAreReady();
        glyphRequests.CollectGlyphRequestsFromAllComponents(meshBatch.Span);
        glyphRequests.FillAtlases();
        Run(GenerateMeshData, meshBatch);
        if (wasInterrupted)
        {
            RunHere(static label => label.SetDirty(Lettra.DirtyFlags.Material), meshBatch.Span);
        }
        else
        {
            RunHere(ApplyMesh, meshBatch.Span);
            Lettra.RaiseMeshApplied();
        }

        meshBatch.Clear();
    }

    /// <summary>
    /// A label that was blanked and dirtied again is listed twice. Clearing the flag of each entry that is kept is what
    /// drops the other, and validation comes first, since it may dirty the label.
    /// </summary>
    private void FilterAndPrepareComponents(bool validate)
    {
        for (var index = componentsBuffer.count - 1; index >= 0; index--)
        {
            var label = componentsBuffer[index];
            var isDue = label != null && label.isRegisteredDirty && label.SourceLength > 0;
            if (!isDue || (validate && !TryValidate(componentsBuffer[index])))
            {
                componentsBuffer.SwapRemoveAt(index);
            }

            label.OrNull()?.isRegisteredDirty = false;
        }

        foreach (var label in componentsBuffer.Span)
        {
            label.isRegisteredDirty = true;
            Prepare(label);
        }
    }

    private bool IsWorthSharing()
    {
        var characters = 0L;
        foreach (var label in componentsBuffer.Span)
        {
            characters += label.SourceLength;
        }

        return componentsBuffer.count >= MinComponentsForParallel
            && characters > ParallelCharacterThreshold
            && LettraWorkerPool.IsParallelSupported;
    }

    private void TakeLabelsThatAreReady()
    {
        var waiting = 0;
        foreach (var label in componentsBuffer.Span)
        {
            if (label.HasMissedItsTurn)
            {
                label.WaitForNextFrame();
                componentsBuffer[waiting++] = label;
            }
            else
            {
                label.isRegisteredDirty = false;
                meshBatch.Add(label);
            }
        }

        componentsBuffer.Span[waiting..].Clear();
        componentsBuffer.count = waiting;
    }

    /// <summary>If the pool gives up waiting, nothing more is built until its workers are done, and then all is built afresh.</summary>
    private void Run(Action<Lettra> step, in PooledBuffer<Lettra> labels)
    {
        if (useParallel && Lettra.UseParallel)
        {
            wasInterrupted = !LettraWorkerPool.Execute(labels.data, labels.count, step);
        }
        else
        {
            RunHere(step, labels.Span);
        }
    }
}
