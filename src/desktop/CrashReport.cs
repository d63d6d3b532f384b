/*
 * Builds the crash text before any file work, so that it can still go to the error stream if
 * saving fails. Only I/O and access failures are handled that way; others reach the caller.
 */
using System.Runtime.InteropServices;

namespace Brightmoor;

/// <summary>Leaves a file that tells what went wrong, and says where it is.</summary>
internal static class CrashReport
{
    public static void Write(string dataFolder, object exception)
    {
        var report = $"""
            Brightmoor {App.Version} crashed at {DateTimeOffset.Now:O}.
            System: {RuntimeInformation.OSDescription} ({RuntimeInformation.RuntimeIdentifier}), {RuntimeInformation.FrameworkDescription}

            {exception}

            """;
        // Named by local time to the second, so a later crash in the same second overwrites the
        // report.
        var path = Path.Combine(dataFolder, $"crash-{DateTime.Now:yyyyMMdd-HHmmss}.log");
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(path, report);
            Console.Error.WriteLine($"Brightmoor has crashed. The report is in {path}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{report}This report could not be saved: {failure.Message}");
        }
    }
}
