namespace Brightmoor.Content;

/// <summary>Vesk as he is seen: lean and bare-faced, with swept silver hair.</summary>
public static class VeskFigure
{
    private static readonly Looks Looks = new(
        Color.Hex(0xDC9C7C),
        HairStyles.Swept,
        Color.Hex(0xD5DAE8),
        Color.Hex(0x1F9C9E)
    )
    {
        Brows = Color.Hex(0x4E4A63),
    };

    /// <summary>The same in every suit. It is modelled when it is first asked for, on any thread.</summary>
    public static Skin Face => field ??= Wearing(new Outfit([], Finish.Bare, Finish.Bare)).Face(Detail.Hero);

    /// <summary>Builds the bones of <see cref="HumanRig.Standard"/> below a rig, whose origin is at his feet, and dresses them.</summary>
    public static SuitParts Build(SceneObject rig, SuitDesign suit)
    {
        HumanRig.Standard.Build(rig);
        return Dress(rig, suit);
    }

    /// <summary>Makes the meshes alone. They follow the bones of the same names on whatever rig they are given to.</summary>
    public static SuitParts Dress(SceneObject parent, SuitDesign suit)
    {
        var (face, body, cape) = (Part("Face", Face), Part("Body", suit.Body), Part("Cape", suit.Cape.Skin));
        return new SuitParts(
            face,
            body,
            cape.Owner.Add(
                new Cloth
                {
                    Pattern = suit.Cape,
                    Capsules = CapeTailor.Capsules(suit.HasSkirt),
                    Clearance = CapeTailor.Clearance,
                    Thickness = CapeTailor.Thickness,
                    HeldOpen = CapeTailor.HeldOpen,
                    BoundEdges = CapeTailor.BoundEdges,
                    StreamsLonger = CapeTailor.StreamsLonger,
                }
            )
        );

        SkinnedRenderer Part(string name, Skin skin) =>
            new SceneObject(name, parent) { Layer = parent.Layer }.Add(
                new SkinnedRenderer { Skin = skin, Material = Person.Material }
            );
    }

    internal static Person Wearing(Outfit outfit) => new("Vesk", Physique.Heroic, Looks, outfit);
}
