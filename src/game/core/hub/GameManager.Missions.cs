namespace Brightmoor.Game;

public sealed partial class GameManager
{
    /// <summary>Points whichever of a map marker and a screen marker the object carries.</summary>
    public static void SetMarkerTarget(SceneObject marker, SceneObject target, Vector3 offset = default)
    {
        marker.Get<MapMarker>().OrNull()?.SetTarget(target, offset);
        marker.Get<ScreenMarker>().OrNull()?.SetTarget(target, offset);
    }

    /// <param name="position">In the world; zero stands for the parent's own.</param>
    public static VeskInsideCheck CreateVeskCheckRadius(SceneObject parent, float radius, Vector3 position = default)
    {
        var isAtParent = position.LengthSquared() < 1e-10f;
        var zone = new SceneObject("[Vesk Check Radius]", parent)
        {
            Position = isAtParent ? parent.Position : position,
        };
        var check = zone.Add(new VeskInsideCheck());
        check.SetRadius(radius);
        return check;
    }

    /// <param name="delay">In game time.</param>
    public static void Vesk_PlayVoice(SubtitleData? line, float delay = 0f)
    {
        if (delay > 0f)
        {
            Instance.CallAfter(delay, () => Vesk_PlayVoice(line));
        }
        else
        {
            Instance.VeskController.SFX.PlayVoice(line);
        }
    }

    public static void SetTimeOfDayAuto(bool on) => KALOSkyControl.Instance.OrNull()?.auto = on;
}
