namespace Penrow;

/// <summary>A label that only shows its text: it has no highlighter, and the pointer passes through it.</summary>
public sealed class PlainLabel : Lettra
{
    public PlainLabel()
    {
        Highlighter = null;
        IsHitTarget = false;
    }
}
