namespace Brightmoor.Content;

/// <summary>
/// The back of a brick warehouse with its loading bays, drums and pallets, to stand behind a yard as scenery. It has no
/// colliders, so nothing in the yard can touch it.
/// </summary>
public static class LoadingDock
{
    private const float WallHeight = 7.5f;
    private const float Bay = 6f;
    private const float DoorWidth = 3.8f;
    private const float DoorHeight = 4.2f;

    private static readonly Color Mortar = Palette.Brick.Brightened(0.82f);
    private static readonly Color Shutter = Palette.Steel.Brightened(1.08f);

    /// <summary>A warehouse front this many bays long, centred on a point and facing along -Z before it is turned.</summary>
    public static SceneObject Build(Xyz at, int bays, float turn = 0f)
    {
        var length = bays * Bay;
        var front = new MeshBuilder("Loading dock");
        Wall(front, length);
        for (var bay = 0; bay < bays; bay++)
        {
            var x = (bay + 0.5f) * Bay - length / 2f;
            front.At((x, 0f, 0f), bay % 3 == 1 ? Office : LoadingBay);
        }

        front.Row(bays + 1, (Bay, 0f, 0f), Pier);
        var dock = front.Build().Show(at);
        dock.LocalEuler = Vector3.Up * turn;
        return dock;
    }

    /// <summary>Stacked pallets and a few painted drums, standing loose in a yard.</summary>
    public static SceneObject Clutter(Xyz at, float turn = 0f)
    {
        var clutter = new MeshBuilder("Yard clutter");
        for (var layer = 0; layer < 4; layer++)
        {
            Pallet(clutter, (0f, layer * 0.16f, 0f), turn: layer * 7f - 10f);
        }

        Drum(clutter, Palette.SignalRed, (1.1f, 0f, 0.2f));
        Drum(clutter, Palette.Cobalt, (1.3f, 0f, -0.45f));
        Drum(clutter, Palette.Teal, (0.6f, 0f, -0.9f));
        var shown = clutter.Build().Show(at);
        shown.LocalEuler = Vector3.Up * turn;
        return shown;
    }

    /// <summary>Brick between a concrete plinth and a stone cornice, with a parapet and its coping.</summary>
    private static void Wall(MeshBuilder mesh, float length)
    {
        mesh.Box(Palette.Brick, (length, WallHeight, 0.5f), at: (0f, WallHeight / 2f, 0.25f))
            .Box(Palette.Concrete, (length + 0.1f, 0.9f, 0.6f), at: (0f, 0.45f, 0.2f), bevel: 0.04f)
            .Box(Palette.Sandstone, (length + 0.4f, 0.35f, 0.8f), at: (0f, WallHeight + 0.1f, 0.15f), bevel: 0.05f)
            .Box(Mortar, (length, 0.9f, 0.4f), at: (0f, WallHeight + 0.7f, 0.3f))
            .Box(Palette.Ivory, (length + 0.2f, 0.12f, 0.55f), at: (0f, WallHeight + 1.2f, 0.3f), bevel: 0.03f);
        foreach (var height in (ReadOnlySpan<float>)[1.5f, 2.4f, 4.9f, 6.8f])
        {
            mesh.Box(Mortar, (length, 0.07f, 0.04f), at: (0f, height, -0.01f));
        }
    }

    /// <summary>A shallow brick pier with a stone cap, between two bays.</summary>
    private static void Pier(MeshBuilder mesh) =>
        mesh.Box(Mortar, (0.7f, WallHeight - 0.2f, 0.3f), at: (0f, WallHeight / 2f, -0.12f), bevel: 0.04f)
            .Box(Palette.Sandstone, (0.8f, 0.3f, 0.4f), at: (0f, WallHeight - 0.35f, -0.15f), bevel: 0.04f);

    /// <summary>A ribbed steel shutter under a canopy, a strip window above it, and a lamp, bollards and drums below.</summary>
    private static void LoadingBay(MeshBuilder mesh)
    {
        mesh.Box(Palette.Ink, (DoorWidth + 0.3f, DoorHeight + 0.15f, 0.1f), at: (0f, DoorHeight / 2f, -0.02f))
            .Row(14, (0f, DoorHeight / 14f, 0f), slat =>
                slat.Box(Shutter, (DoorWidth, DoorHeight / 14f - 0.03f, 0.06f), at: (0f, DoorHeight / 2f, -0.06f))
            )
            .Box(Palette.SignalYellow, (DoorWidth + 0.3f, 0.12f, 0.12f), at: (0f, 0.06f, -0.1f))
            .Box(Palette.Slate, (DoorWidth + 1f, 0.16f, 1.3f), at: (0f, DoorHeight + 0.45f, -0.6f), bevel: 0.04f)
            .Mirrored(side =>
                side.Box(Palette.Steel, (0.05f, 0.05f, 1.2f), at: (DoorWidth / 2f + 0.3f, DoorHeight + 0.2f, -0.55f))
                    .Cylinder(Palette.SignalYellow, 0.12f, 1f, at: (DoorWidth / 2f + 0.45f, 0.5f, -0.55f))
                    .Cylinder(Palette.Ink, 0.125f, 0.1f, at: (DoorWidth / 2f + 0.45f, 0.75f, -0.55f))
            );
        Window(mesh, (0f, DoorHeight + 1.6f, 0f), width: DoorWidth);
        mesh.Box(Palette.Ink, (0.3f, 0.16f, 0.3f), at: (0f, DoorHeight + 0.95f, -0.3f), bevel: 0.03f)
            .Box(Palette.Lamplight, (0.24f, 0.04f, 0.24f), at: (0f, DoorHeight + 0.86f, -0.3f));
    }

    /// <summary>A bay with two tall windows over a side door, its pallets and a pair of drums.</summary>
    private static void Office(MeshBuilder mesh)
    {
        mesh.Mirrored(side => Window(side, (1.35f, 2.5f, 0f), width: 1.6f, height: 2.6f));
        Window(mesh, (0f, 5.9f, 0f), width: 4.6f);
        mesh.Box(Palette.Ink, (1.2f, 2.3f, 0.08f), at: (0f, 1.15f, -0.02f))
            .Box(Palette.Teal, (1f, 2.15f, 0.06f), at: (0f, 1.08f, -0.05f), bevel: 0.02f)
            .Box(Palette.Teal.Brightened(0.7f), (1.6f, 0.5f, 0.06f), at: (0f, 3.3f, -0.05f), bevel: 0.02f);
        for (var layer = 0; layer < 3; layer++)
        {
            Pallet(mesh, (-2f, layer * 0.16f, -0.9f), turn: layer * 4f);
        }

        Drum(mesh, Palette.Cobalt, (2.1f, 0f, -0.8f));
        Drum(mesh, Palette.SignalRed, (2.55f, 0f, -1.35f));
    }

    /// <summary>A window of glass panes behind a pale frame and its sill.</summary>
    private static void Window(MeshBuilder mesh, Xyz middle, float width, float height = 1f)
    {
        var (x, y) = (middle.Value.X, middle.Value.Y);
        mesh.Box(Palette.Ivory, (width + 0.2f, height + 0.2f, 0.06f), at: (x, y, -0.02f))
            .Box(Palette.Glass.Brightened(0.8f), (width, height, 0.06f), at: (x, y, -0.04f))
            .Box(Palette.Sandstone, (width + 0.4f, 0.1f, 0.25f), at: (x, y - height / 2f - 0.12f, -0.1f), bevel: 0.02f);
        var panes = Math.Max(2, (int)(width / 0.8f));
        mesh.Row(panes - 1, (width / panes, 0f, 0f), bar =>
            bar.Box(Palette.Ivory, (0.05f, height, 0.05f), at: (x - width / 2f + width / panes, y, -0.08f))
        );
    }

    /// <summary>A timber pallet lying on the ground.</summary>
    private static void Pallet(MeshBuilder mesh, Xyz at, float turn) =>
        mesh.At(
            at,
            pallet =>
                pallet
                    .Row(5, (0f, 0f, 0.28f), board =>
                        board.Box(Palette.Timber, (1.2f, 0.03f, 0.18f), at: (0f, 0.14f, 0f))
                    )
                    .Row(3, (0.55f, 0f, 0f), block =>
                        block.Box(Palette.Timber.Brightened(0.8f), (0.12f, 0.11f, 1.2f), at: (0f, 0.06f, 0f))
                    ),
            turn: (0f, turn, 0f)
        );

    /// <summary>A painted oil drum with two rolling hoops.</summary>
    private static void Drum(MeshBuilder mesh, Color paint, Xyz at) =>
        mesh.At(at, drum =>
            drum.Cylinder(paint, 0.29f, 0.88f, at: (0f, 0.44f, 0f))
                .Cylinder(paint.Brightened(0.75f), 0.3f, 0.04f, at: (0f, 0.3f, 0f))
                .Cylinder(paint.Brightened(0.75f), 0.3f, 0.04f, at: (0f, 0.6f, 0f))
                .Cylinder(Palette.Steel, 0.27f, 0.02f, at: (0f, 0.885f, 0f))
        );
}
