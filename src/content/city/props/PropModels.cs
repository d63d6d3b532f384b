/*
 * Maps each kind of prop to its model and keeps the models for the life of the process. Of looks
 * in the shared dictionary and calls Build only for a kind that isn't there yet; Build picks the
 * factory method that makes the meshes and colliders.
 */
using System.Collections.Concurrent;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>The model of every kind of prop, each built on first use.</summary>
public static class PropModels
{
    /// <summary>
    /// Two threads that ask for a missing kind at once may both run Build, but one result is stored
    /// and both get that one. So the factories must bear being run twice. If Build throws, nothing
    /// is stored and the next call tries again.
    /// </summary>
    private static readonly ConcurrentDictionary<StaticEntityType, PropModel> Built = [];

    /// <summary>
    /// Count is left out because Build has no arm for it and would throw. The sequence is lazy and
    /// is worked out anew each time it is walked.
    /// </summary>
    public static IEnumerable<StaticEntityType> Kinds =>
        Enum.GetValues<StaticEntityType>().Where(kind => kind != StaticEntityType.Count);

    /// <summary>The material of a lamp post's second sub-mesh.</summary>
    public static Material LightCone => PropMaterials.LightCone;

    /// <summary>From a lamp post's foot to its light.</summary>
    public static Vector3 LampOffset => StreetFurniture.Lamp;

    /// <summary>Safe on any thread.</summary>
    public static PropModel Of(StaticEntityType kind) => Built.GetOrAdd(kind, Build);

    /// <summary>
    /// A new member of the enum needs an arm here, since Kinds will list it at once and Of would
    /// then throw for it.
    /// </summary>
    private static PropModel Build(StaticEntityType kind) =>
        kind switch
        {
            StaticEntityType.Tree => Plants.Tree(),
            StaticEntityType.PalmTree => Plants.Palm(),
            StaticEntityType.Bush => Plants.Bush(),
            StaticEntityType.Hedge => Plants.Hedge(),
            StaticEntityType.Pole => StreetFurniture.LampPost(),
            StaticEntityType.FireHydrant => StreetFurniture.Hydrant(),
            StaticEntityType.Bench => StreetFurniture.Bench(),
            StaticEntityType.MailBox => StreetFurniture.MailBox(),
            StaticEntityType.TrashBin => StreetFurniture.Bin(),
            StaticEntityType.GarbageBag => StreetFurniture.GarbageBags(),
            StaticEntityType.Dumpster => StreetFurniture.Dumpster(),
            StaticEntityType.Fence => StreetFurniture.Fence(),
            StaticEntityType.RoofVent => RoofClutter.Vent(),
            StaticEntityType.RooftopAccess => RoofClutter.Stairhead(),
            StaticEntityType.WaterTank => RoofClutter.WaterTank(),
            StaticEntityType.SkyLight => RoofClutter.Skylight(),
            StaticEntityType.Antenna => RoofClutter.Antenna(),
            StaticEntityType.Umbrella => WatersideProps.Umbrella(),
            StaticEntityType.DeckChair => WatersideProps.DeckChair(),
            StaticEntityType.Container => WatersideProps.Container(),
            StaticEntityType.Billboard => Hoardings.OnRoof(),
            StaticEntityType.AnimatedBillboard => Hoardings.OnWall(),
            StaticEntityType.CornerAnimatedBillboard => Hoardings.OnCorner(),
            StaticEntityType.TrainTrack => HeavyProps.Track(),
            StaticEntityType.Debrie => RubbleHeap.Model(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no such prop."),
        };
}
