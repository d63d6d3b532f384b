/*
 * Defines the "unicode" command with its two subcommands. "build" passes a folder and an output
 * path to UnicodeBlob, and "check" passes a folder to ConformanceCheck with the provider from
 * UnicodeData. Both return 0 for success and 1 for failure as the exit code.
 */
using System.CommandLine;
using Penrow;

namespace Brightmoor.Tools;

/// <summary>Builds the Unicode data blob, and checks the text package against Unicode's conformance files.</summary>
internal sealed class UnicodeVerb : IVerb
{
    public Command Describe() =>
        new("unicode", "Builds and checks the Unicode data.") { DescribeBuild(), DescribeCheck() };

    private static Command DescribeBuild()
    {
        var folder = FolderArgument("The folder with the files of the Unicode Character Database, version 17.0.");
        var blob = new Option<string>("--out")
        {
            Description = "The file to write.",
            DefaultValueFactory = _ => UnicodeBlob.CommittedPath,
        };
        var command = new Command("build", "Writes the Unicode data blob.") { folder, blob };
        command.SetAction(parsed =>
            Build(
                parsed.GetRequiredValue(folder).FullName,
                parsed.GetRequiredValue(blob),
                parsed.InvocationConfiguration
            )
        );
        return command;
    }

    private static Command DescribeCheck()
    {
        var folder = FolderArgument("The folder with the conformance files.");
        var command = new Command("check", "Runs every case of each conformance file in a folder.") { folder };
        command.SetAction(parsed => Check(parsed.GetRequiredValue(folder).FullName, parsed.InvocationConfiguration));
        return command;
    }

    /// <summary>
    /// A folder that does not exist is rejected while the command line is parsed, before Build or
    /// Check is called.
    /// </summary>
    private static Argument<DirectoryInfo> FolderArgument(string description) =>
        new Argument<DirectoryInfo>("DIR") { Description = description }.AcceptExistingOnly();

    private static int Build(string folder, string path, InvocationConfiguration console)
    {
        try
        {
            UnicodeBlob.Build(folder, path);
            console.Output.WriteLine($"Wrote {path}: {new FileInfo(path).Length} bytes.");
            return 0;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or FormatException)
        {
            // Covers a missing file, an unknown property value and a malformed script extension
            // range, each shown as a message without a stack trace. InvalidDataException is named
            // separately because it does not derive from IOException. Other exceptions pass
            // through.
            console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>
    /// A folder with no known file, or a file with no cases, also gives 1.
    /// </summary>
    private static int Check(string folder, InvocationConfiguration console) =>
        ConformanceCheck.Run(UnicodeData.RequiredProvider, folder, console.Output) ? 0 : 1;
}
