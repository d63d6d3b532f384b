/*
 * Checks two pages of the pause menu: the tutorial list with its preview, and the quick menu's
 * choice of projectile. Both read registered resources, so a test registers its instructions or
 * projectiles before it builds the menu and then steps the host once to let the menu fill itself.
 * After that the tests select entries and read back the index, the preview's state and the stored
 * preference.
 */
namespace Brightmoor.Game.Tests;

public sealed class PauseMenuPagesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// The holder's state is static and outlives a test, so it is cleared before each one as well
    /// as in Dispose. Otherwise entries loaded earlier could stand in for those registered here.
    /// </summary>
    public PauseMenuPagesTests() => InstructionHolder.Reset();

    public void Dispose()
    {
        InstructionHolder.Reset();
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void TheTutorialListChoosesItsFirstEntryAndAnIndexOutsideItChoosesNone()
    {
        var fly = new InstructionData
        {
            Name = "Fly",
            Title = "Fly",
            Description = "Up you go.",
        };
        // Has no Description, unlike the first entry, so selecting it must switch the
        // description's object off.
        var lift = new InstructionData { Name = "Lift", Title = "Lift" };
        Resources.Register(InstructionHolder.AssetName, () =>
            new InstructionHolder { entries = [new("Fly", fly), new("Lift", lift)] }
        );
        var menu = TutorialMenu(out var view, out var description);
        host.Step();

        Assert.Equal(["Fly", "Lift"], menu.Entries.Select(entry => entry.Data!.Name));
        Assert.Equal(0, menu.SelectedIndex);
        Assert.True(menu.Entries[0].IsSelected && view.IsInteractable && description.Owner.IsSwitchedOn);

        menu.Select(1);
        Assert.False(description.Owner.IsSwitchedOn);
        // Index 5 is past the two entries. It leaves -1 and no selected entry instead of being
        // clamped to the last, and the view button goes dead with it.
        menu.Select(5);
        Assert.Equal(-1, menu.SelectedIndex);
        Assert.Null(menu.Selected);
        Assert.False(view.IsInteractable || menu.Entries.Any(entry => entry.IsSelected));

        // Resetting goes back to the first entry, even from a state with nothing selected.
        menu.ResetSelectionAndScroll();
        Assert.Equal(0, menu.SelectedIndex);
    }

    [Fact]
    public void WithNoInstructionsTheListIsEmptyAndNothingCanBeShown()
    {
        Resources.Register(InstructionHolder.AssetName, () => new InstructionHolder());
        var menu = TutorialMenu(out var view, out _);
        host.Step();

        Assert.Empty(menu.Entries);
        Assert.Null(menu.Selected);
        Assert.False(view.IsInteractable);
        // Calls the handler directly, past the disabled button, to show that it copes with nothing
        // being selected.
        menu.OnViewClick();
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// An index outside the two projectiles falls back to 0 and is also written back, so a stored 7
    /// or -3 does not survive the menu's start. A valid 1 is kept.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 0)]
    [InlineData(-3, 0)]
    public void AStoredBeamOutsideTheListCountsAsTheFirst(int stored, int equipped)
    {
        Resources.Register(VeskResource.ResourceName, () =>
            new VeskResource
            {
                Projectiles =
                [
                    new VeskProjectile { Name = "Sunray", UnlockByDefault = true },
                    new VeskProjectile { Name = "Gale", UnlockByDefault = true },
                ],
            }
        );
        // Stored before the menu is made, because the menu reads the preference as it starts.
        Preferences.SetInt(VeskConstants.SELECTED_PROJECTILE, stored);
        var menu = new SceneObject("Quick menu").Add(new VeskMenuManager { VeskMenu = new SceneObject("Menu") });
        host.Step();

        Assert.Equal(equipped, menu.CurrentlySelectedProjectile);
        Assert.Equal(equipped, menu.PreviewedProjectile);
        Assert.Equal(equipped, Preferences.GetInt(VeskConstants.SELECTED_PROJECTILE));
        Assert.False(menu.isActive);
    }

    /// <summary>
    /// Builds the smallest page the menu can work with: one preset entry under the content, and a
    /// preview with a view button and a description. The button and the description come back
    /// through out parameters because the tests judge the preview by their state.
    /// </summary>
    private static TutorialMenuManager TutorialMenu(out Button view, out LocalizedLettraProbe description)
    {
        var page = UiRect.Create("Page");
        var content = UiRect.Create("Content", page.Owner);
        var preset = new SceneObject("Entry", content.Owner);
        var button = preset.Add(new Button());
        // The inner Add runs first as part of the initialiser, so the image is on the object
        // before the entry that refers to it.
        preset.Add(new TutorialEntry { Button = button, Background = preset.Add(new Image()) });
        var preview = new SceneObject("Preview", page.Owner);
        view = new SceneObject("View", preview).Add(new Button());
        var text = new SceneObject("Description", preview);
        description = new LocalizedLettraProbe(text);
        return page.Owner.Add(
            new TutorialMenuManager
            {
                EntryPreset = preset,
                Content = content,
                PreviewContainer = preview,
                DescriptionText = text.Add(new HALDENUtilities.Translator.LocalizedLettra()),
                ViewButton = view,
            }
        );
    }

    /// <summary>The description's object, which the menu hides for an instruction without words.</summary>
    private sealed record LocalizedLettraProbe(SceneObject Owner);
}
