using System.Diagnostics.CodeAnalysis;

namespace Penrow;

/// <summary>
/// A label: marked-up text in any script, on a canvas. A setter only notes what has gone stale, and all the labels that
/// changed in a frame are built together around its layout pass. Everything here is for the main thread.
/// </summary>
public partial class Lettra : Graphic
{
    private const float LeastFontSize = 1f;
    private const float RelativeTolerance = 1e-6f;
    private const float ColorTolerance = 1e-10f;

    [Authored]
    private string text = "";

    [Authored]
    private LettraFontStack? fontStack;

    [Authored]
    private LettraAppearance? appearance;

    [Authored]
    private float fontSize = LettraFontProvider.DefaultFontSize;

    [Authored]
    private TextDirection baseDirection = TextDirection.Auto;

    [Authored]
    private bool wordWrap = true;

    [Authored]
    private HorizontalAlignment horizontalAlignment;

    [Authored]
    private VerticalAlignment verticalAlignment;

    [Authored]
    private TextOverEdge overEdge;

    [Authored]
    private TextUnderEdge underEdge;

    [Authored]
    private LeadingDistribution leadingDistribution;

    [Authored]
    private bool autoSize;

    [Authored]
    private float minFontSize = 10f;

    [Authored]
    private float maxFontSize = 72f;

    private ReadOnlyMemory<char> sourceText;
    private bool isTextFromBuffer;

    /// <summary>With its markup. Every kind of line ending becomes a line feed.</summary>
    [AllowNull]
    public string Text
    {
        get
        {
            if (isTextFromBuffer)
            {
                UseString(sourceText.ToString());
            }

            return text;
        }
        set
        {
            var normalized = value?.Replace("\r\n", "\n").Replace('\r', '\n') ?? "";
            if (isTextFromBuffer || normalized != text)
            {
                UseString(normalized);
                OnSourceChanged();
            }
        }
    }

    /// <summary>The text without its markup, as of the last build.</summary>
    public string CleanText => attributeParser?.CleanText ?? Text;

    public LettraFontStack? FontStack
    {
        get => fontStack;
        set
        {
            if (value != fontStack)
            {
                StopWatchingFonts();
                fontStack = value;
                WatchFonts();
                SetDirty(DirtyFlags.Font);
            }
        }
    }

    public LettraFont? MainFont => fontStack?.MainFont;

    public LettraAppearance? Appearance
    {
        get => appearance;
        set
        {
            FontProvider?.Appearance = value;
            Change(ref appearance, value, DirtyFlags.Material);
        }
    }

    public override Color Color
    {
        get => base.Color;
        set
        {
            if (!IsSameColor(value, base.Color))
            {
                base.Color = value;
                SetDirty(DirtyFlags.Color);
            }
        }
    }

    /// <summary>The em, in the units of its rectangle.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (!IsAbout(value, fontSize))
            {
                fontSize = AtLeastLegible(value);
                SetDirty(DirtyFlags.FontSize);
            }
        }
    }

    /// <summary>The size that it is drawn at, which <see cref="AutoSize"/> may have chosen.</summary>
    public float CurrentFontSize => autoSize && cachedEffectiveFontSize > 0f ? cachedEffectiveFontSize : FullFontSize;

    public TextDirection BaseDirection
    {
        get => baseDirection;
        set => Change(ref baseDirection, value, DirtyFlags.Direction);
    }

    public bool WordWrap
    {
        get => wordWrap;
        set => Change(ref wordWrap, value, DirtyFlags.Layout);
    }

    public HorizontalAlignment HorizontalAlignment
    {
        get => horizontalAlignment;
        set => Change(ref horizontalAlignment, value, DirtyFlags.Alignment);
    }

    public VerticalAlignment VerticalAlignment
    {
        get => verticalAlignment;
        set => Change(ref verticalAlignment, value, DirtyFlags.Alignment);
    }

    public TextOverEdge OverEdge
    {
        get => overEdge;
        set => Change(ref overEdge, value, DirtyFlags.Layout);
    }

    public TextUnderEdge UnderEdge
    {
        get => underEdge;
        set => Change(ref underEdge, value, DirtyFlags.Layout);
    }

    public LeadingDistribution LeadingDistribution
    {
        get => leadingDistribution;
        set => Change(ref leadingDistribution, value, DirtyFlags.Layout);
    }

    /// <summary>Takes the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> that fits its rectangle.</summary>
    public bool AutoSize
    {
        get => autoSize;
        set => Change(ref autoSize, value, DirtyFlags.Layout);
    }

    public float MinFontSize
    {
        get => minFontSize;
        set => ChangeSizeLimit(ref minFontSize, value);
    }

    public float MaxFontSize
    {
        get => maxFontSize;
        set => ChangeSizeLimit(ref maxFontSize, value);
    }

    /// <summary>The size before any shrinking, at which the text is shaped.</summary>
    private float FullFontSize => autoSize ? maxFontSize : fontSize;

    /// <summary>
    /// Shows part of the caller's array without making a string, or a copy: leave the characters alone until the next
    /// call. They are forgotten when the label is disabled.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The range is not within the array.</exception>
    public void SetText(char[]? source, int start, int length)
    {
        sourceText = new ReadOnlyMemory<char>(source, start, length);
        isTextFromBuffer = true;
        OnSourceChanged();
    }

    private static bool IsAbout(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);

    private static bool IsSameColor(Color a, Color b) =>
        new Vector4(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A).LengthSquared() < ColorTolerance;

    private static float AtLeastLegible(float size) => float.MaxNumber(size, LeastFontSize);

    private void UseString(string value)
    {
        text = value;
        sourceText = value.AsMemory();
        isTextFromBuffer = false;
    }

    private void OnSourceChanged()
    {
        if (!sourceText.IsEmpty)
        {
            SetDirty(DirtyFlags.Text);
        }
        else if (IsLive)
        {
            DeInit();
            MarkLayoutStale();
        }
    }

    private void Change<T>(ref T setting, T value, DirtyFlags flags)
    {
        if (Store(ref setting, value))
        {
            SetDirty(flags);
        }
    }

    private void ChangeSizeLimit(ref float limit, float value)
    {
        if (!IsAbout(AtLeastLegible(value), limit))
        {
            limit = AtLeastLegible(value);
            SetDirty(autoSize ? DirtyFlags.Layout : DirtyFlags.None);
        }
    }
}
