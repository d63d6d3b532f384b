namespace HALDENUtilities.MaterialCollector;

public enum TextureBundleState
{
    Idle = 0,

    /// <summary>The build carries no bindings: every texture is generated.</summary>
    Disabled = 1,
    Loading = 2,
    Ready = 3,
    Unloading = 4,
    Failed = 5,
}
