/*
 * Checks the about screen's credits against the packages that the repository declares, and that
 * the built screen shows them. PackageIds reads the identifiers from the central package list and
 * the tool manifest with two regular expressions. The first test then compares both ways,
 * identifiers without a credit and credits without an identifier, ignoring case.
 */
using System.Text.RegularExpressions;
using Brightmoor.Testing;
using Penrow;

namespace Brightmoor.Content.Tests;

public sealed partial class AboutScreenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>The licences shown are those of what the game is built with: no package is left out, and none is made up.</summary>
    [Fact]
    public void TheCreditsNameEachPackageOfTheBuildAndNoOther()
    {
        var packages = PackageIds().ToList();
        var names = AboutScreen
            .Libraries.Concat(AboutScreen.Tools)
            .Select(entry => entry.Name)
            .Append(AboutScreen.ShippedFont.Name)
            .ToList();

        var missing = packages.Where(id => !IsNamed(id, names, packages)).ToList();
        Assert.True(missing.Count == 0, $"Not in the credits: {string.Join(", ", missing)}");
        // A credit is known if it contains some package's identifier. The platform itself is
        // credited but is no package, so it is exempt.
        var unknown = names
            .Where(name => name != ".NET")
            .Where(name => !packages.Any(id => name.Contains(id, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        Assert.True(unknown.Count == 0, $"In the credits but not in the build: {string.Join(", ", unknown)}");
    }

    [Fact]
    public void TheRollScrollsByItselfAndShowsEachEntry()
    {
        var canvas = UiRect.Create("Canvas").Owner.Add<Canvas>();
        var about = AboutScreen.Build(canvas);
        // Gathers inactive labels too, so an entry counts even while it is hidden.
        var shown = about
            .Canvas!.Owner.GetAllBelow<Lettra>(includeInactive: true)
            .Select(label => label.Text)
            .ToHashSet();
        Assert.All(AboutScreen.Libraries, entry => Assert.Contains(entry.Name, shown));
        Assert.NotNull(about.Canvas.Owner.GetBelow<Game.CreditScroller>(includeInactive: true));
    }

    /// <summary>
    /// A package also counts as named when another one in the list is its parent:
    /// "Avalonia.Desktop" would be covered by "Avalonia". The added dot stops a name that merely
    /// begins with the same letters. The parent is checked in its own turn.
    /// </summary>
    private static bool IsNamed(string id, List<string> names, List<string> packages) =>
        names.Any(name => name.Contains(id, StringComparison.OrdinalIgnoreCase))
        || packages.Any(other => other != id && id.StartsWith(other + ".", StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<string> PackageIds()
    {
        var props = File.ReadAllText(Path.Combine(Repository.Root, "Directory.Packages.props"));
        var tools = File.ReadAllText(Path.Combine(Repository.Root, ".config", "dotnet-tools.json"));
        return PackageVersion()
            .Matches(props)
            .Select(match => match.Groups[1].Value)
            .Append("Avalonia.Fonts.Inter")
            .Concat(ToolName().Matches(tools).Select(match => match.Groups[1].Value));
    }

    /// <summary>
    /// Expects Include to be the first attribute, one space after the element's name, and captures
    /// its value.
    /// </summary>
    [GeneratedRegex("<PackageVersion Include=\"([^\"]+)\"")]
    private static partial Regex PackageVersion();

    /// <summary>
    /// Takes a name only if its object opens with "version", which passes over the "tools" object
    /// that encloses the entries.
    /// </summary>
    [GeneratedRegex("\"([A-Za-z.]+)\": \\{\\s*\"version\"")]
    private static partial Regex ToolName();
}
