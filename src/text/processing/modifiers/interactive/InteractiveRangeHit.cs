namespace Penrow;

/// <summary>An interactive range, and the glyph at which the pointer met it.</summary>
public readonly struct InteractiveRangeHit(InteractiveRange range, TextHitResult textHit)
{
    public readonly bool hit = true;
    public readonly InteractiveRange range = range;
    public readonly TextHitResult textHit = textHit;

    public static InteractiveRangeHit None => default;
}
