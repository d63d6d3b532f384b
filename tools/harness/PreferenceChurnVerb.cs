using System.CommandLine;

namespace Brightmoor.Tools;

/// <summary>A hidden verb for the tests: it rewrites a set of preferences without end, to be killed while it does.</summary>
internal sealed class PreferenceChurnVerb : IVerb
{
    public const int KeyCount = 2000;

    public Command Describe()
    {
        var folder = new Argument<string>("folder");
        var command = new Command("churn-preferences") { folder };
        command.Hidden = true;
        command.SetAction(arguments => Churn(arguments.GetRequiredValue(folder)));
        return command;
    }

    private static void Churn(string folder)
    {
        using var host = new HeadlessHost(dataFolder: folder);
        var first = Preferences.GetInt("0") + 1;
        for (var generation = first; ; generation++)
        {
            for (var key = 0; key < KeyCount; key++)
            {
                Preferences.SetInt(key.ToString(), generation);
            }

            Preferences.Flush();
        }
    }
}
