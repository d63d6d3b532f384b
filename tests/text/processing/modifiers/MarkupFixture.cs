/*
 * Base for tests that need labels with all modifiers and a look at what was drawn. Marked
 * registers the pairs, hooks Watch to the label's Rebuilding event and steps the host. Watch then
 * waits for the generator to finish and stores the quads, which Quads reads back. A test that
 * changes a label must step the host before reading again, as Retype does.
 */
namespace Penrow.Tests;

/// <summary>Labels that understand all markup, and the quads of their last mesh.</summary>
public abstract class MarkupFixture : LabelFixture
{
    protected const float Tolerance = 0.01f;

    protected static readonly Color32 Red = new(255, 0, 0);

    /// <summary>
    /// Replaced at each watched rebuild. Asking for a label that has not been built throws.
    /// </summary>
    private readonly Dictionary<Lettra, List<Quad>> meshes = [];

    /// <summary>
    /// Works because AllPairs holds one modifier of each type; a second would make Single throw.
    /// </summary>
    protected static T ModifierOf<T>(Lettra label) =>
        label.ModRegisters.Select(pair => pair.Modifier).OfType<T>().Single();

    protected Lettra Marked(string text, float width = 400f, float height = 100f, bool wraps = true)
    {
        var label = Label(text, width, height);
        label.WordWrap = wraps;
        // The pairs are made anew for each label, since a pair belongs to the first label that
        // registers it.
        Array.ForEach(AllPairs(), label.RegisterModifier);
        // Attached before the step, or the first build would be missed.
        label.Rebuilding += () => Watch(label);
        host.Step();
        return label;
    }

    protected List<Quad> Quads(Lettra label) => meshes[label];

    protected List<Quad> Quads(string text) => Quads(Marked(text));

    protected void Retype(Lettra label, string text)
    {
        label.Text = text;
        host.Step();
    }

    /// <summary>
    /// A pair has one rule, so notations that feed the same modifier are joined by AnyOf.
    /// </summary>
    private static ModRegister[] AllPairs() =>
        [
            new(new BoldParseRule(), new BoldModifier()),
            new(new ItalicParseRule(), new ItalicModifier()),
            new(new UnderlineParseRule(), new UnderlineModifier()),
            new(new StrikethroughParseRule(), new StrikethroughModifier()),
            new(new UppercaseParseRule(), new UppercaseModifier()),
            new(new ColorParseRule(), new ColorModifier()),
            new(new SizeParseRule(), new SizeModifier()),
            new(new CSpaceParseRule(), new LetterSpacingModifier()),
            new(new GradientParseRule(), new GradientModifier()),
            new(new EllipsisTagRule(), new EllipsisModifier()),
            new(new MarkdownListParseRule(), new ListModifier()),
            new(new ObjParseRule(), new ObjModifier { objects = new(Box()) }),
            new(AnyOf(new LineHeightParseRule(), new LineSpacingParseRule()), new LineHeightModifier()),
            new(AnyOf(new LinkTagParseRule(), new MarkdownLinkParseRule(), new RawUrlParseRule()), new LinkModifier()),
        ];

    private static CompositeParseRule AnyOf(params IParseRule[] rules) => new() { rules = new(rules) };

    /// <summary>
    /// Tags refer to the lower-case name, while tests find the created element by "Box".
    /// </summary>
    private static InlineObject Box() =>
        new()
        {
            name = "box",
            template = new Template(() => UiRect.Create("Box").Owner),
            bearingX = 0.1f,
            advance = 2f,
        };

    private void Watch(Lettra label)
    {
        var generator = label.MeshGenerator!;
        generator.OnRebuildEnd += Record;

        void Record()
        {
            // Removes itself after one rebuild, because Watch adds it again at the next. Otherwise
            // handlers would pile up on the generator.
            generator.OnRebuildEnd -= Record;
            // Copied at once, while the generator still holds this label's mesh; four vertices
            // make a quad.
            meshes[label] =
            [
                .. Enumerable.Range(0, generator.vertexCount / 4).Select(quad => Quad.At(generator, 4 * quad)),
            ];
        }
    }

    /// <summary>
    /// Corners run from bottom left to top left, top right and bottom right, so 0 and 2 are
    /// opposite. Color reads only the first corner, so gradients must be checked through Colors. Uv
    /// too is that of the first corner.
    /// </summary>
    protected sealed record Quad(Vector3[] Corners, Color32[] Colors, Vector4 Uv)
    {
        public Color32 Color => Colors[0];

        public Vector3 Center => (Corners[0] + Corners[2]) / 2f;

        public float Height => Corners[1].Y - Corners[0].Y;

        public static Quad At(LettraMeshGenerator generator, int first) =>
            new(generator.Vertices[first..(first + 4)], generator.Colors[first..(first + 4)], generator.Uvs0[first]);
    }
}
