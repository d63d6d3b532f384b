using Brightmoor.Game;

namespace HALDENUtilities.Debugging;

/// <summary>
/// The hero's section: what no play reaches yet of his beams, suits, flight, voice and camera, and the nullite's hold.
/// </summary>
public sealed class HeroDebugRows : IDebugRows
{
    private const float FovPulse = 15f;
    private const float FovPulseSeconds = 1f;
    private const float FovLoopWidening = 12f;
    private const float FovLoopSpeed = 2f;

    /// <summary>Seconds in which a sharp change of course is flown without a U-turn.</summary>
    private const float SteadyTurnSeconds = 5f;

    /// <summary>Metres a second of extra climb, falling away by 1 a second, as a take-off from the ground gives.</summary>
    private const float LevitateSpeed = 2f;

    private static FOVModifier.FOVLoop? _loop;
    private static FOVModifier? _loopOwner;

    public DebugPlace Place => DebugPlace.Play;

    public int Order => 1;

    public void AddRows(DebugUIManager panel)
    {
        panel.AddTitle("Hero");
        panel.AddSimpleButton("Unlock", VeskProjectile.UnlockDefaults, "Default Beams : ");
        panel.AddSimpleButton("Give", GiveCustomSuits, "Custom Suits : ");
        panel.AddCycle(
            "Nullite Hold : ",
            ("Started", () => GameManager.Instance.VeskController.TriggerNulliteState()),
            ("Ended", () => VeskState.Instance.SetNulliteState(false, forceClear: true))
        );
        panel.AddSimpleButton(
            "Speak",
            () => GameManager.Instance.VeskController.SFX.Play_SideQuestDialogue(),
            "Quest Line : "
        );
        panel.AddCycle(
            "Flight : ",
            ("Full Speed", () => Flight.SuddenFlightAcceleration()),
            ($"No U-Turn {SteadyTurnSeconds} s", () => Flight.DontSuddenTurnFor(SteadyTurnSeconds)),
            ("Levitate", () => Flight.AutoHoverLevatate(LevitateSpeed))
        );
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

    private static Vesk_Flight Flight => GameManager.Instance.VeskController.Flight;

    /// <summary>Unlocks the suits that only rewards give, and shows them so in the suit menu.</summary>
    private static void GiveCustomSuits()
    {
        foreach (
            var suit in OutfitMenuManager.AllSuits.Where(suit => suit is { CustomUnlock: true, isUnlocked: false })
        )
        {
            suit.Unlock();
        }

        var menu = PauseMenuManager.Instance.OrNull()?.outfitMenu.OrNull();
        if (menu != null)
        {
            menu.RefreshInterface();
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
