using HALDENUtilities.Assets;
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>
/// A bridge drawn whole until its first part breaks; then its parts stand apart, and the broken one falls with a long
/// shake and rumble.
/// </summary>
public sealed partial class BridgeDestruction : Component, IGPUCull, IOnPropDestroy
{
    public SceneObject FullBridge = null!;
    public Part[] Parts = [];
    public ShakeSelector CollapseShake = new();

    /// <summary>Seconds, when no fracture gives its own length.</summary>
    public float DefaultCollapseDuration = 20f;

    public static readonly List<BridgeDestruction> Active = [];

    public Action<bool>? OnCull { get; set; }

    public Action<PropDestruction>? OnPropDestroy { get; set; }

    public Action<Vector3, Quaternion>? OnPropDestroyInstance { get; set; }

    public bool AtleastOneCollapsed { get; private set; }

    /// <summary>One breakable span and what stands in for it.</summary>
    public sealed class Part
    {
        /// <summary>Generic, and linked to the bridge.</summary>
        public PropDestruction PartDestruction = null!;

        /// <summary>The span's own model, shown while the whole bridge is hidden.</summary>
        public SceneObject PartSwap = null!;

        /// <summary>The span's fracture.</summary>
        public Template? Destruction;
        public bool Destroyed;
    }
}
