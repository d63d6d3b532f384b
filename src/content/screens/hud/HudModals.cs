using Brightmoor.Game;
using HALDENUtilities.Translator;

namespace Brightmoor.Content;

/// <summary>The screens that stop play: the dead screen, with its one revive, and the mission-failed screen.</summary>
internal static class HudModals
{
    private const float Width = 720f;

    /// <summary>Darker than a menu's scrim, since nothing behind these screens can be used, and the city is left sharp.</summary>
    private const float ScrimAlpha = 0.74f;

    public static void Build(GameplayHUD hud)
    {
        var canvas = ScreenKit.Screen("HUD screens", ScreenOrder.HudScreens);
        hud.DeadScreen = Screen(
            canvas,
            "Dead screen",
            Icons.Skull,
            HudStrings.DeadTitle,
            HudStrings.DeadText,
            out var dead,
            Anchor.Top
        );
        hud.ReviveButton = Answer(dead, "Revive", Icons.Revert, HudStrings.Revive, ButtonStyle.Primary);
        SpentNote(dead, hud.ReviveButton);
        var deadLeave = Answer(dead, "Dead main menu", Icons.Home, HudStrings.MainMenu, ButtonStyle.Normal);

        hud.MissionFailedScreen = Screen(
            canvas,
            "Mission failed screen",
            Icons.Warning,
            HudStrings.FailedTitle,
            HudStrings.FailedText,
            out var failed,
            Anchor.Center
        );
        var failedLeave = Answer(failed, "Failed main menu", Icons.Home, HudStrings.MainMenu, ButtonStyle.Primary);
        hud.ToMainMenuButtons = [deadLeave, failedLeave];
        // A tutorial viewed again from the pause menu shows over it.
        Instructions.Build(ScreenKit.Screen("Instructions", ScreenOrder.Instructions));
    }

    /// <summary>
    /// The screen's object, whose first child is the group that its intro fades and shrinks. The dead screen's panel
    /// stands high, over the hero, whom the camera's slow orbit looks down on below the middle of the picture.
    /// </summary>
    private static SceneObject Screen(
        Canvas canvas,
        string name,
        Sprite icon,
        Sentence title,
        Sentence text,
        out StackLayout answers,
        Vector2 place
    )
    {
        var screen = canvas.Box(name);
        var scrim = screen.Modal("Scrim", out _).Grouped(out _);
        scrim.Color = Theme.Scrim.WithAlpha(ScrimAlpha);
        var panel = scrim.Panel("Panel").Inside(place).Sized(width: Width).Hugging();
        panel.Badge(icon, size: 112f);
        Localized(panel.Title("").Centered(), title);
        Localized(panel.Label("", color: Theme.MutedInk, name: "Text").Centered(), text);
        answers = panel.Row("Answers").Padded(new Insets(0f, Theme.SmallGap));
        answers.Owner.Add(new RightToLeftMirror { Rows = [answers] });
        screen.Owner.SetActive(false);
        return screen.Owner;
    }

    /// <summary>
    /// Over the answers, in place of the revive once it is used: the screen says that there is none, rather than
    /// leaving the player to look for the button.
    /// </summary>
    private static void SpentNote(StackLayout answers, Button revive)
    {
        var panel = answers.Rect.Parent!;
        var note = panel.Label("", Theme.CaptionText, Theme.Accent, "Revive spent").Centered();
        Localized(note, HudStrings.ReviveSpent);
        note.Owner.SiblingIndex = answers.Owner.SiblingIndex;
        note.Owner.SetActive(false);
        panel.Owner.Add(new ShownInPlaceOf { Shown = note.Owner, Other = revive.Owner });
    }

    private static Button Answer(StackLayout row, string name, Sprite icon, Sentence text, ButtonStyle style)
    {
        // No width of its own, so that the answers share the row evenly whatever their words.
        var button = row.Button(name, style).Sized(width: 0f).Flexible(width: 1f);
        button.Icon(icon);
        Localized(button.Label(""), text);
        return button;
    }

    private static void Localized(Penrow.Lettra label, Sentence sentence) =>
        label.Owner.Add(new LocalizedLettra()).Sentence = sentence;
}

/// <summary>Shows one object while another is hidden, and hides it while that shows.</summary>
internal sealed class ShownInPlaceOf : Component
{
    public SceneObject Shown = null!;
    public SceneObject Other = null!;

    protected override void OnLateFrame()
    {
        var shown = Other != null && !Other.IsSwitchedOn;
        if (Shown != null && Shown.IsSwitchedOn != shown)
        {
            Shown.SetActive(shown);
        }
    }
}
