namespace Brightmoor.Tools;

/// <summary>A player with no plan, who uses every key, the mouse, the pad and the window.</summary>
internal sealed class RandomPlayer(HeadlessHost host, Rng random)
{
    private const float ChanceOfHolding = 0.4f;
    private const float LongestLook = 900f;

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

    private static readonly Int2[] WindowSizes = [new(1024, 576), new(1280, 720), new(900, 700)];

    private readonly SortedDictionary<string, int> counts = [];

    public string Summary => string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"));

    /// <summary>Does one thing, and says how many seconds to wait before the next.</summary>
    public float Act()
    {
        (string Name, Action Do) act = random.Range(0, 100) switch
        {
            < 55 => ("keys", UseKey),
            < 75 => ("looks", () => host.Input.MoveMouse(random.InCircle() * LongestLook)),
            < 85 => ("sticks", UseSticks),
            < 96 => ("clicks", ClickSomewhere),
            < 97 => ("stalls", () => host.Stall(2f)),
            < 98 => ("resizes", Resize),
            _ => ("losses of focus", LetGo),
        };
        act.Do();
        counts[act.Name] = counts.GetValueOrDefault(act.Name) + 1;
        return random.Range(0.05f, 0.8f);
    }

    /// <summary>Switches to another window and back, which releases everything.</summary>
    public void LetGo()
    {
        host.SetFocus(false);
        host.Step();
        host.SetFocus(true);
    }

    private void UseKey()
    {
        var key = random.Pick(Keys);
        host.Input.Press(key);
        if (!random.Chance(ChanceOfHolding))
        {
            host.Input.Release(key);
        }
    }

    private void UseSticks()
    {
        var isResting = random.Chance(0.5f);
        host.Input.TiltLeftStick(isResting ? Vector2.Zero : random.InCircle());
        host.Input.TiltRightStick(isResting ? Vector2.Zero : random.InCircle());
    }

    private void ClickSomewhere()
    {
        host.Input.PlacePointer(new Vector2(random.Value(), random.Value()) * Display.Size);
        host.Input.Scroll(new Vector2(0f, random.Range(-1, 2)));
        host.Input.Press(Key.MouseLeft);
        host.Input.Release(Key.MouseLeft);
    }

    private void Resize()
    {
        var size = random.Pick(WindowSizes);
        host.Resize(size.X, size.Y);
    }
}
