namespace Brightmoor.Game;

/// <summary>Publishes the picture of the reflection probe beside it to every shader.</summary>
public sealed class KALORefProb : Component
{
    private static readonly ShaderProperty ShaderPropertyID = "_RunTimeRef";

    private ReflectionProbe? probe;

    protected override void OnEnable() => probe = Owner.Get<ReflectionProbe>();

    protected override void OnFrame()
    {
        if (probe != null && probe.Texture != null)
        {
            Shader.Globals.Set(ShaderPropertyID, probe.Texture);
        }
    }
}
