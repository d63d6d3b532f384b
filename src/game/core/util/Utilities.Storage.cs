/*
 * Makes names fit for files, deletes files, and keeps lists of integers in the preferences. File
 * deletion reports its outcome by its result and the log, and a list is written as one text under
 * a key and read back by splitting it. Each change to a list is flushed at once.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brightmoor.Game;

public static partial class Utilities
{
    private const int LongestFileName = 100;

    public static string ToSafeFileName(string? input, string replacement = "_")
    {
        var forbidden = string.Concat(Path.GetInvalidFileNameChars().Select(character => $"\\u{(int)character:x4}"));
        // A whole run gives one replacement, so "a//b" becomes "a_b". The lambda keeps a $ in the
        // replacement literal.
        var name = Regex.Replace(input ?? "", $"[{forbidden}]+", _ => replacement).Trim(' ', '.');
        return name.Length == 0 ? "unnamed" : name[..Math.Min(name.Length, LongestFileName)];
    }

    /// <summary>True only when the file existed and was deleted. Every outcome is logged.</summary>
    public static bool SafeDeleteFile(string? filePath)
    {
        // File.Exists is also false for null, an empty path or a directory.
        if (!File.Exists(filePath))
        {
            Log.Warning(
                string.IsNullOrEmpty(filePath)
                    ? "[FileUtility] File path is null or empty."
                    : $"[FileUtility] File not found: {filePath}"
            );
            return false;
        }

        try
        {
            File.Delete(filePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[FileUtility] Failed to delete file: {exception.Message}");
            return false;
        }

        Log.Info($"[FileUtility] File deleted: {filePath}");
        return true;
    }

    /// <summary>Lists of integers in the preferences, as texts like "3,-1,12".</summary>
    public static class StoredLists
    {
        /// <summary>Keeps what parses, and skips the rest.</summary>
        public static List<int> GetIntList(string key)
        {
            List<int> values = [];
            foreach (var piece in Preferences.GetString(key).Split(','))
            {
                // "3,x,12" gives 3 and 12, and so does "3,,12".
                if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                {
                    values.Add(value);
                }
            }

            return values;
        }

        public static void SetIntList(IEnumerable<int> values, string key)
        {
            Preferences.SetString(key, string.Join(',', values));
            Preferences.Flush();
        }

        public static void DeleteIntList(string key)
        {
            Preferences.Delete(key);
            Preferences.Flush();
        }
    }
}
