/*
 * Checks how MainMenuManager moves between its screens: queued requests, the title's handover, the
 * back key during loading, and fading everything out. Menu builds a manager with one canvas group
 * per screen and steps the host once before handing it over. A test then asks for screens or
 * presses keys and runs the host, as fades take time. CurrentScreen and the alphas are separate
 * results, since a screen can be current while its canvas is still invisible.
 */
namespace Brightmoor.Game.Tests;

public sealed class MenuTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void OnlyTheLastRequestOfATransitionIsAppliedOnceTheViewsSettle()
    {
        var menu = Menu();
        menu.SetScreen(Screens.PlayScreen);
        // These two requests arrive while the first transition is running. A later one replaces an
        // earlier one that is still waiting, so AboutUs is never visited and PlayScreen ends up as
        // the previous screen.
        menu.SetScreen(Screens.AboutUs);
        menu.SetScreen(Screens.Options);
        host.Run(0.1f);
        Assert.Equal(Screens.PlayScreen, menu.CurrentScreen);
        host.Run(3f);
        Assert.Equal(
            (Screens.Options, Screens.PlayScreen, false),
            (menu.CurrentScreen, menu.PreviousScreen, menu.IsTransitioning)
        );
    }

    [Fact]
    public void TheTitleHandsOverAfterItsHoldAndTheCentreButtonsFollowLate()
    {
        var menu = Menu();
        host.Run(0.6f);
        // The key is held for one step and then released, so the title sees a single press.
        host.Input.Press(Key.Space);
        host.Step();
        host.Input.Release(Key.Space);
        host.Run(0.6f);
        var main = menu.MainMenuCanvas!;
        // The main menu becomes the current screen before its canvas has begun to show. The long
        // run that follows leaves time for the canvas and for the centre buttons, which come
        // later.
        Assert.Equal((Screens.MainMenu, 0f), (menu.CurrentScreen, main.Alpha));
        host.Run(4f);
        Assert.Equal((1f, 1f), (main.Alpha, menu.MainMenuCenterButtons!.Alpha));
    }

    [Fact]
    public void BackIsIgnoredWhileTheNextSceneLoads()
    {
        Scenes.Register(new SceneRecipe("Next", () => new SceneObject("Stone")));
        var menu = Menu();
        menu.SetScreen(Screens.PlayScreen, instant: true);
        // The delay of 0.5 s keeps the load pending during the two steps below, so Escape arrives
        // while loading is under way.
        var loading = menu.Owner.Add(
            new LoadingScreenManager { SceneToLoad = "Next", DelayBeforeLoadingScreen = 0.5f }
        );
        host.Step();
        loading.StartLoading();
        host.Input.Press(Key.Escape);
        host.Step(2);
        // The play screen may have been faded out for the load or may still be current. Either is
        // accepted, as long as Escape has not led back to the main menu.
        Assert.True(menu.AllScreensClear || menu.CurrentScreen == Screens.PlayScreen);
        Assert.NotEqual(Screens.MainMenu, menu.CurrentScreen);
    }

    [Fact]
    public void AfterEveryScreenFadesOnlyAnotherScreenComesBack()
    {
        var menu = Menu();
        menu.SetScreen(Screens.PlayScreen, instant: true);
        // Fading clears the canvases but leaves CurrentScreen alone, which is why a request for
        // the same screen is later taken as no change.
        menu.FadeOutAllScreens();
        host.Run(1f);
        Assert.True(menu.AllScreensClear);

        // The screen that was current is still current: asking for it changes nothing.
        menu.SetScreen(Screens.PlayScreen);
        host.Run(1f);
        Assert.True(menu.AllScreensClear);

        menu.SetScreen(Screens.AboutUs);
        host.Run(1f);
        Assert.Equal((Screens.AboutUs, 1f), (menu.CurrentScreen, menu.ExtraScreens[1].Canvas!.Alpha));
    }

    /// <summary>
    /// The input table is bound first, as the tests drive the menu with keys. The order of
    /// ExtraScreens matters: the fade test reads the About canvas as entry 1. The closing step lets
    /// the manager start before a test uses it.
    /// </summary>
    private MainMenuManager Menu()
    {
        Input.Bind(InputTable.ForMenus());
        var root = UiRect.Create("Menu").Owner;
        var menu = root.Add(
            new MainMenuManager
            {
                TouchToStartPanel = Group(root, "Title"),
                MainMenuCanvas = Group(root, "Main"),
                MainMenuCenterButtons = Group(root, "Buttons"),
                OptionsCanvas = Group(root, "Options"),
                ExtraScreens =
                [
                    new()
                    {
                        Screen = Screens.PlayScreen,
                        Canvas = Group(root, "Play"),
                        TransitionSpeed = 8f,
                    },
                    new()
                    {
                        Screen = Screens.AboutUs,
                        Canvas = Group(root, "About"),
                        TransitionSpeed = 8f,
                    },
                ],
            }
        );
        host.Step();
        return menu;
    }

    private static CanvasGroup Group(SceneObject parent, string name) =>
        UiRect.Create(name, parent).Owner.Add<CanvasGroup>();
}
