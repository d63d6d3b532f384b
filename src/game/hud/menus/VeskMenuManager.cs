/*
 * Runs the quick menu: opening and closing it with the pause, switching between the power menu and
 * the two lists, and previewing and equipping entries. A click moves only the preview; the equip
 * button then stores the previewed entry and closes the list. OnEnable registers the instance and
 * the event handlers, OnStart builds the lists through SetUp, and OnFrame fades the preview in.
 * _veskMenuTab decides what the shared equip and unlock buttons act on, so it is set before the
 * groups and buttons are refreshed. The side comes from VeskState, and a change of it returns
 * through OnSideChanged.
 */
using HALDENGameOptions;
using HALDENUtilities.Translator;

namespace Brightmoor.Game;

/// <summary>
/// The hero's quick menu over the paused game: the beams and the finishers of his side in two lists, a preview of the
/// chosen entry with the button that equips it or opens the skill that unlocks it, and the good and evil toggle.
/// </summary>
public sealed partial class VeskMenuManager : DispatchedComponent
{
    public const int TAB_BEAM = 0;
    public const int TAB_INTERACTION = 1;
    /// <summary>
    /// Neither list is open. The menu starts in this state and goes back to it when a list closes.
    /// </summary>
    public const int TAB_POWER = -1;

    /// <summary>The child of an entry that marks it as not yet unlocked.</summary>
    public const string LockName = "Lock";

    private const float PanelRate = 9f;
    private const float PanelDrop = 100f;
    private const float DimmedSide = 0.5f;

    private static VeskMenuManager? _instance;

    public SceneObject VeskMenu = null!;
    public CanvasGroup? RightPanel;
    public SceneObject? PowerMenu;
    public SceneObject? BeamList;
    public SceneObject? InteractionList;
    public SceneObject? PreviewContainer;

    /// <summary>Good, then evil; each on a button.</summary>
    public Image?[] GoodEvilToggle = [];
    public Button? VeskBeamButton;
    public Button? VeskProjectileInstance;
    public Button? InteractionButton;
    public Button? InteractionInstance_Template;
    public UiRect? InteractionContainer;
    public Sprite? RandomInteractionIcon;
    public Sentence? RandomInteractionName;
    public Sentence? RandomInteractionDescription;
    public VideoClip? GoodShufflePreview;
    public VideoClip? EvilShufflePreview;
    public Sprite? NoInteractionIcon;
    public LocalizedText? PreviewTitle;
    public LocalizedText? PreviewDescription;
    public RawImage? PreviewVideo;
    public Button? UnlockButton;
    public Button? EquipButton;
    public Button? CloseButton;
    public UiRect? MenuRoot;
    public AudioSelector? EquipAudio;

    /// <summary>
    /// True while a list is open, false on the power menu.
    /// </summary>
    public bool VeskMenuSelected;
    /// <summary>
    /// The equipped beam, painted white; PreviewedProjectile is the one with the marker. The two
    /// differ from a click on another beam until it is equipped.
    /// </summary>
    public int CurrentlySelectedProjectile;
    public int PreviewedProjectile;
    public int PreviewedInteraction = VeskConstants.RANDOM_INTERACTION;

    /// <summary>
    /// One button per entry of the side, empty entries included, so that a position here is also an
    /// index into Resource.Interactions.
    /// </summary>
    private readonly List<Button> GoodInteractionList = [];
    private readonly List<Button> EvilInteractionList = [];
    private readonly List<Button> VeskProjectileList = [];
    private Button? RandomInteractionButton;
    private int _veskMenuTab = TAB_POWER;
    private PauseMenuManager? pauseMenu;
    private UiRect? rightPanelRect;
    /// <summary>
    /// The clip the preview should show, while _playingClip is the one last handed to the player.
    /// UpdatePreviewVideo brings the second in line with the first.
    /// </summary>
    private VideoClip? _previewClip;
    private VideoClip? _playingClip;
    private Routine? _layoutRoutine;
    private bool isSetUp;

    /// <summary>Raised with the icon of the chosen finisher whenever it may have changed.</summary>
    public static event Action<Sprite?>? OnInteractionIconChanged;

    public static VeskMenuManager? Instance => _instance.OrNull();

    /// <summary>The hero's side; good while there is no hero yet.</summary>
    public static bool GoodMode => !VeskState.TryGetInstance(out var state) || state.GoodMode;

    public bool isActive => VeskMenu != null && VeskMenu.IsSwitchedOn;

    public int OpenTab => _veskMenuTab;

    public IReadOnlyList<Button> ProjectileButtons => VeskProjectileList;

    public IReadOnlyList<Button> InteractionButtons => GoodMode ? GoodInteractionList : EvilInteractionList;

    public Button? RandomButton => RandomInteractionButton;

    /// <summary>
    /// The evil side borrows the good clip when it has none of its own.
    /// </summary>
    public VideoClip? RandomInteractionPreview =>
        GoodMode ? GoodShufflePreview
        : EvilShufflePreview != null ? EvilShufflePreview
        : GoodShufflePreview;

    /// <summary>
    /// The random choice has no lock of its own; it counts as unlocked as soon as the side has an
    /// unlocked finisher to pick from.
    /// </summary>
    public bool isPreviewedInteractionUnlocked =>
        PreviewedInteraction == VeskConstants.RANDOM_INTERACTION
            ? Resource.HasUnlockedInteraction(GoodMode)
            : VeskResource.IsUnlockedAt(Resource.Interactions(GoodMode), PreviewedInteraction);

    /// <summary>The icon of the side's chosen finisher: its own, or the random or the none icon.</summary>
    public static Sprite? SelectedInteractionIcon
    {
        get
        {
            var resource = Resource;
            var good = GoodMode;
            var chosen = resource.SelectedInteraction(good);
            // The random and none values are negative, so ElementAtOrDefault gives null for them
            // and the code goes on to the menu's own icons.
            if (resource.Interactions(good).ElementAtOrDefault(chosen) is { } entry)
            {
                return entry.Icon;
            }

            // The random and none icons are set on the menu, so without an enabled menu there is
            // none to return.
            var menu = Instance;
            if (menu == null)
            {
                return null;
            }

            return chosen == VeskConstants.NO_INTERACTION ? menu.NoInteractionIcon : menu.RandomInteractionIcon;
        }
    }

    private static VeskResource Resource => VeskResource.Data;

    private static VeskProjectile[] Projectiles => Resource.Projectiles;

    public void ToggleVeskMenu() => ToggleVeskMenu(!isActive);

    public void ToggleVeskMenu(bool active)
    {
        // Comes before the menu is switched on, because the pause menu calls CloseFromPauseMenu
        // when its state changes and would close it again at once.
        if (pauseMenu != null && active != pauseMenu.Pause)
        {
            pauseMenu.SetPause(active, instant: true);
        }

        VeskMenu.SetActive(active);
        // Hides only the pause menu's own panel; the game stays paused beneath this menu.
        pauseMenu.OrNull()?.PauseMenu.SetActive(false);
        if (active)
        {
            ToggleVeskMenuOptions(TAB_POWER);
            // If a list was still recorded as open, the call above took its opening branch and set
            // this to true, although the power menu is showing.
            VeskMenuSelected = false;
            ShowGroups(TAB_POWER);
            Focus.Current = VeskBeamButton;
        }
        else
        {
            StopPreviewVideo();
        }

        GameManager.SetBlur(active);
        GameplayHUD.HideGameplayUI(active);
    }

    /// <summary>Closes the menu without touching the pause, as the pause menu does on every change.</summary>
    public void CloseFromPauseMenu()
    {
        // The pause menu calls on every change, so most of the state must be left alone when this
        // menu isn't open.
        if (!isActive)
        {
            return;
        }

        VeskMenu.SetActive(false);
        (VeskMenuSelected, _veskMenuTab) = (false, TAB_POWER);
        StopPreviewVideo();
    }

    /// <summary>Opens a list, or closes it and goes back to the power menu when it is the open one.</summary>
    public void ToggleVeskMenuOptions(int target)
    {
        // Stops the old clip before the groups change; the preview calls below schedule the next
        // one.
        StopPreviewVideo();
        // EquipPreviewedProjectile and EquipPreviewedInteraction pass the open tab itself to close
        // the list. With tab 1 open, a call with 1 sets the tab to -1 and shows the power menu.
        if (target == _veskMenuTab)
        {
            (VeskMenuSelected, _veskMenuTab) = (false, TAB_POWER);
            ShowGroups(TAB_POWER);
            OnProjectileClick(CurrentlySelectedProjectile);
            return;
        }

        (_veskMenuTab, VeskMenuSelected) = (target, true);
        ShowGroups(target);
        if (target == TAB_INTERACTION)
        {
            OnInteractionClick(PreviewIndexOf(GoodMode));
        }
        else
        {
            OnProjectileClick(CurrentlySelectedProjectile);
        }

        ResetAnimation();
    }

    public void OnProjectileClick(int index)
    {
        // Without beams even the clamped index 0 would be out of range further down.
        if (Projectiles.Length == 0)
        {
            return;
        }

        PreviewedProjectile = ClampProjectile(index);
        // Paints all beams dark first, with the marker on the previewed one; the equipped one is
        // painted over afterwards.
        for (var position = 0; position < VeskProjectileList.Count; position++)
        {
            Paint(
                VeskProjectileList[position],
                VeskColors.Black07,
                marked: position == PreviewedProjectile,
                locked: Projectiles.ElementAtOrDefault(position) is { isUnlocked: false }
            );
        }

        var equipped = VeskProjectileList.ElementAtOrDefault(CurrentlySelectedProjectile);
        if (equipped != null)
        {
            Paint(equipped, VeskColors.White01, marked: CurrentlySelectedProjectile == PreviewedProjectile);
        }

        var projectile = Projectiles[PreviewedProjectile];
        SetTexts(projectile.Name, projectile.Description);
        SetPreviewClip(projectile.Preview);
        UpdateActionButtons();
        RefreshLayout();
    }

    /// <summary>Previews a finisher of the side, the random choice (-1), or the first there is (-2).</summary>
    public void OnInteractionClick(int index)
    {
        var entries = Resource.Interactions(GoodMode);
        if (index == VeskConstants.NO_INTERACTION)
        {
            index = FirstEntry(entries);
        }

        // An index outside the array and an empty entry both fail here and end as the random
        // choice, as does the result of FirstEntry when the side has no entries.
        if (entries.ElementAtOrDefault(index) is { } entry)
        {
            PreviewedInteraction = index;
            SetTexts(entry.Name, entry.Description);
            SetPreviewClip(entry.Preview);
        }
        else
        {
            PreviewedInteraction = VeskConstants.RANDOM_INTERACTION;
            SetTexts(RandomInteractionName, RandomInteractionDescription);
            SetPreviewClip(RandomInteractionPreview);
        }

        RepaintInteractions();
        // Needs PreviewedInteraction to be set already, since the lock state is read through it.
        UpdateActionButtons();
        RefreshLayout();
    }

    public void EquipPreviewed()
    {
        if (_veskMenuTab == TAB_INTERACTION)
        {
            EquipPreviewedInteraction();
        }
        else
        {
            EquipPreviewedProjectile();
        }
    }

    public void EquipPreviewedProjectile()
    {
        // EquipProjectile makes the same check but reports nothing back, so it is repeated here to
        // keep a locked beam from playing the sound and closing the list.
        if (Projectiles.ElementAtOrDefault(PreviewedProjectile) is not { isUnlocked: true })
        {
            return;
        }

        EquipProjectile(PreviewedProjectile);
        AudioUtils.PlayAudioUnpausable(EquipAudio);
        // Runs after EquipProjectile has moved CurrentlySelectedProjectile, so the new beam is the
        // one painted white.
        OnProjectileClick(PreviewedProjectile);
        ToggleVeskMenuOptions(_veskMenuTab);
    }

    public void EquipPreviewedInteraction()
    {
        var good = GoodMode;
        var isRandom = PreviewedInteraction == VeskConstants.RANDOM_INTERACTION;
        var allowed = isRandom
            ? Resource.HasUnlockedInteraction(good)
            : VeskResource.IsUnlockedAt(Resource.Interactions(good), PreviewedInteraction);
        if (!allowed)
        {
            return;
        }

        Resource.SetSelectedInteraction(good, isRandom ? VeskConstants.RANDOM_INTERACTION : PreviewedInteraction);
        AudioUtils.PlayAudioUnpausable(EquipAudio);
        // Reads the stored choice, so it has to follow SetSelectedInteraction.
        PublishInteractionIcon();
        ToggleVeskMenuOptions(_veskMenuTab);
        // Closing the list goes through OnProjectileClick, which paints only the beams, so the
        // finishers are repainted separately.
        RepaintInteractions();
        RefreshLayout();
    }

    public void OpenPreviewedSkill()
    {
        // The random choice has no entry, so the skill is null and nothing opens. In every tab but
        // the finishers' the previewed beam is used.
        var skill =
            _veskMenuTab == TAB_INTERACTION
                ? Resource.Interactions(GoodMode).ElementAtOrDefault(PreviewedInteraction)?.SkillID
                : Projectiles.ElementAtOrDefault(PreviewedProjectile)?.SkillID;
        if (!string.IsNullOrEmpty(skill))
        {
            pauseMenu.OrNull()?.OpenSkillSection(skill);
        }
    }

    public void ToggleGoodEvil(bool good)
    {
        VeskState.Instance.GoodMode = good;
        for (var side = 0; side < GoodEvilToggle.Length; side++)
        {
            // Slot 0 is lit when good is true, the other when it is false. For evil, slot 0 gives
            // true == false and is dimmed to half alpha; slot 1 gives false == false and is shown
            // in full.
            var isShown = (side == 0) == good;
            GoodEvilToggle[side].OrNull()?.Color = Color.White.WithAlpha(isShown ? 1f : DimmedSide);
        }

        GameSave.GOOD_EVIL = good;
    }

    /// <summary>Fades and slides the preview in again.</summary>
    public void ResetAnimation() => RightPanel.OrNull()?.Alpha = 0f;

    protected override void OnEnable()
    {
        _instance = this;
        // These events are static and hold on to their handlers, so OnDisable must remove exactly
        // what is added here.
        VeskState.OnGoodModeChanged += OnSideChanged;
        SkillUtils.OnSkillChanged += OnSkillChanged;
    }

    protected override void OnDisable()
    {
        // Another menu may have registered itself since; its entry must survive this one's end.
        if (_instance == this)
        {
            _instance = null;
        }

        VeskState.OnGoodModeChanged -= OnSideChanged;
        SkillUtils.OnSkillChanged -= OnSkillChanged;
        StopPreviewVideo();
    }

    protected override void OnStart() => SetUp();

    protected override void OnFrame()
    {
        if (RightPanel == null)
        {
            return;
        }

        // Moves alpha by a share of what is left to 1, in unscaled time because the game is
        // paused. At 60 frames a second the share is 9 / 60 = 0.15, so alpha goes 0, 0.15, 0.2775.
        // The share is capped at 1, so a long frame lands on 1 without overshooting.
        RightPanel.Alpha += Maths.Saturate(PanelRate * Clock.UnscaledDelta) * (1f - RightPanel.Alpha);
        if (rightPanelRect != null)
        {
            var shown = Maths.Saturate(RightPanel.Alpha);
            // Follows the fade from 100 below up to the resting place at 0: alpha 0.15 gives Y =
            // -85.
            rightPanelRect.AnchoredPosition = rightPanelRect.AnchoredPosition with
            {
                Y = -PanelDrop + PanelDrop * shown,
            };
        }
    }
}
