using System.Diagnostics;

namespace Brightmoor.Tools;

/// <summary>Runs this program again in a process of its own, where the game's static state starts afresh.</summary>
internal static class ToolProcess
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);

    /// <summary>How many games can run side by side, given that each draws on several threads.</summary>
    public static int SideBySide => Math.Max(Environment.ProcessorCount / 2, 1);

    public static Process Start(params IEnumerable<string> arguments)
    {
        var program = Path.ChangeExtension(
            typeof(ToolProcess).Assembly.Location,
            OperatingSystem.IsWindows() ? ".exe" : null
        );
        return Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
    }

    public static (bool Succeeded, string Output) Run(params IEnumerable<string> arguments)
    {
        using var process = Start(arguments);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            return (false, $"{output.Result}{errors.Result}Stopped after {Patience.TotalMinutes} minutes.\n");
        }

        return (process.ExitCode == 0, output.Result + errors.Result);
    }

    /// <summary>Runs it and prints what it printed.</summary>
    public static bool Relay(params IEnumerable<string> arguments)
    {
        var (succeeded, output) = Run(arguments);
        Console.Write(output);
        return succeeded;
    }

    /// <summary>Relays several runs side by side, and says whether all succeeded.</summary>
    public static bool RelayAll(IEnumerable<string[]> runs)
    {
        var failures = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = SideBySide };
        Parallel.ForEach(runs, options, arguments => Interlocked.Add(ref failures, Relay(arguments) ? 0 : 1));
        return failures == 0;
    }
}
