namespace HALDENGameOptions;

// TODO: the audio page of the options. Until then every reader answers with its default.
public static class GO_AudioSettings
{
    public static float SavedMasterVolume => 1f;
}
