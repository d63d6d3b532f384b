namespace Brightmoor.Content;

/// <summary>Light, a camera and solid things, for the small scenes that prove or show something outside the city.</summary>
public static class Staging
{
    /// <summary>Shows a mesh in its vertex colours.</summary>
    public static Material Matt => field ??= new Material("lit");

    public static Material Glossy => field ??= new Material("lit").Set("_Gloss", 0.7f);

    /// <summary>A morning sun from behind the right shoulder of an unturned camera, under a clear sky.</summary>
    public static SunLight Daylight(float hazeDistance = 600f)
    {
        var sun = new SceneObject("Sun") { Euler = new Vector3(38f, -42f, 0f) };
        sun.Add(new ClearSky { HazeDistance = hazeDistance });
        return sun.Add<SunLight>();
    }

    public static Camera Camera(Xyz from, Xyz lookingAt, float fieldOfView = 50f)
    {
        var holder = new SceneObject("Camera") { Tag = Engine.Rendering.Camera.MainTag, Position = from };
        holder.Face(lookingAt);
        return holder.Add(new Camera { FieldOfView = fieldOfView });
    }

    /// <summary>An object that shows a mesh.</summary>
    public static SceneObject Show(
        this Mesh mesh,
        Xyz at = default,
        Material? material = null,
        SceneObject? parent = null
    ) =>
        new SceneObject(mesh.Name, parent) { LocalPosition = at }
            .Add(new MeshRenderer { Mesh = mesh, Material = material ?? Matt })
            .Owner;
}
