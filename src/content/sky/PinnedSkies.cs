using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The fixed looks that the sky can be pinned to.</summary>
public static class PinnedSkies
{
    public static KALOSkyStaticPreset Dawn { get; } = new() { Name = "Dawn", Hour = 6.7f };

    public static KALOSkyStaticPreset Noon { get; } = new() { Name = "Noon", Hour = 12f };

    public static KALOSkyStaticPreset Dusk { get; } = new() { Name = "Dusk", Hour = 17.4f };

    public static KALOSkyStaticPreset Night { get; } =
        new()
        {
            Name = "Night",
            Hour = 20.5f,
            CloudCoverageMultiplier = 0.7f,
        };

    public static KALOSkyStaticPreset Storm { get; } =
        new()
        {
            Name = "Storm",
            Hour = 15f,
            Rain = true,
            RainVelocity = new Vector3(5f, -17f, 2f),
        };
}
