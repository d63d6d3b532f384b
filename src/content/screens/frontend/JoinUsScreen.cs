using Brightmoor.Game;
using static Brightmoor.Content.MenuStrings;
using SocialLink = Brightmoor.Game.GenericUIComponent.SocialLink;

namespace Brightmoor.Content;

/// <summary>
/// Where to find the players and the studio: one button for each link whose address is set, which opens it in the
/// browser, with the site that it leads to beside it. With no address set there is no such screen.
/// </summary>
internal static class JoinUsScreen
{
    private const float PanelFrame = 450f;
    private const float LinkPitch = Theme.ControlHeight + Theme.SmallGap * 1.5f;

    /// <summary>What each link's button says: where it leads, in the player's words.</summary>
    internal static readonly IReadOnlyDictionary<SocialLink, string> Labels = new Dictionary<SocialLink, string>
    {
        [SocialLink.Discord] = PlayersChat,
        [SocialLink.Telegram] = PlayersChannel,
        [SocialLink.Instagram] = StudioPictures,
        [SocialLink.HALDEN_Youtube] = StudioVideos,
        [SocialLink.OtherStudio_Youtube] = FriendsVideos,
        [SocialLink.Brightmoor_Youtube] = GameVideos,
        [SocialLink.Patreon] = SupportStudio,
        [SocialLink.X] = StudioNews,
        [SocialLink.SoundCloud] = Soundtrack,
        [SocialLink.OtherGameA] = OtherGame,
        [SocialLink.OtherGameB] = OtherGame,
        [SocialLink.OtherGameC] = OtherGame,
        [SocialLink.HALDEN_Website] = StudioWebsite,
    };

    /// <summary>The screen, or nothing when no link is set.</summary>
    public static SimpleScreen? Build(Canvas screen, IReadOnlyList<(SocialLink Link, Uri Address)> links)
    {
        if (links.Count == 0)
        {
            return null;
        }

        var page = screen.Box("Join us screen").Grouped(out var group).Focusing(out var focus);
        // Tall enough for every link up to the height of the credits, beyond which the list scrolls.
        var height = Math.Clamp(PanelFrame + links.Count * LinkPitch, 560f, 880f);
        var panel = page.Panel("Panel").At(Anchor.Center).Sized(860f, height);
        panel.Row("Head").Aligned(Anchor.Center).Icon(Icons.Crowd, size: 64f, color: Theme.Accent);
        panel.Title(JoinUs).Centered().Says(JoinUs);
        panel.Label(JoinUsText, color: Theme.MutedInk).Centered().Says(JoinUsText);
        var list = panel.ScrollColumn("Links");
        Button? first = null;
        foreach (var (link, address) in links)
        {
            var button = list.Button(Labels[link], Icons.Export);
            button.Owner.Name = link.ToString();
            button.Owner.Add(new GenericUIComponent { Social = link });
            var row = button.Owner.Require<StackLayout>();
            button.Owner.GetBelow<Penrow.Lettra>()!.OnOneLine().Shrinking();
            button.Spacer();
            button.Caption(address.Host).OnOneLine().Shrinking();
            button.Owner.Add(new RightToLeftMirror { Rows = [row] });
            if (first == null)
            {
                first = button;
            }
        }

        var back = panel
            .Button(FrontEndStrings.Back, Icons.Back)
            .OnClick(page.Owner, static _ => MainMenuManager.Instance.OrNull()?.Back());
        focus.FirstFocus = first;
        return new SimpleScreen
        {
            Screen = Screens.JoinUs,
            CameraAnimation = MenuBackdrop.OptionsShot,
            Canvas = group,
            Content = panel.Rect,
            TransitionSpeed = 8f,
        };
    }
}
