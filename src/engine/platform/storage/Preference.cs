namespace Brightmoor.Engine;

/// <summary>One stored value. Exactly one of the three is set.</summary>
internal readonly record struct Preference(int? Integer = null, float? Number = null, string? Text = null);
