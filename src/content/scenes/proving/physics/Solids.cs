namespace Brightmoor.Content;

/// <summary>Boxes that can be seen and bumped into.</summary>
public static class Solids
{
    public static SceneObject Box(string name, Color color, Xyz size, Xyz at, Xyz turn = default)
    {
        var box = new MeshBuilder(name).Box(color, size, bevel: 0.025f).Build().Show(at);
        box.LocalEuler = turn;
        return box.Add(new BoxCollider { Size = size }).Owner;
    }

    /// <summary>A flight that climbs along Z from a point on the ground.</summary>
    public static void Stairs(Vector3 foot, int steps, float rise, float run, float width)
    {
        for (var step = 1; step <= steps; step++)
        {
            Box(
                "Step",
                step % 2 == 0 ? Palette.Sandstone : Palette.Ivory,
                (width, rise * step, run),
                foot + new Vector3(0f, rise * step / 2f, run * (step - 0.5f))
            );
        }
    }

    /// <summary>A trigger, shown as tinted glass.</summary>
    public static TouchDiary Gate(string name, Xyz size, Xyz at)
    {
        var glass = new Material("lit").Set("_Color", Palette.Teal.WithAlpha(0.3f)).Blended();
        var gate = new MeshBuilder(name).Box(Color.White, size).Build().Show(at, glass);
        return gate.Add(new BoxCollider { Size = size, IsTrigger = true }).Owner.Add<TouchDiary>();
    }

    /// <summary>Daylight over a paved yard on a lawn.</summary>
    public static void Yard(float width)
    {
        Staging.Daylight().Owner.Add<CloseShadows>();
        new MeshBuilder("Lawn").Floor(Palette.Grass, Outlines.Ellipse(900f, 900f, 16), height: -0.3f).Build().Show();
        Box("Ground", Palette.Concrete, (width, 1f, width), at: (0f, -0.5f, 0f));
    }
}
