/*
 * Builds the page's entries from SkillUtils.AllGroups and keeps the selection, details, buying and
 * preview video in step with the skill data. Build fills _groups, and the selection is a pair of
 * indices into it. A new selection or a change reported by SkillUtils leads to RefreshInterface,
 * which repaints from the data and notes whether anything affecting the layout changed. If so,
 * RebuildLayoutNow lays out at once and again at the end of the frame; if not, ScheduleVideo just
 * waits for that moment. Both end in AfterTheFrame, which centres a pending entry and then starts,
 * keeps or stops the video.
 */
using System.Globalization;
using HALDENGameOptions;
using Penrow;

namespace Brightmoor.Game;

/// <summary>
/// The skills page of the pause menu: a block for each group with an entry for each skill, showing its progress, and
/// the chosen skill's title, the level on offer with its figure, its price, the level reached and a looping preview.
/// One button buys the next level; another stands in its place once all are bought.
/// </summary>
public sealed class SkillMenuManager : Component
{
    /// <summary>The markup colour of a step's figure, after its description: a name or a #RRGGBB code.</summary>
    public string TailColor = "yellow";

    /// <summary>A row's plate when chosen, then otherwise; the screens set them to their theme.</summary>
    public Color SelectedBackground = new(1f, 1f, 1f, 0.8f);
    public Color NormalBackground = new(1f, 1f, 1f, 0.4f);

    public SuitCustomRenderer? characterRenderer;
    public UiRect? Container;
    public PrefabSelector? SubContainer_Template;
    public PrefabSelector? Skill_Template;
    public RawImage? preview;
    public LocalizedLettra? preview_title;
    public LocalizedLettra? preview_description;
    /// <summary>
    /// Shows the price of the selected skill's next level, or 0 with no skill selected.
    /// </summary>
    public Lettra? credits;
    public Lettra? preview_level;
    public Button? UnlockButton;

    /// <summary>The buying button's words: the first for a skill not yet had, the second for its later levels.</summary>
    public LocalizedLettra? UnlockButtonLabel;
    public Sentence? UnlockText;
    public Sentence? UpgradeText;

    /// <summary>The buying button's picture, which changes with its words: an open padlock, then an arrow up.</summary>
    public Image? UnlockButtonIcon;
    public Sprite? UnlockIcon;
    public Sprite? UpgradeIcon;
    public Button? MaxedButton;
    public AudioSelector? PurchaseAudio;
    /// <summary>
    /// The root of the layout passes; without it, Root falls back to this component's own
    /// rectangle.
    /// </summary>
    public UiRect? MenuRoot;
    public ScrollView? ScrollArea;
    /// <summary>
    /// Raised after the page has repainted for a skill change, so listeners find the entries
    /// already up to date.
    /// </summary>
    public Wiring OnSkillUpdate { get; } = new();

    /// <summary>
    /// Holds the groups that were built, not all of AllGroups: null and empty ones are skipped.
    /// With groups A, an empty one and B, B has index 1 here.
    /// </summary>
    private readonly List<GroupView> _groups = [];
    /// <summary>
    /// Stays false when Build gives up early, so that a later OnStart or SelectAndScrollTo tries
    /// again.
    /// </summary>
    private bool _built;
    /// <summary>
    /// The pending end-of-frame pass, or null when none is waiting; AfterTheFrame clears it as it
    /// resumes.
    /// </summary>
    private Routine? _layoutRoutine;
    /// <summary>
    /// The clip the selection wants. It is compared with _playingClip, the clip last started, only
    /// once the layout has settled.
    /// </summary>
    private VideoClip? _previewClip;
    private VideoClip? _playingClip;
    private Vector2 _playingSize;
    /// <summary>
    /// Asks the next end-of-frame pass to centre the selected entry; ScrollToTop withdraws the
    /// request.
    /// </summary>
    private bool _centreAfterLayout;

    /// <summary>
    /// Remains -1 until a first selection succeeds, which is how OnStart tells whether the page was
    /// already opened on a skill.
    /// </summary>
    public int SelectedGroupIndex { get; private set; } = -1;

    public int SelectedSkillIndex { get; private set; } = -1;

    public SkillData? SelectedSkill =>
        SelectedGroupIndex >= 0 && SelectedGroupIndex < _groups.Count
            ? _groups[SelectedGroupIndex][SelectedSkillIndex]
            : null;

    public static SkillGroupData?[] AllGroups => SkillUtils.AllGroups;

    public IReadOnlyList<GroupView> Groups => _groups;

    public void SelectSkill(int group, int skill) => SelectSkill(group, skill, false);

    /// <summary>
    /// Out-of-range indices are clamped, not refused: with two groups, (9, -3) selects group 1,
    /// skill 0. Selecting the current skill again does nothing unless force is set, which repaints
    /// regardless.
    /// </summary>
    public void SelectSkill(int group, int skill, bool force)
    {
        if (_groups.Count == 0)
        {
            return;
        }

        group = Math.Clamp(group, 0, _groups.Count - 1);
        // A group can be left without entries when none could be spawned. The first group that has
        // some is taken instead, from its first skill; without this, the clamp below would get an
        // upper bound of -1 and throw.
        if (_groups[group].Skills.Count == 0)
        {
            group = _groups.FindIndex(view => view.Skills.Count > 0);
            skill = 0;
            if (group < 0)
            {
                return;
            }
        }

        skill = Math.Clamp(skill, 0, _groups[group].Skills.Count - 1);
        if (force || group != SelectedGroupIndex || skill != SelectedSkillIndex)
        {
            (SelectedGroupIndex, SelectedSkillIndex) = (group, skill);
            RefreshInterface();
        }
    }

    public void ResetSelected() => SelectSkill(0, 0, true);

    public void ResetSelectionAndScroll()
    {
        SelectSkill(0, 0, true);
        ScrollToTop();
    }

    /// <summary>Opens on the skill with this id, in the middle of the view; on the first skill, at the top, for any other.</summary>
    public void SelectAndScrollTo(string? skillId)
    {
        if (!_built)
        {
            Build();
        }

        if (!string.IsNullOrEmpty(skillId))
        {
            for (var group = 0; group < _groups.Count; group++)
            {
                var skill = _groups[group].Skills.FindIndex(view => view.Skill.unique_id == skillId);
                if (skill >= 0)
                {
                    // Forced, so that the page repaints even if this skill was selected already.
                    SelectSkill(group, skill, true);
                    ScrollToSelected();

                    // A page that has only just opened has no layout yet to scroll by.
                    _centreAfterLayout = true;
                    // Starts the end-of-frame pass that reads _centreAfterLayout. The flag must be
                    // set after ScrollToSelected, since that can end in ScrollToTop, which clears
                    // it.
                    RebuildLayoutNow();
                    return;
                }
            }
        }

        SelectSkill(0, 0, true);
        ScrollToTop();
    }

    public void ScrollToTop()
    {
        // Cleared even when there is no ScrollArea, so that a centring asked for earlier can't
        // move the list away from the top later.
        _centreAfterLayout = false;
        if (ScrollArea == null)
        {
            return;
        }

        ScrollArea.StopMoving();
        ScrollArea.VerticalPosition = 1f;
    }

    public void ScrollToSelected()
    {
        if (SelectedGroupIndex < 0 || SelectedGroupIndex >= _groups.Count)
        {
            return;
        }

        var view = _groups[SelectedGroupIndex].Skills.ElementAtOrDefault(SelectedSkillIndex);
        var entry = view?.Instance.OrNull()?.Get<UiRect>();
        if (entry != null)
        {
            ScrollTo(entry);
        }
    }

    /// <summary>
    /// Repaints every entry, not just the old and new selection, since a skill change may alter any
    /// entry's progress. The |= operator evaluates its right side even when changed is already
    /// true, so no step is skipped; || would skip them.
    /// </summary>
    public void RefreshInterface()
    {
        var changed = false;
        for (var group = 0; group < _groups.Count; group++)
        {
            for (var index = 0; index < _groups[group].Skills.Count; index++)
            {
                changed |= Paint(
                    _groups[group].Skills[index],
                    group == SelectedGroupIndex && index == SelectedSkillIndex
                );
            }
        }

        changed |= RefreshDetails();
        changed |= RefreshButtons();
        if (changed)
        {
            RebuildLayoutNow();
        }
        else
        {
            ScheduleVideo();
        }
    }

    /// <summary>
    /// CanPurchase and CanAfford are tested apart: a skill that can't be bought is ignored
    /// silently, while one that is merely too dear brings up a message.
    /// </summary>
    public void UpgradeSelected()
    {
        var skill = SelectedSkill;
        if (skill == null || !skill.CanPurchase)
        {
            return;
        }

        if (!skill.CanAfford)
        {
            MessageBoxInstance.CreateMessageBox(VeskResource.Data.NotEnoughCreditsMessage);
            return;
        }

        var box = MessageBoxInstance.CreateMessageBox(VeskResource.Data.PurchaseConfirmMessage);
        if (box != null)
        {
            NamePurchase(box, skill);

            // The handler holds the skill named in the box, so confirming buys that one even if
            // the selection has moved on. With no box to ask in, the purchase goes ahead directly.
            box.OnOkayClick.Add(this, menu => menu.ConfirmPurchase(skill));
        }
        else
        {
            ConfirmPurchase(skill);
        }
    }

    /// <summary>
    /// The confirmation stands over the page, so it names the skill itself, with the level that the credits buy ("Level
    /// 2/3", of all its levels) and their price.
    /// </summary>
    public static void NamePurchase(MessageBoxInstance box, SkillData skill)
    {
        // Without a title the box keeps the words it was created with.
        if (skill.Title == null)
        {
            return;
        }

        var level = new HALDENUtilities.Translator.Sentence("Level").TextOrEnglish(
            HALDENUtilities.Translator.LanguageManager.CurrentLanguage
        );
        var bought = string.Create(
            CultureInfo.InvariantCulture,
            $"{level} {skill.CurrentLevel + 1}/{skill.LevelCount}"
        );
        box.Names(skill.Title, bought, skill.NextCost.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnStart()
    {
        UnlockButton.OrNull()?.Clicked.Add(this, static menu => menu.UpgradeSelected());
        if (!_built)
        {
            Build();
        }

        // A page that was opened on a skill before its first frame keeps that skill.
        if (SelectedGroupIndex < 0)
        {
            SelectSkill(0, 0, true);
        }
    }

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable, so a disabled page doesn't react to skill changes.
        // The refresh below makes up for those it missed.
        SkillUtils.OnSkillChanged += OnSkillChanged;
        if (_built)
        {
            RefreshInterface();
            // Called even after RefreshInterface, which merely schedules the video when it finds
            // nothing changed. Before the page is built, enabling just subscribes, and OnStart
            // does the rest.
            RebuildLayoutNow();
        }
    }

    protected override void OnDisable()
    {
        SkillUtils.OnSkillChanged -= OnSkillChanged;
        StopPreview();
    }

    /// <summary>
    /// The skill passed in is not used: all entries are repainted from their own data.
    /// </summary>
    private void OnSkillChanged(SkillData? skill)
    {
        RefreshInterface();
        OnSkillUpdate.Raise();
    }

    private void ConfirmPurchase(SkillData skill)
    {
        // Checked again because the skill's state may have changed while the confirmation was
        // open.
        if (!skill.CanPurchase)
        {
            return;
        }

        // The result of Purchase decides what follows: sound and character sequence on success,
        // the credits message if the price can't be met, and nothing for any other refusal. The
        // page isn't repainted here; that happens in OnSkillChanged.
        if (skill.Purchase())
        {
            AudioUtils.PlayAudioUnpausable(PurchaseAudio);
            characterRenderer.OrNull()?.PowerUpSeq();
        }
        else if (!skill.CanAfford)
        {
            MessageBoxInstance.CreateMessageBox(VeskResource.Data.NotEnoughCreditsMessage);
        }
    }

    private void Build()
    {
        if (Container == null)
        {
            Log.Error("[SkillMenuManager] No Container assigned.", this);
            return;
        }

        foreach (var old in _groups)
        {
            if (old.Instance != null)
            {
                old.Instance.SetParent(null);
                old.Instance.Destroy();
            }
        }

        _groups.Clear();
        var groups = AllGroups;
        if (groups.Length == 0)
        {
            Log.Error("[SkillMenuManager] VeskResource has no skill groups.", this);
            return;
        }

        foreach (var group in groups)
        {
            var template = SubContainer_Template?.Asset;
            if (group == null || group.Count == 0 || template == null)
            {
                continue;
            }

            var block = template.Instantiate(Container.Owner);
            block.LocalScale = Vector3.One;
            var title = FindTitle(block);
            if (title != null && group.GroupTitle != null)
            {
                title.SetSentence(group.GroupTitle);
            }

            var view = new GroupView(block);
            foreach (var skill in group.Skills)
            {
                // The two counts are the indices this entry is about to receive, read before it is
                // added. Skipped skills leave no gap, so the click handler's indices match
                // _groups.
                if (skill != null && Spawn(block, skill, _groups.Count, view.Skills.Count) is { } entry)
                {
                    view.Skills.Add(entry);
                }
            }

            _groups.Add(view);
        }

        _built = true;
    }

    /// <summary>
    /// Looks in the block's first child: a text on that child's own first child wins, otherwise the
    /// first one found anywhere below it, inactive ones included. Returns null for a block without
    /// children.
    /// </summary>
    private static LocalizedText? FindTitle(SceneObject block)
    {
        if (block.Children.Count == 0)
        {
            return null;
        }

        var first = block.Children[0];
        if (first.Children.Count > 0 && first.Children[0].Get<LocalizedText>().OrNull() is { } own)
        {
            return own;
        }

        return first.GetBelow<LocalizedText>(includeInactive: true);
    }

    /// <summary>
    /// Relies on the template's child order: the first child carries the progress fill and the
    /// second the icon. A missing part becomes null, which Paint tolerates; a missing template
    /// yields no entry at all.
    /// </summary>
    private SkillView? Spawn(SceneObject block, SkillData skill, int group, int position)
    {
        var template = Skill_Template?.Asset;
        if (template == null)
        {
            return null;
        }

        var entry = template.Instantiate(block);
        entry.LocalScale = Vector3.One;
        var view = new SkillView(
            skill,
            entry,
            entry.Get<Graphic>().OrNull(),
            entry.Children.Count > 0 ? entry.Children[0].Get<Image>().OrNull() : null,
            entry.Children.Count > 1 ? entry.Children[1].Get<Image>().OrNull() : null
        );
        // An entry that has a label of its own names its skill there.
        entry.GetBelow<LocalizedText>(includeInactive: true).OrNull()?.SetSentence(skill.Title);
        var button = entry.GetOrAdd<Button>();
        if (view.Background != null)
        {
            button.Target = view.Background;
        }

        // The indices are captured as the entry is made, so _groups must not be reordered
        // afterwards.
        button.Clicked.Add(this, menu => menu.SelectSkill(group, position));
        return view;
    }

    /// <summary>True when the icon changed, which moves the layout.</summary>
    private bool Paint(SkillView view, bool isSelected)
    {
        view.Background.OrNull()?.Color = isSelected ? SelectedBackground : NormalBackground;
        view.Fill.OrNull()?.FillAmount = view.Skill.Normalized;
        var icon = view.Icon;
        if (icon == null || icon.Sprite == view.Skill.Icon)
        {
            return false;
        }

        icon.Sprite = view.Skill.Icon;
        // An image without a sprite is switched off instead of being drawn empty.
        icon.Enabled = icon.Sprite != null;
        return true;
    }

    private bool RefreshDetails()
    {
        var skill = SelectedSkill;
        var changed = false;
        var clip = skill?.PreviewVideo;
        if (preview != null)
        {
            var shows = clip != null;
            // Must be compared before _previewClip is overwritten below, or a change of clip would
            // go unnoticed.
            changed |= clip != _previewClip || preview.Owner.IsSwitchedOn != shows;
            preview.Owner.SetActive(shows);
        }

        _previewClip = clip;
        changed |= Show(preview_title, skill?.Title);
        var step = skill?.PreviewStep;
        if (preview_description != null)
        {
            // A figure's unit is written in the language shown, where it has a translation.
            var tail = string.IsNullOrEmpty(step?.Tail)
                ? ""
                : $"<color={TailColor}>{new HALDENUtilities.Translator.Sentence(step!.Tail).TextOrEnglish(HALDENUtilities.Translator.LanguageManager.CurrentLanguage)}</color>";
            // The tail is set before the description, so that a new sentence is shown with its own
            // figure. If two levels share a description and differ only in the figure, Show finds
            // the same sentence and leaves the text alone, so the refresh is made here.
            if (tail != preview_description.tail)
            {
                preview_description.tail = tail;
                changed = true;
                if (preview_description.Sentence == step?.Description)
                {
                    preview_description.RefreshText(LanguageCode.EN);
                }
            }
        }

        changed |= Show(preview_description, step?.Description);
        changed |= Write(credits, (skill?.NextCost ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        changed |= Write(
            preview_level,
            skill == null
                ? ""
                : string.Create(
                    System.Globalization.CultureInfo.InvariantCulture,
                    $"{skill.CurrentLevel}/{skill.LevelCount}"
                )
        );
        return changed;
    }

    /// <summary>
    /// Returns whether the visibility or the sentence differs from before. A null sentence hides
    /// the label without clearing the sentence it holds.
    /// </summary>
    private static bool Show(LocalizedText? text, Sentence? sentence)
    {
        if (text == null)
        {
            return false;
        }

        var shows = sentence != null;
        var changed = text.Owner.IsSwitchedOn != shows || text.Sentence != sentence;
        text.Owner.SetActive(shows);
        if (changed && shows)
        {
            text.SetSentence(sentence);
        }

        return changed;
    }

    private static bool Write(Lettra? label, string text)
    {
        if (label == null || label.Text == text)
        {
            return false;
        }

        label.Text = text;
        return true;
    }

    /// <summary>
    /// With no skill selected, both buttons are hidden. Otherwise exactly one is wanted:
    /// MaxedButton for a maxed skill, UnlockButton for the rest.
    /// </summary>
    private bool RefreshButtons()
    {
        var skill = SelectedSkill;
        var changed = Show(MaxedButton, skill is { IsMaxed: true });
        changed |= Show(UnlockButton, skill is { IsMaxed: false });
        // Doesn't look at CanAfford, so the button stays clickable without enough credits and
        // UpgradeSelected can explain why.
        UnlockButton.OrNull()?.IsInteractable = skill is { CanPurchase: true };
        if (skill is { IsMaxed: false } && UnlockText != null && UpgradeText != null)
        {
            changed |= Show(UnlockButtonLabel, skill.CurrentLevel > 0 ? UpgradeText : UnlockText);
        }

        // Level 0 gets the unlock icon and level 1 upwards the upgrade icon. A missing sprite
        // leaves the present one in place.
        var icon = skill is { CurrentLevel: > 0 } ? UpgradeIcon : UnlockIcon;
        if (UnlockButtonIcon != null && icon != null && UnlockButtonIcon.Sprite != icon)
        {
            UnlockButtonIcon.Sprite = icon;
            changed = true;
        }

        return changed;
    }

    private static bool Show(Button? button, bool shown)
    {
        if (button == null || button.Owner.IsSwitchedOn == shown)
        {
            return false;
        }

        button.Owner.SetActive(shown);
        return true;
    }

    private UiRect? Root => MenuRoot.OrNull() ?? Owner.Get<UiRect>().OrNull();

    /// <summary>
    /// Replaces any pending pass, since that one may have been started without a rebuild. When the
    /// page isn't live, only the immediate layout takes place.
    /// </summary>
    private void RebuildLayoutNow()
    {
        Utilities.RefreshAllLayouts(Root);
        if (IsLive)
        {
            _layoutRoutine?.Stop();
            _layoutRoutine = StartRoutine(AfterTheFrame(rebuild: true));
        }
    }

    private void ScheduleVideo()
    {
        // A pass that is already pending is left alone: it ends in UpdatePreviewVideo too, and may
        // carry a rebuild that must not be lost.
        if (IsLive && _layoutRoutine == null)
        {
            _layoutRoutine = StartRoutine(AfterTheFrame(rebuild: false));
        }
    }

    private Steps AfterTheFrame(bool rebuild)
    {
        yield return Wait.EndOfFrame;
        // Cleared before the work below, so that anything scheduled from there starts a new pass.
        _layoutRoutine = null;
        if (rebuild)
        {
            Utilities.RefreshAllLayouts(Root);
        }

        // Runs after the rebuild, because the scroll position is worked out from the laid-out
        // sizes.
        if (_centreAfterLayout)
        {
            _centreAfterLayout = false;
            ScrollToSelected();
        }

        UpdatePreviewVideo();
    }

    private void UpdatePreviewVideo()
    {
        if (preview == null)
        {
            return;
        }

        if (IsLive && preview.IsLive && _previewClip != null)
        {
            var size = preview.Rect.Size;
            // The same clip at the same size keeps running, so a repaint doesn't restart it. The
            // limit applies to the squared distance: 1e-10 means a size difference of 0.00001.
            var isSame =
                _previewClip == _playingClip
                && preview.Texture != null
                && Vector2.DistanceSquared(size, _playingSize) < 1e-10f;
            if (!isSame)
            {
                (_playingClip, _playingSize) = (_previewClip, size);
                GameOptionsManager.PlayVideo(_previewClip, preview, loop: true);
            }
        }
        else if (preview.Texture != null)
        {
            StopPreview();
        }
        else
        {
            (_playingClip, _playingSize) = (null, Vector2.Zero);
        }
    }

    private void StopPreview()
    {
        // Does nothing unless this page has a clip recorded as playing, so StopVideo isn't called
        // for a video it didn't start.
        if (_playingClip == null)
        {
            return;
        }

        (_playingClip, _playingSize) = (null, Vector2.Zero);
        GameOptionsManager.StopVideo();
    }

    /// <summary>Centres an entry in the view where the list allows.</summary>
    private void ScrollTo(UiRect target)
    {
        if (ScrollArea == null)
        {
            return;
        }

        var content = ScrollArea.Content;
        var viewport = ScrollArea.Viewport.OrNull() ?? ScrollArea.Rect;
        if (content == null || viewport == null)
        {
            return;
        }

        // Brings the layout up to date before any size is read.
        Canvases.UpdateNow();
        var viewHeight = viewport.Size.Y;
        var range = content.Size.Y - viewHeight;
        ScrollArea.StopMoving();
        // Content no taller than the view has nowhere to scroll, and a range of 0 would divide by
        // zero below.
        if (range <= 0f)
        {
            ScrollToTop();
            return;
        }

        var entry = target.AreaIn(content.Owner);
        // The distance to scroll down from the top for the entry's centre to meet the view's. With
        // content 1000 high, a view of 400 and a centre 500 below the top, it is 500 - 200 = 300;
        // the range is 600, so the position becomes 1 - 300/600 = 0.5. Position 1 is the top. An
        // entry 100 below the top gives -100, which is clamped to 0 and stays at the top.
        var fromTop = content.Area.Max.Y - entry.Center.Y - viewHeight / 2f;
        ScrollArea.VerticalPosition = 1f - Math.Clamp(fromTop, 0f, range) / range;
    }

    /// <summary>One group's block, and its skills' entries in order.</summary>
    public sealed class GroupView(SceneObject instance)
    {
        public SceneObject Instance { get; } = instance;

        public List<SkillView> Skills { get; } = [];

        /// <summary>
        /// Gives null for an index outside the list, so SelectedSkill is null, not an exception,
        /// while nothing is selected.
        /// </summary>
        public SkillData? this[int index] => index >= 0 && index < Skills.Count ? Skills[index].Skill : null;
    }

    /// <summary>One skill's entry: its background, the fill of its progress and its icon, each of which may be missing.</summary>
    public sealed record SkillView(
        SkillData Skill,
        SceneObject Instance,
        Graphic? Background,
        Image? Fill,
        Image? Icon
    );
}
