using System.Diagnostics.CodeAnalysis;

namespace Brightmoor.Engine;

/// <summary>
/// A scene object or a component. Once destroyed it equals <c>null</c> under <c>==</c>, on any thread. The operators
/// <c>?.</c>, <c>??</c> and <c>is null</c> can't see that, so the build refuses them: see <see cref="EntityExtensions.OrNull"/>.
/// </summary>
public abstract class Entity
{
    private static int lastId;

    private volatile bool isDestroyed;

    private protected Entity() { }

    /// <summary>Never 0, never reused, and higher for those made later.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    internal bool IsDestroyed => isDestroyed;

    /// <summary>True from the first callback of its destruction on.</summary>
    internal bool IsRetired { get; private protected set; }

    public static bool operator ==(Entity? a, Entity? b) =>
        ReferenceEquals(a, b) || (IsGone(a) && ReferenceEquals(b, null)) || (IsGone(b) && ReferenceEquals(a, null));

    public static bool operator !=(Entity? a, Entity? b) => !(a == b);

    public sealed override bool Equals(object? other) => ReferenceEquals(this, other);

    public sealed override int GetHashCode() => InstanceId;

    /// <summary>Runs the callbacks of destruction, while everything can still be reached.</summary>
    internal abstract void Retire();

    /// <summary>Makes it equal to null. Its parent's list of children is left for the caller to sweep.</summary>
    internal virtual void Bury() => isDestroyed = true;

    private static bool IsGone([NotNullWhen(false)] Entity? entity) =>
        ReferenceEquals(entity, null) || entity.isDestroyed;
}
