namespace Brightmoor.Engine.Timelines;

/// <summary>A track that holds only markers.</summary>
public sealed class MarkerTrack : Track;
