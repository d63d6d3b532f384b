/*
 * Hands out the pipeline's stage objects and scratch collections, most of them made on first use.
 * Lazy fields give all threads the same object, while thread-static fields are filled by their
 * properties, separately on each thread. Lists of glyph indices circulate: AcquireGlyphIndexList
 * pops one from the thread's stack or makes one, and ReleaseAll puts the lists of a whole
 * dictionary back.
 */
namespace Penrow;

/// <summary>
/// The stage objects of the pipeline: one for the process of those that keep no state, and one for each thread of those
/// that do.
/// </summary>
public static class SharedPipelineComponents
{
    private const int MeshResultCapacity = 4;

    private static readonly Lazy<BidiEngine> bidiEngine = new(() => new());
    private static readonly Lazy<ScriptAnalyzer> scriptAnalyzer = new(() => new());
    private static readonly Lazy<LineBreakAlgorithm> lineBreakAlgorithm = new(() => new());
    /// <summary>
    /// The provider is read on first use, not when the class loads. If that throws, Lazy keeps the
    /// exception and throws it again at every later use.
    /// </summary>
    private static readonly Lazy<GraphemeBreaker> graphemeBreaker = new(() => new(UnicodeData.RequiredProvider));

    /// <summary>
    /// Has no initializer, because one would run on a single thread and leave the field null on the
    /// others.
    /// </summary>
    [ThreadStatic]
    private static LineBreaker? lineBreaker;

    [ThreadStatic]
    private static TextLayout? layout;

    [ThreadStatic]
    private static FastIntDictionary<PooledList<int>>? glyphsByFont;

    [ThreadStatic]
    private static Stack<PooledList<int>>? glyphListPool;

    [ThreadStatic]
    private static List<LettraRenderData>? meshResultBuffer;

    public static BidiEngine BidiEngine => bidiEngine.Value;

    public static ScriptAnalyzer ScriptAnalyzer => scriptAnalyzer.Value;

    public static LineBreakAlgorithm LineBreakAlgorithm => lineBreakAlgorithm.Value;

    public static GraphemeBreaker GraphemeBreaker => graphemeBreaker.Value;

    public static Shaper Shaper => Shaper.Instance;

    public static LineBreaker LineBreaker => lineBreaker ??= new LineBreaker();

    public static TextLayout Layout => layout ??= new TextLayout();

    public static Stack<PooledList<int>> GlyphListPool => glyphListPool ??= [];

    public static List<LettraRenderData> MeshResultBuffer => meshResultBuffer ??= new(MeshResultCapacity);

    /// <summary>For each font id, the indices of its positioned glyphs.</summary>
    internal static FastIntDictionary<PooledList<int>> GlyphsByFont => glyphsByFont ??= new();

    /// <summary>An empty list, to be released on the same thread.</summary>
    public static PooledList<int> AcquireGlyphIndexList(int capacity)
    {
        if (!GlyphListPool.TryPop(out var list))
        {
            return new PooledList<int>(capacity);
        }

        // A recycled list may be smaller than this request.
        list.EnsureCapacity(capacity);
        return list;
    }

    public static void ReleaseGlyphIndexList(PooledList<int> list)
    {
        // Emptied here, so that a popped list is ready for use. The caller must not touch the list
        // afterwards or release it twice, or two users could share it.
        list.FakeClear();
        GlyphListPool.Push(list);
    }

    public static void ClearGlyphsByFont() => ReleaseAll(GlyphsByFont);

    internal static void ReleaseAll(FastIntDictionary<PooledList<int>> groups)
    {
        foreach (var (_, list) in groups)
        {
            ReleaseGlyphIndexList(list);
        }

        // The lists now belong to the stack, and entries left here would be released a second time
        // by the next call.
        groups.ClearFast();
    }
}
