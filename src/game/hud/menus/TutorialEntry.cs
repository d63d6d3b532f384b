/*
 * Ties one list entry to its instruction: Init fills it and hooks up the button, a click is handed
 * to the callback given there, and SetSelected recolours it, leaving the choice of entry to the
 * owner of the list.
 */
using HALDENUtilities.Translator;

namespace Brightmoor.Game;

/// <summary>One instruction in the tutorial page's list: white with dark words when chosen, dark with white otherwise.</summary>
public sealed class TutorialEntry : Component
{
    public static readonly Color SELECTED = new(1f, 1f, 1f, 1f);
    public static readonly Color DESELECTED = new(0f, 0f, 0f, 0.9f);
    public static readonly Color TEXT_SELECTED = new(0f, 0f, 0f, 0.9f);
    public static readonly Color TEXT_DESELECTED = new(1f, 1f, 1f, 1f);

    public Button? Button;
    public Graphic? Background;

    /// <summary>Shows the instruction's icon, where the entry has one.</summary>
    public Image? Icon;
    public LocalizedLettra? Title;

    private Action<TutorialEntry>? onClick;
    private Graphic? titleGraphic;

    public InstructionData? Data { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>
    /// Accepts null data, which gives a placeholder name and a hidden icon.
    /// </summary>
    public void Init(InstructionData? data, Action<TutorialEntry>? clicked)
    {
        (Data, onClick) = (data, clicked);
        Owner.Name = data != null ? data.Name : "Tutorial";
        Title.OrNull()?.SetSentence(data?.Title);
        if (Icon != null)
        {
            Icon.Sprite = data?.Icon;
            Icon.Owner.SetActive(data != null && data.HasIcon);
        }

        if (Button != null)
        {
            // Removed before being added, so that a second Init doesn't make one click report
            // twice.
            Button.Clicked.Raised -= OnClick;
            Button.Clicked.Raised += OnClick;
        }

        SetSelected(false);
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        Background.OrNull()?.Color = selected ? SELECTED : DESELECTED;
        // Looked up on first need and then kept.
        if (titleGraphic == null && Title != null)
        {
            titleGraphic = Title.Owner.Get<Graphic>();
        }

        titleGraphic.OrNull()?.Color = selected ? TEXT_SELECTED : TEXT_DESELECTED;
        // The icon takes the title's colours, so it stands out from the background in both states.
        Icon.OrNull()?.Color = selected ? TEXT_SELECTED : TEXT_DESELECTED;
    }

    public void OnClick() => onClick?.Invoke(this);
}
