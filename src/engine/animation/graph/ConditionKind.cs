namespace Brightmoor.Engine.Animation;

/// <summary>The tests that <see cref="When"/> offers.</summary>
internal enum ConditionKind
{
    Above,
    Below,
    Equal,
    Unequal,
    Triggered,
    Past,
    Lasted,
    Ended,
}
