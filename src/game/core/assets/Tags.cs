/*
 * Fixes the spelling of the tags in one place, so code can compare against a constant and not a
 * literal of its own. Tags are strings, separate from the numbers in GameLayers even where both
 * share a name: Ground is "Ground" here and layer 3 there. As constants they can stand in case
 * labels, and their values are compiled into the code that uses them, so another assembly must be
 * rebuilt after a change.
 */
namespace Brightmoor.Game;

/// <summary>The tags by which the game tells what it has hit or found.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
    public const string Ground = "Ground";
    public const string Terrain = "Terrain";
    public const string BeachSand = "BeachSand";
    public const string Water = "Water";
    public const string Building = "Building";
    /// <summary>
    /// The one tag whose text differs from its constant's name: it has a space, so
    /// nameof(SpecialBuilding) would not match it.
    /// </summary>
    public const string SpecialBuilding = "Special Building";
    public const string Room = "Room";
    public const string Bridge = "Bridge";
    public const string Boat = "Boat";
    public const string Vehicle = "Vehicle";
    public const string Pedestrians = "Pedestrians";
    public const string Ragdoll = "Ragdoll";
    public const string PropCollider = "PropCollider";
    public const string NoWaterSplash = "NoWaterSplash";
    public const string BigSplash = "BigSplash";
    public const string Halo = "Halo";
    public const string ParkedCar = "ParkedCar";
    public const string ParkedBird = "ParkedBird";
    public const string SignBoard = "SignBoard";
    /// <summary>
    /// Plural, while the layer is GameLayers.Prop.
    /// </summary>
    public const string Props = "Props";

    // The kinds of static prop.
    public const string Tree = "Tree";
    public const string LightPole = "LightPole";
    /// <summary>
    /// Upper-case B in the middle, unlike AnimatedBillboard and CornerAnimatedBillboard; string
    /// equality is case-sensitive, so the spelling matters.
    /// </summary>
    public const string BillBoard = "BillBoard";
    public const string Fence = "Fence";
    public const string Vent = "Vent";
    public const string RooftopAccess = "RooftopAccess";
    public const string WaterTank = "WaterTank";
    public const string FireHydrant = "FireHydrant";
    public const string Bush = "Bush";
    public const string SkyLight = "SkyLight";
    public const string Bench = "Bench";
    public const string MailBox = "MailBox";
    public const string TrashBin = "TrashBin";
    public const string GarbageBag = "GarbageBag";
    public const string Dumpster = "Dumpster";
    public const string Umbrella = "Umbrella";
    public const string DeckChair = "DeckChair";
    public const string Container = "Container";
    public const string Hedge = "Hedge";
    public const string Antenna = "Antenna";
    public const string AnimatedBillboard = "AnimatedBillboard";
    public const string PalmTree = "PalmTree";
    public const string TrainTrack = "TrainTrack";
    public const string CornerAnimatedBillboard = "CornerAnimatedBillboard";
}
