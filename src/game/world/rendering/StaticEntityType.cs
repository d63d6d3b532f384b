namespace HALDENUtilities.LOD;

/// <summary>The kinds of prop that stand still in the city.</summary>
public enum StaticEntityType : byte
{
    Tree,
    Bush,
    Pole,
    Billboard,
    Fence,
    RoofVent,
    RooftopAccess,
    WaterTank,
    FireHydrant,
    Debrie,
    SkyLight,
    Bench,
    MailBox,
    TrashBin,
    GarbageBag,
    Dumpster,
    Umbrella,
    DeckChair,
    Container,
    Hedge,
    Antenna,
    AnimatedBillboard,
    PalmTree,
    TrainTrack,
    CornerAnimatedBillboard,
    Count,
}
