using Penrow;

namespace Brightmoor.Game;

/// <summary>
/// A quest banner. The content is one shared state that every banner shows at once, so that one made later shows the
/// same; the story sets it, and the HUD slides the banner in and out.
/// </summary>
public sealed class QuestInstructionHUD : Component
{
    private static readonly List<QuestInstructionHUD> _all = [];
    private static QuestInstructionData? _data;
    private static bool _fillBarOn;
    private static float _fillValue;
    private static bool _visible;

    public LocalizedLettra? Title;
    public LocalizedLettra? Content;
    public Image? Icon;
    public Image? FillBar;
    public float AllSidePadding = 8f;
    public float IconPadding;
    public float FillBarPadding;

    private StackLayout? _layout;
    private CanvasGroup? _canvasGroup;

    public static IReadOnlyList<QuestInstructionHUD> All => _all;

    public static QuestInstructionData? Data => _data;

    public static bool FillBarOn => _fillBarOn;

    public static float FillValue => _fillValue;

    public static bool Visible => _visible;

    public static void SetData(QuestInstructionData? data)
    {
        _data = data;
        ForEach(static banner =>
        {
            banner.ApplyData();
            banner.Refresh();
        });
    }

    public static void SetFillBar(bool enabled)
    {
        _fillBarOn = enabled;
        ForEach(static banner => banner.ApplyFillBar());
    }

    public static void SetFillBar(bool enabled, float value)
    {
        _fillValue = Maths.Saturate(value);
        SetFillBar(enabled);
    }

    public static void SetFillValue(float value)
    {
        _fillValue = Maths.Saturate(value);
        ForEach(static banner => banner.ApplyFillValue());
    }

    public static void SetVisibleX(bool visible)
    {
        _visible = visible;
        ForEach(static banner => banner.ApplyVisibility());
    }

    public static void Clear()
    {
        (_data, _fillBarOn, _fillValue, _visible) = (null, false, 0f, false);
        ForEach(static banner => banner.ApplyEverything(settleNow: true));
    }

    /// <summary>Forgets every banner and the content, as at the start of the game.</summary>
    public static void ResetShared()
    {
        _all.Clear();
        (_data, _fillBarOn, _fillValue, _visible) = (null, false, 0f, false);
    }

    public void ApplyData()
    {
        Show(Title, _data?.Title);
        Show(Content, _data?.Description);
        if (Icon != null)
        {
            Icon.Sprite = _data?.Icon;
            Icon.Owner.SetActive(Icon.Sprite != null);
        }
    }

    public void ApplyFillBar()
    {
        if (FillBar != null)
        {
            (FillBar.Owner.Parent.OrNull() ?? FillBar.Owner).SetActive(_fillBarOn);
        }

        ApplyFillValue();
        Refresh();
    }

    public bool IsIconOn() => Icon != null && Icon.Sprite != null && Icon.Owner.IsSwitchedOn;

    protected override void OnCreate()
    {
        FindParts();
        Register();
    }

    protected override void OnEnable() => Register();

    protected override void OnDestroy() => _all.Remove(this);

    private static void ForEach(Action<QuestInstructionHUD> apply)
    {
        _all.RemoveAll(static banner => banner == null);
        foreach (var banner in _all)
        {
            apply(banner);
        }
    }

    /// <summary>A label without a sentence would keep its old text, so an empty one is emptied here.</summary>
    private static void Show(LocalizedLettra? label, Sentence? sentence)
    {
        if (label == null)
        {
            return;
        }

        label.SetSentence(sentence);
        if (sentence == null && label.Owner.Get<Lettra>().OrNull() is { } text)
        {
            text.Text = "";
        }
    }

    private void FindParts()
    {
        _layout = Owner.Get<StackLayout>();
        _canvasGroup = Owner.Get<CanvasGroup>();
    }

    private void Register()
    {
        if (!_all.Contains(this))
        {
            _all.Add(this);
        }

        ApplyEverything(settleNow: false);
    }

    /// <summary>
    /// A banner that has just come to life is laid out in the frame's own layout pass, before it is drawn: settling
    /// every layout below it at once, for each banner that the HUD makes, would lay the whole HUD out again each time.
    /// </summary>
    private void ApplyEverything(bool settleNow)
    {
        ApplyVisibility();
        ApplyData();
        if (FillBar != null)
        {
            (FillBar.Owner.Parent.OrNull() ?? FillBar.Owner).SetActive(_fillBarOn);
        }

        ApplyFillValue();
        if (settleNow)
        {
            Refresh();
        }
        else
        {
            ApplyPadding();
            if (Owner.Get<UiRect>().OrNull() is { } rect)
            {
                Layout.Mark(rect);
            }
        }
    }

    private void ApplyVisibility()
    {
        if (_canvasGroup == null)
        {
            FindParts();
        }

        _canvasGroup.OrNull()?.SetAlphaX(_visible ? 1f : 0f, _visible, _visible);
    }

    private void ApplyFillValue() => FillBar.OrNull()?.FillAmount = _fillValue;

    private void Refresh()
    {
        ApplyPadding();
        Utilities.RefreshAllLayouts(Owner.Get<UiRect>());
    }

    private void ApplyPadding()
    {
        if (_layout != null)
        {
            var left = AllSidePadding + (IsIconOn() ? IconPadding : 0f);
            var bottom = AllSidePadding + (_fillBarOn ? FillBarPadding : 0f);
            _layout.Padding = new Insets(left, bottom, AllSidePadding, AllSidePadding);
        }
    }
}
