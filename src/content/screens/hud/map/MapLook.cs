using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The map's icons and rings, which lie flat on the map's layer at a metre or two across, and its materials. The map
/// renderer and each marker scale them with their distance from the map camera.
/// </summary>
public static class MapLook
{
    public const string Category = "Minimap";
    public const string HeroId = "Hero";
    public const string WaypointId = "Waypoint";
    public const string HeroIconId = "Hero icon";
    public const string PinIconId = "Pin icon";
    public const string RingId = "Ring";

    /// <summary>The printed map's inks.</summary>
    public static readonly Color Paper = Color.Hex(0xF1EBDD);
    public static readonly Color Outline = Color.Hex(0x2B2233);

    private const int RingSides = 48;

    // A pin's head, how far up the map its middle stands from the point, and its dark rim, in the icon's proportions.
    private const float PinHead = 0.42f;
    private const float PinReach = 0.74f;
    private const float PinRim = 0.1f;

    public static Material Ground => field ??= new Material("map-ground") { Name = "Map ground" };

    /// <summary>
    /// A sight's seal, printed over the blocks as well as the streets: one that slides clear of an edge or a bar may come
    /// to lie among buildings, which would otherwise stand through it. Its layers are drawn in their order.
    /// </summary>
    public static Material SealMaterial =>
        field ??= new Material("map-ground")
        {
            Name = "Map seal",
            Queue = RenderQueue.Transparent,
            DepthTest = DepthTest.Always,
            DepthWrite = false,
        };

    public static Material IconMaterial => field ??= new Material("map-icon") { Name = "Map icon" };

    public static Material RingMaterial => field ??= new Material("map-ring") { Name = "Map ring" };

    public static void Install() =>
        Registry
            .Prefabs(Category)
            .Add(HeroId, HeroMarker)
            .Add(WaypointId, WaypointMarker)
            .Add(HeroIconId, () => Icon("Hero icon", HeroArrow()))
            .Add(PinIconId, () => Icon("Pin icon", Pin()))
            .Add(RingId, Ring);

    /// <summary>The hero on the map: an arrow that turns with him.</summary>
    public static SceneObject HeroMarker()
    {
        var marker = new SceneObject("Hero on the map") { Layer = GameLayers.Minimap };
        marker.Add(
            new MapMarker
            {
                UseMarker3D = true,
                Marker3D = new PrefabSelector(Category, HeroIconId, 0),
                MarkerColor = Color.White,
                YRotation = true,
                FaceCamera = true,
                ScaleClamp = new Vector2(1f, 100f),
            }
        );
        return marker;
    }

    /// <summary>The player's waypoint: a pin with a ring that swells under it, and a screen marker on the same object.</summary>
    public static SceneObject WaypointMarker()
    {
        var marker = new SceneObject("Waypoint on the map") { Layer = GameLayers.Minimap };
        marker.Add(
            new MapMarker
            {
                UseMarker3D = true,
                Marker3D = new PrefabSelector(Category, PinIconId, 0),
                MarkerColor = Theme.Accent,
                // A chosen pin pulses lighter, but stays the legend's orange pin rather than washing out to white.
                SelectedColor = Color.Lerp(Theme.Accent, Color.White, 0.45f),
                Selectable = true,
                UseBlinker = true,
                Blinker = new PrefabSelector(Category, RingId, 0),
                BlinkerExpansion = 14f,
                BlinkerSpeed = 0.7f,
                BaseScale = 0.05f,
                ScaleClamp = new Vector2(1f, 100f),
            }
        );
        marker.Add(new ScreenMarker { Settings = Waypoint });
        return marker;
    }

    public static ScreenMarkerSettings Waypoint { get; } =
        new()
        {
            Name = "Waypoint",
            Marker2D = new PrefabSelector(HudMarkers.Category, HudMarkers.MarkerId, 0),
            Marker = Icons.Pin,
            MarkerColor = Theme.Accent,
            AeroColor = Theme.Accent,
            ClampOffScreen = true,
            Blinkable = true,
        };

    private static SceneObject Icon(string name, Mesh mesh)
    {
        var icon = new SceneObject(name) { Layer = GameLayers.Minimap };
        icon.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = IconMaterial,
                Shadows = ShadowCasting.Off,
            }
        );
        return icon;
    }

    /// <summary>
    /// An arrowhead that points along Z, dark-rimmed, in the middle of a white disc wide enough to hold its rim, so that
    /// it reads on any ground. The layers stand well apart, so that the map camera's depth never mixes them far off.
    /// </summary>
    public static Mesh HeroArrow()
    {
        var head = HeroHead;
        return new MeshBuilder("Hero arrow")
            .Floor(Color.White.WithAlpha(0.92f), Outlines.Ellipse(HeroDisc, HeroDisc, 48))
            .Floor(Outline, Outlines.Inset(head, -HeroRim), 0.04f)
            .Floor(Theme.Accent, head, 0.08f)
            .Build();
    }

    /// <summary>The hero's arrowhead, its point ahead and a notch in its back, centred on the disc.</summary>
    public static Vector2[] HeroHead { get; } =
    [new(0f, 0.76f), new(0.56f, -0.5f), new(0f, -0.22f), new(-0.56f, -0.5f)];

    /// <summary>The hero's disc, whose radius holds the arrow's rim with room to spare.</summary>
    public const float HeroDisc = 1.3f;

    private const float HeroRim = 0.15f;

    /// <summary>
    /// The legend's pin laid on the map, its point on the place: a dark rim, a head that takes the marker's colour, and a
    /// dark eye.
    /// </summary>
    private static Mesh Pin()
    {
        var head = PinOutline(PinHead, PinReach);
        return new MeshBuilder("Pin")
            .Floor(Outline, Grown(head, PinRim))
            .Floor(Color.White, head, 0.01f)
            .Floor(
                Outline,
                [.. Outlines.Ellipse(0.15f, 0.15f, 16).Select(point => point + new Vector2(0f, PinReach))],
                0.02f
            )
            .Build();
    }

    /// <summary>A round head of a radius whose middle stands a distance up the map from the point, and the point.</summary>
    private static Vector2[] PinOutline(float radius, float reach)
    {
        // The sides leave the head where they touch it, a quarter turn less the angle at the point either way of down.
        var touch = MathF.Acos(radius / reach);
        const int Steps = 28;
        var start = -MathF.PI / 2f + touch;
        var sweep = MathF.Tau - 2f * touch;
        return
        [
            Vector2.Zero,
            .. Enumerable
                .Range(0, Steps + 1)
                .Select(step => start + sweep * step / Steps)
                .Select(angle => new Vector2(MathF.Cos(angle) * radius, reach + MathF.Sin(angle) * radius)),
        ];
    }

    /// <summary>A unit disc whose first texture coordinate runs from its middle (0) to its rim (1), for the ring shader.</summary>
    private static SceneObject Ring()
    {
        var mesh = new MeshBuilder("Ring");
        var middle = mesh.Vertex(Vector3.Zero, Vector3.Up, Theme.Accent, Vector2.Zero);
        var first = mesh.VertexCount;
        for (var side = 0; side < RingSides; side++)
        {
            var angle = side * MathF.Tau / RingSides;
            var rim = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            mesh.Vertex(rim, Vector3.Up, Theme.Accent, Vector2.UnitX);
        }

        for (var side = 0; side < RingSides; side++)
        {
            mesh.Join(middle, first + side, first + (side + 1) % RingSides);
        }

        var ring = new SceneObject("Ring") { Layer = GameLayers.Minimap };
        ring.Add(
            new MeshRenderer
            {
                Mesh = mesh.Build(),
                Material = RingMaterial,
                Shadows = ShadowCasting.Off,
            }
        );
        return ring;
    }

    private static Vector2[] Grown(Vector2[] outline, float by)
    {
        var centre = outline.Aggregate(Vector2.Zero, (sum, corner) => sum + corner) / outline.Length;
        return [.. outline.Select(corner => centre + (corner - centre) * (1f + by / (corner - centre).Length()))];
    }
}
