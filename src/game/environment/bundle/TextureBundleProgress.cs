namespace HALDENUtilities.MaterialCollector;

/// <summary>What the loader reports with each step.</summary>
public readonly record struct TextureBundleProgress(
    TextureBundleState State,
    float Value,
    int Loaded,
    int Total,
    string TextureName
);
