/*
 * Offers the gallery sheets on the command line. With no name given, it relays one command per
 * sheet back through this same verb with "--only", so each sheet is drawn by its own call; with a
 * name, it draws that sheet directly.
 */
using System.CommandLine;

namespace Brightmoor.Tools;

/// <summary>The verb <c>gallery</c>.</summary>
internal sealed class GalleryVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Argument<string>("folder") { Description = "Where the pictures go." };
        var only = new Option<string?>("--only") { Description = "Draw just the sheet of this name." };
        var command = new Command("gallery", "Draws contact sheets of the content.") { folder, only };
        // Success becomes exit code 0, and a failed or unknown sheet 1.
        command.SetAction(arguments => Run(arguments.GetRequiredValue(folder), arguments.GetValue(only)) ? 0 : 1);
        return command;
    }

    private static bool Run(string folder, string? only)
    {
        var sheets = Discovery.All<GallerySheet>();
        if (only == null)
        {
            return ToolProcess.RelayAll(sheets.Select(sheet => new[] { "gallery", folder, "--only", sheet.Name }));
        }

        // The match is exact, case included.
        if (sheets.FirstOrDefault(sheet => sheet.Name == only) is not { } chosen)
        {
            Console.Error.WriteLine($"The sheets are: {string.Join(", ", sheets.Select(sheet => sheet.Name))}.");
            return false;
        }

        return chosen.Run(folder);
    }
}
