using Brightmoor.Content;
using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Tools;

/// <summary>A sheet of people, which poses them by hand so that it shows the models and not their clips.</summary>
internal abstract class FigureSheet : GallerySheet
{
    protected static readonly Bounds WholeFigure = new(new Vector3(0f, 0.98f, 0f), new Vector3(0.7f, 1.96f, 0.3f));
    protected static readonly Bounds HeadAndCollar = new(new Vector3(0f, 1.74f, 0f), new Vector3(0.2f, 0.4f, 0.1f));

    /// <summary>Turns a bone of the right side, and its twin to match.</summary>
    protected static void Bend(SceneObject rig, HumanBone bone, Xyz angles)
    {
        NodeOf(rig, HumanRig.Opposite(bone)).LocalEuler = angles.Value * new Vector3(1f, -1f, -1f);
        NodeOf(rig, bone).LocalEuler = angles;
    }

    protected static SceneObject NodeOf(SceneObject rig, HumanBone bone) =>
        rig.FindDescendant(HumanRig.Standard.Bones[HumanRig.Standard.IndexOf(bone)].Name)!;

    protected static int TrianglesOf(SceneObject rig) =>
        rig.GetAllBelow<SkinnedRenderer>().Sum(part => part.Skin!.Mesh.Indices().Length / 3);

    protected static void StandAtEase(SceneObject rig)
    {
        Bend(rig, RightUpperArm, (4f, 0f, 13f));
        Bend(rig, RightLowerArm, (-16f, 0f, -4f));
        Bend(rig, RightUpperLeg, (0f, 8f, 4f));
        Bend(rig, RightFoot, (0f, 0f, -4f));
        CurlFingers(rig, 20f);
    }

    protected static void CurlFingers(SceneObject rig, float degrees)
    {
        for (var joint = RightIndexBase; joint <= RightLittleTip; joint++)
        {
            Bend(rig, joint, (0f, 0f, -degrees));
        }
    }

    /// <summary>Turns the figure, not the camera, so that every side is seen in the same light. At 0 it faces the camera.</summary>
    protected Picture Turned(SceneObject rig, float degrees, Bounds frame, Int2 size)
    {
        rig.Euler = Vector3.Up * (180f + degrees);
        Run(0.6f);
        return Portrait(frame, new Int2(size.X * 2, size.Y * 2), yaw: 0f, pitch: 4f);
    }

    /// <summary>A person of the crowd dressed in one draw of their colours, at one level of detail, standing at ease.</summary>
    protected static SceneObject Dressed(Townsperson person, int level, int draw)
    {
        var rig = new SceneObject(person.Name);
        var levels = PedestrianFigure.Build(rig, person);
        foreach (var (index, renderer) in levels.Index())
        {
            renderer.Owner.SetActive(index == level);
            renderer.SetOverrides(PedestrianFigure.Tinted(person, draw));
        }

        StandAtEase(rig);
        return rig;
    }

    /// <summary>A person's name without the words that only say their sex.</summary>
    protected static string Short(Townsperson person) =>
        person.Name.Split('_').Last(word => word is not ("Male" or "Female"));
}
