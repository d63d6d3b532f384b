namespace Brightmoor.Engine.UI;

/// <summary>Says what room its object asks for, over the heads of its other elements. A negative size leaves it to them.</summary>
public sealed class LayoutSize : UiComponent, ILayoutElement
{
    public const float Unset = -1f;

    public float MinWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = Unset;

    public float PreferredWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = Unset;

    public float FlexibleWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = Unset;

    public float MinHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = Unset;

    public float PreferredHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = Unset;

    public float FlexibleHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = Unset;

    public int LayoutPriority
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = 1;

    /// <summary>Makes the group above leave it alone and give it no room.</summary>
    public bool IgnoresLayout
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    void ILayoutElement.MeasureWidth() { }

    void ILayoutElement.MeasureHeight() { }

    protected override void OnEnable() => MarkLayoutStale();

    protected override void OnDisable() => MarkLayoutStale();
}
