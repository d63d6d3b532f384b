namespace HALDENGameOptions;

// TODO: the controls page of the options. Until then every reader answers with its default.
public static class GO_ControlSettings
{
    public static float Get_SensitivityValue() => 1f;
}
