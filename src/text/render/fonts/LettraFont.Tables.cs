using System.Diagnostics.CodeAnalysis;

namespace Penrow;

public partial class LettraFont
{
    private const int Absent = -1;
    private const uint NoBreakSpace = 0x00A0;
    private const uint SoftHyphen = 0x00AD;
    private const uint NonBreakingHyphen = 0x2011;

    /// <summary>Line ends, zero-width characters and direction marks, which take no room in a font without them.</summary>
    private static readonly uint[] InvisibleCodepoints =
    [
        '\n',
        '\r',
        0x200B,
        0x200E,
        0x200F,
        0x2028,
        0x2029,
        0x2060,
        0x061C,
    ];

    /// <summary>Null until the definition has been read.</summary>
    internal Dictionary<uint, Glyph>? glyphLookupDictionary;

    /// <summary>Null until the definition has been read.</summary>
    internal Dictionary<uint, LettraCharacter>? characterLookupDictionary;

    private readonly List<Glyph> glyphTable = [];
    private readonly List<LettraCharacter> characterTable = [];
    private readonly List<uint> glyphIndexList = [];

    /// <summary>The glyphs in the atlas, by glyph index.</summary>
    public Dictionary<uint, Glyph> GlyphLookupTable
    {
        get
        {
            EnsureDefinition();
            return glyphLookupDictionary;
        }
    }

    /// <summary>The registered and the synthesized code points.</summary>
    public Dictionary<uint, LettraCharacter> CharacterLookupTable
    {
        get
        {
            EnsureDefinition();
            return characterLookupDictionary;
        }
    }

    /// <summary>The glyphs in the atlas, in the order in which they came.</summary>
    public IReadOnlyList<uint> GlyphIndices => glyphIndexList;

    public int GlyphLookupDiagCount => glyphLookupDictionary?.Count ?? Absent;

    public int GlyphTableDiagCount => glyphTable.Count;

    public bool HasGlyphInAtlas(uint glyphIndex) => glyphLookupDictionary?.ContainsKey(glyphIndex) == true;

    /// <summary>The nominal glyph, or 0. A missing no-break space or special hyphen takes the plain one's.</summary>
    public uint GetGlyphIndexForUnicode(uint codepoint) =>
        (Shaper.GetGlyphIndex(this, codepoint), codepoint) switch
        {
            (0, NoBreakSpace) => Shaper.GetGlyphIndex(this, ' '),
            (0, SoftHyphen or NonBreakingHyphen) => Shaper.GetGlyphIndex(this, '-'),
            var (glyph, _) => glyph,
        };

    /// <summary>Rebuilds both lookups from the tables. It must not run on two threads at once.</summary>
    [MemberNotNull(nameof(glyphLookupDictionary), nameof(characterLookupDictionary))]
    public void ReadFontAssetDefinition()
    {
        (glyphLookupDictionary ??= []).Clear();
        (characterLookupDictionary ??= []).Clear();
        glyphIndexList.Clear();
        foreach (var glyph in glyphTable)
        {
            if (glyphLookupDictionary.TryAdd(glyph.index, glyph))
            {
                glyphIndexList.Add(glyph.index);
            }
        }

        foreach (var character in characterTable)
        {
            if (
                characterLookupDictionary.TryAdd(character.unicode, character)
                && glyphLookupDictionary.TryGetValue(character.glyphIndex, out var glyph)
            )
            {
                character.glyph = glyph;
            }
        }

        AddSynthesizedCharacters(characterLookupDictionary);
    }

    /// <summary>Maps code points to glyphs that are in the atlas. A code point that is mapped already stays so.</summary>
    public void RegisterCharacterEntries(IReadOnlyList<(uint unicode, uint glyphIndex)>? entries)
    {
        for (var i = 0; i < entries?.Count; i++)
        {
            var (unicode, glyphIndex) = entries[i];
            if (!CharacterLookupTable.ContainsKey(unicode) && GlyphLookupTable.TryGetValue(glyphIndex, out var glyph))
            {
                var character = new LettraCharacter(unicode, glyph);
                characterTable.Add(character);
                CharacterLookupTable[unicode] = character;
            }
        }
    }

    [MemberNotNull(nameof(glyphLookupDictionary), nameof(characterLookupDictionary))]
    internal void EnsureDefinition()
    {
        if (glyphLookupDictionary == null || characterLookupDictionary == null)
        {
            ReadFontAssetDefinition();
        }
    }

    protected void RegisterGlyph(Glyph glyph)
    {
        GlyphLookupTable[glyph.index] = glyph;
        glyphTable.Add(glyph);
        glyphIndexList.Add(glyph.index);
    }

    private void ClearTables()
    {
        glyphTable.Clear();
        characterTable.Clear();
        glyphIndexList.Clear();
        glyphLookupDictionary?.Clear();
        characterLookupDictionary?.Clear();
    }

    private void AddSynthesizedCharacters(Dictionary<uint, LettraCharacter> characters)
    {
        var hasFace = LoadFontFace() == LettraFontError.Success;
        if (MeasureInkless(NominalGlyph('\t')) is { } tab)
        {
            characters.TryAdd('\t', new LettraCharacter('\t', tab));
        }

        foreach (var codepoint in InvisibleCodepoints)
        {
            if (NominalGlyph(codepoint) == 0)
            {
                characters.TryAdd(codepoint, new LettraCharacter(codepoint, default(Glyph)));
            }
        }

        uint NominalGlyph(uint codepoint) => hasFace ? Shaper.GetGlyphIndex(this, codepoint) : 0;
    }

    /// <summary>A glyph that needs no place in the atlas; glyph 0 takes no room. Null if it can't be loaded.</summary>
    private Glyph? MeasureInkless(uint glyphIndex)
    {
        if (glyphIndex == 0)
        {
            return default(Glyph);
        }

        var face = EnsureFTFace();
        FT.SetPixelSize(face, SamplingSize);
        if (!FT.LoadGlyph(face, glyphIndex, FT.LOAD_NO_BITMAP))
        {
            return null;
        }

        var loaded = FT.GetGlyphMetrics(face);
        var pixels = new GlyphMetrics(
            loaded.width,
            loaded.height,
            loaded.bearingX,
            loaded.bearingY,
            loaded.advanceX / 64f
        );
        return new Glyph(glyphIndex, pixels.Scaled(MetricsConversion), GlyphRect.zero, atlasIndex: 0);
    }
}
