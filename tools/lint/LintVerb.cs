using System.CommandLine;
using Brightmoor.Content;
using HALDENUtilities.Translator;

namespace Brightmoor.Tools;

/// <summary>The verb <c>lint</c>.</summary>
internal sealed class LintVerb : Script, IVerb
{
    private const int FitFrames = 4;

    private static readonly Int2[] ScreenSizes = [new(1024, 576), new(1920, 1080), new(3440, 1440)];

    /// <summary>Each scene, with the seconds after which its first screen stands.</summary>
    private static readonly (string Scene, float Settle)[] SettledScenes =
    [
        (BootScene.SceneName, 5f),
        (MenuScene.SceneName, 3f),
        (GameplayScene.SceneName, 5f),
    ];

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
        faults.AddRange(ScreensFit().Distinct());
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"lint: {faults.Count} faults in {content.All<SceneObject>().Count()} objects");
    }

    /// <summary>The texts of the screens that each scene shows by itself, in every language and at every size.</summary>
    private IEnumerable<string> ScreensFit()
    {
        List<string> faults = [];
        foreach (var (scene, settle) in SettledScenes)
        {
            Open(scene);
            Run(settle);
            foreach (var language in SentenceCatalogue.Languages.Order())
            {
                LanguageManager.SaveLanguage(language);
                foreach (var size in ScreenSizes)
                {
                    Host.Resize(size.X, size.Y);
                    Step(FitFrames);
                    faults.AddRange(TextFit.Faults($"{scene} in {language} at {size.X}x{size.Y}"));
                }
            }
        }

        LanguageManager.SaveLanguage(LanguageCode.EN);
        return faults;
    }
}
