using System.CommandLine;

namespace Brightmoor.Tools;

/// <summary>One verb of the command line. Every class that implements this is found and listed.</summary>
internal interface IVerb
{
    Command Describe();
}
