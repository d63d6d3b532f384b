namespace Brightmoor.Game;

/// <summary>Lets a slider set the sharpening of the main camera's picture.</summary>
public sealed class SliderScript : Component
{
    private SharpenEffect? _sharpen;

    protected override void OnFrame()
    {
        var camera = Find.Tagged(Camera.MainTag);
        _sharpen = camera == null ? null : camera.Get<SharpenEffect>();
    }

    /// <summary>Wired to the slider's change.</summary>
    public void MoveSlider(float value)
    {
        if (_sharpen != null)
        {
            _sharpen.Sharpness = value;
        }
    }
}
