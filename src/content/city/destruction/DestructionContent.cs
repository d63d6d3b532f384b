/*
 * Enters the effects of destruction in the registry by name, so that a break can be looked up
 * instead of built by its caller. Install files prefabs, shakes and sounds under one shared
 * category; the prefabs go in as factories, while the shakes are built once as static properties
 * and handed out through lambdas.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The registry's entries for breaking things: the hole's parts, the shakes and the landmarks' sounds.</summary>
public sealed class DestructionContent : IContentModule
{
    public const string Category = "Effects";
    public const string WallCover = "Wall Hole Cover";
    public const string OutsideBurst = "Outside Hole Particle";
    public const string SmallRoomBurst = "Small Room Hole Particle";
    public const string LargeRoomBurst = "Large Room Hole Particle";

    /// <summary>
    /// The weakest and shortest of the four shakes; the collapse is the widest, slowest and
    /// longest.
    /// </summary>
    public static ShakeTransformEventData PropBreak { get; } =
        Shakes.Jolt("Prop break", degrees: 1.5f, frequency: 18f, seconds: 0.3f);
    public static ShakeTransformEventData WallBreak { get; } =
        Shakes.Jolt("Wall break", degrees: 5f, frequency: 16f, seconds: 0.7f);
    public static ShakeTransformEventData RoomBreak { get; } =
        Shakes.Jolt("Room break", degrees: 2.5f, frequency: 20f, seconds: 0.4f);
    public static ShakeTransformEventData CollapseShake { get; } =
        Shakes.Jolt("Collapse", degrees: 6f, frequency: 11f, seconds: 2.5f);

    public void Install()
    {
        // The number given to Burst picks the variant, so it must stay paired with its name: 0
        // outside, 1 small room, 2 large room.
        Registry
            .Prefabs(Category)
            .Add(WallCover, HoleParts.WallCover)
            .Add(OutsideBurst, () => HoleParts.Burst(0))
            .Add(SmallRoomBurst, () => HoleParts.Burst(1))
            .Add(LargeRoomBurst, () => HoleParts.Burst(2))
            .Add(BillboardBreaking.HoleEffect, BillboardBreaking.Hole);
        // Each lambda returns the same stored object at every call, so a change made to one shake
        // reaches all its users.
        Registry
            .Shakes(Category)
            .Add("Destruction", () => PropBreak, () => WallBreak, () => RoomBreak)
            .Add("Collapse", () => CollapseShake);
        Registry
            .Sounds(Category)
            .Add("Bridge", DestructionSounds.BridgeCollapse)
            .Add(
                "FerrisWheel",
                DestructionSounds.WheelCrash,
                DestructionSounds.WheelGroan,
                DestructionSounds.WheelRumbleLoop
            );
    }
}
