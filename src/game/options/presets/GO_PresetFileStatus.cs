namespace HALDENGameOptions;

/// <summary>How an export or an import of a preset file ended.</summary>
public enum GO_PresetFileStatus
{
    Ok,
    Cancelled,
    NotAPresetFile,
    NewerFile,
    MissingSettings,
    ReadFailed,
    WriteFailed,
}
