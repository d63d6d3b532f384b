namespace Penrow;

/// <summary>The partner of a rule that is wanted only for what it does to the text.</summary>
public sealed class EmptyModifier : BaseModifier
{
    protected override void OnEnable() { }

    protected override void OnDisable() { }

    protected override void OnDestroy() { }

    protected override void OnApply(int start, int end, string? parameter) { }
}
