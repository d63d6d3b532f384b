/*
 * Tests the debug menu from a single cycling button up to the whole sliding panel. Helpers at the
 * end build a small UI tree with a label, templates and a container, and the tests add buttons to
 * it and click them through code. DebugUIManager keeps one instance, so tests that make a panel
 * step the host first and may then go through the static entry points.
 */
using Brightmoor.Testing;
using HALDENUtilities.Debugging;
using Penrow;

namespace Brightmoor.Game.Tests;

public sealed class DebugPanelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachClickAppliesTheNamedOptionAndCyclesBackToTheFirst()
    {
        var applied = new List<string>();
        var button = new DebugUIButton();
        button.Initialize(LabelledButton(), "65", "Flight Speed : ");
        foreach (var speed in new[] { "65", "85", "120", "150" })
        {
            button.AddAction(speed, () => applied.Add(speed));
        }

        // Before any click the label already names the starting option, yet the first click
        // applies that same option and not the next one.
        Assert.Equal("Flight Speed : " + DebugUIButton.OptionMarkup + "65", button.Label);
        for (var click = 0; click < 5; click++)
        {
            button.Button!.Click();
        }

        Assert.Equal(["65", "85", "120", "150", "65"], applied);
        // The label follows the option last applied. The fifth click wraps round to "65"; a label
        // announcing the next option would read "85".
        Assert.EndsWith("65", button.Label);
    }

    [Fact]
    public void AButtonWithoutALabelRefusesItsOptions()
    {
        using var log = new LogCapture();
        var button = new DebugUIButton();
        // The button has no child label, so Initialize cannot complete. AddAction then logs an
        // error and drops the throwing action, and a click with no options does nothing.
        button.Initialize(new SceneObject("Bare").Add(new Button()), "On", "");
        button.AddAction("On", () => throw new InvalidOperationException());
        button.OnClick();

        Assert.Equal(0, button.OptionCount);
        Assert.Contains("[DebugUIButton] Initialize must be called before adding actions.", log.Errors);
    }

    [Fact]
    public void ASecondPanelRemovesItselfAndButtonsGoToTheFirst()
    {
        var first = Panel("First");
        var second = Panel("Second");
        host.Step();

        Assert.Same(first, DebugUIManager.Instance);
        Assert.True(second.Owner == null);
        var runs = 0;
        DebugUIManager.Instance!.AddSimpleButton("Play", () => runs++).Button!.Click();
        // This is the button that the static instance has just created, found through the first
        // panel. Its second click brings the count to 2.
        first.Buttons[0].Button!.Click();
        Assert.Equal(2, runs);
        // The container also holds the title and button templates, so a count of one shows that
        // those are inactive and only the new button is visible.
        Assert.Equal(1, first.buttonContainer.Owner.Children.Count(child => child.IsActive));
    }

    [Fact]
    public void TheClosedPanelSlidesOffTheLeftEdgeWhileTheGameIsPaused()
    {
        var panel = Panel("Panel");
        host.Step();
        DebugUIManager.ToggleDebugMenu();
        host.Run(1f);
        Assert.Equal(0f, panel.debugPanel.AnchoredPosition.X, 0.01f);

        // Paused before the closing toggle, so the slide must not depend on game time. The panel
        // is 400 wide and has to stop at -402, 2 beyond its own width.
        KALOTimeManager.SetPause(true);
        DebugUIManager.ToggleDebugMenu();
        host.Run(1f);
        Assert.Equal(-(panel.debugPanel.SizeOffset.X + 2f), panel.debugPanel.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void TheProgressionRowAnnouncesHalfThenTheWholeBarWithItsReveal()
    {
        var canvas = new SceneObject("HUD");
        var hud = canvas.Add(
            new GameplayHUD
            {
                ProgressionPercentText = new SceneObject("Percent", canvas).Add(new Lettra()),
                ProgressionIcon = new SceneObject("Icon", canvas).Add(new Image()),
                ProgressionIconUnrevealed = new Sprite(Texture.White),
                ProgressionIconRevealed = new Sprite(Texture.Clear),
            }
        );
        var panel = Panel("Panel");
        host.Step(2);
        // The HUD is not handed to the rows; clicking must reach the one in the scene. Each click
        // gets 6 s so that the percentage has reached its final value before it is read.
        new PlayDebugRows().AddRows(panel);
        var row = panel.Buttons.Single(button => button.Label.StartsWith("Progression : ", StringComparison.Ordinal));

        row.Button!.Click();
        host.Run(6f);
        Assert.Equal("50%", hud.ProgressionPercentText!.Text);
        row.Button.Click();
        host.Run(6f);
        Assert.Equal("100%", hud.ProgressionPercentText.Text);
        Assert.Same(hud.ProgressionIconRevealed, hud.ProgressionIcon!.Sprite);
    }

    /// <summary>
    /// The child label is what lets DebugUIButton accept options, as the bare button above shows.
    /// </summary>
    private static Button LabelledButton()
    {
        var button = UiRect.Create("Button").Owner.Add(new Button());
        new SceneObject("Label", button.Owner).Add(new PlainLabel());
        return button;
    }

    /// <summary>
    /// Builds root, panel and container, with both templates inside the container and the tab
    /// directly under the root. The manager is added last with its references already set, so it
    /// never joins the scene half filled. The width of 400 is what the slide test measures.
    /// </summary>
    private static DebugUIManager Panel(string name)
    {
        var root = UiRect.Create(name);
        var panel = UiRect.Create("Panel", root.Owner);
        panel.SizeOffset = new Vector2(400f, 0f);
        var container = UiRect.Create("Container", panel.Owner);
        var title = UiRect.Create("Title", container.Owner);
        new SceneObject("Label", title.Owner).Add(new PlainLabel());
        return root.Owner.Add(
            new DebugUIManager
            {
                toggleButton = UiRect.Create("Tab", root.Owner).Owner.Add(new Button()),
                debugPanel = panel,
                buttonContainer = container,
                ButtonTemplate = LabelledButtonIn(container),
                TitleTemplate = title,
            }
        );
    }

    private static Button LabelledButtonIn(UiRect container)
    {
        var button = LabelledButton();
        button.Owner.SetParent(container.Owner);
        return button;
    }
}
