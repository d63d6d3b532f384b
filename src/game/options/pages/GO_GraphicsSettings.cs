namespace HALDENGameOptions;

// TODO: there is no page of graphics options yet.
/// <summary>The graphics options.</summary>
public static class GO_GraphicsSettings
{
    private static readonly float[] LODUpdateIntervals = [0.03f, 0.02f, 0f];

    public static float Get_LODUpdateInterval() =>
        LODUpdateIntervals[
            Math.Clamp(Maths.RoundToInt(Preferences.GetFloat("LOD_UPDATE_RATE", 1f)), 0, LODUpdateIntervals.Length - 1)
        ];
}
