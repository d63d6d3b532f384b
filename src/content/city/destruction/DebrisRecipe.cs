using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>What a prop leaves when it breaks, besides its pieces.</summary>
public enum DebrisKind
{
    Dust,
    Leaves,
    Sparks,
    Gush,
    Litter,
    Glass,
    Splinters,
}

/// <summary>How a kind of prop breaks: toppling or bursting, how hard, into how many pieces, and what it takes.</summary>
/// <param name="Strength">A burst's speed in metres a second, or three times a topple's seconds to fall.</param>
public sealed record DebrisRecipe(bool IsTopple, float Strength, DebrisKind Kind, int Cells, float Health)
{
    /// <summary>Seconds of baked motion; the pieces then lie still until they fade.</summary>
    public const float Seconds = 3f;

    /// <summary>
    /// The share of a burst prop's height below which its pieces stay standing, torn open: a post, legs, a floor.
    /// </summary>
    public float Standing { get; init; }

    public static DebrisRecipe Topple(
        float height,
        float fallSeconds,
        DebrisKind kind,
        int cells = 14,
        float health = 1f
    ) => new(IsTopple: true, fallSeconds * 3f, kind, cells, health);

    public static DebrisRecipe Burst(float speed, DebrisKind kind, int cells = 12, float health = 1f) =>
        new(IsTopple: false, speed, kind, cells, health);
}

/// <summary>Registers each kind's debris by its name, in "Debris".</summary>
internal sealed class DebrisContent : IContentModule
{
    public void Install()
    {
        var holder = Registry.Prefabs(PropDebris.Category);
        foreach (var kind in PropDebris.Recipes.Keys)
        {
            holder.Add(kind.ToString(), () => PropDebris.Debris(kind));
        }

        holder.Add(DebrisParts.TankSpill, DebrisParts.Spill).Add(DebrisParts.TankBurst, DebrisParts.Burst);
    }
}
