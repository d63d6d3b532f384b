namespace Penrow;

/// <summary>A stretch of code points that answers the pointer, such as a link.</summary>
/// <param name="type">The range type of its provider.</param>
/// <param name="data">What it stands for, such as an address.</param>
public readonly record struct InteractiveRange(int start, int end, string? type, string? data, int priority)
{
    public static InteractiveRange None => default;

    public bool IsValid => type != null;

    public bool Contains(int cluster) => start <= cluster && cluster < end;
}
