namespace HALDENUtilities.LOD;

public sealed partial class GPURendererManager
{
    private static readonly List<IGPUCull> CustomCulls = [];

    /// <summary>The last word of <see cref="SET_CULL"/>, kept even while there is no manager.</summary>
    public static bool CULL_STATE { get; private set; }

    /// <summary>Whether the city is hidden.</summary>
    public bool CULL { get; private set; }

    /// <summary>Hides the whole city, or shows it again.</summary>
    public static void SET_CULL(bool cull)
    {
        CULL_STATE = cull;
        Instance.OrNull()?.CULL = cull;
        foreach (var culler in CustomCulls.ToArray())
        {
            if (culler is not Entity entity || entity != null)
            {
                Faults.GuardEach(culler.OnCull, cull);
            }
        }
    }

    /// <summary>It is told the present state at once.</summary>
    public static void AddCustomCull(IGPUCull? culler)
    {
        if (culler != null && !CustomCulls.Contains(culler))
        {
            CustomCulls.Add(culler);
            culler.OnCull?.Invoke(CULL_STATE);
        }
    }

    public static void RemoveCustomCull(IGPUCull culler) => CustomCulls.Remove(culler);
}
