namespace Penrow;

/// <summary>What a font's atlas pages hold: one channel of distances, or else four of colour.</summary>
public enum LettraRenderMode
{
    SDF = 0,
    Smooth = 1,
    Mono = 2,
}
