using HALDENUtilities.LOD;

namespace Brightmoor.Game;

/// <summary>Owns the billboards' materials: plays their flipbook, steps their banners and shows their cracks.</summary>
public sealed partial class AnimatedBillboard : Component
{
    public static readonly ShaderProperty TransitionOffsetId = "_TrasitionOffset";
    public static readonly ShaderProperty BannerOffsetId = "_BannerOffset";
    public static readonly ShaderProperty BackTexId = "_BackTex";
    public static readonly ShaderProperty CrackParamsId = "_CrackParams";
    public static readonly ShaderProperty CrackCountId = "_CrackCount";
    public static readonly ShaderProperty CrackRadiusId = "_CrackRadius";

    public Material[] material = [];
    public Texture[] textures = [];
    public float framesPerSecond = 10f;

    /// <summary>Extra seconds on the first frame.</summary>
    public float startFrameDelay;

    /// <summary>Extra seconds on the last frame.</summary>
    public float endFrameDelay;
    public int cyclesPerBannerOffset = 3;
    public StaticGenericRenderer? StaticRenderer;
    public Material[] CrackMaterials = [];

    private int _lastIndex = -1;
    private int _lastCompletedCycle = -1;
    private int _completedCycles;
    private Material[]? _runtimeMaterials;
}
