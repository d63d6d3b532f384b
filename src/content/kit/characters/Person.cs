namespace Brightmoor.Content;

/// <summary>Describes one person, and models them on any thread. Draw the result with <see cref="Material"/>.</summary>
public sealed record Person(string Name, Physique Physique, Looks Looks, Outfit Outfit)
{
    public static Material Material => field ??= new Material("person");

    /// <summary>Everything in one mesh. From <see cref="Detail.Near"/> up it has each <see cref="FaceShape"/>.</summary>
    public Skin Whole(Detail detail)
    {
        var sculpt = HeadWith(Expression.Neutral, detail);
        AddBody(sculpt);
        return WithFaceShapes(sculpt, Name);
    }

    /// <summary>The head alone, without its hair, so that a change of expression rewrites few vertices.</summary>
    public Skin Face(Detail detail) => WithFaceShapes(HeadWith(Expression.Neutral, detail), $"{Name} face");

    /// <summary>All that <see cref="Face"/> leaves out.</summary>
    public Skin Body(Detail detail)
    {
        var sculpt = new Sculpt(detail, Physique.Scale);
        AddBody(sculpt);
        return new Skin(sculpt.Build($"{Name} body"), HumanRig.For(Physique));
    }

    private Sculpt HeadWith(Expression expression, Detail detail)
    {
        var sculpt = new Sculpt(detail, Physique.Scale);
        new FaceSculptor(sculpt, new Skull(Physique, expression), Looks, Physique).AddAll();
        return sculpt;
    }

    /// <summary>A shape is the difference between the head, which comes first, and the same head in that expression.</summary>
    private Skin WithFaceShapes(Sculpt neutral, string name)
    {
        var shapes = neutral.Detail >= Detail.Near ? Enum.GetValues<FaceShape>() : [];
        return new Skin(neutral.Build(name), HumanRig.For(Physique), shapes.Select(ShapeOf));

        BlendShape ShapeOf(FaceShape shape)
        {
            var posed = HeadWith(Expression.Of(shape), neutral.Detail);
            return new BlendShape(
                shape.ToString(),
                [.. posed.Positions.Zip(neutral.Positions, Vector3.Subtract)],
                [.. posed.Normals.Zip(neutral.Normals, Vector3.Subtract)]
            );
        }
    }

    private void AddBody(Sculpt sculpt)
    {
        var anatomy = new Anatomy(Physique);
        var neck = new Swathe(Region.Trunk, Finish.Bare, Anatomy.Neckline, 1.69f);
        foreach (var piece in Outfit.Pieces.Append(neck).Where(piece => piece.Needed <= sculpt.Detail))
        {
            var worn = piece with { Finish = OrSkin(piece.Finish) };
            if (worn.IsPaired)
            {
                sculpt.BothSides(() => worn.SculptOn(anatomy[worn.Region], sculpt));
            }
            else
            {
                worn.SculptOn(anatomy[worn.Region], sculpt);
            }
        }

        var unscaled = HumanRig.For(Physique with { Height = Physique.ModelHeight });
        sculpt.BothSides(() => Hands.Add(sculpt, unscaled, OrSkin(Outfit.Palms), OrSkin(Outfit.Fingers)));
        sculpt.BothSides(() => Shoes.Add(sculpt, Physique, OrSkin(Outfit.Shoes), Outfit.Soles));
        var skull = new Skull(Physique, Expression.Neutral);
        new HairSculptor(sculpt, skull, Looks.HairColor).Add(Looks.Hair);
        if (Outfit.Hat is { } hat)
        {
            new HatSculptor(sculpt, skull, Looks.Hair).Add(hat);
        }
    }

    private Finish OrSkin(Finish finish) => finish == Finish.Bare ? Finish.Skin(Looks.Skin) : finish;
}
