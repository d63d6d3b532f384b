namespace Brightmoor.Content;

/// <summary>The small things that the plan scatters. Each name is also the tag by which the game gathers them.</summary>
public enum PropKind
{
    Tree,
    LightPole,
    BillBoard,
    Fence,
    Vent,
    RooftopAccess,
    WaterTank,
    FireHydrant,
    Bush,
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
    ParkedCar,
    ParkedBird,
}
