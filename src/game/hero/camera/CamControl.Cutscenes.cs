namespace Brightmoor.Game;

public sealed partial class CamControl
{
    /// <summary>A recorded pose older than this many frames is not where the cutscene left the camera.</summary>
    private const int FreshFrames = 2;

    private CameraPose cutscenePose;
    private CameraPose cutsceneFramePose;
    private int? cutsceneFrameStamp;

    private bool IsLeavingCutscene => cutscenePose.weight > 0f;

    private CameraPose PresentPose =>
        new(Owner.Position, Owner.Rotation, mainCam != null ? mainCam.FieldOfView : cutsceneFramePose.fieldOfView);

    /// <summary>Keeps the rig's pose in the world.</summary>
    public void ChangeParent(SceneObject? parent) => Owner.SetParent(parent);

    public void RecordCutsceneFrame() => (cutsceneFramePose, cutsceneFrameStamp) = (PresentPose, Clock.Frame);

    /// <summary>Starts the blend from a cutscene's last pose into the orbit, which takes 1 / speed seconds.</summary>
    public void CaptureCutsceneMode(float speed)
    {
        var pose = cutsceneFrameStamp >= Clock.Frame - FreshFrames ? cutsceneFramePose : PresentPose;
        cutscenePose = pose with { speed = speed, weight = 1f };
        cutsceneFrameStamp = null;
        Owner.SetPose(pose.position, pose.rotation);
        mainCam.OrNull()?.FieldOfView = pose.fieldOfView;
        (yaw, pitch) = (pose.rotation.Euler.Y, HeroAngles.X);
    }

    /// <summary>A pose that pulls on the rig with a weight, which falls by its speed each second.</summary>
    private readonly record struct CameraPose(
        Vector3 position,
        Quaternion rotation,
        float fieldOfView,
        float speed = 0f,
        float weight = 0f
    );
}
