using System.Collections.Concurrent;

namespace Brightmoor.Engine.Rendering;

/// <summary>
/// A <c>.glsl</c> file, compiled once for each stage, pass and set of keywords that is drawn with. The conventions
/// are at the top of <c>common.glsl</c>.
/// </summary>
public sealed class Shader : Asset
{
    internal static readonly string[] EngineKeywords =
    [
        "SHADOW_PASS",
        "SKINNED",
        "OVERLAY",
        "SHADOWS",
        "SOFT_SHADOWS",
        "SHADOW_CASCADES",
    ];

    private const int MaxKeywords = 64;

    // "HAS_Gloss" is on while the material or the overrides have a value for "_Gloss".
    private const string PresencePrefix = "HAS";

    private static readonly ConcurrentDictionary<string, Shader> Loaded = new();

    private readonly Dictionary<(int Pass, ulong Keywords), ShaderProgram?> variants = [];
    private readonly ShaderDeclarations declarations;

    // A keyword's place here is its bit in a variant's mask.
    private readonly string[] keywords;
    private readonly DrawFeatures testedFeatures;
    private readonly int[] instanceStreamIds;
    private readonly (int Bit, int PropertyId)[] presenceKeywords;

    private Shader(string fileName, string text)
    {
        FileName = fileName;
        Source = new ShaderSource(fileName, text);
        declarations = new ShaderDeclarations(Source);
        Name = declarations.Name ?? Path.GetFileNameWithoutExtension(fileName);
        keywords = [.. EngineKeywords.Union(declarations.TestedMacros)];
        if (keywords.Length > MaxKeywords)
        {
            throw new ShaderException($"{fileName} tests more than {MaxKeywords} keywords.");
        }

        for (var bit = 0; bit < EngineKeywords.Length; bit++)
        {
            testedFeatures |= declarations.TestedMacros.Contains(keywords[bit]) ? (DrawFeatures)(1 << bit) : 0;
        }

        instanceStreamIds = [.. InstanceStreams.Select(name => new ShaderProperty(name).Id)];
        presenceKeywords =
        [
            .. keywords
                .Index()
                .Where(keyword => keyword.Item.StartsWith(PresencePrefix + "_", StringComparison.Ordinal))
                .Select(keyword => (keyword.Index, new ShaderProperty(keyword.Item[PresencePrefix.Length..]).Id)),
        ];
    }

    /// <summary>Values that every shader sees, unless its material or its renderer has its own.</summary>
    public static PropertyBlock Globals { get; } = new();

    /// <summary>Keywords that are on for every material.</summary>
    public static KeywordSet GlobalKeywords { get; } = new();

    public int PassCount => declarations.Passes.Count;

    /// <summary>The keywords that the source tests, apart from the engine's own.</summary>
    public ReadOnlySpan<string> Keywords => keywords.AsSpan(EngineKeywords.Length);

    internal string FileName { get; }

    internal ShaderSource Source { get; }

    internal int Queue => declarations.Queue;

    internal PropertyBlock Defaults => declarations.Defaults;

    internal IReadOnlyList<string> InstanceStreams => declarations.InstanceStreams;

    internal ReadOnlySpan<int> InstanceStreamIds => instanceStreamIds;

    /// <summary>The shader in the file of this name, without its extension, or with this <c>#pragma name</c>.</summary>
    public static Shader? Find(string name)
    {
        if (Loaded.TryGetValue(name, out var known))
        {
            return known;
        }

        string fileName = name + ShaderFiles.Extension;
        if (ShaderFiles.Read(fileName) is { } text)
        {
            return Loaded.GetOrAdd(name, new Shader(fileName, text));
        }

        return ShaderFiles.FileDeclaring(name) is { } declaring
            ? Loaded.GetOrAdd(name, Load(Path.GetFileNameWithoutExtension(declaring)))
            : null;
    }

    /// <summary>Like <see cref="Find"/>, for a shader that must exist.</summary>
    public static Shader Load(string name)
    {
        var shader = Find(name);
        return shader != null ? shader : throw new ShaderException($"There is no shader named '{name}'.");
    }

    /// <summary>A shader from text that is in no file; errors are reported under <paramref name="fileName"/>.</summary>
    public static Shader FromText(string fileName, string text) => new(fileName, text);

    /// <summary>Whether the source declares a uniform or per-instance value of this name.</summary>
    public bool HasProperty(ShaderProperty property) => declarations.Defaults.Find(property.Id) != null;

    /// <summary>The index of the pass with this name, or -1.</summary>
    public int FindPass(string name) => declarations.Passes.FindIndex(pass => pass.Name == name);

    internal ShaderPass Pass(int index) => declarations.Passes[index];

    internal ulong MaskOf(KeywordSet enabled)
    {
        ulong mask = 0;
        for (var bit = EngineKeywords.Length; bit < keywords.Length; bit++)
        {
            mask |= enabled[keywords[bit]] ? 1UL << bit : 0;
        }

        return mask;
    }

    internal ulong MaskOf(PropertyBlock? values)
    {
        ulong mask = 0;
        foreach ((int bit, int propertyId) in presenceKeywords)
        {
            mask |= values?.Find(propertyId) != null ? 1UL << bit : 0;
        }

        return mask;
    }

    /// <summary>Whether all of a block's values travel with each instance, so that it needs no draw of its own.</summary>
    internal bool TakesPerInstance(PropertyBlock overrides) => !overrides.Ids.ContainsAnyExcept(instanceStreamIds);

    /// <summary>The compiled variant, or none if it doesn't compile, which is logged the first time.</summary>
    internal ShaderProgram? Variant(int pass, ulong keywordMask, DrawFeatures features)
    {
        ulong mask = keywordMask | (ulong)(features & (testedFeatures | DrawFeatures.Overlay));
        if (!variants.TryGetValue((pass, mask), out var program))
        {
            program = variants[(pass, mask)] = Compile(pass, mask);
        }

        return program;
    }

    private ShaderProgram? Compile(int pass, ulong mask)
    {
        string[] macros = [Pass(pass).Macro, .. keywords.Where((_, bit) => (mask >> bit & 1) != 0)];
        try
        {
            var isOverlay = (mask & (ulong)DrawFeatures.Overlay) != 0;
            return new ShaderProgram(ShaderCompiler.Link(this, macros), inLinearLight: !isOverlay);
        }
        catch (ShaderException exception)
        {
            Log.Error($"{FileName} doesn't compile with {string.Join(", ", macros)}:\n{exception.Message}", this);
            return null;
        }
    }
}
