namespace Penrow;

/// <summary>
/// A fallback font that stays on disk until a stack looks for a code point that it is meant for, so that a large
/// system font costs nothing to those who never read its script.
/// </summary>
public sealed class DeferredFont : LettraFont
{
    private readonly Predicate<uint> isMeantFor;
    private readonly Lazy<bool> loaded;

    public DeferredFont(string path, Predicate<uint> isMeantFor)
        : base(Path.GetFileNameWithoutExtension(path))
    {
        sourceFontFilePath = path;
        this.isMeantFor = isMeantFor;
        loaded = new Lazy<bool>(Load);
    }

    internal override bool IsCandidateFor(uint codepoint) => isMeantFor(codepoint) && loaded.Value;

    // Runs once, on whichever thread asks first. Nobody reads the font's tables before a stack has chosen it.
    private bool Load()
    {
        var bytes = FontFile.TryRead(sourceFontFilePath);
        if (!TryMeasure(bytes, DefaultPointSize, out var face))
        {
            Log.Warning($"[DeferredFont] {sourceFontFilePath} is left out of its font stack.");
            return false;
        }

        SetFontData(bytes, face);
        return true;
    }
}
