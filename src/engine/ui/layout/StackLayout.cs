namespace Brightmoor.Engine.UI;

/// <summary>
/// A row from left to right, or a column from top to bottom. Each child gets its least size, then all grow together
/// towards their preferred sizes, and the flexible ones share what is left.
/// </summary>
public sealed class StackLayout : LayoutGroup
{
    public Axis2 Axis
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public float Spacing
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Otherwise the children keep the widths that they have.</summary>
    public bool SetsChildWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = true;

    public bool SetsChildHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = true;

    /// <summary>
    /// Makes the children of a column as wide, or those of a row as high, as the room allows,
    /// but not those whose <see cref="LayoutSize"/> gives a flexible size of 0.
    /// </summary>
    public bool StretchesAcross
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public bool IsReversed
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    protected override SizeRequest Measure(Axis2 axis)
    {
        var total = axis == Axis ? SizeRequest.Exactly(Spacing * Math.Max(0, Members.Count - 1)) : default;
        foreach (var member in Members)
        {
            var (min, preferred, flexible) = RequestOf(member, axis);
            total =
                axis == Axis
                    ? new(total.Min + min, total.Preferred + preferred, total.Flexible + flexible)
                    : new(
                        MathF.Max(total.Min, min),
                        MathF.Max(total.Preferred, preferred),
                        MathF.Max(total.Flexible, flexible)
                    );
        }

        return total;
    }

    protected override void Arrange(Axis2 axis)
    {
        if (axis == Axis)
        {
            ArrangeAlong(axis);
        }
        else
        {
            ArrangeAcross(axis);
        }
    }

    private static bool IsRigid(UiRect member, Axis2 axis) =>
        member.Owner.TryGet(out LayoutSize? size)
        && size.IsLive
        && (axis == Axis2.Horizontal ? size.FlexibleWidth : size.FlexibleHeight) == 0f;

    private bool SetsSize(Axis2 axis) => axis == Axis2.Horizontal ? SetsChildWidth : SetsChildHeight;

    private SizeRequest RequestOf(UiRect member, Axis2 axis) =>
        SetsSize(axis) ? Layout.RequestOf(member, axis) : SizeRequest.Exactly(member.SizeOffset[(int)axis]);

    private void ArrangeAlong(Axis2 axis)
    {
        var total = Measure(axis);
        var spare = MathF.Max(0f, RoomAlong(axis) - total.Preferred);
        var growth = total.Preferred > total.Min ? Maths.InverseLerp(total.Min, total.Preferred, RoomAlong(axis)) : 0f;
        var share = total.Flexible > 0f ? spare / total.Flexible : 0f;
        var distance = StartOf(axis, RoomAlong(axis) - (total.Flexible > 0f ? 0f : spare));
        for (var index = 0; index < Members.Count; index++)
        {
            var member = Members[IsReversed ? Members.Count - 1 - index : index];
            var request = RequestOf(member, axis);
            var size = Maths.Lerp(request.Min, request.Preferred, growth) + request.Flexible * share;
            member.PlaceAlong(axis, distance, size);
            distance += size + Spacing;
        }
    }

    private void ArrangeAcross(Axis2 axis)
    {
        var room = RoomAlong(axis);
        foreach (var member in Members)
        {
            var request = RequestOf(member, axis);
            var fills = request.Flexible > 0f || (StretchesAcross && SetsSize(axis) && !IsRigid(member, axis));
            var size = MathF.Max(request.Min, fills ? room : MathF.Min(room, request.Preferred));
            member.PlaceAlong(axis, StartOf(axis, size), size);
        }
    }
}
