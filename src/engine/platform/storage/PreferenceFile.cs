namespace Brightmoor.Engine;

/// <summary>
/// The preferences on disk. Each write goes to a temporary file that is flushed and then renamed, so the real file is
/// always whole; and the same again for a spare copy, which is used if the real one is damaged from outside.
/// </summary>
internal sealed class PreferenceFile(string folder)
{
    private readonly string path = Path.Combine(folder, "preferences.json");
    private readonly string sparePath = Path.Combine(folder, "preferences.last-good.json");
    private readonly PreferenceFormat format = new();

    public Dictionary<string, Preference> Read()
    {
        if (TryRead(path, out var values))
        {
            return values;
        }

        if (TryRead(sparePath, out values))
        {
            Log.Warning("The last good copy of the preferences is used.");
        }

        return values;
    }

    public void Write(List<KeyValuePair<string, Preference>> values)
    {
        var bytes = format.Encode(values);
        Directory.CreateDirectory(folder);
        Replace(path, bytes);
        Replace(sparePath, bytes);
    }

    private static void Replace(string target, ReadOnlySpan<byte> bytes)
    {
        var temporary = target + ".tmp";
        using (var handle = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
        {
            RandomAccess.Write(handle, bytes, fileOffset: 0);
            RandomAccess.FlushToDisk(handle);
        }

        File.Move(temporary, target, overwrite: true);
    }

    private static bool TryRead(string source, out Dictionary<string, Preference> values)
    {
        values = [];
        try
        {
            if (!File.Exists(source))
            {
                return false;
            }

            if (PreferenceFormat.Decode(File.ReadAllBytes(source)) is { } decoded)
            {
                values = decoded;
                return true;
            }

            var aside = $"{source}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            File.Move(source, aside, overwrite: true);
            Log.Warning($"The preferences file is damaged, and was kept aside as \"{aside}\".");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences file \"{source}\" can't be used: {exception.Message}");
        }

        return false;
    }
}
