using Brightmoor.Game;

namespace HALDENUtilities.Debugging;

/// <summary>The hero's section: what no play reaches yet of his beams and his camera.</summary>
public sealed class HeroDebugRows : IDebugRows
{
    private const float FovPulse = 15f;
    private const float FovPulseSeconds = 1f;
    private const float FovLoopWidening = 12f;
    private const float FovLoopSpeed = 2f;

    private static FOVModifier.FOVLoop? _loop;
    private static FOVModifier? _loopOwner;

    public DebugPlace Place => DebugPlace.Play;

    public int Order => 1;

    public void AddRows(DebugUIManager panel)
    {
        panel.AddTitle("Hero");
        panel.AddSimpleButton("Unlock", VeskProjectile.UnlockDefaults, "Default Beams : ");
        panel.AddSimpleButton(
            $"+{FovPulse}°",
            () => GameManager.FOVModifier(FovPulse, FovPulseSeconds, "Debug pulse"),
            "FOV Pulse : "
        );
        panel.AddCycle("FOV Loop : ", ("On", () => SetLoop(true)), ("Off", () => SetLoop(false)));
        var shakes = Resources.Has(ShakeEventHolder.ResourceName)
            ? Resources.Load<ShakeEventHolder>(ShakeEventHolder.ResourceName)
            : null;
        var names = shakes == null ? [] : shakes.AllEvents.Select(shake => shake.Name).Distinct().ToArray();
        if (names.Length > 0)
        {
            panel.AddCycle(
                "Camera Shake : ",
                [.. names.Select(name => (name, (Action)(() => GameManager.CameraShake(name))))]
            );
        }
    }

    private static void SetLoop(bool active)
    {
        // Each visit to the city has a camera of its own.
        var modifier = GameManager.Instance.CameraController.fovModifier;
        if (_loop == null || _loopOwner != modifier)
        {
            (_loop, _loopOwner) = (
                modifier.AddLoop(FovLoopWidening, FovLoopSpeed, FovLoopSpeed, "Debug loop"),
                modifier
            );
        }

        _loop.active = active;
    }
}
