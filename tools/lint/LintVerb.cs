using System.CommandLine;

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

    private static void Check(List<string> faults)
    {
        // The scenes are built as --debug builds them, so that the debug panel is checked too.
        App.IsDebugging = true;
        var content = ContentSurvey.OfInstalledContent();
        faults.AddRange(Discovery.All<ILintRule>().SelectMany(rule => rule.Check(content)).Distinct());
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"lint: {faults.Count} faults in {content.All<SceneObject>().Count()} objects");
    }
}
