using System.CommandLine;
using Brightmoor.Content;
using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>The verb <c>lint</c>.</summary>
internal sealed class LintVerb : Script, IVerb
{
    public Command Describe()
    {
        var command = new Command("lint", "Builds every scene and template, and checks what was authored.");
        command.SetAction(_ => Run() ? 0 : 1);
        return command;
    }

    private bool Run()
    {
        List<string> faults = [];
        return RunOnNewHost(new ScriptOptions(), () => Check(faults)) && faults.Count == 0;
    }

    private void Check(List<string> faults)
    {
        // The scenes are built as --debug builds them, so that the debug panel is checked too.
        App.IsDebugging = true;
        var content = ContentSurvey.OfInstalledContent();
        faults.AddRange(Discovery.All<ILintRule>().SelectMany(rule => rule.Check(content)).Distinct());
        faults.AddRange(ScreensFit(out var views).Distinct());
        faults.ForEach(Console.WriteLine);
        Console.WriteLine(
            $"lint: {faults.Count} faults in {content.All<SceneObject>().Count()} objects and {views} views of screens"
        );
    }

    /// <summary>
    /// Every screen, page and box of the walk, in every language and at every size: its texts fit, are translated, and
    /// its buttons do something.
    /// </summary>
    private List<string> ScreensFit(out int views)
    {
        List<string> faults = [];
        var seen = 0;
        foreach (var scene in ScreenWalk())
        {
            Walk(scene, (screen, language, size) =>
            {
                var where = $"{scene.Title}, {screen.Name}, in {language} at {size.X}x{size.Y}";
                faults.AddRange(TextFit.Faults(where));
                faults.AddRange(Translations.ShownFaults(where, language));
                faults.AddRange(ButtonActionRule.ShownFaults(where));
                seen++;
            });
        }

        views = seen;
        return faults;
    }
}
