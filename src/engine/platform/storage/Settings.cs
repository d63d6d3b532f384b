namespace Brightmoor.Engine;

/// <summary>
/// Values that whoever installs the game may set, such as addresses and keys. "credits-key" is read from the environment
/// variable <c>BRIGHTMOOR_CREDITS_KEY</c>, or else from a line <c>credits-key = …</c> of "settings.ini" in the data folder.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.ini";

    private const string VariablePrefix = "BRIGHTMOOR_";

    public static string Get(string name, string fallback = "") =>
        Environment.GetEnvironmentVariable(VariablePrefix + name.Replace('-', '_').ToUpperInvariant())
        ?? EngineService.Of<SettingsFile>().Values.GetValueOrDefault(name, fallback);

    /// <summary>Stands in for the file's value until the program ends, as a launch flag does.</summary>
    public static void Override(string name, string value) => EngineService.Of<SettingsFile>().Values[name] = value;

    /// <summary>
    /// Reads the file of another data folder in place of the host's, for a tool that prepares files for the game and
    /// so must see the settings that the game will see.
    /// </summary>
    public static void ReadFrom(string dataFolder) => EngineService.Of<SettingsFile>().Read(dataFolder);

    private sealed class SettingsFile : EngineService
    {
        public SettingsFile() => Read(App.DataFolder);

        public Dictionary<string, string> Values { get; } = new(StringComparer.OrdinalIgnoreCase);

        public void Read(string folder)
        {
            Values.Clear();
            var path = Path.Combine(folder, FileName);
            try
            {
                Parse(File.Exists(path) ? File.ReadAllLines(path) : []);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The settings can't be read: {exception.Message}");
            }
        }

        private void Parse(string[] lines)
        {
            foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
            {
                if (line.Length == 0 || line[0] is '#' or ';')
                {
                    continue;
                }

                if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [var name, var value])
                {
                    Values[name] = value;
                }
                else
                {
                    // The line itself stays out of the log, since it may hold a key.
                    Log.Warning($"Line {index + 1} of {FileName} is not of the form \"name = value\".");
                }
            }
        }
    }
}
