namespace Brightmoor.Game;

/// <summary>One text of a spoken line, from a share of its clip on: 0 at its start, 1 at its end.</summary>
public sealed record Subtitle(float _time, Sentence? _subtitle);
