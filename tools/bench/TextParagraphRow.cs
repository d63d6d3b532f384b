using System.Diagnostics;
using Brightmoor.Content;
using Penrow;

namespace Brightmoor.Tools;

/// <summary>A paragraph's whole way from text to mesh, with a warm atlas, against the shaping that no text can avoid.</summary>
internal sealed class TextParagraphRow : BenchRow
{
    private const int Characters = 1000;
    private const int Rounds = 1000;
    private const double WarmUpSeconds = 3;
    private const string Sentence =
        "Over the harbour, five quick gulls wheeled and dived; the city woke to traffic, coffee and a hazy, amber sun. ";

    protected override void Measure()
    {
        var text = string.Concat(Enumerable.Repeat(Sentence, Characters / Sentence.Length + 1))
            .ToCharArray(0, Characters);
        int[] codepoints = [.. text];
        Open(() => ScreenKit.Screen("Page").Label(Sentence));
        var label = Find.First<Lettra>()!;
        var font = Shaper.GetOrCreateCacheByInstanceId(label.MainFont)!.hbFont;

        // The runtime optimises hot code in the background, which takes real time.
        for (var warmUp = Stopwatch.StartNew(); warmUp.Elapsed.TotalSeconds < WarmUpSeconds; )
        {
            Build();
        }

        // Taken in turns, so that whatever else the machine does weighs on both alike.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Bare: Time(Shape), Whole: Time(Build))).ToArray();
        var bare = rounds.Select(round => round.Bare).Order().ElementAt(Rounds / 2);
        var whole = rounds.Select(round => round.Whole).Order().ElementAt(Rounds / 2);
        Report("bare shaping of 1,000 characters", bare, "ms");
        Report(
            $"from text to mesh ({whole:0.000} ms, {label.GlyphCount} glyphs)",
            whole / bare,
            "× shaping",
            budget: 6
        );

        void Build()
        {
            label.SetText(text, 0, text.Length);
            Canvases.UpdateNow();
        }

        void Shape()
        {
            var buffer = Shaper.AcquireBuffer();
            HB.SetDirection(buffer, HB.DIRECTION_LTR);
            HB.SetScript(buffer, HB.Script.Latin);
            HB.AddCodepoints(buffer, codepoints, 0, codepoints.Length);
            HB.Shape(font, buffer);
        }
    }

    private static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
