namespace Brightmoor.Game;

/// <summary>
/// The links of the Join Us screen: every link of <see cref="GenericUIComponent.SocialLink"/> whose address is set to a
/// web page. With none, the menu offers neither the screen nor its button.
/// </summary>
public static class JoinUsLinks
{
    /// <summary>The links that can be opened, in the order of their values, each with its address.</summary>
    public static IReadOnlyList<(GenericUIComponent.SocialLink Link, Uri Address)> Set() =>
        [
            .. Enum.GetValues<GenericUIComponent.SocialLink>()
                .Select(link => (Link: link, Text: GenericUIComponent.GetSocialUrl(link).Trim()))
                .Where(entry => entry.Text.Length > 0)
                .Select(entry => (entry.Link, Address: WebPage(entry.Link, entry.Text)))
                .Where(entry => entry.Address != null)
                .Select(entry => (entry.Link, entry.Address!)),
        ];

    /// <summary>
    /// A set address that is no web page would make a button that does nothing, so it is left out, with a warning
    /// that names the setting and not its value.
    /// </summary>
    private static Uri? WebPage(GenericUIComponent.SocialLink link, string text)
    {
        if (
            Uri.TryCreate(text, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https"
            && address.Host.Length > 0
        )
        {
            return address;
        }

        Log.Warning($"The setting \"{GenericUIComponent.SettingOf(link)}\" is not a web address, so it is left out.");
        return null;
    }
}
