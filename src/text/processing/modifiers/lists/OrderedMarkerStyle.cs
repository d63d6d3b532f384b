namespace Penrow;

/// <summary>How the items of one level of an ordered list are counted.</summary>
public enum OrderedMarkerStyle
{
    Decimal,
    LowerAlpha,
    UpperAlpha,
    LowerRoman,
    UpperRoman,
}
