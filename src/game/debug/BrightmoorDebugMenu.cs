/*
 * Builds the debug panel's rows once and leaves the work to the delegates that it hands over,
 * which run when a button is clicked. OnFrame finds the panel, lets AddGameRows add the rows of
 * play, and then passes the panel to the sections that DebugSections finds for the place. Adding a
 * row applies nothing: its label names the first option, whatever the game's present state, until
 * a click applies that option. Since a cycle steps through its options in a fixed order, some
 * options rely on what an earlier one has set.
 */
using Brightmoor.Game;
using HALDENUtilities.Sequencing;

namespace HALDENUtilities.Debugging;

/// <summary>
/// Fills the debug panel on its first frame: in play with the game's graphics, flight and cutscene switches, then in
/// either place with every <see cref="IDebugRows"/> section of that place. Every reference is optional; a row whose
/// reference is missing is left out. Nothing it changes is stored.
/// </summary>
public sealed class BrightmoorDebugMenu : Component
{
    private static readonly (string Name, float Speed)[] FlightSpeeds =
    [
        ("65", 65f),
        ("85", 85f),
        ("120", 120f),
        ("150", 150f),
    ];
    private static readonly float[] RenderDistances = [800f, 1000f, 2000f, 3000f, 4000f];

    public DebugPlace Place = DebugPlace.Play;

    public CloudSpawner? CloudSpawner;
    public UpscalerEffect? Upscaler;
    public DynamicResolution? DynamicResolution;
    public SharpenEffect? Sharpen;
    public BloomEffect? Bloom;
    public RadialBlurEffect? RadialBlurEffect;
    public HALDENGraphicsEnhancer? ColorGrading;
    public KALOSkyControl? Sky;
    public Camera? MainCamera;

    /// <summary>The frame statistics' group, authored at alpha 0: enabling the group hides them, disabling shows them.</summary>
    public CanvasGroup? Statistics;

    /// <summary>
    /// Set on the first frame whether or not a panel was found.
    /// </summary>
    private bool filled;

    protected override void OnFrame()
    {
        if (filled)
        {
            return;
        }

        // Set before the lookup, so there is no second try: the panel must have registered itself
        // by this component's first frame.
        filled = true;
        var panel = DebugUIManager.Instance;
        if (panel == null)
        {
            return;
        }

        if (Place == DebugPlace.Play)
        {
            AddGameRows(panel);
        }

        foreach (var section in DebugSections.For(Place))
        {
            section.AddRows(panel);
        }
    }

    private void AddGameRows(DebugUIManager panel)
    {
        // The names are written out beside the speeds, so change both together.
        panel.AddCycle(
            "Flight Speed : ",
            [.. FlightSpeeds.Select(entry => (entry.Name, (Action)(() => SetFlightSpeed(entry.Speed))))]
        );
        if (Statistics != null)
        {
            panel.AddOnOffButton("Hide Stats : ", Statistics);
        }

        if (Upscaler != null)
        {
            // The local holds the reference that was just checked, so the delegates keep to that
            // object even if the field changes later. The rows below do the same.
            var upscaler = Upscaler;
            // The position in this list is the value that SetUpscaler casts to UpscalerQuality, so
            // the order must match that enum.
            string[] names =
            [
                "Off",
                "NativeAA",
                "UltraQuality",
                "Quality",
                "Balanced",
                "Performance",
                "UltraPerformance",
            ];
            panel.AddCycle(
                "SGSR2 : ",
                [.. names.Select((name, index) => (name, (Action)(() => SetUpscaler(upscaler, index))))]
            );
        }

        if (CloudSpawner != null)
        {
            var clouds = CloudSpawner;
            // Disabling is done by culling, and it also goes back to preset 0.
            panel.AddCycle(
                "Cloud Instances : ",
                ("Disabled", () => SetClouds(clouds, cull: true, preset: 0)),
                ("Enabled (0)", () => SetClouds(clouds, cull: false, preset: 0)),
                ("Enabled (1)", () => SetClouds(clouds, cull: false, preset: 1))
            );
        }

        if (Sky != null)
        {
            var sky = Sky;
            panel.AddCycle("Rain : ", ("Disabled", () => sky.Rain = false), ("Enabled", () => sky.Rain = true));
            panel.AddCycle(
                "TimeCycle Speed : ",
                [.. new[] { 5f, 10f, 30f, 50f }.Select(speed => (Name(speed), (Action)(() => sky.speed = speed)))]
            );
        }

        panel.AddTitle("Graphics");
        panel.AddCycle(
            "Building Destruction : ",
            ("Dynamic (Cell Fracture)", () => SetDetailedDestruction(true)),
            ("Simple", () => SetDetailedDestruction(false))
        );
        if (DynamicResolution != null)
        {
            var scaler = DynamicResolution;
            panel.AddCycle(
                "Dynamic Resolution : ",
                ("Off", () => SetDynamicResolution(scaler, on: false)),
                ("On", () => SetDynamicResolution(scaler, on: true))
            );
        }

        // The last three options set only the resolution. They count on Low, which the cycle
        // always passes after Disabled, to have turned shadows on again.
        panel.AddCycle(
            "Shadows : ",
            ("Disabled", () => RenderQuality.Shadows = ShadowMode.Off),
            ("Low", SetLowShadows),
            ("Medium", () => RenderQuality.ShadowResolution = ShadowResolution.Medium),
            ("High", () => RenderQuality.ShadowResolution = ShadowResolution.High),
            ("VeryHigh", () => RenderQuality.ShadowResolution = ShadowResolution.VeryHigh)
        );
        AddOnOff(panel, "Graphics Enhancer : ", ColorGrading);
        AddOnOff(panel, "Bloom : ", Bloom);
        AddOnOff(panel, "Radial Blur Effect : ", RadialBlurEffect);
        if (Sharpen != null)
        {
            var sharpen = Sharpen;
            // Only 0.2 enables the effect, as it is the step that follows Disabled; the higher
            // steps change just the strength. Keep an enabling option right after Disabled if the
            // list changes.
            panel.AddCycle(
                "Sharpen : ",
                ("Disabled", () => sharpen.Enabled = false),
                ("0.2", () => (sharpen.Sharpness, sharpen.Enabled) = (0.2f, true)),
                ("0.4", () => sharpen.Sharpness = 0.4f),
                ("0.6", () => sharpen.Sharpness = 0.6f),
                ("0.8", () => sharpen.Sharpness = 0.8f),
                ("1", () => sharpen.Sharpness = 1f)
            );
        }

        if (MainCamera != null)
        {
            var camera = MainCamera;
            panel.AddCycle(
                "Render Distance : ",
                [.. RenderDistances.Select(distance => (Name(distance), (Action)(() => camera.FarPlane = distance)))]
            );
        }

        panel.AddTitle("Sequences");
        // Inactive objects are included because a click is what activates them. The search runs
        // once, so a sequence that is created later gets no button.
        foreach (var sequence in Find.All<SequenceInstance>(includeInactive: true))
        {
            var top = TopOf(sequence.Owner);
            var parent = sequence.Owner.Parent;
            // The parent's name labels the button; a sequence at the root has no parent and uses
            // its own.
            var label = parent != null ? parent.Name : sequence.Owner.Name;
            panel.AddSimpleButton(label, () => PlayInScene(top));
        }
    }

    /// <summary>The scaler runs only while its component and the shared switch are both on.</summary>
    private static void SetDynamicResolution(DynamicResolution scaler, bool on)
    {
        scaler.Enabled = on;
        if (on)
        {
            DynamicResolution.Enable();
        }
        else
        {
            DynamicResolution.Disable();
        }
    }

    private static void AddOnOff(DebugUIManager panel, string prefix, Component? component)
    {
        if (component != null)
        {
            panel.AddOnOffButton(prefix, component);
        }
    }

    private static void SetFlightSpeed(float speed)
    {
        // Looked up on each click, so the speed goes to the controller of that moment.
        var flight = GameManager.Instance.VeskController.Flight;
        // Replaces Y alone and keeps the rest of the value.
        flight.FlightSpeed = flight.FlightSpeed with { Y = speed };
    }

    private static void SetUpscaler(UpscalerEffect upscaler, int index)
    {
        // Index 0 is "Off" and disables the component too. Index 3, "Quality", enables it and sets
        // (UpscalerQuality)3.
        upscaler.Enabled = index > 0;
        upscaler.Quality = index <= 0 ? UpscalerQuality.Off : (UpscalerQuality)index;
    }

    private static void SetClouds(CloudSpawner clouds, bool cull, int preset)
    {
        clouds.ApplyPreset(preset);
        // Set after the preset, so that the choice made here is the one that stands.
        clouds.cull = cull;
    }

    private static void SetDetailedDestruction(bool detailed)
    {
        // Without a world the click changes nothing, though the button still moves on to its next
        // option.
        var world = WorldManager.Instance;
        if (world != null)
        {
            world.DetailedDestruction = detailed;
        }
    }

    private static void SetLowShadows()
    {
        // Turns shadows on as well as setting the resolution, since Disabled comes just before it
        // in the cycle.
        RenderQuality.Shadows = ShadowMode.Soft;
        RenderQuality.ShadowResolution = ShadowResolution.Low;
    }

    private static void PlayInScene(SceneObject top)
    {
        // Activates the whole hierarchy from its root, because the sequence's own object may lie
        // under inactive parents.
        top.SetActive(true);
        // The click came from the open panel, so toggling closes it and leaves the view clear.
        DebugUIManager.ToggleDebugMenu();
    }

    /// <summary>
    /// Climbs until there is no parent; an object at the root is returned itself.
    /// </summary>
    private static SceneObject TopOf(SceneObject item)
    {
        while (item.Parent != null)
        {
            item = item.Parent;
        }

        return item;
    }

    /// <summary>
    /// The invariant culture keeps labels alike on every machine: 800f gives "800".
    /// </summary>
    private static string Name(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
