/*
 * A plain record whose public fields the builder assigns in place, through references into its
 * array. A field that no file sets keeps its default, so what zero means in each enumeration
 * matters.
 */
using Penrow;

namespace Brightmoor.Tools;

/// <summary>What the builder knows of one code point.</summary>
internal struct UnicodeProps
{
    public BidiClass bidiClass;
    public JoiningType joiningType;
    public JoiningGroup joiningGroup;
    public UnicodeScript script;
    public LineBreakClass lineBreakClass;
    public bool extendedPictographic;
    public bool emojiPresentation;
    public bool emojiModifierBase;
    public GeneralCategory generalCategory;
    public EastAsianWidth eastAsianWidth;
    public GraphemeClusterBreak graphemeClusterBreak;
    public IndicConjunctBreak indicConjunctBreak;
    public bool defaultIgnorable;
}
