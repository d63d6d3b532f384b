using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>The Ferris wheel, which goes in one piece with sounds and a shake, and stands again at the reset.</summary>
public sealed partial class FerrisDestruction : Component, IGPUCull
{
    public bool Destroyed;
    public PropDestruction PropDestruction = null!;
    public Collider Collider = null!;

    /// <summary>The only renderer that is hidden; the wheel turns in its shader.</summary>
    public MeshRenderer Mesh = null!;

    public static readonly List<FerrisDestruction> Active = [];

    public Action<bool>? OnCull { get; set; }
}
