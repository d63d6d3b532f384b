using Brightmoor.Game;
using HALDENGameOptions;

namespace Brightmoor.Content.Tests;

public sealed class HudOpacityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The opacity row fades the buttons that a finger presses, and leaves what the HUD shows whole: the health bar, the
    /// minimap and the heat, though the last two stand in the corner beside the pause buttons. Hiding the HUD takes all.
    /// </summary>
    [Fact]
    public void TheOpacityFadesTheControlsAndNotTheReadouts()
    {
        Preferences.SetFloat(
            GO_SettingsPage.SaveKeyOf(GO_ControlSettings.PAGE_KEY, GO_ControlSettings.CONTROLS_OPACITY),
            0.3f
        );
        var hud = HudScreen.Build();
        hud.HeatBacking!.SetActive(true);
        host.Step(2);
        GameplayHUD.ApplyControlsOpacity();
        float Shown(SceneObject part) => GroupState.Of(part).Alpha;
        var readouts = new[] { hud.HealthFill!.Owner, hud.GameplayMinimap!.Owner, hud.HeatStars[0].Owner };
        var controls = new[] { hud.LaserButton!.Owner, hud.VeskButton!.Owner };

        Assert.All(readouts, part => Assert.Equal(1f, Shown(part)));
        Assert.All(controls, part => Assert.Equal(0.3f, Shown(part), 4));

        GameplayHUD.HideGameplayUI(true);
        Assert.All(readouts.Concat(controls), part => Assert.Equal(0f, Shown(part)));
        Assert.False(GroupState.Of(hud.GameplayMinimap.Owner).BlocksPointer);
        GameplayHUD.HideGameplayUI(false);
        Assert.All(readouts, part => Assert.Equal(1f, Shown(part)));
    }
}
