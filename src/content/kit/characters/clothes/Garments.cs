using static Brightmoor.Content.Region;

namespace Brightmoor.Content;

/// <summary>Everyday clothes. An outfit needs one top, which covers trunk and arms, and one thing that covers the legs.</summary>
public static class Garments
{
    private const float Fit = 0.003f;

    /// <summary>A plain trunk and sleeves, with nothing below the sleeves' ends.</summary>
    public static Piece[] Top(Finish cloth, float sleeveEnd, Finish? sleeves = null) =>
        [
            new Swathe(Trunk, cloth, Anatomy.Waist - 0.01f, Anatomy.Neckline) { Lift = Fit },
            new Swathe(Region.Arm, sleeves ?? cloth, sleeveEnd, Anatomy.ShoulderTop) { Lift = Fit },
        ];
}
