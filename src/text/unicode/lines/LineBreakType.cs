namespace Penrow;

/// <summary>Whether a line may or must break at a boundary between two code points.</summary>
public enum LineBreakType : byte
{
    None,
    Optional,
    Mandatory,
}
