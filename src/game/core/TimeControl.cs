namespace HALDENTools;

/// <summary>A simple switch over the time scale, for scenes that have no time manager.</summary>
public static class TimeControl
{
    public static bool Paused
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Clock.Scale = value ? 0f : Scale;
            }
        }
    }

    public static float Scale
    {
        get;
        set
        {
            field = value;
            ApplyScale();
        }
    } = 1f;

    public static void ResetScale() => Scale = 1f;

    public static void ApplyScale()
    {
        if (!Paused)
        {
            Clock.Scale = Scale;
        }
    }
}
