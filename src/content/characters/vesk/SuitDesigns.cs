using static Brightmoor.Content.Region;

namespace Brightmoor.Content;

/// <summary>Vesk's eight suits.</summary>
public static partial class SuitDesigns
{
    /// <summary>A high-collared plum flight jacket, copper bracers and boots, and a swallow-tailed ivory cape.</summary>
    public static SuitDesign Dawn { get; } = DesignDawn();

    public static IReadOnlyList<SuitDesign> All { get; } = [Dawn];

    private static SuitDesign DesignDawn()
    {
        var (plum, wine, dusk) = (Finish.Leather(0x74346E), Finish.Leather(0x4C2352), Finish.Cloth(0x35304F));
        var (ivory, apricot, copper) = (
            new Finish(Palette.Ivory),
            new Finish(Palette.Apricot),
            Finish.Polished(0xD07C40)
        );
        return new SuitDesign(
            "Dawn",
            new Outfit(
                [
                    .. Garments.Top(plum, sleeveEnd: 1.1f),
                    .. SuitFittings.Flanks(wine),
                    .. SuitFittings.Plastron(wine, piping: apricot, buttons: copper),
                    .. SuitFittings.HighCollar(plum, lining: apricot),
                    .. SuitFittings.Belt(wine, copper),
                    .. SuitFittings.Bracers(copper, rim: wine),
                    .. SuitFittings.CapeStraps(ivory, copper),
                    new Swathe(Region.Leg, dusk, 0.4f, Anatomy.Waist),
                    SuitFittings.LegStripe(plum),
                    .. SuitFittings.Boots(copper, cuff: wine),
                ],
                Shoes: copper,
                Soles: wine
            )
            {
                Palms = wine,
            },
            new CapeCut(ivory, apricot, apricot, across =>
                0.88f + 0.4f * Falloff.Step(-0.5f, 1.1f, MathF.Abs(across)) * 1.2f - 0.1f
            )
        );
    }
}
