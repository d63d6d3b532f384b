using Brightmoor.Game;

namespace HALDENUtilities.Debugging;

/// <summary>
/// The camera's section: what no play reaches yet of the rig, such as a locked target, the ray-fan check of the walls,
/// the boundary's outline and the authored camera moves.
/// </summary>
public sealed class CameraDebugRows : IDebugRows
{
    public DebugPlace Place => DebugPlace.Play;

    public int Order => 2;

    private static CamControl Rig => GameManager.Instance.CameraController;

    public void AddRows(DebugUIManager panel)
    {
        panel.AddTitle("Camera");
        panel.AddCycle("Lock On : ", ("Person Ahead", LockOnSubject), ("Off", () => Rig.LockInTarget = null));
        panel.AddCycle(
            "Wall Check : ",
            ("Ray Fan", () => Rig.useRayFanCollision = true),
            ("Sphere Sweep", () => Rig.useRayFanCollision = false)
        );
        panel.AddCycle("Boundary Outline : ", ("Shown", BoundaryOutline.Show), ("Hidden", BoundaryOutline.Hide));
        var moves = CameraMoves();
        if (moves.Length > 0)
        {
            panel.AddCycle(
                "Camera Move : ",
                [
                    .. moves.Select(move => (move.Name, (Action)(() => Rig.CamAnimPlayer.PlayCameraAnimation(move)))),
                    ("Stopped", () => Rig.CamAnimPlayer.StopCameraAnimation()),
                ]
            );
        }
    }

    /// <summary>The camera turns to the head of a person ahead, as long as the hero is not flying or firing.</summary>
    private static void LockOnSubject()
    {
        var subject = DebugSubject.Get();
        Rig.LockInTarget = subject == null ? null : subject.GetHeadBone;
    }

    /// <summary>The death's orbit and each finisher's own move, once each.</summary>
    private static CameraAnimationData[] CameraMoves()
    {
        if (!GameManager.IsInitiated)
        {
            return [];
        }

        var resource = VeskResource.Data;
        IEnumerable<CameraAnimationData?> moves =
        [
            GameManager.Instance.VeskController.DeadCameraAnimation,
            .. resource.Interactions(good: true).Select(finisher => finisher.CameraAnimation),
            .. resource.Interactions(good: false).Select(finisher => finisher.CameraAnimation),
        ];
        return [.. moves.OfType<CameraAnimationData>().Distinct()];
    }
}
