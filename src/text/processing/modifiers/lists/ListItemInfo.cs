namespace Penrow;

/// <summary>One item of a list, over code points. A bullet item has a number below 0.</summary>
public readonly record struct ListItemInfo(int start, int end, int nestingLevel, int displayNumber);
