using System.Text.RegularExpressions;

namespace Brightmoor.Engine.Rendering;

/// <summary>A shader file with its includes written out, each once, that remembers where every line came from.</summary>
internal sealed partial class ShaderSource
{
    private readonly List<Line> lines = [];
    private readonly HashSet<string> included = [];

    public ShaderSource(string fileName, string text)
    {
        Append(fileName, text);
    }

    public IReadOnlyList<Line> Lines => lines;

    /// <summary>The text for the compiler, line for line, without the directives that are ours.</summary>
    public string Code =>
        string.Join('\n', lines.Select(line => line.IsPragma ? "" : InstanceDefault().Replace(line.Text, "")));

    /// <summary>Rewrites a compiler's messages to name our files and lines.</summary>
    /// <param name="preambleLines">How many lines stood before <see cref="Code"/>.</param>
    public string Explain(string compilerLog, int preambleLines) =>
        CompilerPosition()
            .Replace(compilerLog.Trim(), position =>
            {
                var index = int.Parse(position.Groups["line"].Value) - preambleLines - 1;
                return lines[Math.Clamp(index, 0, lines.Count - 1)].Place;
            });

    [GeneratedRegex("""^\s*#include\s+"(?<file>[^"]+)"\s*$""")]
    private static partial Regex Include();

    [GeneratedRegex(@"(?<=^\s*perInstance\s[^=]+)=[^;]+")]
    private static partial Regex InstanceDefault();

    // Drivers write "0:12(5)", "0(12)" or "ERROR: 0:12".
    [GeneratedRegex(@"(?<=^|^ERROR: |^WARNING: )0(:(?<line>\d+)(\(\d+\))?|\((?<line>\d+)\))", RegexOptions.Multiline)]
    private static partial Regex CompilerPosition();

    private void Append(string fileName, string text)
    {
        included.Add(fileName);
        var number = 0;
        foreach (string content in text.ReplaceLineEndings("\n").Split('\n'))
        {
            var line = new Line(WithoutComment(content), fileName, ++number);
            var include = Include().Match(line.Text);
            string other = include.Groups["file"].Value;
            if (!include.Success)
            {
                lines.Add(line);
            }
            else if (!included.Contains(other))
            {
                Append(other, ShaderFiles.Read(other) ?? throw line.Error($"there is no file {other} to include"));
            }
        }
    }

    private static string WithoutComment(string text)
    {
        var start = text.IndexOf("//", StringComparison.Ordinal);
        return start < 0 ? text : text[..start];
    }

    internal readonly record struct Line(string Text, string File, int Number)
    {
        public string Place => $"{File}:{Number}";

        public bool IsPragma => Text.AsSpan().TrimStart().StartsWith("#pragma ");

        public ShaderException Error(string problem) => new($"{Place}: {problem}.");
    }
}
