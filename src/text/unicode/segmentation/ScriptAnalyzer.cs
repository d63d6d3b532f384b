namespace Penrow;

/// <summary>Gives every code point a script, with spaces, digits and marks taking that of their neighbours.</summary>
public sealed class ScriptAnalyzer(UnicodeDataProvider dataProvider)
{
    private readonly UnicodeDataProvider dataProvider = dataProvider
        ?? throw new ArgumentNullException(nameof(dataProvider));

    public ScriptAnalyzer()
        : this(UnicodeData.RequiredProvider) { }

    /// <summary>
    /// Gives each common or inherited entry the nearest real script before it, or else after it. An unknown entry
    /// stops the search.
    /// </summary>
    public static void ResolveInheritedScripts(UnicodeScript[] scripts, int length)
    {
        for (var i = 1; i < length; i++)
        {
            Inherit(ref scripts[i], scripts[i - 1]);
        }

        for (var i = length - 2; i >= 0; i--)
        {
            Inherit(ref scripts[i], scripts[i + 1]);
        }
    }

    public void Analyze(ReadOnlySpan<int> codepoints, UnicodeScript[] result)
    {
        if (result.Length < codepoints.Length)
        {
            throw new ArgumentException("Result buffer too small", nameof(result));
        }

        for (var i = 0; i < codepoints.Length; i++)
        {
            result[i] = dataProvider.GetScript(codepoints[i]);
        }

        ResolveInheritedScripts(result, codepoints.Length);
    }

    private static void Inherit(ref UnicodeScript script, UnicodeScript neighbour)
    {
        if (script is UnicodeScript.Common or UnicodeScript.Inherited && neighbour > UnicodeScript.Inherited)
        {
            script = neighbour;
        }
    }
}
