using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// Lets the panel pin the city's sky over the terrace in each of its fixed looks, in turn, and then give the terrace
/// back its own day. While a look is pinned, the terrace's day, its air and its cloud dome rest, since each of them would
/// light the scene too.
/// </summary>
public sealed class ShowcaseSky : Component
{
    /// <summary>The looks, in the order in which the panel pins them.</summary>
    public static readonly KALOSkyStaticPreset[] Looks =
    [
        PinnedSkies.Dawn,
        PinnedSkies.Noon,
        PinnedSkies.Dusk,
        PinnedSkies.Night,
        PinnedSkies.Storm,
        PinnedSkies.Laboratory,
        PinnedSkies.Bunker,
    ];

    public KALOSkyControl CitySky = null!;
    public Component OwnDay = null!;
    public Component OwnAir = null!;
    public SceneObject Dome = null!;
    public ShowcaseSmoke Smoke = null!;

    private int pinned = -1;

    /// <summary>The look that is pinned, or none while the terrace has its own day.</summary>
    public KALOSkyStaticPreset? Pinned => pinned >= 0 ? Looks[pinned] : null;

    /// <summary>Pins the next look, or after the last gives the terrace its own day again.</summary>
    public void PinNext()
    {
        Smoke.Clear();
        pinned = pinned + 1 < Looks.Length ? pinned + 1 : -1;
        if (Pinned is { } look)
        {
            Rest(true);
            CitySky.Owner.SetActive(true);
            CitySky.fog.Owner.SetActive(true);
            CitySky._SetStaticPreset(look);
        }
        else
        {
            CitySky._SetStaticPreset(null);
            CitySky.Owner.SetActive(false);
            CitySky.fog.Owner.SetActive(false);

            // Puddles are switched for every material, and the terrace's own day is dry.
            Shader.GlobalKeywords["PUDDLE"] = false;
            Rest(false);
        }
    }

    private void Rest(bool resting)
    {
        OwnDay.Enabled = !resting;
        OwnAir.Enabled = !resting;
        Dome.SetActive(!resting);
    }
}
