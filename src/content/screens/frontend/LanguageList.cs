using HALDENUtilities.Assets;
using HALDENUtilities.Translator;
using Penrow;
using static Brightmoor.Content.FrontEndStrings;

namespace Brightmoor.Content;

/// <summary>The list of languages that the boot and the options open over everything else.</summary>
public static class LanguageList
{
    /// <summary>As wide as the setup's panel, the widest that it opens over, so that none shows round its sides.</summary>
    private const float Width = SetupScreen.PanelWidth;
    private const float MostHeight = 720f;

    /// <summary>The panel's padding, title, gaps and Back, round the rows.</summary>
    private const float FrameHeight =
        Theme.PanelPadding * 2f + Theme.TitleText * 1.4f + Theme.ControlHeight + Theme.Gap * 3f;

    private const float RowPitch = Theme.ControlHeight + Theme.SmallGap * 1.5f;

    public static Template Template { get; } = new(Build) { Name = "Language list" };

    /// <summary>Where the options screen finds it.</summary>
    public static PrefabSelector Selector => new(Category, Id, 0);

    private const string Category = "Interface";
    private const string Id = "LanguageList";

    public static void Install() => Registry.Prefabs(Category).Add(Id, 1, _ => Template);

    /// <summary>Just tall enough for the rows of the languages offered, up to a height past which the rest scroll.</summary>
    private static float Height(int rows) => MathF.Min(MostHeight, FrameHeight + rows * RowPitch);

    private static SceneObject Build()
    {
        var screen = ScreenKit.Screen("Language list", ScreenOrder.MessageBox);
        var scrim = screen.Modal("Scrim", out var focus);
        var panel = scrim.Panel("Panel").At(Anchor.Center).Sized(Width, Height(SentenceCatalogue.Languages.Count));

        // Solid, as the message box is, so that the panel under it doesn't show through between the rows.
        panel.Color = Theme.RaisedPanel;
        panel.Title(Language).Centered().Says(Language);
        var rows = panel.ScrollColumn("Languages");
        var row = rows.Button("Row", ButtonStyle.Quiet);
        var name = row.Label("English", name: "Name");
        var check = row.Icon(Icons.Check, Theme.IconSize * 0.8f, Theme.Accent);
        check.Owner.SetActive(false);
        row.Owner.Add(
            new ChosenLanguageMark
            {
                Name = name,
                Check = check.Owner,
                Plate = row.Owner.Require<Plate>(),
            }
        );
        var back = panel.Button(Back, Icons.Back);
        var list = screen.Owner.Add(
            new LanguageSelectorScreen
            {
                Template = row,
                BackButton = back,
                Container = rows.Content.Owner,
            }
        );
        focus.BackPressed.Add(list, static list => list.Close());
        return screen.Owner;
    }
}

/// <summary>
/// Marks the row of the language that is in use as the other choices of the setup mark theirs, with the accent's wash
/// and rim, and with a check and its name in the accent.
/// </summary>
internal sealed class ChosenLanguageMark : Component
{
    private const float ChosenRim = 3f;

    public Lettra Name = null!;
    public SceneObject Check = null!;
    public Plate Plate = null!;

    private Color _rim;
    private float _rimWidth;

    private LanguageSelectorScreen? _list;

    protected override void OnStart()
    {
        _list = Owner.GetAbove<LanguageSelectorScreen>();
        (_rim, _rimWidth) = (Plate.Rim, Plate.RimWidth);
    }

    protected override void OnLateFrame()
    {
        var chosen = _list != null && Name.Text == LanguageDefinitions.ToNativeName(_list.Selected);
        if (Check.IsSwitchedOn != chosen)
        {
            Check.SetActive(chosen);
            Name.Color = chosen ? Theme.Accent : Theme.Ink;
            Plate.Color = chosen ? Theme.AccentWash : Theme.Card;
            (Plate.Rim, Plate.RimWidth) = chosen ? (Theme.Accent, ChosenRim) : (_rim, _rimWidth);
        }
    }
}
