using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// What floats over the people who matter in a pursuit: a red chevron over an armed enemy, and a spinning amber ring over
/// a passer-by who is calling the police, with the HUD's mark of alarm on him that fills as his call goes through.
/// </summary>
public sealed class PoliceMarkers : IContentModule
{
    /// <summary>Metres above the feet, clear of the tallest head.</summary>
    private const float OverHead = 2.45f;

    /// <summary>
    /// Metres above the feet of the middle of the caller's ring, which spins upright: its lower rim just clears the
    /// tallest head, so that it reads as his and not as something hung in the street behind him.
    /// </summary>
    private const float RingOverHead = 2.28f;

    private static readonly Color Enemy = Color.Hex(0xFF4A3D);
    private static readonly Color Caller = Color.Hex(0xFFC23D);

    private static Material Glowing =>
        field ??= new Material("unlit") { Cull = CullMode.Off }.Set("_Color", Color.White.Brightened(1.3f));

    /// <summary>The enemy's is 0 and the caller's 4; the places between, for the HUD's other kinds, show an enemy's for now.</summary>
    public void Install() =>
        Registry.Prefabs("Marker").Add("Marker", EnemyMarker, EnemyMarker, EnemyMarker, EnemyMarker, CallerMarker);

    public static SceneObject EnemyMarker()
    {
        var marker = new SceneObject("Enemy Marker");
        var chevron = new MeshBuilder("Enemy chevron")
            .At(
                default,
                mesh =>
                    mesh.Prism(
                        Enemy,
                        [new(-0.22f, 0.16f), new(0f, 0.02f), new(0.22f, 0.16f), new(0f, -0.14f)],
                        -0.04f,
                        0.04f
                    ),
                turn: (-90f, 0f, 0f)
            )
            .Build()
            .Show(at: (0f, OverHead, 0f), material: Glowing, parent: marker);
        chevron.Add(new Spinner { DegreesPerSecond = Vector3.Up * 120f });
        chevron.Require<MeshRenderer>().Shadows = ShadowCasting.Off;
        return marker;
    }

    /// <summary>The HUD's mark of alarm on a caller, which fills as the call goes through, and points the way off screen.</summary>
    public static ScreenMarkerSettings CallerOnScreen { get; } =
        new()
        {
            Name = "Caller",
            Marker2D = new PrefabSelector(HudMarkers.Category, HudMarkers.MarkerId, 0),
            Marker = Icons.Warning,
            MarkerColor = Caller,
            AeroColor = Caller,
            ClampOffScreen = true,
            Blinkable = true,
            BlinkOnStart = true,
        };

    public static SceneObject CallerMarker()
    {
        var marker = new SceneObject("Caller Marker");
        marker.Add(new ScreenMarker { Settings = CallerOnScreen });
        var sign = new SceneObject("Sign", marker) { LocalPosition = new Vector3(0f, RingOverHead, 0f) };
        sign.Add(new Spinner { DegreesPerSecond = Vector3.Up * 90f });
        var glyph = new MeshBuilder("Caller alarm") { Sides = 24 }
            .Torus(Caller, radius: 0.24f, thickness: 0.035f, turn: (90f, 0f, 0f))
            .Build()
            .Show(material: Glowing, parent: sign);
        glyph.Require<MeshRenderer>().Shadows = ShadowCasting.Off;
        return marker;
    }
}
