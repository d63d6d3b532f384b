namespace Brightmoor.Content;

/// <summary>The three meshes of a dressed Vesk, each on an object of its own. The face has each <see cref="FaceShape"/>.</summary>
public sealed record SuitParts(SkinnedRenderer Face, SkinnedRenderer Body, Cloth Cape);
