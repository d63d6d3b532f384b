namespace Brightmoor.Engine.UI;

/// <summary>Cells of one size, in rows from the top left, or from the top right.</summary>
public sealed class GridLayout : LayoutGroup
{
    // Keeps a row that fits exactly from losing its last cell to rounding.
    private const float Slack = 0.01f;

    public Vector2 CellSize
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(100f, 100f);

    public Vector2 Spacing
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>With 0, as many as fit.</summary>
    public int Columns
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Each row fills from the right, as a reader from the right expects.</summary>
    public bool IsRightToLeft
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    private Vector2 Stride => CellSize + Spacing;

    private int ColumnsInUse => Math.Max(1, Math.Min(Members.Count, Columns > 0 ? Columns : ColumnsThatFit));

    private int ColumnsThatFit =>
        Stride.X > 0f ? Maths.FloorToInt((RoomAlong(Axis2.Horizontal) + Spacing.X + Slack) / Stride.X) : 1;

    protected override SizeRequest Measure(Axis2 axis) =>
        axis == Axis2.Horizontal && Columns <= 0
            ? new SizeRequest(CellSize.X, Span(axis, Members.Count), 0f)
            : SizeRequest.Exactly(Span(axis, CellsAlong(axis)));

    protected override void Arrange(Axis2 axis)
    {
        var (start, columns) = (StartOf(axis, Span(axis, CellsAlong(axis))), ColumnsInUse);
        for (var index = 0; index < Members.Count; index++)
        {
            var cell = axis == Axis2.Horizontal ? ColumnOf(index, columns) : index / columns;
            Members[index].PlaceAlong(axis, start + cell * Stride[(int)axis], CellSize[(int)axis]);
        }
    }

    private int ColumnOf(int index, int columns) => IsRightToLeft ? columns - 1 - index % columns : index % columns;

    private int CellsAlong(Axis2 axis) =>
        axis == Axis2.Horizontal ? ColumnsInUse : (Members.Count + ColumnsInUse - 1) / ColumnsInUse;

    private float Span(Axis2 axis, int cells) => cells == 0 ? 0f : cells * Stride[(int)axis] - Spacing[(int)axis];
}
