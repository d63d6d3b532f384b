namespace Brightmoor.Content;

/// <summary>Adds tabs and their pages: see <see cref="ScreenKit.Tabs"/>. The first one starts open.</summary>
public sealed class TabBuilder(StackLayout row, UiRect pages)
{
    private readonly ToggleGroup group = row.Owner.Add<ToggleGroup>();

    /// <summary>Returns the page, a column that fills the room under the tabs. The tab is a row for an icon and a label.</summary>
    public StackLayout Page(string name, out Toggle tab)
    {
        var isFirst = pages.Owner.Children.Count == 0;
        var page = pages.Column(name);
        page.Owner.SetActive(isFirst);
        tab = row.Choice($"{name} tab", group, isOn: isFirst).Flexible(width: 1f);
        tab.ShownWhenOn.Add(page.Owner);
        return page;
    }
}
