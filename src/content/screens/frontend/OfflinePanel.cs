using Brightmoor.Game;
using static Brightmoor.Content.FrontEndStrings;

namespace Brightmoor.Content;

/// <summary>The connection check, with its own canvas: the panel that stops play when there is no connection.</summary>
internal static class OfflinePanel
{
    private const float SpinnerSize = 96f;
    private const float ScrimAlpha = 0.72f;

    /// <summary>Only where a probe is set, since without one nothing may leave the machine.</summary>
    public static void Build()
    {
        if (!InternetChecker.IsConfigured)
        {
            return;
        }

        var host = new SceneObject("Connection check");
        var screen = ScreenKit.Screen("Offline", ScreenOrder.MessageBox + 1, host);
        var (group, panel, focus, message) = BootScreens.Dialog(screen, "Offline panel", Icons.NoSignal, Offline, "");

        // It may stop play as well as the boot, so it dims the city under it as a box does, not the boot's dark night.
        group.Owner.Require<Image>().Color = Theme.Scrim.WithAlpha(ScrimAlpha);
        var retry = panel.Button(Retry, Icons.Revert, ButtonStyle.Primary);
        focus.FirstFocus = retry;
        group.SetVisibleX(true);
        group.Owner.SetActive(false);

        var spinner = screen.Box("Spinner").At(Anchor.Center).Sized(SpinnerSize, SpinnerSize);
        spinner.Shape("Ring", Shapes.ThinRing, Theme.Hairline);
        var arc = spinner.Shape("Arc", Shapes.Ring, Theme.Accent);
        (arc.Fill, arc.FillAmount) = (ImageFill.Clockwise, 0.3f);
        spinner.Owner.Add(new ScreenSpinner());
        spinner.Owner.SetActive(false);

        host.Add(
            new InternetChecker
            {
                _noInternet = group.Owner,
                _loading = spinner.Owner,
                _debug = message,
                _retryButton = retry,
                _offlineMessage = OfflineText,
                _checkFailedMessage = CheckFailed,
            }
        );
    }
}
