namespace Brightmoor.Content;

/// <summary>One level of detail of a prop. Its reach is in percent of the city's biased greatest distance.</summary>
public sealed record PropLevel(Mesh Mesh, Material Material, float Reach, bool CastsShadows);
