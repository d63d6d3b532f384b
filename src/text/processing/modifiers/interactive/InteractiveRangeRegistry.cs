/*
 * Finds the interactive range under a code point by asking the registered providers and keeping
 * the best answer. It lives in the label's buffers under a single key, so those who work on the
 * same buffers reach the same registry. Providers join and leave it as they are enabled and
 * disabled.
 */
using System.Diagnostics.CodeAnalysis;

namespace Penrow;

/// <summary>The providers that have ranges in a label's current text, which its hit test asks.</summary>
public sealed class InteractiveRangeRegistry : IAttributeData
{
    public const string AttributeKey = AttributeKeys.InteractiveRanges;

    private const int ProviderCapacity = 4;

    /// <summary>
    /// The order matters, because it settles ties between equal priorities.
    /// </summary>
    private readonly List<IInteractiveRangeProvider> providers = new(ProviderCapacity);

    public int ProviderCount => providers.Count;

    [return: NotNullIfNotNull(nameof(buffers))]
    public static InteractiveRangeRegistry? GetOrCreate(LettraBuffers? buffers) =>
        buffers?.GetOrCreateAttributeData<InteractiveRangeRegistry>(AttributeKey);

    public static InteractiveRangeRegistry? Get(LettraBuffers? buffers) =>
        buffers?.GetAttributeData<InteractiveRangeRegistry>(AttributeKey);

    public void Register(IInteractiveRangeProvider? provider)
    {
        // A provider is listed once however often it registers, so a single Unregister removes it.
        if (provider != null && !providers.Contains(provider))
        {
            providers.Add(provider);
        }
    }

    public void Unregister(IInteractiveRangeProvider? provider)
    {
        if (provider != null)
        {
            providers.Remove(provider);
        }
    }

    public bool TryGetRangeAt(int cluster, out InteractiveRange range) => TryGetRangeAt(cluster, out range, out _);

    /// <summary>The range of the highest priority, and among equals that of the provider registered first.</summary>
    public bool TryGetRangeAt(
        int cluster,
        out InteractiveRange range,
        [NotNullWhen(true)] out IInteractiveRangeProvider? provider
    )
    {
        range = InteractiveRange.None;
        provider = null;
        var bestPriority = int.MinValue;
        // A provider must not register or unregister from within TryGetRange, as changing the list
        // would break this loop.
        foreach (var candidate in providers)
        {
            // The strict comparison keeps the earlier of two equals: with priorities 0, 100 and
            // 100 in that order, the second provider wins.
            if (candidate.TryGetRange(cluster, out var found) && found.priority > bestPriority)
            {
                bestPriority = found.priority;
                range = found;
                provider = candidate;
            }
        }

        return provider != null;
    }

    public void Release() => providers.Clear();
}
