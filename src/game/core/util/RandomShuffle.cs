using Brightmoor.Game;

namespace HALDENTools;

/// <summary>A shuffled deck that is given its items once.</summary>
public sealed class RandomShuffle<T>(IEnumerable<T> items) : UniqueRandomPicker<T>(items);
