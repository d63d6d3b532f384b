using Brightmoor.Engine.Animation;
using static Brightmoor.Content.Finish;

namespace Brightmoor.Content;

/// <summary>
/// The motorbike's rider: a person of the city's kit in a padded riding jacket, jeans, boots and a full helmet, sat astride
/// the bike in the riding pose. Each of the bike's levels of detail carries its own figure, whose bones hold the pose.
/// Nothing in the outfit is tinted, since the bike's own shader values are laid over every renderer that it carries.
/// </summary>
public static class BikeRider
{
    /// <summary>The name of the point at which the rider's hips sit.</summary>
    public const string Seat = "Rider";

    public static Townsperson Person { get; } =
        new(
            new Person(
                "Motorcyclist",
                new Physique(1.8f, 0.1f, Age: 31f),
                new Looks(Color.Hex(0xB47E58), HairStyles.Cropped, Color.Hex(0x231E22), Color.Hex(0x6B4A2A)),
                new Outfit(
                    [
                        .. Garments.RidingJacket(Leather(0x2E3442), Leather(0x6E7889), Polished(0xB9BEC6)),
                        .. Garments.Trousers(Cloth(0x3C4F72), Leather(0x1E1E22)),
                    ],
                    Shoes: Leather(0x1E1E22),
                    Soles: Cloth(0x151518)
                )
                {
                    Palms = Leather(0x1E1E22),
                    Fingers = Leather(0x1E1E22),
                    Hat = new Headwear(
                        HeadwearKind.Helmet,
                        new(Color.Hex(0xD8402E), Gloss: 0.6f),
                        new(Color.Hex(0x1A2230), Gloss: 0.9f),
                        new(Color.Hex(0xF3EFE4), Gloss: 0.6f)
                    ),
                }
            ),
            [],
            TintLists.Of([0xFFFFFF], [0xFFFFFF], [0xFFFFFF])
        );

    /// <summary>Seats a figure of the rider at this level of detail, with the hips on the seat, below a level's holder.</summary>
    public static SceneObject Sit(SceneObject holder, Vector3 seat, Detail detail)
    {
        var skeleton = PedestrianFigure.SkeletonOf(Person);
        var rig = new SceneObject("Rider", holder) { Layer = holder.Layer };
        var bones = skeleton.Build(rig);
        var pose = new SkeletonPose(skeleton);
        new Poser(pose).Apply(PedestrianOverrides.Riding);
        for (var bone = 0; bone < bones.Length; bone++)
        {
            bones[bone].SetLocalPose(pose.Positions[bone], pose.Rotations[bone]);
        }

        rig.LocalPosition = seat - pose.InRig(skeleton.IndexOf(HumanBone.Hips)).Position;
        var renderer = new SceneObject("Body", rig) { Layer = holder.Layer }.Add(
            new SkinnedRenderer { Skin = PedestrianFigure.SkinOf(Person, detail), Material = PedestrianFigure.Material }
        );
        renderer.BindTo(rig);
        return rig;
    }
}
