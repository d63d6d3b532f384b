namespace Brightmoor.Engine;

public sealed partial class HeadlessHost
{
    /// <summary>Runs one frame, draws it, and waits until the picture is finished.</summary>
    public void StepDrawn()
    {
        using var scope = Gpu.Enter();
        RunFrame(1.0 / FrameRate, draw: true);
        Gpu.Api.Finish();
    }

    /// <summary>Runs one drawn frame, and returns what the window would show.</summary>
    public Picture TakePicture()
    {
        StepDrawn();
        var picture = EngineService.Of<RenderLoop>().Screen.ReadPicture();
        picture.MakeOpaque();
        return picture;
    }
}
