using HALDENUtilities.Translator;

namespace Brightmoor.Game;

/// <summary>One mode on the play screen. The first tap selects it; a tap on the selected side launches its mode.</summary>
public sealed class PlayScreenSide : Component
{
    public enum Modes
    {
        Story,
        FreeMode,
    }

    /// <summary>The row that it belongs to; found among its parents when unset.</summary>
    public PlayScreenSides? Row;
    public Modes Mode;
    public UiRect? BottomBar;

    /// <summary>The side's own button, which also takes the pointer's click on the side.</summary>
    public Button? SelectButton;

    /// <summary>The story's launches story-mode-plus; free mode's switches its incidents.</summary>
    public Button? ExtraButton;

    public SceneObject? LockedPanel;
    public LocalizedText? IncidentsLabel;
    public Sentence? IncidentsOnSentence;
    public Sentence? IncidentsOffSentence;

    public bool Locked => Mode == Modes.FreeMode && !VariablePass.FREEMODE_UNLOCKED;

    public void Refresh()
    {
        if (Mode == Modes.FreeMode)
        {
            LockedPanel.OrNull()?.SetActive(Locked);
            ApplyIncidentsLabel();
        }
        else
        {
            ExtraButton.OrNull()?.Owner.SetActive(VariablePass.STORYMODE_PLUS);
        }
    }

    public void Clicked()
    {
        if (Locked || Row == null)
        {
            return;
        }

        var index = Row.IndexOf(this);
        if (index < 0)
        {
            return;
        }

        if (index == Row.SelectedIndex)
        {
            Launch(storyModePlus: false);
        }
        else
        {
            Row.Select(index);
        }
    }

    public void ExtraClicked()
    {
        if (Mode == Modes.Story)
        {
            Launch(storyModePlus: true);
            return;
        }

        VariablePass.FREEMODE_INCIDENTS = !VariablePass.FREEMODE_INCIDENTS;
        ApplyIncidentsLabel();
    }

    /// <summary>Writes the mode into the pass, from which the gameplay scene reads it, and hands over to the loading.</summary>
    public void Launch(bool storyModePlus)
    {
        VariablePass.Current.FreeMode = Mode == Modes.FreeMode;
        VariablePass.Current.StoryModePlus = storyModePlus && Mode == Modes.Story;
        if (LoadingScreenManager.Instance is LoadingScreenManager loading)
        {
            loading.StartLoading();
        }
        else if (MainMenuManager.Instance is MainMenuManager menu)
        {
            menu.SetScreen(Screens.LoadingScreen);
        }
        else
        {
            Log.Warning("[PlayScreenSide] There is no LoadingScreenManager or MainMenuManager to hand over to.");
        }
    }

    public void ApplyIncidentsLabel()
    {
        if (IncidentsLabel == null)
        {
            return;
        }

        var sentence = VariablePass.FREEMODE_INCIDENTS ? IncidentsOnSentence : IncidentsOffSentence;
        if (sentence != null)
        {
            IncidentsLabel.SetSentence(sentence);
            RefreshBarLayout();
        }
    }

    /// <summary>Once now, and once more when the new text has been measured.</summary>
    public void RefreshBarLayout()
    {
        var root = BottomBar != null ? BottomBar : ExtraButton.OrNull()?.Owner.Get<UiRect>();
        if (root == null)
        {
            return;
        }

        Utilities.RefreshAllLayouts(root);
        if (IsLive)
        {
            StartRoutine(RefreshAtEndOfFrame(root));
        }
    }

    protected override void OnCreate()
    {
        if (Row == null)
        {
            Row = Owner.GetAbove<PlayScreenSides>();
        }
    }

    protected override void OnEnable()
    {
        SelectButton.OrNull()?.Clicked.Raised += Clicked;
        ExtraButton.OrNull()?.Clicked.Raised += ExtraClicked;
        Refresh();
    }

    protected override void OnDisable()
    {
        SelectButton.OrNull()?.Clicked.Raised -= Clicked;
        ExtraButton.OrNull()?.Clicked.Raised -= ExtraClicked;
    }

    private static Steps RefreshAtEndOfFrame(UiRect root)
    {
        yield return Wait.EndOfFrame;
        Utilities.RefreshAllLayouts(root);
    }
}
