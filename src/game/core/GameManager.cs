/*
 * Gives gameplay code static access to the scene's cameras and camera effects. The hub keeps no
 * references: its finders search the scene on each read, so they follow a change of scene, but a
 * caller that reads one often pays for the search each time.
 */
namespace Brightmoor.Game;

// TODO: it only finds the hero and the camera.
/// <summary>The gameplay scene's hub.</summary>
public sealed class GameManager : Component
{
    /// <summary>
    /// Reading this may add an object to the scene: when no hub is found, a new one is created. Ask
    /// IsInitiated to test without creating.
    /// </summary>
    public static GameManager Instance =>
        Find.First<GameManager>().OrNull() is var hub && hub != null
            ? hub
            : new SceneObject("GameManager").Add<GameManager>();

    public static bool IsInitiated => Find.First<GameManager>() != null;

    public Camera MainCamera => Camera.Main!;

    public CamControl CameraController => Find.First<CamControl>()!;

    public VeskController VeskController => Find.First<VeskController>()!;

    public static void CameraShake(string category, string id, int index) { }

    public static void CameraShake(ShakeTransformEventData? shake) { }

    public static ShakeTransform.ShakeLoop CameraShakeLoop(ShakeTransformLoopData loop) =>
        Find.First<ShakeTransform>()!.AddShakeLoop(loop);

    public static void FOVModifier(float amplitude, float duration, string name) { }

    public static void VignetteModifier(float amplitude, float duration, string name) { }

    /// <summary>
    /// The event is manual, so it keeps the value its caller sets and doesn't run out with time.
    /// </summary>
    public static ValuePulseModifier.PulseEvent VignetteModifier(string name) =>
        new ValuePulseModifier().AddEvent(name);

    public static void BlurModifier(float amplitude, float duration, Curve curve, string name) { }

    public static void RadialBlurModifier(float weight, float duration, Curve curve, string name) { }

    public static void ShockWave(Vector3 position, float speed, bool onlyWave) { }

    public static void CrackGround(Vector3 position) { }

    public static void CrackGround(CastHit hit, bool crack) { }
}
