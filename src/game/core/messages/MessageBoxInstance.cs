using Penrow;

namespace Brightmoor.Game;

/// <summary>
/// The box for every notice and question. It closes itself, and raises its event at the moment of the press. It doesn't
/// pause the game, and works during a pause.
/// </summary>
public sealed class MessageBoxInstance : Component
{
    public CanvasGroup? Panel;
    public UiRect? LayoutRoot;
    public LocalizedLettra? Title;
    public LocalizedLettra? Content;
    public Button? OkayButton;
    public Button? CancleButton;

    /// <summary>The line that names what the box asks about, such as the item to buy, with its detail and price; hidden until named.</summary>
    public SceneObject? Subject;

    public LocalizedLettra? SubjectName;
    public Lettra? SubjectDetail;
    public Lettra? SubjectPrice;

    /// <summary>The price with its coin, shown only with a price.</summary>
    public SceneObject? SubjectPriceTag;
    public float FadeDuration = 0.2f;

    /// <summary>The panel's scale where it is faded out.</summary>
    public float PopScale = 1.2f;

    private bool isClosing;
    private string? url;

    public Wiring OnOkayClick { get; } = new();

    public Wiring OnCancleClick { get; } = new();

    private SceneObject Body => Panel != null ? Panel.Owner : Owner;

    public static MessageBoxInstance? CreateMessageBox(MessageBoxData? data)
    {
        if (VeskResource.Data?.MessageBoxTemplate is not { } template)
        {
            Log.Error("VeskResource.MessageBoxTemplate is not assigned, cannot create a message box.");
            return null;
        }

        var box = template.Instantiate().Require<MessageBoxInstance>();
        box.LoadContent(data);
        return box;
    }

    public static MessageBoxInstance? CreateMessageBox(string container, string id, int index = 0) =>
        MessageExtensions.GetMessage(container, id, index) is { } data ? CreateMessageBox(data) : null;

    public static MessageBoxInstance? CreateMessageBox(MessageSelector? selector) =>
        selector == null ? null : CreateMessageBox(selector.category, selector.id, selector.index);

    public void LoadContent(MessageBoxData? data)
    {
        if (data == null)
        {
            return;
        }

        ShowOrHide(Title, data.Title);
        ShowOrHide(Content, data.Content);
        Relabel(OkayButton, data.OkayButton);
        Relabel(CancleButton, data.CancleButton);
        CancleButton.OrNull()?.Owner.SetActive(!data.OnlyOkayButton);
        url = data.ClickOkayForURL ? data.URL : null;
        Utilities.RefreshAllLayoutsDeferred(LayoutRoot.OrNull() ?? Body.Get<UiRect>());
    }

    /// <summary>
    /// Names what the box asks about in its own panel: a name, a detail such as a level (none when empty) and a price
    /// (none when empty), so that a question such as a purchase's says of what while the box covers the page.
    /// </summary>
    public void Names(Sentence name, string? detail = null, string? price = null)
    {
        if (Subject == null)
        {
            return;
        }

        Subject.SetActive(true);
        SubjectName.OrNull()?.SetSentence(name);
        Fill(SubjectDetail, detail, SubjectDetail.OrNull()?.Owner);
        Fill(SubjectPrice, price, SubjectPriceTag);
        Utilities.RefreshAllLayoutsDeferred(LayoutRoot.OrNull() ?? Body.Get<UiRect>());

        static void Fill(Lettra? label, string? text, SceneObject? shown)
        {
            shown.OrNull()?.SetActive(!string.IsNullOrEmpty(text));
            label.OrNull()?.Text = text ?? "";
        }
    }

    public void Okay()
    {
        if (!isClosing && !string.IsNullOrWhiteSpace(url))
        {
            Outside.OpenAddress(url.Trim());
        }

        Close(OnOkayClick);
    }

    public void Cancle() => Close(OnCancleClick);

    /// <summary>What the Back key does: it cancels a question, and acknowledges a notice without opening its link.</summary>
    public void Dismiss() =>
        Close(CancleButton != null && CancleButton.Owner.IsSwitchedOn ? OnCancleClick : OnOkayClick);

    public void Close(Wiring? callback = null)
    {
        if (isClosing)
        {
            return;
        }

        isClosing = true;
        OkayButton.OrNull()?.IsInteractable = false;
        CancleButton.OrNull()?.IsInteractable = false;

        // Started first, so that a listener that throws can't leave a dead box in front of the game.
        StopRoutines();
        StartRoutine(Vanish());
        callback?.Raise();
    }

    protected override void OnCreate()
    {
        OkayButton.OrNull()?.Clicked.Raised += Okay;
        CancleButton.OrNull()?.Clicked.Raised += Cancle;
    }

    protected override void OnEnable() => StartRoutine(Animate(opening: true));

    private static void ShowOrHide(LocalizedText? text, Sentence? sentence)
    {
        text.OrNull()?.Owner.SetActive(sentence != null);
        if (sentence != null)
        {
            text.OrNull()?.SetSentence(sentence);
        }
    }

    private static void Relabel(Button? button, Sentence? sentence)
    {
        if (button != null && sentence != null)
        {
            button.Owner.GetBelow<LocalizedText>(includeInactive: true).OrNull()?.SetSentence(sentence);
        }
    }

    private Steps Vanish()
    {
        yield return Wait.For(Animate(opening: false));
        Owner.Destroy();
    }

    private Steps Animate(bool opening)
    {
        for (var elapsed = 0f; elapsed < FadeDuration; )
        {
            elapsed += Clock.UnscaledDelta;
            var progress = Maths.Saturate(elapsed / FadeDuration);
            Show(opening ? progress : 1f - progress);
            yield return Wait.Frame;
        }

        Show(opening ? 1f : 0f);
    }

    private void Show(float presence)
    {
        Panel.OrNull()?.Alpha = presence;
        Body.LocalScale = new Vector3(Maths.Lerp(PopScale, 1f, presence));
    }
}
