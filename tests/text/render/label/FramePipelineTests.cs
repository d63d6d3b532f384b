/*
 * Tests the frame pipeline that turns changed labels into meshes, on the main thread and on
 * workers. Labels are created dirty or changed, host.Step runs a frame, and the tests then count
 * quads or compare digests of meshes and atlas pages. Rebuilding and the hooks of the generator
 * show when and on which thread a label is built. The parallel switches and the MeshApplied event
 * are static, so the tests that touch them restore them.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Penrow.Tests;

public sealed class FramePipelineTests : LabelFixture
{
    private const string Prose = "Over the harbour, five quick gulls wheeled and dived; שלום עולם 0123456789. ";

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void WorkersMakeTheSameMeshesAndAtlasesAsTheMainThread()
    {
        var labels = Enumerable
            .Range(0, 12)
            .Select(index => Label($"{Prose[index..]}{(char)('A' + index)} 😀🚀"))
            .ToArray();
        var onWorkers = new ConcurrentBag<bool>();
        labels[0].Rebuilding += () => onWorkers.Add(!Host.IsMainThread);

        var serial = BuildFromCold(labels, inParallel: false);
        // Must stand before the parallel build, which adds to the same bag.
        Assert.DoesNotContain(true, onWorkers);
        var parallel = BuildFromCold(labels, inParallel: true);

        Assert.Equal(LettraWorkerPool.IsParallelSupported, onWorkers.Contains(true));
        // Makes sure that the comparison below covers several pages and real meshes and not just
        // equal empty lists.
        Assert.True(latin.AtlasTextures.Count > 1 && labels.All(label => QuadsOf(label) > 40));
        Assert.Equal(serial, parallel);
        Assert.Empty(log.Errors);
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void BadInputLeavesOtherLabelsDrawing()
    {
        string[] texts =
        [
            "\uDC00 lone \uD83D",
            string.Concat(Enumerable.Repeat(Prose, 200_000 / Prose.Length)),
            new(' ', 5000),
            new('[', 5000),
            string.Concat(Enumerable.Repeat("🇳🇿", 5000)),
            "\n\n",
            "\u200B",
        ];
        Array.ForEach(texts, text => Label(text));
        Label("No font").FontStack = null;
        Label("No main font").FontStack = new LettraFontStack { fonts = new([null]) };
        Label("Failing listener").Rebuilding += () => throw new InvalidOperationException("A listener failed.");
        var sound = Label("Fine");

        host.Step();
        Assert.Equal(4, QuadsOf(sound));
        host.StepDrawn();
        // The null stack and the stack without a font give one error each, and the failing
        // listener gives the third. The odd texts must therefore log nothing.
        Assert.Equal(2, log.Errors.Count(error => error.Contains("no font stack", StringComparison.Ordinal)));
        Assert.Equal(3, log.Errors.Count());
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void ALabelThatIsDirtiedLateIsBuiltInTheNextFrame()
    {
        var (narrow, changed) = (Built("abc", width: 0f), Built("a"));
        // With zero width the label was skipped entirely, so not even its text processor exists
        // yet.
        Assert.Null(narrow.TextProcessor);

        narrow.Owner.Add(new SizeFitter { Horizontal = FitMode.Min });
        narrow.Owner.Add(new LayoutSize { MinWidth = 200f });
        changed.Text = "ab";
        // The handler changes the text while the frame is applying its meshes, too late for that
        // frame. The second step has to build it.
        Lettra.MeshApplied += ChangeText;
        host.Step();
        Lettra.MeshApplied -= ChangeText;
        host.Step();

        Assert.Equal((3, 4), (QuadsOf(narrow), QuadsOf(changed)));

        void ChangeText() => changed.Text = "abcd";
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void ALabelThatIsListedTwiceIsBuiltOnce()
    {
        var label = Label("a");
        var builds = 0;
        label.Rebuilding += () => builds++;
        label.Text = "";
        // The label is now marked several times before its first frame, with an empty text in
        // between, and still may be built only once.
        label.Text = "ab";
        host.Step();

        Assert.Equal((1, 2), (builds, QuadsOf(label)));
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void AVirtualCodePointGetsItsEntryAndASegmentThoughItsFontHasNoGlyphInTheText()
    {
        var label = Built("_");
        var fontsVisited = new List<LettraFont?>();
        // The new text is purely Hebrew, so the Latin font is visited only because of this code
        // point, added after parsing and before glyphs are made.
        label.TextProcessor!.Parsed += () => label.Buffers!.virtualCodepoints.Add('_');
        label.MeshGenerator!.OnAfterGlyphsPerFont += () => fontsVisited.Add(LettraMeshGenerator.Current!.font);
        label.Text = "אבג";
        host.Step();

        Assert.Contains(latin, fontsVisited);
        Assert.Contains('_', latin.CharacterLookupTable.Keys);
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void ATabStaysBlankOnceTheMissingGlyphBoxIsInTheAtlasAndARemovedQuadEndsTheHooks()
    {
        // No font has this private-use character, so the box for missing glyphs is drawn and
        // enters the atlas. Only then can the tab below show that it does not borrow that box.
        Assert.Equal(1, QuadsOf(Built("\uE000")));
        var label = Built("a\tb");
        Assert.Equal(2, QuadsOf(label));

        var generator = label.MeshGenerator!;
        // The first hook removes the quad just made. The second would then work on vertices that
        // no longer exist, so it must not be called; the order of the two subscriptions matters.
        generator.OnGlyph += () => (generator.vertexCount, generator.triangleCount) = (0, 0);
        generator.OnGlyph += () => Log.Error("Called for a quad that is gone.");
        label.SetDirty(Lettra.DirtyFlags.Color);
        host.Step();

        Assert.Equal(0, QuadsOf(label));
        Assert.Empty(log.Errors);
    }

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void AStuckWorkerHoldsUpTextButNotTheFrameAndAllIsBuiltOnceItIsFree()
    {
        // Seven items for three workers split into 3, 2 and 2, without gaps or overlap.
        Assert.Equal([0..3, 3..5, 5..7], Enumerable.Range(0, 3).Select(worker => WorkerCrew.SliceOf(worker, 3, 7)));
        var labels = Enumerable.Range(0, 8).Select(_ => Label(Prose)).ToArray();
        // Starts open when there are no workers, since otherwise the main thread would wait for
        // itself for ever.
        using var release = new ManualResetEventSlim(!LettraWorkerPool.IsParallelSupported);
        labels[0].Rebuilding += release.Wait;

        // The frames must return although one worker is still blocked in the first label.
        host.Step(2);
        Assert.Equal(LettraWorkerPool.IsParallelSupported, LettraWorkerPool.HasLateWork);
        release.Set();
        // Waits for the released worker, so that the next step starts with nothing outstanding and
        // can build the labels left behind.
        LettraWorkerPool.AwaitLateWork();
        var wasRetriedOnAWorker = false;
        labels[0].Rebuilding += () => wasRetriedOnAWorker = !Host.IsMainThread;
        host.Step();

        Assert.All(labels, label => Assert.True(QuadsOf(label) > 40));
        Assert.False(wasRetriedOnAWorker, "A label that is always too slow would time out for ever.");
    }

    /// <summary>
    /// Hashes the raw bytes, so equality is exact to the bit and a failure shows short strings
    /// instead of whole meshes.
    /// </summary>
    private static string Digest<T>(ReadOnlySpan<T> values)
        where T : struct => Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(values)));

    private List<string> BuildFromCold(Lettra[] labels, bool inParallel)
    {
        Lettra.UseParallel = FreeTypeFacePool.UseParallel = COLRv1RendererPool.UseParallel = inParallel;
        try
        {
            // Empties the atlases first, so both runs pack from an empty page and their glyph
            // positions can be compared.
            LettraFont.ClearRuntimeData();
            host.Step();
        }
        finally
        {
            Lettra.UseParallel = FreeTypeFacePool.UseParallel = COLRv1RendererPool.UseParallel = true;
        }

        // OfType also drops renderers whose mesh is null.
        var meshes = labels.SelectMany(label => label.CanvasRenderers).Select(child => child.Mesh).OfType<Mesh>();
        var pages = latin.AtlasTextures.Concat(hebrew.AtlasTextures);
        return
        [
            .. meshes.Select(mesh => Digest(mesh.Positions) + Digest(mesh.Uvs(0)) + Digest(mesh.Indices())),
            .. pages.Select(page => Digest<byte>(page.Pixels<byte>())),
            .. (EmojiFont.Instance?.AtlasTextures ?? []).Select(page => Digest<Color32>(page.Pixels<Color32>())),
        ];
    }
}
