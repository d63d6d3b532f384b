namespace HALDENUtilities.LOD;

/// <summary>One level of detail of a kind of prop.</summary>
/// <param name="Mesh">What is drawn.</param>
/// <param name="Material">For its first sub-mesh.</param>
/// <param name="Distance">How far it reaches, in percent of the city's biased greatest distance.</param>
public sealed record PropDetail(Mesh Mesh, Material Material, float Distance)
{
    /// <summary>For its second sub-mesh, if that is to be drawn.</summary>
    public Material? SubMaterial { get; set; }

    public bool CastsShadows { get; init; }

    public bool ReceivesShadows { get; init; }
}
