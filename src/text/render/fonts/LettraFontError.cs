namespace Penrow;

/// <summary>Why a font can't be used.</summary>
public enum LettraFontError
{
    Success = 0,
    InvalidFile = 1,
    InvalidFace = 2,
    AtlasFull = 3,
}
