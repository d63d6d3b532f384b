/*
 * Defines the looks that landmark recipes pass to LandmarkDraft.Wing. Wing goes through Facade,
 * which asks FacadeLooks for the style's row and paints the second sub-mesh with it. The spire
 * takes two of them, for its podium and its tiers, and the control tower's base takes Institute.
 */
namespace Brightmoor.Content;

/// <summary>The facades of the landmarks, each with one layout and one scheme.</summary>
public static class LandmarkStyles
{
    public static readonly FacadeStyle Spire = new(
        [new(Bays: 3, Width: 2.25f, Sill: 0.3f, Head: 3.7f) { Recess = 0.09f, Spandrels = 1f }],
        [new(0x6C7C78, 0xE8CC90, 0x58A0B8)]
    )
    {
        Mirror = 0.8f,
    };

    public static readonly FacadeStyle Podium = new(
        [new(Bays: 2, Width: 2.8f, Sill: 0.4f, Head: 3.5f) { Recess = 0.35f, Spandrels = 0.7f }],
        [new(0xECDCBC, 0xF4E4BC, 0x88C0D0)]
    )
    {
        Mirror = 0.55f,
        Course = 0.8f,
        Coursing = 0.6f,
        HasShops = false,
    };

    public static readonly FacadeStyle Clinic = new(
        [new(Bays: 3, Width: 2.5f, Sill: 1.2f, Head: 3.1f) { Recess = 0.09f }],
        [new(0xF0F0EA, 0x58B0A8, 0x9CDCE0)]
    )
    {
        Mirror = 0.55f,
        HasShops = false,
    };

    public static readonly FacadeStyle Institute = new(
        [new(Bays: 2, Width: 3.8f, Sill: 1f, Head: 3.3f) { Recess = 0.05f }],
        [new(0xD8DCE0, 0x566274, 0x7890D8)]
    )
    {
        Mirror = 0.7f,
        HasShops = false,
    };

    /// <summary>
    /// Names the styles by hand, so one added above stays out of the list until it is named here
    /// too.
    /// </summary>
    public static IEnumerable<FacadeStyle> All => [Spire, Podium, Clinic, Institute];
}
