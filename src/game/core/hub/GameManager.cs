using HALDENGameOptions;
using HALDENUtilities.Sequencing;

namespace Brightmoor.Game;

/// <summary>
/// The hub of the gameplay scene, made by whoever first asks for it. It holds the scene's main actors, brings the scene
/// out of black, and offers the effects and rewards that all areas share.
/// </summary>
public sealed partial class GameManager : Component
{
    private const float BlackSeconds = 1f;

    /// <summary>
    /// The most of the black second that one frame may use up, so that the long frames of a scene's start don't end it
    /// before the city has settled.
    /// </summary>
    private const float LongestBlackStep = 0.1f;

    private const float VolumeRampSeconds = 1f;
    private const int MainMenuScene = 1;
    private const string GroundMaskId = "Ground";

    /// <summary>The share of the hero's travel that <see cref="VeskParticleParent"/> makes.</summary>
    private const float ParticleTravel = 0.1f;

    private static GameManager? current;

    private LayerMask groundMask;
    private FaderIntro? sceneFader;
    private bool isLeaving;

    /// <summary>A new hub mutes the sound, so in a menu or while a scene unloads, ask <see cref="IsInitiated"/> first.</summary>
    public static GameManager Instance =>
        current.OrNull() ?? new SceneObject(nameof(GameManager)) { SiblingIndex = 0 }.Add(new GameManager());

    public static bool IsInitiated => current != null;

    public static Vector3 VeskPosition => Instance.VeskController.Owner.Position;

    public static VeskResource Resource => VeskResource.Data;

    public static SceneObject VFX_PARENT { get; private set; } = null!;

    /// <summary>A space for particles that are to trail the hero without falling wholly behind.</summary>
    public static SceneObject VeskParticleParent { get; private set; } = null!;

    public Camera MainCamera { get; private set; } = null!;

    public CamControl CameraController { get; private set; } = null!;

    public VeskController VeskController { get; private set; } = null!;

    public Vesk_Visuals? VeskVisuals { get; private set; }

    public ScreenShockwaveManager? shockwaveManager { get; private set; }

    public CloudSpawner? CloudRenderer { get; private set; }

    public CityLighting? CityLighting { get; private set; }

    public MinimapRenderer? MinimapRenderer { get; private set; }

    /// <summary>Only the first call does anything.</summary>
    public void FadeToMainMenu(float speed)
    {
        if (!isLeaving)
        {
            isLeaving = true;
            StartRoutine(Leave(speed));
        }
    }

    protected override void OnCreate()
    {
        current = this;
        FindActors();
        VFX_PARENT = new SceneObject("VFX", Owner);
        VeskParticleParent = new SceneObject("Custom Particle Parent");
        groundMask = LayerDatabase.GetMask(GroundMaskId);
        if (!LayerDatabase.isAvailable(GroundMaskId))
        {
            Log.Error("[GameManager] Ground is Missing in Layer Database");
        }

        Mixer.Volume = 0f;
        StartRoutine(Open());
    }

    protected override void OnFrame()
    {
        Input.WantsPointerCaptured = !isLeaving && !InputManager.IsInMenu;
        if (MainCamera != null && VeskController != null)
        {
            VeskShader.UpdateShaderProperties(MainCamera);
            VeskParticleParent.SetPose(VeskPosition * ParticleTravel, VeskController.Owner.Rotation);
        }
    }

    protected override void OnDestroy() => Input.WantsPointerCaptured = false;

    private static Steps RaiseVolume()
    {
        var savedVolume = GO_AudioSettings.SavedMasterVolume;
        for (var elapsed = 0f; elapsed < VolumeRampSeconds; )
        {
            elapsed += Clock.UnscaledDelta;
            Mixer.Volume = savedVolume * Maths.Saturate(elapsed / VolumeRampSeconds);
            yield return Wait.Frame;
        }

        Mixer.Volume = savedVolume;
    }

    private void FindActors()
    {
        MainCamera = Camera.Main!;
        shockwaveManager = MainCamera.OrNull()?.Owner.Get<ScreenShockwaveManager>();
        CameraController = Find.First<CamControl>()!;
        VeskController = Find.First<VeskController>()!;
        VeskVisuals = VeskController.OrNull()?.Owner.GetBelow<Vesk_Visuals>();
        CloudRenderer = Find.First<CloudSpawner>();
        CityLighting = Find.First<CityLighting>();
        MinimapRenderer = Find.First<MinimapRenderer>();
        sceneFader = Find.First<FaderIntro>();
    }

    private Steps Open()
    {
        yield return Wait.EndOfFrame;
        GameplayHUD.Instance.OrNull()?.SetMinimapNoise(true);
        for (var left = BlackSeconds; left > 0f; )
        {
            sceneFader.OrNull()?.KeepBlack();

            // The saved options are applied meanwhile, and they set the volume.
            Mixer.Volume = 0f;
            left -= Math.Min(Clock.UnscaledDelta, LongestBlackStep);
            yield return Wait.Frame;
        }

        HandOver();
        yield return Wait.For(RaiseVolume());
    }

    private void HandOver()
    {
        SequenceManager.Instance.OrNull()?.InstantBlack(true);
        GameplayHUD.Instance.OrNull()?.SetMinimapNoise(false);
        InputManager.Input.DisableInputs = false;
        if (GameLoadManager.Instance != null)
        {
            GameLoadManager.Instance.FreeMode = VariablePass.Current.FreeMode;
            GameLoadManager.Instance.Load();
        }

        sceneFader.OrNull()?.FadeOut();
    }

    private Steps Leave(float speed)
    {
        if (sceneFader != null)
        {
            yield return Wait.For(sceneFader.FadeIn(speed));
        }

        Scenes.Load(MainMenuScene);
    }

    /// <summary>The properties through which buildings' materials learn of their holes.</summary>
    public static class ShaderID
    {
        public static readonly ShaderProperty HOLE_CENTER = "_HoleCenters";
        public static readonly ShaderProperty HOLE_COUNT = "_HoleCount";
    }
}
