/*
 * Models a Ferris wheel in two pieces: fixed supports, drawn into a landmark draft, and a turning
 * wheel, added to the scene as an object. The wheel's mesh is built once from equal sectors, one
 * for each cabin, and shared by AddWheel and WheelMesh. AddWheel hangs it from a hub that itself
 * stands still and holds the collider, so only the visible wheel spins.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The wheel on the beach. Its cabins are round, so that the whole of it can turn as one mesh.</summary>
internal static class FerrisWheel
{
    /// <summary>
    /// Together with HubHeight this sets the clearance: a cabin's centre is 26.4 from the hub and
    /// its radius 1.8, which leaves 2.8 below the lowest one, above the 0.8 of the platform.
    /// </summary>
    private const float Radius = 26f;
    public const float HubHeight = 31f;
    private const int Cabins = 16;
    private const float DegreesPerSecond = 2.5f;

    private static readonly Color[] CabinColors =
    [
        Palette.SignalRed,
        Palette.SignalYellow,
        Palette.Teal,
        Palette.Cobalt,
    ];
    /// <summary>
    /// BuildWheel reads CabinColors, so this has to stay below it: static fields are set from top
    /// to bottom.
    /// </summary>
    private static readonly Mesh Wheel = BuildWheel();

    /// <summary>
    /// The legs lean inwards from 14 at the foot to 0 at the hub. At height 12 they are about 8.5
    /// from the middle and at a depth of 5.3, which is where the crossbar's ends are put.
    /// </summary>
    public static void Supports(LandmarkDraft draft) =>
        draft
            .Mesh.Stand(Palette.Timber, (34f, 0.8f, 15f), taper: 0.96f)
            .Cylinder(Palette.SignalRed, radius: 1.6f, length: 8f, at: (0f, HubHeight, 0f), turn: (90f, 0f, 0f))
            .Around(2, face =>
                face.Mirrored(side =>
                        side.Rod(Palette.Ivory, (14f, 0f, 6.5f), (0f, HubHeight, 3.4f), 0.8f, sides: 6, taper: 0.7f)
                    )
                    .Rod(Palette.Ivory, (-8.5f, 12f, 5.3f), (8.5f, 12f, 5.3f), 0.4f)
            );

    public static void AddWheel(SceneObject site)
    {
        var hub = new SceneObject("Hub", site)
        {
            Tag = Tags.PropCollider,
            Layer = GameLayers.Building,
            LocalPosition = Vector3.Up * HubHeight,
        };
        // The outline is a plain drum around the axle, so it fits the wheel at whatever angle it
        // has reached, although the hub doesn't turn.
        var solid = hub.Add(
            new MeshCollider
            {
                Mesh = new MeshBuilder("Wheel outline")
                    .Cylinder(Color.White, Radius + 2f, 4f, turn: (90f, 0f, 0f))
                    .Build(),
            }
        );
        var wheel = Landmarks.Show(Wheel, hub);
        wheel.Add(new Spinner { DegreesPerSecond = Vector3.Forward * DegreesPerSecond });
        LandmarkFalls.MakeWheelBreakable(hub, wheel.Require<MeshRenderer>(), solid);
    }

    public static Mesh WheelMesh => Wheel;

    private static Mesh BuildWheel()
    {
        var wheel = new MeshBuilder("Wheel") { Sides = 8 };
        for (var cabin = 0; cabin < Cabins; cabin++)
        {
            // Sixteen cabins take the four colours in turn, so the cycle closes and the last cabin
            // differs from the first.
            var color = CabinColors[cabin % CabinColors.Length];
            wheel.At(default, sector => Sector(sector, color), turn: (0f, 0f, 360f * cabin / Cabins));
        }

        return wheel.Build();
    }

    private static void Sector(MeshBuilder sector, Color color)
    {
        // The angle is one cabin's share of the circle, 22.5 degrees. Each sector draws its rims
        // and inner ring from its own spoke to the next, and the ring closes only because the
        // sectors together make a full turn.
        var (sine, cosine) = float.SinCosPi(2f / Cabins);
        var next = new Vector3(sine, cosine, 0f);
        sector
            .Row(2, (0f, 0f, 3.6f), face =>
                face.Glowing(2.4f, rim => rim.Rod(Palette.Ivory, Vector3.Up * Radius, next * Radius, 0.32f, sides: 3))
                    .Glowing(1f, spoke => spoke.Rod(Palette.Ivory, default, Vector3.Up * Radius, 0.17f, sides: 3))
            )
            .Glowing(4f, ring => ring.Rod(color, Vector3.Up * Radius * 0.62f, next * Radius * 0.62f, 0.3f, sides: 3))
            .At(
                Vector3.Up * (Radius + 0.4f),
                cabin =>
                    cabin
                        .Glowing(2f, ends => Ends(ends, color))
                        .Glowing(1.5f, glass => glass.Lathe(Palette.Glass, (1.8f, -0.7f), (1.8f, 0.7f))),
                turn: (90f, 0f, 0f)
            );
    }

    /// <summary>
    /// The profiles are pairs of radius and height. Both caps stop at radius 1.8 and height 0.7
    /// either side of the middle, exactly where the band of glass begins.
    /// </summary>
    private static void Ends(MeshBuilder cabin, Color color) =>
        cabin
            .Lathe(color, (0f, -2.3f), (1.4f, -1.9f), (1.8f, -0.7f))
            .Lathe(color, (1.8f, 0.7f), (1.4f, 1.9f), (0f, 2.3f));
}
