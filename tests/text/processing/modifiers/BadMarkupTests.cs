/*
 * Feeds random and very long markup to labels that know all the tags, and accepts any result that
 * logs no error. The last test gives one label a range that does not fit and checks that its
 * neighbours are still drawn.
 */
namespace Penrow.Tests;

public sealed class BadMarkupTests : MarkupFixture
{
    private const int Many = 5000;

    /// <summary>
    /// Fourteen tags in six forms each, followed by 19 loose pieces.
    /// </summary>
    private static readonly string[] Pieces =
    [
        .. "b i u s upper color size cspace line-height line-spacing gradient link ellipsis obj"
            .Split(' ')
            .SelectMany(tag =>
                (string[])[$"<{tag}>", $"</{tag}>", $"<{tag}=0.5>", $"<{tag}=-1e38>", $"<{tag}=1e38>", $"<{tag}=1/>"]
            ),
        .. "<|>|[|](|)|\n- |\n  1. |\n|\t|www.a|\uD83D|\uDE00|😀|אבג |office |e\u0301|<obj=box>|<color=red>|long words to wrap ".Split(
            '|'
        ),
    ];

    [FactNeeding(TestFonts.Hebrew, TestFonts.Core)]
    public void JumbledMarkupFailsNothing()
    {
        var random = new Rng(4);
        // One label serves all rounds, so state left by one text meets the next.
        var label = Marked("a", width: 120f, height: 50f);
        for (var round = 0; round < 1500; round++)
        {
            // Odd places draw only on the 19 loose pieces, which keeps plain text among the tags.
            // Adding to that list means changing the 19 here.
            var words = Enumerable.Range(0, 30).Select(index => random.Pick(index % 2 == 0 ? Pieces : Pieces[^19..]));
            label.WordWrap = round % 2 == 0;
            Retype(label, string.Concat(words));
            Assert.True(!log.Errors.Any(), $"{label.Text}: {log.Errors.FirstOrDefault()}");
        }
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void LongRunsEnd()
    {
        string[] runs = ["[", "[a](", "<", "<color=", "<b><u><color=red>", "</b>", "- a\n", "<gradient=,>a", "\uD83D"];
        foreach (var run in runs)
        {
            // The closing "end" gives the label something to draw even where the run itself is all
            // markup.
            Assert.NotEmpty(Quads(string.Concat(Enumerable.Repeat(run, Many)) + "end"));
        }

        Assert.Empty(log.Errors);
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void ARangeBeyondItsTextIsLoggedAndOtherLabelsStillDraw()
    {
        var (before, broken, after) = (Label("ab"), Label("short"), Label("cd"));
        // "short" has five characters, so the range starts at its very end and overruns it.
        broken.RegisterModifier(new ModRegister(new RangeRule { data = [new("5..20")] }, new BoldModifier()));
        host.Step();
        Assert.Contains("\"5..20\"", Assert.Single(log.Errors));
        Assert.Equal((2, 2), (QuadsOf(before), QuadsOf(after)));
    }
}
