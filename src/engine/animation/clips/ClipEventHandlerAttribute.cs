namespace Brightmoor.Engine.Animation;

/// <summary>
/// Marks a method that clip events of its name call, on a component beside the animator or clip player. It takes nothing,
/// the event's number (<c>float</c> or <c>int</c>), its text, or the whole <see cref="ClipEvent"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ClipEventHandlerAttribute : Attribute;
