namespace Penrow;

// The pipeline objects: when they are made, when their work goes stale, and when they are let go.
public partial class Lettra
{
    private const DirtyFlags LayoutFlags = DirtyFlags.Alignment | DirtyFlags.LayoutRebuild | DirtyFlags.FullRebuild;

    private DirtyFlags dirtyFlags = DirtyFlags.All;

    /// <summary>Raised with the flags of each call of <see cref="SetDirty"/>.</summary>
    public event Action<DirtyFlags>? DirtyFlagsChanged;

    /// <summary>All that has changed since its meshes were last applied.</summary>
    public DirtyFlags CurrentDirtyFlags => dirtyFlags;

    /// <summary>Null, as are the provider and the generator, while the label has nothing to show.</summary>
    public TextProcessor? TextProcessor { get; private set; }

    public LettraFontProvider? FontProvider { get; private set; }

    public LettraMeshGenerator? MeshGenerator { get; private set; }

    /// <summary>Null until the label is first processed, and the same set from then on.</summary>
    public LettraBuffers? Buffers { get; private set; }

    /// <summary>Drops what the change makes stale, and has the label built again. One that isn't live waits until it is.</summary>
    public void SetDirty(DirtyFlags flags)
    {
        if (flags == DirtyFlags.None)
        {
            return;
        }

        dirtyFlags |= flags;
        Invalidate(flags);
        RegisterDirty(this);
        DirtyFlagsChanged?.Invoke(flags);
        if (IsLive && (flags & LayoutFlags) != 0)
        {
            MarkLayoutStale();
        }
    }

    /// <summary>On the main thread, before the first pass.</summary>
    /// <exception cref="InvalidOperationException">It has no font.</exception>
    internal bool ValidateAndInitialize()
    {
        if (MainFont == null)
        {
            throw new InvalidOperationException("[Lettra] The label has no font stack, or its stack has no main font.");
        }

        Buffers ??= new LettraBuffers();
        Buffers.EnsureRentBuffers(sourceText.Length);
        TextProcessor ??= new TextProcessor(Buffers);
        EnsureAttributeParserCreated();
        if (FontProvider == null)
        {
            FontProvider = new LettraFontProvider(fontStack, appearance);
            MeshGenerator = new LettraMeshGenerator(FontProvider, Buffers);
            TextProcessor.SetFontProvider(FontProvider);
        }

        return true;
    }

    /// <summary>Blanks the label and gives back all that it holds, until something makes it dirty again.</summary>
    internal void DeInit()
    {
        LettraWorkerPool.AwaitLateWork();
        ClearAllRenderers();
        DestroyAttributeParser();
        UnregisterDirty(this);
        RaiseMeshApplied();
        TextProcessor = null;
        DropFonts();
        ReleaseSubMeshStencilMaterials();
        Buffers?.EnsureReturnBuffers();
        awaitsFirstPass = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UseString(text);
        WatchFonts();
        CollectExistingSubMeshRenderers();
        SetDirty(DirtyFlags.All);
        highlighter?.Initialize(this);
    }

    protected override void OnFrame()
    {
        SyncCanvasColor();
        highlighter?.Update();
        EnsureCanvasShaderChannels();
    }

    protected override void OnDisable()
    {
        StopWatchingFonts();
        base.OnDisable();
        DeInit();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        highlighter?.Destroy();
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        SetDirty(DirtyFlags.Layout);
    }

    private void Invalidate(DirtyFlags flags)
    {
        if ((flags & DirtyFlags.Font) != 0)
        {
            LettraWorkerPool.AwaitLateWork();
            DeinitializeModifiers();
            DropFonts();
        }

        if ((flags & DirtyFlags.FullRebuild) != 0)
        {
            textIsParsed = false;
            awaitsFirstPass = awaitsLines = true;
            TextProcessor?.InvalidateFirstPassData();
            InvalidateLayoutCache();
        }
        else if ((flags & DirtyFlags.LayoutRebuild) != 0)
        {
            awaitsLines = true;
            TextProcessor?.InvalidateLayoutData();
            InvalidateLayoutCache();
        }
        else if ((flags & DirtyFlags.Alignment) != 0)
        {
            TextProcessor?.InvalidatePositionedGlyphs();
        }
    }

    private void DropFonts()
    {
        MeshGenerator?.Dispose();
        MeshGenerator = null;
        FontProvider = null;
    }

    /// <summary>Fonts outlive labels, so only a live label listens to them.</summary>
    private void WatchFonts()
    {
        if (IsLive)
        {
            fontStack?.Changed += OnConfigChanged;
            EmojiFont.DisableChanged += OnEmojiFontDisableChanged;
        }
    }

    private void StopWatchingFonts()
    {
        fontStack?.Changed -= OnConfigChanged;
        EmojiFont.DisableChanged -= OnEmojiFontDisableChanged;
    }

    private void OnConfigChanged() => SetDirty(DirtyFlags.All);

    private void OnEmojiFontDisableChanged() => SetDirty(DirtyFlags.All);
}
