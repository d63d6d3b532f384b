namespace Brightmoor.Content;

/// <summary>The three colours of a building, as 0xRRGGBB.</summary>
public readonly record struct FacadeScheme(uint Wall, uint Trim, uint Glass = 0xB4D2E6);
