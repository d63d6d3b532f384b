namespace HALDENUtilities;

/// <summary>The side, in pixels, of the first image in which the frame's brightness is measured.</summary>
public enum GEAdaptiveTexSize
{
    Square4 = 4,
    Square8 = 8,
    Square16 = 16,
    Square32 = 32,
    Square64 = 64,
    Square128 = 128,
    Square256 = 256,
    Square512 = 512,
    Square1024 = 1024,
}
