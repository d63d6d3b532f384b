/*
 * Gives each label test a fresh host, canvas, log capture and pair of fonts, since xUnit makes a
 * new instance for each test and disposes it afterwards. The constructor invalidates the shared
 * font cache and joins the two loaded fonts into a stack, Latin first. Label only puts a text
 * component on the canvas, while Built also steps the host, so that meshes exist for QuadsOf to
 * count.
 */
namespace Penrow.Tests;

/// <summary>A host with a canvas, and fonts of its own with cold atlases, to put labels on.</summary>
public abstract class LabelFixture : IDisposable
{
    /// <summary>Small, so that a few lines of text spill onto a second page.</summary>
    private const int PageSize = 512;

    private protected readonly LogCapture log = new();
    protected readonly HeadlessHost host = new();
    protected readonly LettraFont latin = TestFonts.Load(TestFonts.Latin, PageSize);
    protected readonly LettraFont hebrew = TestFonts.Load(TestFonts.Hebrew, PageSize);
    protected readonly LettraAppearance appearance = new([new Material("text")]);
    protected readonly LettraFontStack stack;
    protected readonly SceneObject canvas = UiRect.Create("Canvas").Owner.Add<Canvas>().Owner;

    protected LabelFixture()
    {
        SharedFontCache.InvalidateAll();
        stack = new LettraFontStack { fonts = new(latin, hebrew) };
    }

    public void Dispose()
    {
        // The host goes first, while the fonts that its labels draw with still exist.
        host.Dispose();
        log.Dispose();
        latin.Dispose();
        hebrew.Dispose();
        EmojiFont.DisposeAll();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A glyph's quad has four vertices, so 12 vertices make 3 quads; a renderer without a mesh
    /// adds none.
    /// </summary>
    protected static int QuadsOf(Lettra label) => label.CanvasRenderers.Sum(child => child.Mesh?.VertexCount ?? 0) / 4;

    /// <summary>Its bottom left corner is the window's.</summary>
    protected Lettra Label(string text, float width = 400f, float height = 100f, SceneObject? parent = null) =>
        UiRect
            .Create("Label", parent != null ? parent : canvas)
            .Pin(Anchor.BottomLeft, Vector2.Zero, new Vector2(width, height))
            .Owner.Add(
                new Lettra
                {
                    Text = text,
                    FontStack = stack,
                    Appearance = appearance,
                    FontSize = 20f,
                }
            );

    protected Lettra Built(string text, float width = 400f, float height = 100f)
    {
        var label = Label(text, width, height);
        host.Step();
        return label;
    }
}
