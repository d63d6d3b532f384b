using Penrow;

namespace HALDENUtilities.Debugging;

/// <summary>
/// The developer's panel, there only with <c>--debug</c>: it slides in from the left edge, by its button or F1, and
/// holds the buttons and titles that code adds. Every button is a <see cref="DebugUIButton"/>.
/// </summary>
public sealed class DebugUIManager : Component
{
    /// <summary>How quickly the panel follows its target, per second of unscaled time.</summary>
    private const float SlideRate = 20f;

    /// <summary>How far past the left edge the closed panel lies, in canvas units.</summary>
    private const float ClosedMargin = 2f;

    public Button toggleButton = null!;
    public UiRect debugPanel = null!;
    public UiRect buttonContainer = null!;

    /// <summary>Copied for each button; it carries a <see cref="PlainLabel"/> among its children, and is hidden.</summary>
    public Button ButtonTemplate = null!;

    /// <summary>Copied for each title; the same.</summary>
    public UiRect TitleTemplate = null!;

    /// <summary>Keys and pad work the panel while it is open, and the game stops hearing them.</summary>
    public FocusPanel? focus;

    /// <summary>Whether the panel is open.</summary>
    public bool toggled;

    private readonly List<DebugUIButton> buttons = [];

    public static DebugUIManager? Instance => EngineService.Of<Slot>().Panel.OrNull();

    /// <summary>Every button added so far, in order.</summary>
    public IReadOnlyList<DebugUIButton> Buttons => buttons;

    public static void ToggleDebugMenu()
    {
        var panel = Instance;
        if (panel != null)
        {
            panel.toggled = !panel.toggled;
        }
    }

    /// <summary>A button whose first option is named <paramref name="buttonText"/> and runs <paramref name="onClick"/>.</summary>
    public DebugUIButton AddSimpleButton(string buttonText, Action? onClick, string prefix = "")
    {
        var copy = ButtonTemplate.Owner.Instantiate(buttonContainer.Owner);
        copy.SetActive(true);
        var button = new DebugUIButton();
        button.Initialize(copy.Require<Button>(), buttonText, prefix);
        button.AddAction(buttonText, onClick);
        buttons.Add(button);
        return button;
    }

    /// <summary>A button that cycles through the options in order; the first is named at the start.</summary>
    public DebugUIButton AddCycle(string prefix, params ReadOnlySpan<(string Name, Action Apply)> options)
    {
        var button = AddSimpleButton(options[0].Name, options[0].Apply, prefix);
        foreach (var (name, apply) in options[1..])
        {
            button.AddAction(name, apply);
        }

        return button;
    }

    /// <summary>"Off" disables the component and "On" enables it.</summary>
    public DebugUIButton AddOnOffButton(string prefix, Component component) =>
        AddCycle(prefix, ("Off", () => component.Enabled = false), ("On", () => component.Enabled = true));

    public void AddTitle(string title)
    {
        var copy = TitleTemplate.Owner.Instantiate(buttonContainer.Owner);
        copy.SetActive(true);
        var label = copy.GetBelow<PlainLabel>(includeInactive: true);
        if (label != null)
        {
            label.Text = title;
        }
    }

    /// <summary>An empty title, as a gap between sections.</summary>
    public void AddSpace() => AddTitle("");

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            Owner.Destroy();
            return;
        }

        EngineService.Of<Slot>().Panel = this;
        ButtonTemplate.Owner.SetActive(false);
        TitleTemplate.Owner.SetActive(false);
        toggleButton.Clicked.Raised += ToggleDebugMenu;
        debugPanel.AnchoredPosition = ClosedPosition;
        if (focus != null)
        {
            focus.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.F1))
        {
            toggled = !toggled;
        }

        if (focus != null)
        {
            focus.Enabled = toggled;
        }

        var target = toggled ? Vector2.Zero : ClosedPosition;
        var step = Maths.Saturate(SlideRate * Clock.UnscaledDelta);
        debugPanel.AnchoredPosition += (target - debugPanel.AnchoredPosition) * step;
    }

    protected override void OnDestroy()
    {
        if (EngineService.Of<Slot>().Panel == this)
        {
            EngineService.Of<Slot>().Panel = null;
            buttons.ForEach(button => button.Cleanup());
        }
    }

    private Vector2 ClosedPosition => new(-(debugPanel.SizeOffset.X + ClosedMargin), 0f);

    /// <summary>The panel of this host.</summary>
    private sealed class Slot : EngineService
    {
        public DebugUIManager? Panel;
    }
}
