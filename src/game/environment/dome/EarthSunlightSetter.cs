namespace Brightmoor.Game;

/// <summary>Tells a planet's renderer where its sun is, so that its night side faces away.</summary>
public sealed class EarthSunlightSetter : Component
{
    private static readonly ShaderProperty SunDirectionId = "_SunDirection";

    public SunLight? _sunlight;

    private PropertyBlock? _prop;

    protected override void OnLateFrame()
    {
        var renderer = Owner.Get<Renderer>();
        if (_sunlight == null || renderer == null)
        {
            return;
        }

        _prop ??= new PropertyBlock();
        renderer.GetOverrides(_prop);
        _prop.Set(SunDirectionId, new Vector4(_sunlight.Owner.Forward, 0f));
        renderer.SetOverrides(_prop);
    }
}
