namespace Brightmoor.Game;

/// <summary>
/// The standard click of a button: a sound that is heard in paused menus too, an optional message box, and an optional
/// link or return to the main menu. The links' addresses are settings, so a link opens only where one is set.
/// </summary>
public sealed class GenericUIComponent : Component
{
    public const string SfxCategory = "Interface";
    public const string SfxId = "Generic";

    public enum UISfx
    {
        Click,
        Back,
    }

    public enum SocialLink
    {
        None,
        Discord,
        Telegram,
        Instagram,
        HALDEN_Youtube,
        OtherStudio_Youtube,
        Brightmoor_Youtube,
        Patreon,
        X,
        ToMainMenu,
        SoundCloud,
        OtherGameA,
        OtherGameB,
        OtherGameC,
        HALDEN_Website,
    }

    private const float ReturnSpeed = 1.5f;

    public bool PlaySfx = true;
    public UISfx Sfx;
    public float Volume = 1f;
    public SocialLink Social;
    public MessageBoxData? Message;

    private Button? _button;
    private MessageBoxInstance? messageBox;

    public Button? Button
    {
        get
        {
            if (_button == null)
            {
                _button = Owner.Get<Button>();
            }

            return _button;
        }
    }

    /// <summary>The setting that holds a link's address, such as "link-discord".</summary>
    public static string SettingOf(SocialLink link) => "link-" + link.ToString().ToLowerInvariant().Replace('_', '-');

    /// <summary>Empty for <see cref="SocialLink.None"/>, <see cref="SocialLink.ToMainMenu"/> and links with no address.</summary>
    public static string GetSocialUrl(SocialLink link) =>
        link is SocialLink.None or SocialLink.ToMainMenu || !Enum.IsDefined(link) ? "" : Settings.Get(SettingOf(link));

    public void OnClick()
    {
        PlayUISfx();
        ShowMessage();
        OpenSocialLink();
    }

    public void PlayUISfx()
    {
        if (PlaySfx)
        {
            AudioUtils.PlayAudio(SfxCategory, SfxId, (int)Sfx, Volume).IgnoresPause = true;
        }
    }

    public void ShowMessage() => messageBox = Message != null ? MessageBoxInstance.CreateMessageBox(Message) : null;

    public void OpenSocialLink()
    {
        switch (Social)
        {
            case SocialLink.None:
                return;
            case SocialLink.ToMainMenu when messageBox != null:
                messageBox.OnOkayClick.Add(this, static button => button.ToMainMenu());
                return;
            case SocialLink.ToMainMenu:
                ToMainMenu();
                return;
        }

        var address = GetSocialUrl(Social);
        if (address.Length == 0)
        {
            Log.Warning($"[{Owner.Name}] No URL is set up for the social link '{Social}' yet.");
            return;
        }

        Outside.OpenAddress(address);
    }

    /// <summary>For play only: the gameplay scene fades to black and the menu loads.</summary>
    public void ToMainMenu() => GameManager.Instance.FadeToMainMenu(ReturnSpeed);

    protected override void OnEnable() => Button.OrNull()?.Clicked.Raised += OnClick;

    protected override void OnDisable() => Button.OrNull()?.Clicked.Raised -= OnClick;
}
