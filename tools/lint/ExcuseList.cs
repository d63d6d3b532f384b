namespace Brightmoor.Tools;

/// <summary>Reads a rule's list of exceptions, one to a line, as "Name: reason". A line without a reason excuses nothing.</summary>
internal static class ExcuseList
{
    public static IEnumerable<string> Read(string fileName)
    {
        using var reader = new StreamReader(typeof(ExcuseList).Assembly.GetManifestResourceStream(fileName)!);
        return reader
            .ReadToEnd()
            .Split('\n')
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split(':', 2, StringSplitOptions.TrimEntries))
            .Where(fields => fields is [_, { Length: > 0 }])
            .Select(fields => fields[0]);
    }
}
