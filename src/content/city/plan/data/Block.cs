namespace Brightmoor.Content;

/// <summary>The land between streets, pavements left out. A rectangle's Y is the world's Z, here and throughout.</summary>
public sealed record Block(Rect Area, District District, BlockUse Use);
