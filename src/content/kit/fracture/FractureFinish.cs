namespace Brightmoor.Content;

/// <summary>How the faces that a fracture opens are dressed.</summary>
/// <param name="Inner">The colour of the broken faces.</param>
/// <param name="InnerExtra">Their second texture coordinates, which tell a shader what they are.</param>
/// <param name="Roughness">How far, in metres, a broken face bulges in or out of its plane.</param>
/// <param name="MarksFaces">
/// Puts the first texture coordinate's u below 1 on the faces that were already there and above 1 on broken ones.
/// </param>
/// <param name="CapsUnderside">Closes the bottom of the solid, which a model standing on the ground leaves open.</param>
/// <param name="IsHollow">
/// Opens no broken faces, for a model that is not a box: its pieces are shells of its own surface, to be drawn from
/// both sides.
/// </param>
/// <param name="ClosesCuts">
/// With <paramref name="IsHollow" />, closes each piece where its cell cuts through a closed part of the model, in that
/// part's own colour, a shade darker: the pieces are solid chunks with cut faces instead of shells.
/// </param>
public sealed record FractureFinish(
    Color Inner,
    Vector4 InnerExtra = default,
    float Roughness = 0.25f,
    bool MarksFaces = true,
    bool CapsUnderside = true,
    bool IsHollow = false,
    bool ClosesCuts = false
);
