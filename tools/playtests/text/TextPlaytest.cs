/*
 * Works the text gallery scene with a pointer and judges the outcome from the labels' state, from
 * pictures of the screen and from the addresses handed to the host. Play runs its steps in order
 * on one open scene, so a step starts from whatever the last one left behind: FollowLink needs the
 * label that ScrollTo brought into view, and the fade and emoji steps press their control twice to
 * hand the sample on unchanged.
 */
using Brightmoor.Content;
using Penrow;

namespace Brightmoor.Tools;

/// <summary>The text gallery answers the pointer: links, scrolling, a note that reflows, fades, emoji and inline objects.</summary>
internal sealed class TextPlaytest : Playtest
{
    /// <summary>
    /// Compared with AbsoluteUri in a pattern, so it must stay a constant and be spelled in the
    /// normalised form, closing slash included.
    /// </summary>
    private const string LinkTarget = "https://example.org/rooftops/";
    private const float SettleSeconds = 0.7f;

    private static Lettra Sample => Named("Sample").Require<Lettra>();

    protected override void Play()
    {
        Open(TextGallery.SceneName);
        Run(SettleSeconds);
        Shot("arrival");

        Use("Markup tab");
        FollowLink(ScrollTo("<link> sample"));
        CarryAndSqueezeNote();
        FadeSample();
        SwitchEmoji();
        RemoveObjects();
        UseTools();
    }

    private static Vector2 CenterOf(string name) => Named(name).Require<UiRect>().ScreenArea.Center;

    private static int EmojiIn(Lettra label) =>
        label.ResultGlyphs.ToArray().Count(glyph => glyph.fontId == EmojiFont.FontId);

    /// <summary>How much brighter than their darkest the pixels of an element are, in all.</summary>
    private static float InkIn(Picture picture, UiRect element)
    {
        // Subtracting the darkest value from every pixel cancels an even background: reds of 10,
        // 10 and 60 give 80 - 3 * 10 = 50, and a blank area gives 0. The element must cover at
        // least one whole pixel, as Min throws on an empty list.
        var area = element.ScreenArea;
        var reds = (
            from y in Enumerable.Range((int)area.Y, (int)area.Height)
            from x in Enumerable.Range((int)area.X, (int)area.Width)
            select (int)picture.AtScreenPoint(new Vector2(x, y)).R
        ).ToList();
        return reds.Sum() - reds.Min() * reds.Count;
    }

    private void Use(string control)
    {
        Click(Find.All<Control>().First(each => each.Owner.Name == control).Rect.ScreenArea.Center);
        Run(SettleSeconds);
    }

    private Lettra ScrollTo(string name)
    {
        var middle = CenterOf("Markup list");
        Expect(CenterOf(name).Y < middle.Y - 100f, $"\"{name}\" to begin far down the list");
        PointAt(middle);
        // Screen Y grows upward, so a smaller Y lies further down. With the middle at 400 a sample
        // at 250 scrolls on, and one at 310 ends the loop.
        for (var notches = 0; CenterOf(name).Y < middle.Y - 100f; notches++)
        {
            Expect(notches < 30, "the wheel to scroll the list");
            Hands.Scroll(-Vector2.UnitY);
            Run(0.2f);
        }

        Run(SettleSeconds);
        return Named(name).Require<Lettra>();
    }

    private void FollowLink(Lettra label)
    {
        var word = new List<Rect>();
        var start = label.CleanText.IndexOf("long", StringComparison.Ordinal);
        // The bounds of one letter, in the label's own space, give a point that is surely on the
        // link even if the word wraps.
        label.GetRangeBounds(start, start + 1, word);
        var onLink = label.Owner.PointToWorld(new Vector3(word[0].Center, 0f)).XY;
        var hover = label.Owner.FindChild("HoverHighlight")!.Require<RangeHighlightGraphic>();

        PointAt(onLink);
        Shot("hovering");
        Expect(hover.Rects.Count == 2);
        Expect(Host.Outside.OpenedAddresses.Count == 0);

        Click(onLink);
        Shot("clicked");
        Run(SettleSeconds);
        Expect(Host.Outside.OpenedAddresses is [{ AbsoluteUri: LinkTarget }]);

        PointAt(Vector2.One);
        Expect(hover.Rects.Count == 0);
    }

    private void CarryAndSqueezeNote()
    {
        var text = Named("Note text").Require<Lettra>();
        // The drag is about 581 long, so the note may end some 87 off the pointer's path.
        var (start, way) = (CenterOf("Note"), new Vector2(520f, 260f));
        Drag(start, start + way);
        Expect(
            Vector2.Distance(CenterOf("Note"), start + way) < way.Length() * 0.15f,
            "the note to follow the pointer"
        );

        var (lines, whole) = (text.Buffers!.lines.count, QuadsOf(text));
        Drag(CenterOf("Grip"), CenterOf("Grip") + new Vector2(260f, 0f));
        Shot("note-widened");
        Expect(text.Buffers.lines.count < lines && QuadsOf(text) == whole, "the same letters on fewer lines");

        // Starts from the widened note, which leaves it 20 narrower than at first.
        Drag(CenterOf("Grip"), CenterOf("Grip") + new Vector2(-280f, 55f));
        Shot("note-squeezed");
        Expect(QuadsOf(text) < whole * 0.7f && text.ResultSize.Y <= text.Rect.Height, "the note to shorten and fit");
    }

    /// <summary>
    /// Counts what is drawn rather than the characters of the text, so letters cut from the note
    /// lower it.
    /// </summary>
    private static int QuadsOf(Lettra label) => label.MeshGenerator!.vertexCount / LettraMeshGenerator.VerticesPerQuad;

    private void FadeSample()
    {
        var before = InkIn(Draw(), Sample.Rect);
        Use("Faded");
        Expect(InkIn(Shot("faded"), Sample.Rect) < before * 0.6f);
        Use("Faded");
        // The second press must bring back the first picture's ink to within 2%.
        ExpectNear(before, InkIn(Draw(), Sample.Rect), before * 0.02f);
    }

    private void SwitchEmoji()
    {
        var emoji = EmojiIn(Sample);
        // Without an emoji font the counts are 0 throughout, and only the switch itself is tested.
        Expect(emoji == (EmojiFont.IsAvailable ? 1 : 0));
        Use("Colour emoji");
        Shot("without-emoji");
        Expect(EmojiFont.Disabled && EmojiIn(Sample) == 0);
        Use("Colour emoji");
        Expect(EmojiIn(Sample) == emoji);
    }

    private void RemoveObjects()
    {
        // Both are looked up before the press, because the same references must compare equal to
        // null afterwards.
        var (coin, key) = (Sample.Owner.FindChild("Coin"), Sample.Owner.FindChild("Key cap"));
        Expect(coin != null && key != null);
        Use("Objects");
        Shot("without-objects");
        Expect(coin == null && key == null, "both objects to be destroyed with their tags");
    }

    private void UseTools()
    {
        ExpectLogged(nameof(PositionedGlyph), () => Use("Log reports"));
        var before = Draw();
        Use("Clear atlases");
        var window = Named("Window").Require<UiRect>();
        // Text drawn from the rebuilt atlases must match the earlier picture's ink to within 1%.
        ExpectNear(InkIn(before, window), InkIn(Shot("new-atlases"), window), InkIn(before, window) * 0.01f);
    }
}
