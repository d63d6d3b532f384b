namespace Brightmoor.Tools;

/// <summary>How a script's host is set up.</summary>
internal sealed record ScriptOptions
{
    public long Seed { get; init; } = 1;

    public float FrameRate { get; init; } = 50f;

    public Int2 WindowSize { get; init; } = new(1280, 720);

    /// <summary>By default a temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where pictures are saved. Without it they are still drawn, and only that of a failure is kept.</summary>
    public string? PictureFolder { get; init; }

    /// <summary>Whether information and debug lines of the log are printed too.</summary>
    public bool IsVerbose { get; init; }
}
