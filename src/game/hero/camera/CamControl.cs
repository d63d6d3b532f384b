namespace Brightmoor.Game;

// TODO: it follows nothing yet.
/// <summary>The orbit camera.</summary>
public sealed class CamControl : Component
{
    public CameraAnimationPlayer CamAnimPlayer { get; } = new();

    public void MakeCenter() { }

    public void SuddenCenter() { }

    public void SuddenSmooth(float value) { }

    public void AutoAim(Vector3 point) { }
}
