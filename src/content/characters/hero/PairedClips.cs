using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// Each clip in which the hero handles a person, with the hold that puts the person in his hands. The person plays the
/// clip of the same name on its override layer, from the same moment.
/// </summary>
public static class PairedClips
{
    public const int VictimLayer = 4;

    public static IReadOnlyList<PairedClip> All =>
        field ??= [
            new("Lift_NPC_G", VeskAnim.Layers.BothArms, HeroLifting.Carry, Along: "CarryAdd"),
            new(
                "Lift_NPC_G_Kill",
                VeskAnim.Layers.BothArms,
                HeroLifting.Carry,
                TornAt: VeskLiftMoves.KillLands,
                IsHeld: true
            ),
            new("Lift_NPC_E", VeskAnim.Layers.RightArm, HeroLifting.NeckGrab, Along: "GrabAdd"),
            new(
                "Lift_NPC_E_Kill",
                VeskAnim.Layers.RightArm,
                HeroLifting.NeckGrab,
                TornAt: VeskLiftMoves.KillLands,
                IsHeld: true
            ),
            new("Lift_NPC_Grab", VeskAnim.Layers.RightArm, HeroLifting.FlyGrab, InTheAir: true),
            .. HeroFinishers.Pairs(),
        ];
}

/// <param name="Along">A clip that the hero plays at the same time on another layer.</param>
/// <param name="TornAt">The seconds at which the person is torn apart and leaves the clip, if they are.</param>
/// <param name="IsHeld">Whether the hold is already whole when the clip starts, as it is for a finisher of good mode.</param>
public sealed record PairedClip(
    string State,
    int HeroLayer,
    HumanoidBoneAnchorPreset Hold,
    string? Along = null,
    bool InTheAir = false,
    float TornAt = float.PositiveInfinity,
    bool IsHeld = false
);
