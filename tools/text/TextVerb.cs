/*
 * Groups the font and inspect subcommands under `text`; each brings its own arguments and action.
 */
using System.CommandLine;

namespace Brightmoor.Tools;

/// <summary>Looks inside the text package.</summary>
internal sealed class TextVerb : IVerb
{
    public Command Describe() =>
        new("text", "Shows how the text package sees a font or a string.")
        {
            FontCommand.Describe(),
            TextInspection.Describe(),
        };
}
