namespace Brightmoor.Engine.Rendering;

/// <summary>The scene's one direct light. It shines along its object's forward direction.</summary>
public sealed class SunLight : Component
{
    private static readonly List<SunLight> Live = [];

    public Color Color { get; set; } = new(1f, 0.94f, 0.82f);

    public float Intensity { get; set; } = 1.15f;

    public bool CastsShadows { get; set; } = true;

    /// <summary>How much of the light a shadow takes away, from 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 1f;

    internal static SunLight? Latest => Live.Count > 0 ? Live[^1] : null;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
