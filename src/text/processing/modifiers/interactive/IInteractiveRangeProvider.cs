namespace Penrow;

/// <summary>Knows where a label's interactive ranges of one type lie.</summary>
public interface IInteractiveRangeProvider
{
    string RangeType { get; }

    int Priority { get; }

    bool TryGetRange(int cluster, out InteractiveRange range);
}
