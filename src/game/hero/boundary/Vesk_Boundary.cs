namespace Brightmoor.Game;

// TODO: it blocks nothing yet.
/// <summary>Keeps the hero inside the play area.</summary>
public sealed class Vesk_Boundary : Component
{
    public static bool AnyBlocksMotion(Vector3 position, Vector3 motion, out Hit hit)
    {
        hit = default;
        return false;
    }

    public readonly record struct Hit(bool Side, bool Height, Vector3 Inward);
}
