/*
 * Compiles one-line samples in memory, runs DestroyedNullAnalyzer over them and counts the errors.
 * Each row pairs a statement with whether it must be refused, and the test places it in a method
 * that offers a scene object, a generic component and a plain string.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Brightmoor.Analyzers.Tests;

public sealed class DestroyedNullAnalyzerTests
{
    /// <summary>
    /// The runtime lists the assemblies it may load in one string, joined by the path separator.
    /// Passing them on lets the samples resolve the engine's types.
    /// </summary>
    private static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    /// <summary>
    /// A row expects one error at most: in the chain that starts with OrNull, only the second null
    /// test, on Parent, is refused.
    /// </summary>
    [Theory]
    [InlineData("_ = item?.Name;", true)]
    [InlineData("_ = item ?? item;", true)]
    [InlineData("item ??= null;", true)]
    [InlineData("_ = item is null;", true)]
    [InlineData("_ = item is not null;", true)]
    [InlineData("_ = item is { } alive;", true)]
    [InlineData("_ = item switch { null => 0, _ => 1 };", true)]
    [InlineData("switch (item) { case null: break; }", true)]
    [InlineData("_ = part?.Enabled;", true)]
    [InlineData("_ = item.OrNull()?.Parent?.Name;", true)]
    [InlineData("_ = item == null;", false)]
    [InlineData("_ = item.OrNull()?.Name ?? text;", false)]
    [InlineData("_ = item.OrNull() ?? item;", false)]
    [InlineData("_ = text?.Length;", false)]
    public async Task NullTestsThatMissDestroyedObjectsAreRefusedWithTheRemedy(string statement, bool isRefused)
    {
        var source = $$"""
            using Brightmoor.Engine;
            class Sample { void Run<T>(SceneObject item, T part, string text) where T : Component { {{statement}} } }
            """;
        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary);
        var compilation = CSharpCompilation.Create("Sample", [CSharpSyntaxTree.ParseText(source)], References, options);

        var diagnostics = await compilation.WithAnalyzers([new DestroyedNullAnalyzer()]).GetAllDiagnosticsAsync();

        // Compiler errors are in this list too, so a sample that doesn't compile also fails the
        // rows that expect no error.
        var errors = diagnostics.Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error).ToList();
        Assert.Equal(isRefused ? 1 : 0, errors.Count);
        Assert.All(errors, error => Assert.Contains("compare with '== null'", error.GetMessage()));
    }
}
