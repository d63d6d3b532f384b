/*
 * Builds the buttons of the beam and finisher lists from two template objects, paints them, and
 * drives the preview beside them. SetUp runs once and builds both lists before it previews the
 * stored beam, because painting works on finished buttons. Button positions match the indices of
 * the data arrays, and the repaints rely on that. SetPreviewClip only records a clip;
 * RefreshLayout schedules RefreshAtEndOfFrame, which lays the menu out again and then lets
 * UpdatePreviewVideo start it. The open tab, the previewed indices and the clip fields are state
 * shared across the class.
 */
using HALDENGameOptions;

namespace Brightmoor.Game;

// Building and painting the lists, and the preview's texts, video and layout.
public sealed partial class VeskMenuManager
{
    private void SetUp()
    {
        // A second run would clone the buttons again and add the click handlers twice.
        if (isSetUp)
        {
            return;
        }

        isSetUp = true;
        pauseMenu = Find.First<PauseMenuManager>();
        rightPanelRect = RightPanel.OrNull()?.Owner.Get<UiRect>();
        VeskBeamButton.OrNull()?.Clicked.Add(this, static menu => menu.ToggleVeskMenuOptions(TAB_BEAM));
        InteractionButton.OrNull()?.Clicked.Add(this, static menu => menu.ToggleVeskMenuOptions(TAB_INTERACTION));
        EquipButton.OrNull()?.Clicked.Add(this, static menu => menu.EquipPreviewed());
        UnlockButton.OrNull()?.Clicked.Add(this, static menu => menu.OpenPreviewedSkill());
        CloseButton.OrNull()?.Clicked.Add(this, static menu => menu.ToggleVeskMenu(false));
        BuildProjectiles();
        BuildInteractions();
        VeskMenu.SetActive(false);

        // A stored index that the list doesn't have counts as the first, as the laser counts it.
        CurrentlySelectedProjectile = ClampProjectile(Preferences.GetInt(VeskConstants.SELECTED_PROJECTILE));
        // Returns without effect for a locked beam, so the clamped index goes into the field
        // beforehand and OnProjectileClick has something to paint as equipped.
        EquipProjectile(CurrentlySelectedProjectile);
        OnProjectileClick(CurrentlySelectedProjectile);

        // Slot 0 is good and slot 1 evil. The slots hold images, so the button is looked up from
        // the image's object; a missing slot, image or button only leaves that side without a
        // handler.
        if (GoodEvilToggle.ElementAtOrDefault(0).OrNull()?.Owner.GetAbove<Button>().OrNull() is { } good)
        {
            good.Clicked.Add(this, static menu => menu.ToggleGoodEvil(true));
        }

        if (GoodEvilToggle.ElementAtOrDefault(1).OrNull()?.Owner.GetAbove<Button>().OrNull() is { } evil)
        {
            evil.Clicked.Add(this, static menu => menu.ToggleGoodEvil(false));
        }

        // Feeds the present side back in, so that the toggle images and GameSave.GOOD_EVIL agree
        // with it from the start.
        ToggleGoodEvil(GoodMode);
    }

    private void BuildProjectiles()
    {
        if (VeskProjectileInstance == null)
        {
            return;
        }

        var template = VeskProjectileInstance.Owner;
        for (var index = 0; index < Projectiles.Length; index++)
        {
            var button = Clone(template, template.Parent, Projectiles[index].Icon);
            // Each handler needs its own copy. The closures would share the loop variable, and
            // with three beams every click would then pass 3.
            var chosen = index;
            button.Clicked.Raised += () => OnProjectileClick(chosen);
            VeskProjectileList.Add(button);
        }

        // Switched off after the cloning; Clone switches each copy on itself, so only the copies
        // show.
        template.SetActive(false);
    }

    private void BuildInteractions()
    {
        if (InteractionInstance_Template == null)
        {
            return;
        }

        var template = InteractionInstance_Template.Owner;
        // Without a container the copies become siblings of the template.
        var parent = InteractionContainer != null ? InteractionContainer.Owner : template.Parent;
        RandomInteractionButton = Clone(template, parent, RandomInteractionIcon);
        RandomInteractionButton.Clicked.Add(this, static menu =>
            menu.OnInteractionClick(VeskConstants.RANDOM_INTERACTION)
        );
        foreach (var good in (ReadOnlySpan<bool>)[true, false])
        {
            var entries = Resource.Interactions(good);
            var buttons = good ? GoodInteractionList : EvilInteractionList;
            for (var index = 0; index < entries.Length; index++)
            {
                var button = Clone(template, parent, entries[index]?.Icon);
                var chosen = index;
                button.Clicked.Raised += () => OnInteractionClick(chosen);
                // An empty entry still gets a button, switched off, so that positions keep
                // matching: with entries [A, null, B], B is at 2 in both the data and the list.
                button.Owner.SetActive(entries[index] != null);
                buttons.Add(button);
            }
        }

        template.SetActive(false);
        // Set directly and not through OnInteractionClick, which would also put the finisher's
        // texts and clip into the preview.
        PreviewedInteraction = PreviewIndexOf(GoodMode);
        RepaintInteractions();
        PublishInteractionIcon();
    }

    private static Button Clone(SceneObject template, SceneObject? parent, Sprite? icon)
    {
        var copy = template.Instantiate(parent);
        copy.SetActive(true);
        var image = IconOf(copy);
        if (image != null)
        {
            image.Sprite = icon;
        }

        return copy.Require<Button>();
    }

    private static Image? IconOf(SceneObject entry) =>
        entry.Children.Count > 0 ? entry.Children[0].Get<Image>().OrNull() : null;

    /// <summary>
    /// The chosen entry is lit, the others dark, and the previewed one carries the marker. One not yet unlocked shows
    /// its padlock, where the entry has one.
    /// </summary>
    private static void Paint(Button button, Color color, bool marked, bool locked = false)
    {
        button.Target.OrNull()?.Color = color;
        // Children are told apart by position: 0 is the icon, as IconOf reads it, and 1 the
        // marker. An entry with a single child simply gets no marker.
        if (button.Owner.Children.Count > 1)
        {
            button.Owner.Children[1].SetActive(marked);
        }

        button.Owner.FindChild(LockName).OrNull()?.SetActive(locked);
    }

    private void RepaintInteractions()
    {
        // The random button is made together with both lists, so without it there is nothing to
        // paint. OnSideChanged and OnSkillChanged test it for the same reason.
        if (RandomInteractionButton == null)
        {
            return;
        }

        var good = GoodMode;
        var chosen = Resource.SelectedInteraction(good);
        foreach (var side in (ReadOnlySpan<bool>)[true, false])
        {
            var entries = Resource.Interactions(side);
            var buttons = side ? GoodInteractionList : EvilInteractionList;
            for (var index = 0; index < buttons.Count; index++)
            {
                // Both sides' buttons may share one parent, so the other side's are switched off
                // here along with those of empty entries.
                var isShown = side == good && entries.ElementAtOrDefault(index) != null;
                buttons[index].Owner.SetActive(isShown);
                if (!isShown)
                {
                    continue;
                }

                // Under the random choice every unlocked entry counts as chosen. With entries 0
                // and 2 unlocked and 1 locked, 0 and 2 turn white, 1 stays dark with its padlock,
                // and the random button turns red.
                var isChosen =
                    index == chosen
                    || (chosen == VeskConstants.RANDOM_INTERACTION && VeskResource.IsUnlockedAt(entries, index));
                Paint(
                    buttons[index],
                    isChosen ? VeskColors.White01 : VeskColors.Black07,
                    index == PreviewedInteraction,
                    locked: !VeskResource.IsUnlockedAt(entries, index)
                );
            }
        }

        Paint(
            RandomInteractionButton,
            chosen == VeskConstants.RANDOM_INTERACTION ? VeskColors.Red015 : VeskColors.Black07,
            PreviewedInteraction == VeskConstants.RANDOM_INTERACTION
        );
    }

    private void UpdateActionButtons()
    {
        // Equip and unlock exclude each other. The random choice has no skill of its own to open,
        // so while the side has nothing unlocked neither button shows; a beam index outside the
        // array hides both as well.
        var (equip, unlock) = _veskMenuTab switch
        {
            TAB_INTERACTION => (
                isPreviewedInteractionUnlocked,
                !isPreviewedInteractionUnlocked && PreviewedInteraction != VeskConstants.RANDOM_INTERACTION
            ),
            TAB_BEAM => Projectiles.ElementAtOrDefault(PreviewedProjectile) is { } beam
                ? (beam.isUnlocked, !beam.isUnlocked)
                : (false, false),
            _ => (false, false),
        };
        EquipButton.OrNull()?.Owner.SetActive(equip);
        UnlockButton.OrNull()?.Owner.SetActive(unlock);
    }

    private void ShowGroups(int tab)
    {
        PowerMenu.OrNull()?.SetActive(tab == TAB_POWER);
        BeamList.OrNull()?.SetActive(tab == TAB_BEAM);
        InteractionList.OrNull()?.SetActive(tab == TAB_INTERACTION);
        PreviewContainer.OrNull()?.SetActive(tab is TAB_BEAM or TAB_INTERACTION);
        // Reads _veskMenuTab and not the parameter, so a caller sets the field before calling.
        UpdateActionButtons();
        if (tab == TAB_POWER)
        {
            StopPreviewVideo();
        }

        RefreshLayout();
        ResetAnimation();
    }

    private void EquipProjectile(int index)
    {
        // The pattern fails for a locked beam and for an index outside the array alike, so neither
        // reaches the preferences or the laser.
        if (Projectiles.ElementAtOrDefault(index) is not { isUnlocked: true } projectile)
        {
            return;
        }

        CurrentlySelectedProjectile = index;
        Preferences.SetInt(VeskConstants.SELECTED_PROJECTILE, index);
        var icon = VeskBeamButton != null ? IconOf(VeskBeamButton.Owner) : null;
        if (icon != null)
        {
            icon.Sprite = projectile.Icon;
        }

        // The choice is already saved and its icon shown by now; without a hero only the loading
        // into the laser is left out.
        if (GameManager.IsInitiated && GameManager.Instance.VeskController.OrNull() is { } hero)
        {
            hero.Laser.LoadProjectile(projectile, force: false);
        }
    }

    private void PublishInteractionIcon()
    {
        // Worked out afresh from the stored choice, so a new choice must be stored before this
        // method is called.
        var icon = SelectedInteractionIcon;
        var image = InteractionButton != null ? IconOf(InteractionButton.Owner) : null;
        if (image != null)
        {
            image.Sprite = icon;
        }

        OnInteractionIconChanged?.Invoke(icon);
    }

    private void OnSideChanged(bool good)
    {
        PublishInteractionIcon();
        if (RandomInteractionButton == null)
        {
            return;
        }

        // With the finisher list open, the whole preview moves to the new side. Otherwise only the
        // index and the buttons follow, because the texts and the clip then belong to a beam.
        if (_veskMenuTab == TAB_INTERACTION)
        {
            OnInteractionClick(PreviewIndexOf(good));
        }
        else
        {
            PreviewedInteraction = PreviewIndexOf(good);
            RepaintInteractions();
            RefreshLayout();
        }
    }

    /// <summary>A level bought or lost may lock or unlock what the lists show.</summary>
    private void OnSkillChanged(SkillData? skill)
    {
        // Comes before the list check, since listeners want the icon even when no list was built.
        PublishInteractionIcon();
        if (RandomInteractionButton == null)
        {
            return;
        }

        RepaintInteractions();
        UpdateActionButtons();
        RefreshLayout();
    }

    /// <summary>The side's stored choice, or its first entry when nothing of the side is unlocked.</summary>
    private static int PreviewIndexOf(bool good)
    {
        var chosen = Resource.SelectedInteraction(good);
        return chosen == VeskConstants.NO_INTERACTION ? FirstEntry(Resource.Interactions(good)) : chosen;
    }

    /// <summary>
    /// Skips empty entries: [null, A, B] gives 1. An empty array, or one with nothing but nulls,
    /// gives the random choice.
    /// </summary>
    private static int FirstEntry(VeskInteractionData[] entries) =>
        Array.FindIndex(entries, static entry => entry != null) is var found and >= 0
            ? found
            : VeskConstants.RANDOM_INTERACTION;

    /// <summary>
    /// Falls back to the first beam, not to the nearest: with three beams, 2 stays 2, while 3 and
    /// -1 both become 0. An empty array gives 0 too, so callers still check before indexing.
    /// </summary>
    private static int ClampProjectile(int index) => index >= 0 && index < Projectiles.Length ? index : 0;

    private void SetTexts(Sentence? title, Sentence? description)
    {
        if (PreviewTitle != null && PreviewTitle.Sentence != title)
        {
            PreviewTitle.SetSentence(title);
        }

        if (PreviewDescription != null && PreviewDescription.Sentence != description)
        {
            PreviewDescription.SetSentence(description);
        }
    }

    private void SetPreviewClip(VideoClip? clip)
    {
        // Nothing plays yet. Several previews may be set within one frame, and only the one
        // recorded last is there when UpdatePreviewVideo runs.
        _previewClip = clip;
        PreviewVideo.OrNull()?.Owner.SetActive(clip != null);
    }

    private void RefreshLayout()
    {
        // Lays out at once and again at the end of the frame, when the changes made later in the
        // same frame are in. Routines are started only while the component is live.
        Utilities.RefreshAllLayouts(MenuRoot);
        if (!IsLive)
        {
            return;
        }

        // Replaces the pending pass, so that many calls in one frame end in a single late pass.
        _layoutRoutine?.Stop();
        _layoutRoutine = StartRoutine(RefreshAtEndOfFrame());
    }

    private Steps RefreshAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        // Cleared first, so the field holds only a pass that is still waiting.
        _layoutRoutine = null;
        Utilities.RefreshAllLayouts(MenuRoot);
        UpdatePreviewVideo();
    }

    private void UpdatePreviewVideo()
    {
        // A hidden menu, as at the start, plays nothing into its hidden image.
        if (PreviewVideo == null || !PreviewVideo.Owner.IsActive)
        {
            return;
        }

        if (_previewClip == null)
        {
            StopPreviewVideo();
            return;
        }

        // Repainting or relayout must not restart a running clip. Without a texture on the image
        // the clip is started again even if it is the same.
        if (_previewClip == _playingClip && PreviewVideo.Texture != null)
        {
            return;
        }

        _playingClip = _previewClip;
        GameOptionsManager.PlayVideo(_previewClip, PreviewVideo, loop: true);
    }

    private void StopPreviewVideo()
    {
        // StopVideo is called only when this menu has recorded a clip as playing; repeated calls
        // end here.
        if (_playingClip == null)
        {
            return;
        }

        _playingClip = null;
        GameOptionsManager.StopVideo();
    }
}
