// A process has one host at a time, and the engine's facades are static.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Brightmoor.Testing;

/// <summary>Where the sources and the reference data lie.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>A path in the folder of reference data (Unicode files, a test font) beside the clone.</summary>
    public static string ReferenceData(string path) => Path.GetFullPath(Path.Combine(Root, "..", "shared", path));

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Brightmoor.slnx")))
        {
            folder = folder.Parent ?? throw new InvalidOperationException("The tests must run inside the clone.");
        }

        return folder.FullName;
    }
}
