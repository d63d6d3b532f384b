namespace Brightmoor.Game;

/// <summary>Lets a slider set how strongly the main camera's picture is sharpened.</summary>
public sealed class SliderScript : Component
{
    private SharpenEffect? _sharpen;

    /// <summary>Bound to the slider's change.</summary>
    public void MoveSlider(Slider slider)
    {
        if (_sharpen != null)
        {
            _sharpen.Sharpness = slider.Value;
        }
    }

    // The main camera may change between scenes and cutscenes, so it is looked for again each frame.
    protected override void OnFrame()
    {
        var camera = Camera.Main;
        _sharpen = camera != null ? camera.Owner.Get<SharpenEffect>() : null;
    }
}
