/*
 * Runs the suits page and the timed suit trial. OnStart wires the buttons, builds the entries and
 * selects the worn suit; after that, SelectSuit and the actions end in RefreshInterface, which
 * redraws entries, details and buttons from the current state. Equipping and buying may pass
 * through a message box, so EquipIndex and ConfirmPurchase check the suit again when they finally
 * run. A trial is held as an index here while its remaining time sits in VariablePass, and the two
 * are set and cleared together in StartTrial and EndTrial. TickSuitTrial must be called each frame
 * for a trial to end.
 */
using Penrow;

namespace Brightmoor.Game;

/// <summary>
/// The suits page of the pause menu: every suit as an entry, the chosen one on the character preview with its name,
/// text and price, and the one thing to do with it: wear it, buy it, learn how it is had, or try it for a while.
/// </summary>
public sealed class OutfitMenuManager : Component
{
    /// <summary>In seconds of real time: how long a trial that ran out in a cutscene waits after it.</summary>
    public const float TRIAL_CUTSCENE_GRACE = 5f;

    public static readonly Color EquippedBackground = new(1f, 1f, 1f, 0.2f);
    public static readonly Color NormalBackground = new(0f, 0f, 0f, 0.2f);
    public static readonly Color SelectedFrame = new(1f, 1f, 1f, 1f);
    public static readonly Color NormalFrame = new(0f, 0f, 0f, 0.3f);

    /// <summary>Whether a rewarded ad for a trial is ready. The game has no ad service, so none ever is.</summary>
    public static bool isAdsAvaialble;

    public UiRect? OutfitContainer;
    public PrefabSelector? OutfitUI_Template;
    public SuitCustomRenderer? PreviewSuit;

    /// <summary>The hero's; found on the hero when unset.</summary>
    public SuitEquip? PlayerSuit;
    public Button? EquipButton;
    public Button? UnlockButton;
    public Button? TryNowButton;
    public Button? LockedButton;
    public Lettra? CreditsLabel;
    public LocalizedLettra? TryNowLabel;
    public AudioSelector? PurchaseAudio;
    public AudioSelector? EquipAudio;
    public LocalizedText? SuitName;
    public LocalizedText? SuitDescription;
    public UiRect? MenuRoot;
    public Wiring OnTryNowRequested { get; } = new();
    public MessageSelector? TrialReplaceMessage;
    public MessageSelector? TrialEndedMessage;

    private readonly List<SceneObject> _instances = [];
    /// <summary>
    /// Set only when Build has got through with at least one suit; until then OnEnable does
    /// nothing.
    /// </summary>
    private bool _built;
    /// <summary>
    /// Index of the suit on trial, or -1 for none. WornIndex puts it before the saved suit.
    /// </summary>
    private int _trialIndex = -1;
    /// <summary>
    /// Set when the time has run out during a cutscene, so that the end waits for the grace period.
    /// </summary>
    private bool _trialHeldByCutscene;
    /// <summary>
    /// Real time at which the grace ends; 0 means that it has not begun.
    /// </summary>
    private double _trialGraceUntil;
    /// <summary>
    /// The seconds last written on the label, or -1 while the label is not showing the clock.
    /// </summary>
    private int _trialShownSeconds = -1;
    private Lettra? _tryNowText;

    public int SelectedSuitIndex { get; private set; } = -1;

    /// <summary>
    /// Null while the index is -1 or the list is empty, so callers must check it.
    /// </summary>
    public SuitData? SelectedSuit => AllSuits.ElementAtOrDefault(SelectedSuitIndex);

    public static SuitData[] AllSuits => SuitEquip.AllSuits;

    public bool SuitTrialActive => _trialIndex >= 0;

    /// <summary>The suit that he has on: the one on trial, or the saved one.</summary>
    public int WornIndex => _trialIndex >= 0 ? _trialIndex : SuitEquip.EquippedIndex;

    public static bool InCutscene => VeskState.TryGetInstance(out var hero) && hero.cutsceneMode;

    private static double Now => Clock.ExactUnscaledNow;

    public void SelectSuit(int index) => SelectSuit(index, false);

    /// <summary>
    /// Force reloads the preview and the page even when the index is the one already selected.
    /// </summary>
    public void SelectSuit(int index, bool force)
    {
        var suits = AllSuits;
        if (suits.Length == 0)
        {
            return;
        }

        // An index out of range is pulled in, so with 12 suits -1 selects 0 and 40 selects 11.
        // This lets "none equipped" open on the first suit.
        index = Math.Clamp(index, 0, suits.Length - 1);
        if (!force && index == SelectedSuitIndex)
        {
            return;
        }

        SelectedSuitIndex = index;
        if (PreviewSuit != null && suits[index] != null)
        {
            PreviewSuit.LoadSuit(suits[index]);
        }

        RefreshInterface();
    }

    /// <summary>
    /// Goes to the saved suit, even while another is on trial.
    /// </summary>
    public void ResetPreviewModel() => SelectSuit(SuitEquip.EquippedIndex, true);

    public void RefreshInterface()
    {
        var suits = AllSuits;
        if (suits.Length == 0)
        {
            return;
        }

        var worn = WornIndex;
        // Gathers whether any content or button changed, so that the layouts are rebuilt only
        // then. Colours do not count, as they move nothing.
        var changed = false;
        for (var index = 0; index < _instances.Count && index < suits.Length; index++)
        {
            var entry = _instances[index];
            if (entry == null)
            {
                continue;
            }

            entry.Get<Graphic>().OrNull()?.Color = index == worn ? EquippedBackground : NormalBackground;
            // The entry template's child order matters: the frame is child 0 and the icon child 1.
            Child<Graphic>(entry, 0).OrNull()?.Color = index == SelectedSuitIndex ? SelectedFrame : NormalFrame;
            var icon = Child<Image>(entry, 1);
            if (icon != null && icon.Sprite != suits[index]?.Icon)
            {
                icon.Sprite = suits[index]?.Icon;
                icon.Enabled = icon.Sprite != null;
                changed = true;
            }
        }

        // The |= operator runs the right side even when changed is already true; a
        // short-circuiting || would leave the details or buttons stale.
        changed |= RefreshDetails();
        changed |= RefreshButtons();
        if (changed)
        {
            Utilities.RefreshAllLayouts(MenuRoot.OrNull() ?? Owner.Get<UiRect>());
        }
    }

    public void EquipSelected()
    {
        var suit = SelectedSuit;
        if (suit == null || !suit.isUnlocked)
        {
            return;
        }

        // Held in a local because the selection may move on before the box is answered.
        var index = SelectedSuitIndex;
        // Equipping another suit would end the trial, so he is asked first. If no box can be made,
        // the suit is equipped at once.
        if (SuitTrialActive && index != _trialIndex)
        {
            var box = MessageBoxInstance.CreateMessageBox(TrialReplaceMessage);
            if (box != null)
            {
                box.OnOkayClick.Add(this, menu => menu.EquipIndex(index));
                return;
            }
        }

        EquipIndex(index);
    }

    public void PurchaseSelected()
    {
        var suit = SelectedSuit;
        if (suit == null || suit.isUnlocked || !suit.IsPurchasable)
        {
            return;
        }

        // Checked before the confirmation, so that he is not asked to confirm what he cannot pay
        // for.
        if (!suit.CanAfford)
        {
            MessageBoxInstance.CreateMessageBox(VeskResource.Data.NotEnoughCreditsMessage);
            return;
        }

        var index = SelectedSuitIndex;
        var box = MessageBoxInstance.CreateMessageBox(VeskResource.Data.PurchaseConfirmMessage);
        if (box != null)
        {
            NamePurchase(box, suit);

            box.OnOkayClick.Add(this, menu => menu.ConfirmPurchase(index));
        }
        else
        {
            // Without a confirmation box the purchase goes straight through; ConfirmPurchase still
            // makes its own checks.
            ConfirmPurchase(index);
        }
    }

    /// <summary>The confirmation stands over the page, so it names the suit and its price itself.</summary>
    public static void NamePurchase(MessageBoxInstance box, SuitData suit)
    {
        // A suit without a name leaves the box's own text as it is.
        if (suit.Name != null)
        {
            box.Names(suit.Name, price: suit.Credits.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public void ShowUnlockMessage()
    {
        // A suit with a custom unlock but no message does nothing here.
        if (SelectedSuit is { CustomUnlock: true, UnlockMessage: { } message })
        {
            MessageBoxInstance.CreateMessageBox(message);
        }
    }

    public void TryNow()
    {
        if (SelectedSuit is { CustomUnlock: false, TryUsingAds: true } suit && !suit.isUnlocked)
        {
            if (isAdsAvaialble && !SuitTrialActive)
            {
                // Only raises the request. The trial itself begins when CompleteTryNow is called
                // after the ad.
                OnTryNowRequested.Raise();
            }
        }
    }

    /// <summary>After the rewarded ad: the chosen suit is worn for a while, if it is still locked.</summary>
    public void CompleteTryNow()
    {
        // Checked again because the suit may have been unlocked since the request. The trial goes
        // to the suit selected at this moment.
        if (SelectedSuit is { TryUsingAds: true } suit && !suit.isUnlocked)
        {
            StartTrial(SelectedSuitIndex);
        }
    }

    /// <summary>Runs every frame, paused or not, from the pause menu.</summary>
    public void TickSuitTrial()
    {
        if (!SuitTrialActive)
        {
            return;
        }

        // Comes before the time check, so the label also reaches 00:00 while a cutscene or the
        // grace holds the end back.
        RefreshTryNowLabel();
        if (VariablePass.SuitTrialRemaining > 0f)
        {
            return;
        }

        if (InCutscene)
        {
            // Resetting the deadline makes a cutscene that starts during the grace begin the wait
            // afresh once it is over.
            _trialGraceUntil = 0d;
            _trialHeldByCutscene = true;
            return;
        }

        if (_trialHeldByCutscene)
        {
            // The first tick after the cutscene sets the deadline. If that is at 100 seconds, the
            // trial ends on the first tick at 105 or later. A trial that runs out in play skips
            // this block and ends at once.
            if (_trialGraceUntil <= 0d)
            {
                _trialGraceUntil = Now + TRIAL_CUTSCENE_GRACE;
                return;
            }

            if (Now < _trialGraceUntil)
            {
                return;
            }
        }

        EndTrial(restore: true);
    }

    protected override void OnStart()
    {
        if (PlayerSuit == null)
        {
            PlayerSuit = FindPlayerSuit();
        }

        // A trial left from an earlier scene ends here; one begun on this menu before its page first opened goes on.
        if (!SuitTrialActive)
        {
            VariablePass.ClearSuitTrial();
        }

        // The plain text on the same object as the localized label; the trial clock is written
        // over it.
        _tryNowText = TryNowLabel.OrNull()?.Owner.Get<Lettra>();
        EquipButton.OrNull()?.Clicked.Add(this, static menu => menu.EquipSelected());
        UnlockButton.OrNull()?.Clicked.Add(this, static menu => menu.PurchaseSelected());
        TryNowButton.OrNull()?.Clicked.Add(this, static menu => menu.TryNow());
        LockedButton.OrNull()?.Clicked.Add(this, static menu => menu.ShowUnlockMessage());
        // The entries must exist before the selection, because selecting colours them. The worn
        // suit is chosen, not the saved one, as a trial may already be running.
        Build();
        SelectSuit(WornIndex, true);
    }

    protected override void OnEnable()
    {
        // On the first opening OnStart does this work, once the entries are built.
        if (!_built)
        {
            return;
        }

        // Forgets the seconds shown, so that a running clock is written again even if the number
        // is the same.
        _trialShownSeconds = -1;
        RefreshInterface();
        // Rebuilt here even when RefreshInterface found no change.
        Utilities.RefreshAllLayouts(MenuRoot.OrNull() ?? Owner.Get<UiRect>());
    }

    private static T? Child<T>(SceneObject entry, int index)
        where T : Component => index < entry.Children.Count ? entry.Children[index].Get<T>().OrNull() : null;

    private SuitEquip? FindPlayerSuit()
    {
        if (PlayerSuit != null)
        {
            return PlayerSuit;
        }

        var hero = GameManager.IsInitiated ? GameManager.Instance.VeskController.OrNull() : null;
        // Inactive objects are searched too, so a hero who is switched off is still found. A miss
        // leaves the field null, and the next call looks again.
        PlayerSuit = hero == null ? null : hero.Owner.GetBelow<SuitEquip>(includeInactive: true);
        return PlayerSuit;
    }

    private void Build()
    {
        if (OutfitContainer == null)
        {
            Log.Error("[OutfitMenuManager] No Outfit Container assigned.", this);
            return;
        }

        foreach (var old in _instances)
        {
            if (old != null)
            {
                // Old entries leave the container before they are destroyed, so the new ones do
                // not share it with them.
                old.SetParent(null);
                old.Destroy();
            }
        }

        _instances.Clear();
        var suits = AllSuits;
        for (var index = 0; index < suits.Length; index++)
        {
            var template = OutfitUI_Template?.Asset;
            if (suits[index] == null || template == null)
            {
                continue;
            }

            var entry = template.Instantiate(OutfitContainer.Owner);
            entry.LocalScale = Vector3.One;
            var button = entry.GetOrAdd<Button>();
            button.Target = entry.Get<Graphic>();
            // The handler needs its own copy, since a for loop has one variable for all its
            // rounds. Without it, with 12 suits, any button would pass 12, which is clamped to the
            // last suit.
            var chosen = index;
            button.Clicked.Add(this, menu => menu.SelectSuit(chosen));
            _instances.Add(entry);
        }

        if (suits.Length == 0)
        {
            Log.Error("[OutfitMenuManager] VeskResource has no suits.", this);
            return;
        }

        _built = true;
    }

    private bool RefreshDetails()
    {
        var suit = SelectedSuit;
        var changed = ShowSentence(SuitName, suit?.Name);
        changed |= ShowSentence(SuitDescription, suit?.Description);
        var price = suit == null ? "" : suit.Credits.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (CreditsLabel != null && CreditsLabel.Text != price)
        {
            CreditsLabel.Text = price;
            changed = true;
        }

        return changed;
    }

    private static bool ShowSentence(LocalizedText? text, Sentence? sentence)
    {
        if (text == null)
        {
            return false;
        }

        var shows = sentence != null;
        // Compared before SetActive below, which would hide a change in the switched state. A null
        // sentence hides the text.
        var changed = text.Owner.IsSwitchedOn != shows || text.Sentence != sentence;
        text.Owner.SetActive(shows);
        if (changed)
        {
            text.SetSentence(sentence);
        }

        return changed;
    }

    private bool RefreshButtons()
    {
        var suit = SelectedSuit;
        // The order of the cases matters: an unlocked suit can be worn even if it has a custom
        // unlock, and a locked custom one can be neither bought nor tried from here. At most the
        // last case shows two buttons.
        var (equip, buy, locked, tryNow) = suit switch
        {
            null => (false, false, false, false),
            { isUnlocked: true } => (true, false, false, false),
            { CustomUnlock: true } => (false, false, true, false),
            _ => (false, true, false, suit.TryUsingAds && isAdsAvaialble),
        };
        var changed = Show(EquipButton, equip);
        changed |= Show(UnlockButton, buy);
        changed |= Show(LockedButton, locked);
        changed |= Show(TryNowButton, tryNow);
        // Measured against the worn suit, so during a trial the saved suit can be chosen again.
        EquipButton.OrNull()?.IsInteractable = SelectedSuitIndex != WornIndex;
        TryNowButton.OrNull()?.IsInteractable = !SuitTrialActive;
        RefreshTryNowLabel();
        return changed;
    }

    /// <summary>
    /// Returns whether the button was switched, which tells the caller that the layout needs a
    /// rebuild.
    /// </summary>
    private static bool Show(Button? button, bool shown)
    {
        if (button == null || button.Owner.IsSwitchedOn == shown)
        {
            return false;
        }

        button.Owner.SetActive(shown);
        return true;
    }

    private void RefreshTryNowLabel()
    {
        if (_tryNowText == null)
        {
            return;
        }

        if (!SuitTrialActive || SelectedSuitIndex != _trialIndex)
        {
            // Puts the label's own text back once, when the clock was the last thing on it; later
            // calls find -1 and leave it alone.
            if (_trialShownSeconds >= 0)
            {
                _trialShownSeconds = -1;
                TryNowLabel.OrNull()?.RefreshText(LanguageCode.EN);
            }

            return;
        }

        // Rounded up, so 299.2 seconds left reads 05:00 and 0.4 reads 00:01; 00:00 appears only
        // when the time is gone.
        var seconds = (int)MathF.Ceiling(VariablePass.SuitTrialRemaining);
        if (seconds != _trialShownSeconds)
        {
            _trialShownSeconds = seconds;
            _tryNowText.Text = TrialClock(seconds);
        }
    }

    /// <summary>Minutes and seconds, as 05:00.</summary>
    internal static string TrialClock(int seconds) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");

    private void EquipIndex(int index)
    {
        var suits = AllSuits;
        // Tested here as well as in EquipSelected, because the call may come later from a message
        // box.
        if (index < 0 || index >= suits.Length || suits[index] is not { isUnlocked: true })
        {
            return;
        }

        var rig = FindPlayerSuit();
        // Checked before the trial is ended, so that a missing rig leaves the trial as it was.
        if (rig == null)
        {
            Log.Error("[OutfitMenuManager] No player SuitEquip in the scene, cannot equip.", this);
            return;
        }

        // Nothing is restored, because the next line puts on the chosen suit. The trial must be
        // over before the refresh, or WornIndex would still name the trial suit.
        EndTrial(restore: false);
        rig.EquipByIndex(index);
        AudioUtils.PlayAudioUnpausable(EquipAudio);
        RefreshInterface();
    }

    private void ConfirmPurchase(int index)
    {
        var suit = AllSuits.ElementAtOrDefault(index);
        // The suit may have been unlocked while the box was open, so it is not bought twice.
        if (suit == null || suit.isUnlocked || !suit.IsPurchasable)
        {
            return;
        }

        if (suit.Purchase())
        {
            AudioUtils.PlayAudioUnpausable(PurchaseAudio);
            // Buying the suit on trial turns it into an ordinary equipped one, with no trial
            // message. Buying a different suit leaves the trial running and what he wears
            // unchanged.
            if (SuitTrialActive && _trialIndex == index)
            {
                EndTrial(restore: false);
                FindPlayerSuit().OrNull()?.EquipByIndex(index);
            }

            RefreshInterface();
        }
        else if (!suit.CanAfford)
        {
            MessageBoxInstance.CreateMessageBox(VeskResource.Data.NotEnoughCreditsMessage);
        }
    }

    private void StartTrial(int index)
    {
        var suit = AllSuits.ElementAtOrDefault(index);
        if (suit == null)
        {
            return;
        }

        var rig = FindPlayerSuit();
        if (rig == null)
        {
            Log.Error("[OutfitMenuManager] No player SuitEquip in the scene, cannot start the trial.", this);
            return;
        }

        // Set only once the suit and the rig are known, so a failed start leaves no trial behind.
        _trialIndex = index;
        (_trialHeldByCutscene, _trialGraceUntil) = (false, 0d);
        VariablePass.GrantSuitTrial();
        // Put on by Equip and not by EquipByIndex, because EndTrial goes back to
        // SuitEquip.EquippedIndex, which must still name the saved suit.
        rig.Equip(suit);
        AudioUtils.PlayAudioUnpausable(EquipAudio);
        RefreshInterface();
    }

    /// <summary>
    /// With restore, the time has run out: the saved suit goes back on, the suits page opens and a
    /// message tells him. Without it, the caller puts on another suit itself.
    /// </summary>
    private void EndTrial(bool restore)
    {
        if (!SuitTrialActive)
        {
            return;
        }

        (_trialHeldByCutscene, _trialGraceUntil, _trialIndex) = (false, 0d, -1);
        VariablePass.ClearSuitTrial();
        // Comes after the index is cleared, so the label sees no trial and takes its own text
        // back.
        RefreshTryNowLabel();
        if (!restore)
        {
            return;
        }

        var rig = FindPlayerSuit();
        if (rig != null)
        {
            // A negative index names no suit, so the rig is left to put on what is saved.
            if (SuitEquip.EquippedIndex >= 0)
            {
                rig.EquipByIndex(SuitEquip.EquippedIndex);
            }
            else
            {
                rig.EquipSaved();
            }
        }

        var pause = PauseMenuManager.Instance;
        // With a pause menu the game is paused on the suits tab, even if he was in play; without
        // one, only this page is refreshed.
        if (pause != null)
        {
            pause.SetPause(true, instant: true);
            pause.SetTab(PauseMenuManager.SuitsTab);
        }
        else
        {
            RefreshInterface();
        }

        MessageBoxInstance.CreateMessageBox(TrialEndedMessage);
    }
}
