namespace Penrow;

/// <summary>
/// Makes spans into links to their parameter: coloured, underlined and clickable. A change to its look shows when the
/// text is next parsed.
/// </summary>
[TypeGroup("Interactive", 3)]
public sealed class LinkModifier : InteractiveModifier
{
    [Authored]
    private Color32 linkColor = new(66, 133, 244);

    [Authored]
    private bool enableUnderline = true;

    [Authored]
    private bool autoOpenUrl = true;

    private ColorModifier? colorModifier;
    private UnderlineModifier? underlineModifier;
    private string? cachedHexColor;

    /// <summary>Raised with the target, before it is opened and whether or not it can be.</summary>
    public event Action<string>? LinkClicked;

    public event Action<string>? LinkEntered;

    public event Action? LinkExited;

    public override string RangeType => "link";

    public override int Priority => 100;

    public Color32 LinkColor
    {
        get => linkColor;
        set => (linkColor, cachedHexColor) = (value, ColorToHex(value));
    }

    public bool EnableUnderline
    {
        get => enableUnderline;
        set => enableUnderline = value;
    }

    /// <summary>Whether a click hands the target to the system, which gets only web, mail and telephone addresses.</summary>
    public bool AutoOpenUrl
    {
        get => autoOpenUrl;
        set => autoOpenUrl = value;
    }

    public static string ColorToHex(Color32 color) => $"#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}";

    protected override void OnEnable()
    {
        base.OnEnable();
        cachedHexColor ??= ColorToHex(linkColor);
        Enable(colorModifier ??= new ColorModifier());
        Enable(underlineModifier ??= new UnderlineModifier());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        colorModifier?.Disable();
        underlineModifier?.Disable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        colorModifier?.Destroy();
        underlineModifier?.Destroy();
        colorModifier = null;
        underlineModifier = null;
    }

    protected override void OnApply(int start, int end, string? parameter)
    {
        if (string.IsNullOrEmpty(parameter))
        {
            return;
        }

        AddRange(start, end, parameter);
        colorModifier!.Apply(start, end, cachedHexColor);
        if (enableUnderline)
        {
            underlineModifier!.Apply(start, end, null);
        }
    }

    protected override void HandleRangeClicked(InteractiveRange range, TextHitResult hit)
    {
        var target = range.data ?? "";
        LinkClicked?.Invoke(target);
        if (autoOpenUrl)
        {
            Outside.OpenAddress(target);
        }
    }

    protected override void HandleRangeEntered(InteractiveRange range, TextHitResult hit) =>
        LinkEntered?.Invoke(range.data ?? "");

    protected override void HandleRangeExited(InteractiveRange range) => LinkExited?.Invoke();

    private void Enable(BaseModifier inner)
    {
        inner.SetOwner(lettra);
        inner.Prepare();
    }
}
