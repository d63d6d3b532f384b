/*
 * Builds the command line from the verbs that Discovery finds and returns the exit code of the one
 * invoked.
 */
using System.CommandLine;
using Brightmoor.Tools;

var root = new RootCommand("Proves and authors Brightmoor. Every verb exits non-zero on failure.");
foreach (var verb in Discovery.All<IVerb>())
{
    root.Subcommands.Add(verb.Describe());
}

return root.Parse(args).Invoke();
