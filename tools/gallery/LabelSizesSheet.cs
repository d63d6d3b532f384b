/*
 * Draws one text at a list of sizes twice on the same screen, plain on the panel colour above and
 * outlined on the sky colour below. Fill stacks one label for each size, in the order given, so
 * both halves match line for line.
 */
using Brightmoor.Content;
using Penrow;

namespace Brightmoor.Tools;

/// <summary>Labels from 10 to 400 pixels, plain on a panel and outlined over a bright sky.</summary>
internal sealed class LabelSizesSheet : GallerySheet
{
    private const string Sample = "Brightmoor is calling: 0123456789, مرحبا (42), שלום, नमस्ते, 你好 👋🏽";
    private const float Margin = 16f;

    private static readonly Color Sky = Color.Hex(0xBFE0F5);

    protected override void DrawSheets()
    {
        Draw("small", Sample, 10f, 11f, 12f, 14f, 16f, 20f, 24f, 32f, 36f);
        // Follows the small picture, which keeps the earlier window size. Halves of 920 / 2 = 460
        // leave room for 400 pixels with a margin of 16 above and below, 432 in all.
        Host.Resize(1280, 920);
        Draw("large", "Rag&8", 400f);
    }

    private static void Fill(Image half, string text, float[] sizes, LettraAppearance look)
    {
        half.AsColumn(spacing: 4f).Padded(Margin).Aligned(Anchor.Left);
        foreach (var size in sizes)
        {
            var label = half.Label(text, size).OnOneLine();
            (label.OverEdge, label.Appearance) = (TextOverEdge.CapHeight, look);
        }
    }

    private void Draw(string name, string text, params float[] sizes)
    {
        Open(() =>
        {
            var screen = UiRect.Create("Sheet").Owner.Add<Canvas>();
            var (dark, bright) = (new Image { Color = Theme.Panel.WithAlpha(1f) }, new Image { Color = Sky });
            Fill(screen.Part("Dark", dark).Along(Anchor.Top, Display.Height / 2f), text, sizes, TextLooks.Plain);
            Fill(screen.Part("Sky", bright).Along(Anchor.Bottom, Display.Height / 2f), text, sizes, TextLooks.Outlined);
        });
        Host.Step();
        Keep(Host.TakePicture(), name);
    }
}
