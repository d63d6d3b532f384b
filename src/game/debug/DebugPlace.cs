namespace HALDENUtilities.Debugging;

/// <summary>Where a debug panel stands.</summary>
public enum DebugPlace
{
    Menu,
    Play,
}
