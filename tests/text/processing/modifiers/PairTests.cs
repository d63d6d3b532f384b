/*
 * Checks the pairing of rules with modifiers, the clicks on links, and the registry that finds the
 * range under a position. The link test reads the registry through the label's buffers after each
 * change of text and hands the range to the modifier itself, without a pointer.
 */
namespace Penrow.Tests;

public sealed class PairTests : MarkupFixture
{
    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void APairStaysWithItsFirstLabelAndCanSwapItsModifier()
    {
        var (first, second) = (Marked("<color=red>a"), Marked("b"));
        var pair = first.ModRegisters.Single(each => each.Rule is ColorParseRule);
        // The pair already belongs to the first label, so it refuses and logs one error instead of
        // moving.
        Assert.False(pair.Register(second, new AttributeParser()));
        Assert.Contains("already owned by", Assert.Single(log.Errors));

        // The rule stays, so the colour tag now makes capitals and the red is gone.
        pair.Modifier = new UppercaseModifier();
        host.Step();
        Assert.Equal((Color32.White, 'A'), (Quads(first)[0].Color, (char)first.Buffers!.codepoints[0]));
    }

    [FactNeeding(TestFonts.Latin, TestFonts.Core)]
    public void EveryLinkReportsItsClickButOnlySafeOnesOpen()
    {
        // All four targets are reported to LinkClicked, but only the https and mailto ones reach
        // the host to be opened.
        string[] targets = ["https://a.b/c", "file:///bin/sh", "/bin/sh", "mailto:a@b.c"];
        var label = Marked("plain");
        var (link, clicked) = (ModifierOf<LinkModifier>(label), new List<string>());
        link.LinkClicked += clicked.Add;
        foreach (var target in targets)
        {
            Retype(label, $"a<link={target}>b</link><link=>c");
            var registry = InteractiveRangeRegistry.Get(label.Buffers)!;
            // Position 2 is the "c", whose link has an empty target and so makes no range.
            Assert.False(registry.TryGetRangeAt(2, out _));
            Assert.True(registry.TryGetRangeAt(1, out var range));
            link.OnRangeClicked(range, TextHitResult.None);
        }

        Assert.Equal(targets, clicked);
        Assert.Equal([targets[0], targets[3]], host.Outside.OpenedAddresses.Select(address => address.AbsoluteUri));

        Retype(label, "plain again");
        // With no link left in the text, the modifier must withdraw from the registry.
        Assert.Equal(0, InteractiveRangeRegistry.Get(label.Buffers)!.ProviderCount);
    }

    [Fact]
    public void TheHighestRangeWinsAndThenTheEarliestProvider()
    {
        var registry = new InteractiveRangeRegistry();
        // "low" is registered first, so priority has to outweigh order. The other two tie at 100,
        // and the earlier wins.
        Everywhere[] providers = [new("low", 0), new("first", 100), new("second", 100)];
        Array.ForEach(providers, registry.Register);
        Assert.True(registry.TryGetRangeAt(0, out _, out var winner));
        Assert.Same(providers[1], winner);
    }

    /// <summary>
    /// Claims any position asked for, which leaves only priority and order to decide.
    /// </summary>
    private sealed record Everywhere(string RangeType, int Priority) : IInteractiveRangeProvider
    {
        public bool TryGetRange(int cluster, out InteractiveRange range)
        {
            range = new InteractiveRange(0, int.MaxValue, RangeType, null, Priority);
            return true;
        }
    }
}
