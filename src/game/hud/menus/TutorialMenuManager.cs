using HALDENGameOptions;
using HALDENUtilities.Translator;

namespace Brightmoor.Game;

/// <summary>
/// The pause menu's tutorial page: one entry for every instruction the game has, the chosen one's description and
/// looping preview, and a button that opens it in the instruction panel just as when it first appeared in play.
/// </summary>
public sealed class TutorialMenuManager : DispatchedComponent
{
    public SceneObject? EntryPreset;
    public UiRect? Content;
    public ScrollView? Scroll;
    public SceneObject? PreviewContainer;
    public RawImage? PreviewVideoImage;
    public LocalizedLettra? DescriptionText;
    public Button? ViewButton;

    /// <summary>Played as an instruction is shown again.</summary>
    public AudioSelector? ViewAudio;

    private const float ViewVolume = 0.6f;

    private readonly List<TutorialEntry> _entries = [];
    private bool _built;
    private int _selected = -1;
    private Routine? _previewRoutine;
    private bool _videoPlaying;

    /// <summary>Every instruction once, in the order of the holder.</summary>
    public static InstructionData[] AllTutorials => InstructionHolder.GetAll();

    public IReadOnlyList<TutorialEntry> Entries => _entries;

    public int SelectedIndex => _selected;

    public InstructionData? Selected => _selected >= 0 && _selected < _entries.Count ? _entries[_selected].Data : null;

    public void Build()
    {
        if (_built)
        {
            return;
        }

        if (EntryPreset == null || Content == null)
        {
            Log.Warning("[TutorialMenuManager] No entry template or content to build into.");
            return;
        }

        _built = true;
        foreach (var data in AllTutorials)
        {
            var copy = EntryPreset.Instantiate(Content.Owner);
            copy.SetActive(true);
            var entry = copy.Get<TutorialEntry>();
            if (entry == null)
            {
                copy.Destroy();
                continue;
            }

            entry.Init(data, OnEntryClicked);
            _entries.Add(entry);
        }

        Utilities.RefreshAllLayouts(Content);
    }

    /// <summary>Chooses an entry and shows its preview; an index outside the list chooses none.</summary>
    public void Select(int index)
    {
        _selected = index >= 0 && index < _entries.Count ? index : -1;
        for (var position = 0; position < _entries.Count; position++)
        {
            _entries[position].SetSelected(position == _selected);
        }

        ShowPreview(Selected);
    }

    /// <summary>What every page change does: back to the first entry, at the top of the list.</summary>
    public void ResetSelectionAndScroll()
    {
        StopPreview();
        if (Scroll != null)
        {
            Scroll.StopMoving();
            (Scroll.HorizontalPosition, Scroll.VerticalPosition) = (0f, 1f);
        }

        Select(_entries.Count > 0 ? 0 : -1);
    }

    public void OnViewClick()
    {
        if (Selected is not { } data)
        {
            return;
        }

        StopPreview();
        AudioUtils.PlayAudioUnpausable(ViewAudio, ViewVolume);
        InstructionPanelManager.Show(data);
    }

    protected override void OnCreate()
    {
        ViewButton.OrNull()?.Clicked.Add(this, static menu => menu.OnViewClick());
        EntryPreset.OrNull()?.SetActive(false);
    }

    protected override void OnEnable()
    {
        Build();
        Select(_entries.Count > 0 ? 0 : -1);
    }

    protected override void OnDisable() => StopPreview();

    protected override void OnFrame()
    {
        // The preview gives way to the instruction panel, and comes back once it has closed.
        if (!_videoPlaying && _previewRoutine == null && Selected is { } data && !InstructionPanelManager.IsShowing)
        {
            PlayPreview(data.PreviewVideo);
        }
    }

    private void OnEntryClicked(TutorialEntry entry) => Select(_entries.IndexOf(entry));

    private void ShowPreview(InstructionData? data)
    {
        StopPreview();
        PreviewContainer.OrNull()?.SetActive(data != null);
        ViewButton.OrNull()?.IsInteractable = data != null;
        if (DescriptionText != null)
        {
            DescriptionText.SetSentence(data?.Description);
            DescriptionText.Owner.SetActive(data != null && data.Description != null);
        }

        PreviewVideoImage.OrNull()?.Owner.SetActive(data != null && data.HasVideo);
        if (data != null && IsLive)
        {
            _previewRoutine = StartRoutine(Settle(data));
        }
    }

    private Steps Settle(InstructionData data)
    {
        var container = PreviewContainer.OrNull()?.Get<UiRect>();
        Utilities.RefreshAllLayouts(container);
        yield return Wait.EndOfFrame;
        Utilities.RefreshAllLayouts(container);
        _previewRoutine = null;
        if (data == Selected && data.HasVideo)
        {
            PlayPreview(data.PreviewVideo);
        }
    }

    private void PlayPreview(VideoClip? clip)
    {
        if (clip == null || PreviewVideoImage == null || !PreviewVideoImage.Owner.IsActive)
        {
            return;
        }

        _videoPlaying = true;
        GameOptionsManager.PlayVideo(clip, PreviewVideoImage, loop: true);
    }

    private void StopPreview()
    {
        _previewRoutine?.Stop();
        _previewRoutine = null;
        if (_videoPlaying)
        {
            _videoPlaying = false;
            GameOptionsManager.StopVideo();
        }
    }
}
