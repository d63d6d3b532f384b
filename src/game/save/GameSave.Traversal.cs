/*
 * Keeps the best time, which is the lowest, for each challenge and level in a dictionary backed by
 * one preferences string. Lookups and SetTraversalBestTime share the key built by TraversalKey,
 * and loading takes the same keys back out of the stored text.
 */
using System.Globalization;

namespace Brightmoor.Game;

public static partial class GameSave
{
    /// <summary>Holds "challenge/level:seconds" for each best time, joined by bars.</summary>
    private const string BestTimesKey = "TraversalChallenge_SaveData";

    private static Dictionary<string, float> TraversalChallenge_SaveData => Loaded.BestTimes;

    public static string TraversalKey(string? challengeID, int level)
    {
        // The colon and the bar separate the parts of the stored text, so they may not stay in an
        // id: "a:b" at level 2 becomes "a_b/2". A null or empty id shares the key of "Default".
        var id = string.IsNullOrEmpty(challengeID) ? "Default" : challengeID.Replace(':', '_').Replace('|', '_');
        return $"{id}/{level}";
    }

    public static bool HasTraversalRecord(string? challengeID, int level) =>
        TryGetTraversalBestTime(challengeID, level, out _);

    public static bool TryGetTraversalBestTime(string? challengeID, int level, out float time) =>
        TraversalChallenge_SaveData.TryGetValue(TraversalKey(challengeID, level), out time);

    /// <summary>Keeps the time only if it is a record, and tells whether it was.</summary>
    public static bool SetTraversalBestTime(string? challengeID, int level, float time)
    {
        // A time equal to the best is not a record, and the first time for a key is.
        if (TryGetTraversalBestTime(challengeID, level, out var best) && time >= best)
        {
            return false;
        }

        TraversalChallenge_SaveData[TraversalKey(challengeID, level)] = time;
        // Writes the story and the credits as well as the times.
        SaveData();
        return true;
    }

    private static void LoadTraversalData()
    {
        TraversalChallenge_SaveData.Clear();
        foreach (var piece in Preferences.GetString(BestTimesKey).Split('|'))
        {
            // The time follows the last colon. The test below drops a piece with no colon, where
            // the index is -1, and one with an empty key, where it is 0.
            var colon = piece.LastIndexOf(':');
            if (
                colon > 0
                && float.TryParse(piece[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var time)
            )
            {
                TraversalChallenge_SaveData[piece[..colon]] = time;
            }
        }
    }

    private static void SaveTraversalData()
    {
        var pieces = TraversalChallenge_SaveData.Select(record => $"{record.Key}:{record.Value:F3}");
        Preferences.SetString(BestTimesKey, string.Join('|', pieces));
        Preferences.Flush();
    }
}
