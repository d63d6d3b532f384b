using HALDENUtilities.Assets;

namespace Brightmoor.Game;

/// <summary>
/// On the pooled collider of the animated billboards: each hit opens a hole that the hero can fly through, and the
/// third breaks the billboard. Holes are kept for three billboards, and three in the whole city.
/// </summary>
public sealed partial class BillboardDestruction : Component
{
    public const int MaxShaderCracks = 3;
    public const int MaxCachedBillboards = 3;
    public const int MaxHolesPerBillboard = 2;
    public const float PositionKeyPrecision = 100f;

    /// <summary>The billboard's whole collider; the object's own when unset.</summary>
    public BoxCollider? sourceCollider;
    public PrefabSelector holeVFX = new();

    /// <summary>Width and height.</summary>
    public Vector2 holeSize = new(2f, 2f);

    /// <summary>Whether <see cref="holeSize"/> is in metres, or in the collider's own units.</summary>
    public bool holeSizeIsWorldSpace = true;
    public float crackRadius = 1f;

    /// <summary>Radians.</summary>
    public float crackRotationOffset;

    /// <summary>x, y, z is a hole's position, w its rotation.</summary>
    public static readonly Vector4[] ShaderCracks = new Vector4[MaxShaderCracks];
    public static readonly Dictionary<BillboardKey, BillboardState> WorldCracks = new(MaxCachedBillboards);
    public static readonly List<BillboardKey> WorldCrackOrder = new(MaxCachedBillboards);
    public static readonly HashSet<BillboardDestruction> ActiveInstances = [];

    public static AnimatedBillboard? Manager { get; private set; }

    private static long nextCrackSequence;
    private static float currentCrackRadius = 1f;

    private readonly List<BoxCollider> segmentColliders = [];
    private BillboardKey boundKey;
    private bool hasBoundKey;
    private BillboardState? boundState;
    private VeskLaserTarget? laserHit;

    /// <summary>The pieces that stand in for the whole collider while the billboard has holes.</summary>
    public IReadOnlyList<BoxCollider> Pieces => segmentColliders;

    /// <summary>A billboard, known by its position to the centimetre.</summary>
    public readonly record struct BillboardKey(Int3 position)
    {
        public static BillboardKey At(Vector3 position) =>
            new(
                new Int3(
                    PropDestruction.StaticHealthKey.Quantise(position.X),
                    PropDestruction.StaticHealthKey.Quantise(position.Y),
                    PropDestruction.StaticHealthKey.Quantise(position.Z)
                )
            );
    }

    /// <summary>The holes of one billboard, oldest first.</summary>
    public sealed class BillboardState
    {
        public readonly List<HoleData> Holes = new(MaxHolesPerBillboard);
    }

    /// <param name="YRotation">Radians.</param>
    public readonly record struct HoleData(Vector3 WorldPosition, float YRotation, long Sequence);

    /// <summary>A hole's rectangle on the collider's two plane axes, in its own units.</summary>
    public readonly record struct LocalHole(float MinA, float MaxA, float MinB, float MaxB);
}
