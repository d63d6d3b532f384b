using Penrow;

namespace Brightmoor.Content;

/// <summary>The markup that labels understand, and the gradients and objects that it can name.</summary>
public static class Markup
{
    /// <summary>The tags that the game's strings use: b, color and size. Every label of the screen kit has them.</summary>
    public static ModRegisterConfig Standard => field ??= Config("Standard markup", StandardPairs());

    /// <summary>Every tag, with markdown links, markdown lists and bare addresses.</summary>
    public static ModRegisterConfig Full => field ??= Config("Full markup", [.. StandardPairs(), .. FurtherPairs()]);

    public static LettraGradients Gradients() =>
        new(
            new("sunset", Gradient.Even(Color.Hex(0xFFE08A), Theme.Accent, Color.Hex(0xF2648F))),
            new("lagoon", Gradient.Even(Theme.Good, Theme.Energy, Color.Hex(0xB394FF))),
            new("gold", Gradient.Even(Color.Hex(0xB8681F), Palette.SignalYellow, Color.Hex(0xFFF8DC)))
        );

    public static TextHighlighter NewHighlighter() =>
        new DefaultTextHighlighter
        {
            HoverColor = Theme.Energy.WithAlpha(0.2f),
            ClickColor = Theme.Energy.WithAlpha(0.35f),
        };

    private static ModRegisterConfig Config(string name, ModRegister[] pairs) =>
        new() { Name = name, modRegisters = new(pairs) };

    private static ModRegister[] StandardPairs() =>
        [
            new(new BoldParseRule(), new BoldModifier()),
            new(new ColorParseRule(), new ColorModifier()),
            new(new SizeParseRule(), new SizeModifier()),
        ];

    private static ModRegister[] FurtherPairs() =>
        [
            new(new ItalicParseRule(), new ItalicModifier()),
            new(new UnderlineParseRule(), new UnderlineModifier()),
            new(new StrikethroughParseRule(), new StrikethroughModifier()),
            new(new UppercaseParseRule(), new UppercaseModifier()),
            new(new CSpaceParseRule(), new LetterSpacingModifier()),
            new(new GradientParseRule(), new GradientModifier()),
            new(new EllipsisTagRule(), new EllipsisModifier()),
            new(new MarkdownListParseRule(), new ListModifier { indentPerLevel = 1.1f }),
            new(new ObjParseRule(), new ObjModifier { objects = new(InlineObjects.Coin(), InlineObjects.KeyCap()) }),
            new(AnyOf(new LineHeightParseRule(), new LineSpacingParseRule()), new LineHeightModifier()),
            // One modifier serves all links, since each would draw every underline again.
            new(
                AnyOf(new LinkTagParseRule(), new MarkdownLinkParseRule(), new RawUrlParseRule()),
                new LinkModifier { LinkColor = Theme.Energy }
            ),
        ];

    private static CompositeParseRule AnyOf(params IParseRule[] rules) => new() { rules = new(rules) };
}
