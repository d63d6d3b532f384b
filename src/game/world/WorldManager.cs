namespace Brightmoor.Game;

/// <summary>What holds for the whole world and belongs to no single building or inhabitant.</summary>
public sealed partial class WorldManager : DispatchedComponent
{
    private const float HeatPulseSeconds = 0.4f;

    private static readonly ShaderProperty MinimapMaskColor = "_MinimapMaskColor";

    /// <summary>Its bounds are where the rescued are dropped off, even while it is hidden.</summary>
    public MeshRenderer HospitalMarker = null!;

    /// <summary>The large meshes that are hidden while the hero is in space.</summary>
    public MeshRenderer[] CityMeshs = [];
    public MeshRenderer? WaterMesh;
    public Material? Water_High;
    public Material? Water_Potato;

    public static WorldManager? Instance { get; private set; }

    public static bool HighWaterQuality { get; private set; } = true;

    /// <summary>None where there is no city, as in a mission played elsewhere.</summary>
    public static SceneObject? HospitalPoint => Marker() != null ? Marker()!.Owner : null;

    public bool CullCity
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            foreach (var mesh in CityMeshs)
            {
                mesh.OrNull()?.Enabled = !value;
            }
        }
    }

    public static void SetWaterQuality(bool high)
    {
        HighWaterQuality = high;
        Instance.OrNull()?.ApplyWaterQuality();
    }

    public static void SetHospitalMarker(bool enable) => HospitalPoint.OrNull()?.SetActive(enable);

    /// <summary>False where there is no city: nobody can be dropped off at a hospital that isn't there.</summary>
    public static bool CheckInsideHospital(Vector3 position) => Marker() != null && Marker()!.Bounds.Contains(position);

    private static MeshRenderer? Marker() =>
        Instance != null && Instance.HospitalMarker != null ? Instance.HospitalMarker : null;

    public void ApplyWaterQuality()
    {
        if (WaterMesh != null && (HighWaterQuality ? Water_High : Water_Potato) is { } material)
        {
            WaterMesh.Material = material;
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        (flyHeightLimitDefault, flyHeightLimitMessageDefault) = (FlyHeightLimit, FlyHeightLimitMessage);
        ApplyWaterQuality();
    }

    protected override void OnStart()
    {
        vesk = GameManager.Instance.VeskController;
        StartDestruction();
        StartRoutine(PulseHeatZone());
    }

    protected override void OnPhysicsStep() => EnforceFlyHeightLimit();

    protected override void OnFrame() => WeighShakeAreas();

    private static Steps PulseHeatZone()
    {
        for (var isRed = true; ; isRed = !isRed)
        {
            Shader.Globals.Set(MinimapMaskColor, isRed ? VeskColors.Red01 : VeskColors.Cyan01);
            yield return Wait.RealSeconds(HeatPulseSeconds);
        }
    }
}
