namespace Penrow;

// One label's share of the frame's batch. The first pass and the mesh data may be made on a worker.
public partial class Lettra
{
    /// <summary>It is in the pipeline's list, or about to be.</summary>
    internal bool isRegisteredDirty;

    private bool awaitsFirstPass = true;
    private bool awaitsLines;
    private TransformData cachedTransformData;

    /// <summary>Its rectangle as it was captured for this batch, which a worker may read.</summary>
    internal Rect CapturedRect => cachedTransformData.Rect;
    private float resultWidth;
    private float resultHeight;

    /// <summary>Raised once the meshes of a frame are applied, and whenever a label is blanked.</summary>
    public static event Action? MeshApplied;

    /// <summary>Raised before its mesh is generated, maybe on a worker: listeners must touch no engine object.</summary>
    public event Action? Rebuilding;

    /// <summary>Whether large batches may go to the <see cref="LettraWorkerPool"/>.</summary>
    public static bool UseParallel { get; set; } = true;

    /// <summary>Whether the Unicode data is there. Asking tries to load it.</summary>
    public static bool CanWork => UnicodeData.Provider != null;

    /// <summary>The extent of the text as it was last drawn.</summary>
    public Vector2 ResultSize => new(resultWidth, resultHeight);

    public ReadOnlySpan<PositionedGlyph> ResultGlyphs => TextProcessor != null ? TextProcessor.PositionedGlyphs : [];

    public int GlyphCount => ResultGlyphs.Length;

    internal int SourceLength => sourceText.Length;

    /// <summary>It changed too late in this frame to have both its first pass and its lines.</summary>
    internal bool HasMissedItsTurn => awaitsFirstPass || awaitsLines;

    internal static void RaiseMeshApplied() => Faults.GuardEach(MeshApplied);

    /// <summary>Copies out, on the main thread, what its other steps need of the engine.</summary>
    internal void PrepareForParallel()
    {
        var scale = Owner.WorldScale.X;
        cachedTransformData = new TransformData(Rect.Area, scale > 0f && float.IsFinite(scale) ? scale : 1f);
        ForEachPair(
            static (_, pair) =>
            {
                if (pair.IsRegistered)
                {
                    pair.Modifier?.PrepareForParallel();
                }
            }
        );
    }

    internal void DoFirstPass()
    {
        awaitsFirstPass = false;
        if (!sourceText.IsEmpty)
        {
            var settings = new TextProcessSettings { fontSize = FullFontSize, baseDirection = baseDirection };
            TextProcessor?.EnsureFirstPass(ParseOrGetParsedAttributes(), settings);
        }
    }

    internal void DoGenerateMeshData()
    {
        if (TextProcessor is not { HasValidFirstPassData: true } processor || MeshGenerator is not { } generator)
        {
            return;
        }

        Rebuilding?.Invoke();
        if (!processor.HasValidPositionedGlyphs)
        {
            processor.EnsurePositions(SettingsFor(cachedTransformData.Rect.Size, CurrentFontSize));
        }

        if (processor.HasValidPositionedGlyphs && !processor.PositionedGlyphs.IsEmpty)
        {
            generator.FontSize = CurrentFontSize;
            generator.defaultColor = Color;
            // Every canvas is an overlay, which no camera looks at.
            generator.SetCanvasParametersCached(cachedTransformData.LossyScale, hasWorldCamera: false);
            generator.SetRectOffset(cachedTransformData.Rect);
            generator.SetHorizontalAlignment(horizontalAlignment);
            generator.GenerateMeshDataOnly(processor.PositionedGlyphs);
        }
    }

    /// <summary>A label that a listener has changed since its mesh was generated stays dirty, for the next frame.</summary>
    internal void DoApplyMesh()
    {
        if (MeshGenerator is { HasGeneratedData: true } generator && TextProcessor is { } processor)
        {
            var renderData = generator.ApplyMeshes();
            generator.ReturnInstanceBuffers();
            (resultWidth, resultHeight) = (processor.ResultWidth, processor.ResultHeight);
            UpdateRendering(renderData);
        }
        else if (!isRegisteredDirty)
        {
            DeInit();
        }

        if (!isRegisteredDirty)
        {
            dirtyFlags = DirtyFlags.None;
        }
    }

    private static void RegisterDirty(Lettra label)
    {
        if (label.IsLive && !label.isRegisteredDirty)
        {
            label.isRegisteredDirty = true;
            EngineService.Of<FramePipeline>().Add(label);
        }
    }

    /// <summary>The pipeline drops the entry when it next filters its list.</summary>
    private static void UnregisterDirty(Lettra label) => label.isRegisteredDirty = false;

    private TextProcessSettings SettingsFor(Vector2 box, float size) =>
        new()
        {
            MaxWidth = box.X,
            MaxHeight = box.Y,
            HorizontalAlignment = horizontalAlignment,
            VerticalAlignment = verticalAlignment,
            OverEdge = overEdge,
            UnderEdge = underEdge,
            LeadingDistribution = leadingDistribution,
            fontSize = size,
            baseDirection = baseDirection,
            enableWordWrap = wordWrap,
        };

    private readonly record struct TransformData(Rect Rect, float LossyScale);
}
