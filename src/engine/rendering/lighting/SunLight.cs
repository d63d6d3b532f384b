namespace Brightmoor.Engine.Rendering;

/// <summary>The scene's one direct light. It shines along its object's forward direction.</summary>
public sealed class SunLight : Component
{
    private static readonly List<SunLight> enabled = [];

    public Color Color { get; set; } = new(1f, 0.94f, 0.82f);

    public float Intensity { get; set; } = 1.15f;

    public bool CastsShadows { get; set; } = true;

    /// <summary>How much of the light a shadow takes away, from 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 1f;

    internal static SunLight? Latest => enabled.Count > 0 ? enabled[^1] : null;

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);
}
