using System.Runtime.CompilerServices;

namespace Brightmoor.Engine.Fabric;

/// <summary>
/// Marks the loops over a cloth's points to be optimised from their first call. The runtime puts off optimising for as long
/// as it keeps meeting new code, which in play is seconds on end, and until then these loops cost eight times as much.
/// </summary>
internal static class HotLoop
{
    public const MethodImplOptions Optimised = MethodImplOptions.AggressiveOptimization;
}
