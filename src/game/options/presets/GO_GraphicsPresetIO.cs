/*
 * Turns the graphics settings into KEY=value text and back. Export passes the chosen path to
 * Write, which stores the text that Build returns. Import passes its path to Read, which loads the
 * text, lets Parse sort the keys into known, unknown and missing ones, and gives the known values
 * to the page. Results travel as a GO_PresetFileStatus, and the usual file errors are logged and
 * become a status too. Build and Parse open no files themselves, and no state is kept between
 * calls.
 */
using System.Globalization;
using System.Text;

namespace HALDENGameOptions;

/// <summary>
/// Writes the 19 graphics values to a small KEY=value text file under a fixed header, and reads such a file back, so that
/// players can keep, share and edit their settings. Export asks where to save; import asks which file to open.
/// </summary>
public static class GO_GraphicsPresetIO
{
    public const string HEADER = "Halden Games | Brightmoor | GraphicsPreset";
    public const int FORMAT_VERSION = 1;
    public const string VERSION_KEY = "FORMAT_VERSION";
    public const string GAME_VERSION_KEY = "GAME_VERSION";
    public const string EXPORTED_KEY = "EXPORTED";
    public const string FILE_NAME = "Brightmoor_GraphicsPreset.txt";
    public const string EXTENSION = ".txt";
    public const string EXTENSION_NAME = "txt";

    /// <summary>
    /// Parse passes over these keys, so that lines about the file itself don't count as settings.
    /// Without the entry for GAME_VERSION, a version such as 1.2 would parse as a number, land
    /// among the unknown keys and turn the result into NewerFile.
    /// </summary>
    public static readonly HashSet<string> MetaKeys = [VERSION_KEY, GAME_VERSION_KEY, EXPORTED_KEY];

    private const string Comment = "# Graphics settings. Edit a value and import the file back in to apply it.";
    private const string LogTag = "[Graphics Preset] ";

    /// <summary>
    /// Puts a byte order mark at the start of the file. File.ReadAllText recognises the mark and
    /// drops it, so it doesn't get in the way of the header comparison in Parse.
    /// </summary>
    private static readonly Encoding Utf8WithMark = new UTF8Encoding(encoderShouldEmitUTF8Identifier: true);

    /// <summary>The file's text. Without a page, every value is its default.</summary>
    public static string Build(GO_GraphicsSettings? page)
    {
        var text = new StringBuilder();
        var newLine = Environment.NewLine;
        text.Append(HEADER).Append(newLine);
        text.Append(VERSION_KEY)
            .Append('=')
            .Append(FORMAT_VERSION.ToString(CultureInfo.InvariantCulture))
            .Append(newLine);
        text.Append(GAME_VERSION_KEY).Append('=').Append(App.Version).Append(newLine);
        text.Append(EXPORTED_KEY)
            .Append('=')
            .Append(Outside.Now.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture))
            .Append(" UTC")
            .Append(newLine);
        text.Append(newLine).Append(Comment).Append(newLine).Append(newLine);
        foreach (var key in GO_GraphicsSettings.ALL_KEYS)
        {
            var value = page != null ? page.GetValue(key) : GO_GraphicsSettings.DefaultOf(key);
            // Rounds to at most four decimals and drops trailing zeros: 1 is written as "1", 0.75
            // as "0.75" and 0.123456 as "0.1235". The invariant culture keeps the decimal point,
            // which TryParseNumber needs to read the value back.
            text.Append(key).Append('=').Append(value.ToString("0.####", CultureInfo.InvariantCulture)).Append(newLine);
        }

        return text.ToString();
    }

    /// <summary>
    /// Sorts the text's keys without applying anything. The three collections are never null, and
    /// all are empty when the result is NotAPresetFile.
    /// </summary>
    public static GO_PresetFileStatus Parse(
        string? text,
        out Dictionary<string, float> values,
        out List<string> unknownKeys,
        out List<string> missingKeys
    )
    {
        (values, unknownKeys, missingKeys) = ([], [], []);
        if (string.IsNullOrEmpty(text))
        {
            return GO_PresetFileStatus.NotAPresetFile;
        }

        var lines = text.Split('\n');
        // Blank lines may come before the header, but the first line with content must equal it,
        // case included. Splitting at '\n' leaves a '\r' on Windows lines, which the Trim calls
        // remove.
        var header = Array.FindIndex(lines, line => line.Trim().Length > 0);
        if (header < 0 || lines[header].Trim() != HEADER)
        {
            return GO_PresetFileStatus.NotAPresetFile;
        }

        // A file without a version line counts as the current version.
        var version = FORMAT_VERSION;
        foreach (var raw in lines.AsSpan(header + 1))
        {
            var line = raw.Trim();
            var equals = line.IndexOf('=');
            // An equals position below 1 covers both a line without '=' (-1) and one with nothing
            // before it (0).
            if (line.Length == 0 || line[0] == '#' || equals < 1)
            {
                continue;
            }

            var key = line[..equals].Trim();
            var value = line[(equals + 1)..].Trim();
            if (key == VERSION_KEY)
            {
                // An unreadable version becomes 0, which is not above FORMAT_VERSION, so it
                // doesn't make the file count as newer.
                version = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)
                    ? parsed
                    : 0;
            }
            else if (!MetaKeys.Contains(key) && TryParseNumber(value, out var number))
            {
                // Only finite numbers get this far. A known key with text for its value is
                // therefore listed as missing below, and an unknown key with text is not reported.
                if (Array.IndexOf(GO_GraphicsSettings.ALL_KEYS, key) >= 0)
                {
                    // When a key occurs twice, the later line wins.
                    values[key] = number;
                }
                else
                {
                    unknownKeys.Add(key);
                }
            }
        }

        foreach (var key in GO_GraphicsSettings.ALL_KEYS)
        {
            if (!values.ContainsKey(key))
            {
                missingKeys.Add(key);
            }
        }

        // NewerFile outranks MissingSettings: a file with one unknown key and three missing ones
        // is reported as NewerFile. The out collections still hold both lists.
        return version > FORMAT_VERSION || unknownKeys.Count > 0 ? GO_PresetFileStatus.NewerFile
            : missingKeys.Count > 0 ? GO_PresetFileStatus.MissingSettings
            : GO_PresetFileStatus.Ok;
    }

    /// <summary>Asks where to save, and writes the file there.</summary>
    public static void Export(GO_GraphicsSettings? page, Action<GO_PresetFileStatus>? done) =>
        Outside.ChooseFileToSave(FILE_NAME, path =>
            done?.Invoke(string.IsNullOrEmpty(path) ? GO_PresetFileStatus.Cancelled : Write(page, path))
        );

    /// <summary>Asks for a file, then reads, parses and applies it.</summary>
    public static void Import(GO_GraphicsSettings? page, Action<GO_PresetFileStatus>? done)
    {
        var types = PickerFileTypes();
        if (types.Length == 0)
        {
            Log.Warning(LogTag + "This platform has no file type for 'txt', opening the picker unfiltered.");
        }

        Outside.ChooseFileToOpen(types.Length > 0 ? types[0] : "*", path =>
            done?.Invoke(string.IsNullOrEmpty(path) ? GO_PresetFileStatus.Cancelled : Read(page, path))
        );
    }

    public static string[] PickerFileTypes() => [EXTENSION_NAME];

    private static GO_PresetFileStatus Write(GO_GraphicsSettings? page, string path)
    {
        try
        {
            // Build finishes before the file is opened, so an exception from it leaves an existing
            // file untouched. Otherwise an existing file is overwritten.
            File.WriteAllText(path, Build(page), Utf8WithMark);
            return GO_PresetFileStatus.Ok;
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error(LogTag + "Could not write the preset file: " + failure.Message);
            return GO_PresetFileStatus.WriteFailed;
        }
    }

    private static GO_PresetFileStatus Read(GO_GraphicsSettings? page, string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error(LogTag + "Could not read '" + path + "': " + failure.Message);
            return GO_PresetFileStatus.ReadFailed;
        }

        var status = Parse(text, out var values, out var unknownKeys, out var missingKeys);
        // Only this status stops the import. A newer or incomplete file still has its known values
        // applied, and its status is returned so that the caller can tell the player.
        if (status == GO_PresetFileStatus.NotAPresetFile)
        {
            return status;
        }

        if (unknownKeys.Count > 0)
        {
            Log.Warning(LogTag + "File carries settings this build does not know: " + string.Join(", ", unknownKeys));
        }

        if (missingKeys.Count > 0)
        {
            Log.Warning(
                LogTag + "File is missing settings, they keep their current value: " + string.Join(", ", missingKeys)
            );
        }

        // Without a page the file is still read and judged, but nothing is applied.
        if (page != null)
        {
            page.ApplyImportedValues(values);
        }

        return status;
    }

    /// <summary>Digits with a point, a sign and an exponent. "NaN", "Infinity" and "1,5" are not numbers here.</summary>
    private static bool TryParseNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
