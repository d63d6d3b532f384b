namespace Brightmoor.Game;

/// <summary>Shares of a distance, one for each level of detail.</summary>
public sealed class LODSliderAttribute : InspectorAttribute;
