using Brightmoor.Game;
using HALDENUtilities.Translator;
using static Brightmoor.Content.MenuStrings;

namespace Brightmoor.Content;

// TODO: the whole options screen takes this place once it is in; until then the menu offers the language.
/// <summary>The menu's options: for now, the text language, through the language list.</summary>
internal static class OptionsScreen
{
    public static void Build(Canvas screen, MainMenuManager menu)
    {
        var page = screen.Box("Options screen").Grouped(out var group).Focusing(out var focus);
        var panel = page.Panel("Panel").At(Anchor.Center).Sized(width: 880f).Hugging();
        panel.Title(Options).Centered().Says(Options);
        var row = panel.Button("Language row", ButtonStyle.Normal);
        row.Icon(Icons.Language);
        row.Label(TextLanguage, name: "Caption").Says(TextLanguage);
        row.Spacer();
        var value = row.Label("English", color: Theme.MutedInk, name: "Value").Owner.Add(new LanguageName());
        row.Icon(Icons.Right, color: Theme.MutedInk);
        row.OnClick(value, static value => value.Choose());
        menu.OptionsBackButton = panel.Button(FrontEndStrings.Back, Icons.Back);
        (menu.OptionsCanvas, menu.OptionsCameraAnimation, focus.FirstFocus) = (group, MenuBackdrop.OptionsShot, row);
    }

    /// <summary>Shows the current language by its own name, and opens the list to change it.</summary>
    private sealed class LanguageName : Component
    {
        public void Choose()
        {
            var list = LanguageList.Template.Instantiate().Require<LanguageSelectorScreen>();
            list.DestroyOnClose = true;
            list.Open(LanguageManager.CurrentLanguage, code => FrontEndOptions.Set_TextLanguageValue(code));
        }

        protected override void OnEnable()
        {
            LanguageManager.OnLanguageChanged += Show;
            Show(LanguageManager.CurrentLanguage);
        }

        protected override void OnDisable() => LanguageManager.OnLanguageChanged -= Show;

        private void Show(LanguageCode _) =>
            Owner.Require<Penrow.Lettra>().Text = LanguageDefinitions.ToNativeName(LanguageManager.CurrentLanguage);
    }
}
