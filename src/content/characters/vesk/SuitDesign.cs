namespace Brightmoor.Content;

/// <summary>One of Vesk's suits. Its meshes are modelled when they are first asked for.</summary>
public sealed class SuitDesign(string name, Outfit outfit, CapeCut cape)
{
    public string Name => name;

    /// <summary>Whether the cape must keep clear of coat tails.</summary>
    public bool HasSkirt => outfit.Pieces.Any(piece => piece.Region == Region.Skirt);

    public Skin Body => field ??= VeskFigure.Wearing(outfit).Body(Detail.Hero);

    public ClothPattern Cape => field ??= CapeTailor.Cut(cape);
}
