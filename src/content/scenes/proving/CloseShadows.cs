namespace Brightmoor.Content;

/// <summary>Spends the shadow map on the first metres of a scene that is seen from close by, for as long as it is enabled.</summary>
public sealed class CloseShadows : Component
{
    private const int Cascades = 4;

    private (ShadowMode Mode, int Cascades) before;

    protected override void OnEnable()
    {
        before = (RenderQuality.Shadows, RenderQuality.ShadowCascades);
        (RenderQuality.Shadows, RenderQuality.ShadowCascades) = (ShadowMode.Soft, Cascades);
    }

    protected override void OnDisable() => (RenderQuality.Shadows, RenderQuality.ShadowCascades) = before;
}
