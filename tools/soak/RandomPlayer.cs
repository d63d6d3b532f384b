using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// A player with no plan, who uses every key, the mouse, the pad and the window. In menus he presses what he sees; in
/// play he now and then picks on somebody, something or some building near him, as players do.
/// </summary>
internal sealed class RandomPlayer(HeadlessHost host, Rng random)
{
    private const float ChanceOfHolding = 0.4f;

    /// <summary>How often, in play, he goes to the map to look for a page of the pause menu that he hasn't seen.</summary>
    private const float ChanceOfLookingForAPage = 0.2f;

    /// <summary>How often, while the police are after him, he stands and lets them come.</summary>
    private const float ChanceOfFacingThePolice = 0.3f;

    /// <summary>The heat at which the helicopters come, whose missiles are what kill him.</summary>
    private const int HeatOfTheHelicopters = 2;

    /// <summary>The times that he turns to the nearest passer-by, a quarter of a second apart, in one go of a spree.</summary>
    private const int SpreeAims = 8;

    /// <summary>
    /// Metres above the streets beyond which, with nobody about, he drops rather than flies on: the camera can't look
    /// down steeply enough to steer him there, and the crowd only walks about a hero who is near the ground.
    /// </summary>
    private const float HighAboveTheStreets = 150f;

    private const float LongestLook = 900f;

    /// <summary>How often, in a menu, he tries a button that he has never pressed, as a newcomer does.</summary>
    private const float ChanceOfSomethingNew = 0.5f;

    /// <summary>The punches that he throws at whoever he goes for.</summary>
    private const int Blows = 4;

    /// <summary>Metres: how far he looks for somebody to hit, something to lift or a building to fly through.</summary>
    private const float Reach = 60f;

    /// <summary>The one button that he leaves alone, since it would end the game.</summary>
    private const string QuitButton = "Quit";

    private const string MainMenuButton = "Main menu";

    private static readonly Key[] Keys =
    [
        Key.W,
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.LeftControl,
        Key.Space,
        Key.LeftShift,
        Key.Q,
        Key.E,
        Key.F,
        Key.MouseLeft,
        Key.MouseRight,
        Key.Tab,
        Key.Escape,
        Key.Enter,
        Key.Up,
        Key.Down,
        Key.Left,
        Key.Right,
    ];

    private static readonly Key[] MenuKeys =
    [
        Key.Enter,
        Key.Enter,
        Key.Escape,
        Key.Space,
        Key.Up,
        Key.Down,
        Key.Left,
        Key.Right,
        Key.PadSouth,
        Key.PadEast,
        Key.PadDown,
    ];

    private static readonly Int2[] WindowSizes = [new(1024, 576), new(1280, 720), new(900, 700)];

    private readonly SortedDictionary<string, int> counts = [];
    private readonly List<Button> buttons = [];
    private readonly List<Button> untried = [];

    /// <summary>The paths of the buttons that he has pressed.</summary>
    private readonly HashSet<string> tried = [];

    public string Summary => string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"));

    /// <summary>
    /// Whether he is out to be killed: he goes for the passers-by until the helicopters come, and then stands under
    /// their fire. In the menus he only goes back to play.
    /// </summary>
    public bool SeeksDeath { get; set; }

    /// <summary>The pages of the pause menu that he looks for: its tabs, which show over the map, take him there.</summary>
    public IReadOnlyList<int> PagesSought { get; set; } = [];

    /// <summary>Whether the hero is his to move: in the city, with no menu, pause or dead screen over it.</summary>
    public static bool IsPlaying =>
        Scenes.CurrentName == GameplayScene.SceneName
        && GameManager.IsInitiated
        && !KALOTimeManager.isTimeFrozen
        && !GameplayHUD.IsDeadScreenUp
        && !VeskState.Instance.cutsceneMode;

    private static bool IsPausedInTheCity =>
        Scenes.CurrentName == GameplayScene.SceneName
        && PauseMenuManager.Instance != null
        && PauseMenuManager.Instance.Pause
        && !GameplayHUD.IsDeadScreenUp;

    private static int Heat => CityAliveManager.Instance.OrNull()?.HeatLevel ?? 0;

    private static bool IsPursued => Heat > 0;

    /// <summary>Does one thing, and says how many seconds to wait before the next.</summary>
    public float Act()
    {
        var (name, act) =
            !IsPlaying ? ChooseOutOfPlay()
            : SeeksDeath
                ? (Heat >= HeatOfTheHelicopters ? ("stands under fire", StandUnderFire) : ("sprees", GoOnASpree))
            : PagesSought.Count > 0 && random.Chance(ChanceOfLookingForAPage) ? ("looks for pages", OpenTheMap)
            : IsPursued && random.Chance(ChanceOfFacingThePolice) ? ("waits", Wait)
            : ChoosePlay();
        counts[name] = counts.GetValueOrDefault(name) + 1;
        return act();
    }

    /// <summary>Switches to another window and back, which releases everything.</summary>
    public void LetGo()
    {
        host.SetFocus(false);
        host.Step();
        host.SetFocus(true);
    }

    private (string, Func<float>) ChoosePlay() =>
        random.Range(0, 100) switch
        {
            < 24 => ("keys", UseKey),
            < 36 => ("looks", Look),
            < 40 => ("sticks", UseSticks),
            < 50 => ("flights", Fly),
            < 66 => ("fights", Fight),
            < 74 => ("lifts", LiftSomething),
            < 82 => ("wrecks", Wreck),
            < 86 => ("waits", Wait),
            < 93 => ("menus", OpenAMenu),
            < 94 => ("leaves", LeaveForTheMenu),
            < 96 => ("stalls", Stall),
            < 98 => ("resizes", Resize),
            _ => ("losses of focus", LoseFocus),
        };

    /// <summary>In the menus: back to play when he seeks death, a sought page's tab where one shows, else anything.</summary>
    private (string, Func<float>) ChooseOutOfPlay()
    {
        if (SeeksDeath && IsPausedInTheCity)
        {
            return ("resumes", Resume);
        }

        var tab = SoughtTab();
        return tab != null ? ("looks for pages", () => PressTab(tab)) : ChooseMenu();
    }

    private (string, Func<float>) ChooseMenu() =>
        random.Range(0, 100) switch
        {
            < 10 when IsPausedInTheCity => ("resumes", Resume),
            < 55 => ("presses", PressAButton),
            < 80 => ("menu keys", UseMenuKey),
            < 92 => ("clicks", ClickSomewhere),
            < 96 => ("keys", UseKey),
            < 98 => ("stalls", Stall),
            _ => ("resizes", Resize),
        };

    private float Pause() => random.Range(0.05f, 0.8f);

    private float UseKey()
    {
        var key = random.Pick(Keys);
        host.Input.Press(key);
        if (!random.Chance(ChanceOfHolding))
        {
            host.Input.Release(key);
        }

        return Pause();
    }

    private float Look()
    {
        host.Input.MoveMouse(random.InCircle() * LongestLook);
        return Pause();
    }

    private float UseSticks()
    {
        var isResting = random.Chance(0.5f);
        host.Input.TiltLeftStick(isResting ? Vector2.Zero : random.InCircle());
        host.Input.TiltRightStick(isResting ? Vector2.Zero : random.InCircle());
        return Pause();
    }

    /// <summary>Takes off, or flies on faster, toward somewhere above the streets.</summary>
    private float Fly()
    {
        var state = VeskState.Instance;
        if (state.state == VeskState.State.Locomotion)
        {
            Tap(Key.Space);
        }

        host.Input.MoveMouse(new Vector2(random.Range(-1f, 1f) * LongestLook, random.Range(0f, 0.3f) * LongestLook));
        host.Input.Press(Key.LeftShift);
        if (random.Chance(0.3f))
        {
            host.Input.Press(Key.Q);
        }
        else
        {
            host.Input.Release(Key.Q);
        }

        return random.Range(1f, 4f);
    }

    /// <summary>Turns to the nearest passer-by or car, goes for them, and punches or fires.</summary>
    private float Fight()
    {
        var target = Nearest(Pedestrians()) ?? Nearest(Vehicles());
        if (target != null)
        {
            host.Input.MoveMouse(Aim.CountsToward(target.Value + Vector3.Up));
        }

        host.Input.Release(Key.LeftShift);
        if (random.Chance(0.5f))
        {
            host.Input.Press(Key.W);
            for (var blow = 0; blow < Blows; blow++)
            {
                Tap(Key.MouseLeft);
                host.Run(0.25f);
            }

            return random.Range(0.3f, 1f);
        }

        host.Input.Release(Key.W);
        host.Input.Press(Key.MouseRight);
        return random.Range(0.5f, 2f);
    }

    private float LiftSomething()
    {
        var target = Nearest(Pedestrians(), within: 8f) ?? Nearest(Vehicles(), within: 8f);
        if (target != null)
        {
            host.Input.MoveMouse(Aim.CountsToward(target.Value));
        }

        host.Input.Release(Key.MouseRight);
        Tap(Key.E);
        return random.Range(0.5f, 2f);
    }

    /// <summary>Aims at the nearest building, at his own height, and flies at it.</summary>
    private float Wreck()
    {
        var hero = GameManager.Instance.VeskController.Owner.Position;
        var building = Wrecking.BuildingsNear(hero).FirstOrDefault();
        if (building == null)
        {
            return Pause();
        }

        var centre = building.Owner.Position;
        var height = Math.Clamp(hero.Y, centre.Y + 4f, centre.Y + building.localBounds.Size.Y * 0.8f);
        if (VeskState.Instance.state == VeskState.State.Locomotion)
        {
            Tap(Key.Space);
        }

        host.Input.MoveMouse(Aim.CountsToward(centre with { Y = height }));
        host.Input.Release(Key.W);
        host.Input.Press(Key.LeftShift);
        return random.Range(2f, 5f);
    }

    /// <summary>
    /// Goes for the passers-by, one after the other, with the beam while he has the energy or else his fists. They walk
    /// the streets: in a tunnel he flies on to its far end, when all are far he flies to the nearest, and where there are
    /// none he drops out of the sky, or, low down, flies back to where he began.
    /// </summary>
    private float GoOnASpree()
    {
        LetGo();
        var state = VeskState.Instance;
        var nearest = Nearest(Pedestrians(), within: float.PositiveInfinity);
        var hero = GameManager.Instance.VeskController.Owner.Position;
        if (state.isInsideBuilding)
        {
            var (a, b) = (state.BuildingHoleA, state.BuildingHoleB);
            var farther = Vector3.Distance(hero, a) > Vector3.Distance(hero, b) ? a : b;
            host.Input.MoveMouse(Aim.CountsToward(farther));
            host.Input.Press(Key.W);
            return Pause();
        }

        var start = CityBuilder.Plan.PlaceOf(PlaceKind.HeroStart).Position;
        if (nearest == null)
        {
            var isAirborne = state.state != VeskState.State.Locomotion;
            if (isAirborne && hero.Y > start.Y + HighAboveTheStreets)
            {
                Tap(Key.Space);
                return Pause();
            }

            if (!isAirborne && !state.isGrounded)
            {
                return Pause();
            }
        }

        // Low down with nobody about, he makes for the streets where the game began, which are never empty.
        var goal = nearest ?? start;
        if (Vector3.Distance(goal, hero) > Reach)
        {
            if (state.state == VeskState.State.Locomotion)
            {
                Tap(Key.Space);
            }

            host.Input.MoveMouse(Aim.CountsToward(goal));
            host.Input.Press(Key.W);
            host.Input.Press(Key.LeftShift);
            return random.Range(1f, 3f);
        }

        if (nearest == null)
        {
            if (state.state != VeskState.State.Locomotion)
            {
                Tap(Key.Space);
            }

            return Pause();
        }

        var beams = !state.isEnergyDrained && random.Chance(0.5f);
        host.Input.Press(Key.W);
        for (var aim = 0; aim < SpreeAims; aim++)
        {
            var target = Nearest(Pedestrians());
            if (target != null)
            {
                host.Input.MoveMouse(Aim.CountsToward(target.Value + Vector3.Up));
            }

            if (beams)
            {
                host.Input.Press(Key.MouseRight);
            }
            else
            {
                Tap(Key.MouseLeft);
            }

            host.Run(0.25f);
        }

        host.Input.Release(Key.MouseRight);
        host.Input.Release(Key.W);
        return Pause();
    }

    /// <summary>Lets go of everything and stands in the open while the helicopters fire at him.</summary>
    private float StandUnderFire()
    {
        LetGo();
        return random.Range(2f, 10f);
    }

    /// <summary>Lets go of everything and stands still a while, as when the police are coming.</summary>
    private float Wait()
    {
        LetGo();
        return random.Range(2f, IsPursued ? 40f : 6f);
    }

    /// <summary>Pauses, and goes back to the main menu.</summary>
    private float LeaveForTheMenu()
    {
        Tap(Key.Escape);
        host.Run(0.5f);
        var leave = Find.Named(MainMenuButton).OrNull()?.Get<Button>();
        if (leave != null && leave.IsUsable)
        {
            Click(leave.Owner.Require<UiRect>().ScreenArea.Center);
            host.Run(0.5f);
            var okay = Find.All<MessageBoxInstance>().LastOrDefault(box => box.Owner.IsActive).OrNull()?.OkayButton;
            if (okay != null)
            {
                Click(okay.Owner.Require<UiRect>().ScreenArea.Center);
            }
        }

        return Pause();
    }

    private float OpenAMenu()
    {
        switch (random.Range(0, 3))
        {
            case 0:
                Tap(Key.Escape);
                break;
            case 1:
                Tap(Key.Tab);
                break;
            default:
                return OpenTheMap();
        }

        return Pause();
    }

    /// <summary>Frees the pointer and clicks the minimap, which opens the map in the pause menu.</summary>
    private float OpenTheMap()
    {
        var minimap = GameplayHUD.Instance.OrNull()?.GameplayMinimap;
        if (minimap != null)
        {
            host.Input.Press(Key.LeftAlt);
            Click(minimap.Owner.Require<UiRect>().ScreenArea.Center);
            host.Input.Release(Key.LeftAlt);
        }

        return Pause();
    }

    /// <summary>The tab of a sought page that shows in the pause menu now, if any.</summary>
    private Button? SoughtTab()
    {
        var menu = PauseMenuManager.Instance;
        if (menu == null || !IsPausedInTheCity)
        {
            return null;
        }

        foreach (var page in PagesSought)
        {
            var tab = menu.Tabs.ElementAtOrDefault(page);
            if (tab != null && tab.IsUsable && tab.Owner.Get<UiRect>() != null)
            {
                return tab;
            }
        }

        return null;
    }

    private float PressTab(Button tab)
    {
        Click(tab.Owner.Require<UiRect>().ScreenArea.Center);
        return Pause();
    }

    /// <summary>Presses one of the buttons that can be pressed now.</summary>
    private float PressAButton()
    {
        buttons.Clear();
        foreach (var button in Find.All<Button>())
        {
            if (button.IsUsable && button.Owner.Name != QuitButton && button.Owner.Get<UiRect>() != null)
            {
                buttons.Add(button);
            }
        }

        untried.AddRange(buttons.Where(button => !tried.Contains(button.Owner.Path)));
        var chosen =
            untried.Count > 0 && random.Chance(ChanceOfSomethingNew) ? random.Pick(untried)
            : buttons.Count > 0 ? random.Pick(buttons)
            : null;

        // Held past the scene, the lists would keep the whole of it alive, and the next growth check would count it.
        buttons.Clear();
        untried.Clear();
        if (chosen != null)
        {
            tried.Add(chosen.Owner.Path);
            Click(chosen.Owner.Require<UiRect>().ScreenArea.Center);
        }

        return Pause();
    }

    /// <summary>Goes back to play from the pause menu, as players mostly do.</summary>
    private float Resume()
    {
        Tap(Key.Escape);
        return Pause();
    }

    private float UseMenuKey()
    {
        Tap(random.Pick(MenuKeys));
        return Pause();
    }

    /// <summary>Clicks anywhere but on the way out.</summary>
    private float ClickSomewhere()
    {
        var point = new Vector2(random.Value(), random.Value()) * Display.Size;
        host.Input.Scroll(new Vector2(0f, random.Range(-1, 2)));
        if (!IsOverQuit(point))
        {
            Click(point);
        }

        return Pause();
    }

    private float Stall()
    {
        host.Stall(2f);
        return Pause();
    }

    private float Resize()
    {
        var size = random.Pick(WindowSizes);
        host.Resize(size.X, size.Y);
        return Pause();
    }

    private float LoseFocus()
    {
        LetGo();
        return Pause();
    }

    private void Tap(Key key)
    {
        host.Input.Press(key);
        host.Step();
        host.Input.Release(key);
    }

    private void Click(Vector2 point)
    {
        host.Input.PlacePointer(point);
        host.Step();
        Tap(Key.MouseLeft);
    }

    private static bool IsOverQuit(Vector2 point)
    {
        var quit = Find.Named(QuitButton).OrNull()?.Get<UiRect>();
        return quit != null && quit.ScreenArea.Contains(point);
    }

    private static IEnumerable<Vector3> Pedestrians() =>
        Find.All<GenericPedestrian>().Where(person => !person._alreadyRemoved).Select(person => person.Owner.Position);

    private static IEnumerable<Vector3> Vehicles() =>
        Find.All<GenericVehicleVisual>().Select(vehicle => vehicle.Owner.Position);

    private static Vector3? Nearest(IEnumerable<Vector3> places, float within = Reach)
    {
        var hero = GameManager.Instance.VeskController.Owner.Position;
        Vector3? nearest = null;
        foreach (var place in places)
        {
            if (
                Vector3.Distance(place, hero) < within
                && (nearest == null || Vector3.Distance(place, hero) < Vector3.Distance(nearest.Value, hero))
            )
            {
                nearest = place;
            }
        }

        return nearest;
    }
}
