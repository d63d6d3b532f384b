namespace Brightmoor.Content;

/// <summary>Light, a camera and solid things, for the small scenes that prove or show something outside the city.</summary>
public static class Staging
{
    /// <summary>Shows a mesh in its vertex colours.</summary>
    public static Material Matt => field ??= new Material("lit");

    public static Material Glossy => field ??= new Material("lit").Set("_Gloss", 0.7f);

    /// <summary>A morning sun from behind the right shoulder of an unturned camera, under a clear sky.</summary>
    public static SunLight Daylight(float hazeDistance = 600f, float exposure = 1f)
    {
        var sun = new SceneObject("Sun") { Euler = new Vector3(38f, -42f, 0f) };
        sun.Add(new ClearSky { HazeDistance = hazeDistance, Exposure = exposure });
        return sun.Add<SunLight>();
    }

    public static Camera Camera(Xyz from, Xyz lookingAt, float fieldOfView = 50f)
    {
        var holder = new SceneObject("Camera") { Tag = Engine.Rendering.Camera.MainTag, Position = from };
        holder.Face(lookingAt);
        return holder.Add(new Camera { FieldOfView = fieldOfView });
    }

    /// <summary>
    /// A townsperson standing on the parent's origin and facing along its Z, with the animator that all townsfolk share.
    /// The draw picks their clothes' colours; a far level of detail suits a crowd.
    /// </summary>
    public static Animator Townsperson(int index, int draw, SceneObject? parent = null, Detail detail = Detail.Near)
    {
        var person = Townsfolk.All[index % Townsfolk.All.Count];
        var rig = new SceneObject(person.Name, parent);
        var levels = PedestrianFigure.Build(rig, person);
        foreach (var (level, renderer) in levels.Index())
        {
            renderer.SetOverrides(PedestrianFigure.Tinted(person, draw));
            renderer.Owner.SetActive(PedestrianFigure.Levels[level] == detail);
        }

        return rig.Add(
            new Animator
            {
                Skeleton = PedestrianFigure.SkeletonOf(person),
                Graph = PedestrianMotion.Graph,
                Speed = PedestrianMotion.PaceFor(person.Person.Physique),
            }
        );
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
