using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// A timber deck on floats out on the bay, which bobs and rocks on the swell and carries the hero who lands on it. Its
/// hatch and the gap between its two halves are open to the water, in its colliders as in its boards.
/// </summary>
internal static class Pontoon
{
    private static readonly Vector2 DeckSize = new(8f, 14f);

    /// <summary>Metres from the water to the top of the boards.</summary>
    private const float Freeboard = 0.5f;
    private const float DeckThickness = 0.3f;

    /// <summary>Metres up and down, and the seconds of one rise.</summary>
    private const float Bob = 0.3f;
    private const float BobSeconds = 1.9f;

    /// <summary>Degrees of roll and pitch, and the seconds of one swing.</summary>
    private static readonly Vector3 Rock = new(2.4f, 0f, 1.6f);
    private const float RockSeconds = 2.7f;

    private static readonly Color Boards = Color.Hex(0xB08A62);
    private static readonly Color Seams = Color.Hex(0x6E5038);
    private static readonly Color Trim = Color.Hex(0xF2C14E);

    private static PlaneHoleColliderAuthoring.Hole[] Holes =>
        [
            new() { center = new Vector2(0f, 0f), size = new Vector2(DeckSize.X - 2.4f, 0.8f) },
            new() { center = new Vector2(1.3f, 3.5f), size = new Vector2(1.4f, 1.4f) },
        ];

    public static SceneObject Build(Place place, SceneObject parent)
    {
        var pontoon = new SceneObject("Pontoon", parent);
        pontoon.SetPose(place.Position, Quaternion.FromEuler(0f, place.Yaw, 0f));
        var deck = new SceneObject("Deck", pontoon)
        {
            LocalPosition = Vector3.Up * Freeboard,
            Tag = Tags.Ground,
            Layer = GameLayers.Ground,
        };
        var plane = deck.Add(new PlaneHoleColliderAuthoring { planeSize = DeckSize, holes = [.. Holes] });
        deck.Add(new MeshRenderer { Mesh = DeckMesh(plane), Material = Staging.Matt });
        deck.Add<MovablePlatform>();
        deck.Add(
            new AutoRotMove
            {
                move = Vector3.Up * Bob,
                moveLength = new Vector2(BobSeconds, 1f),
                axis = Rock,
                rotateLength = new Vector2(RockSeconds, 1f),
            }
        );
        PlaneHoleColliders.Build(plane);
        return pontoon;
    }

    /// <summary>Boards over the solid parts alone, so that what is drawn is what the hero stands on.</summary>
    private static Mesh DeckMesh(PlaneHoleColliderAuthoring plane)
    {
        var mesh = new MeshBuilder("Pontoon deck") { Sides = 10 };
        foreach (var (center, size) in PlaneHoleColliders.Solids(plane.PlaneSize, plane.Holes, plane.MinimumHoleSize))
        {
            var foot = new Vector3(center.X, -DeckThickness, center.Y);
            mesh.Block(Seams, (size.X, DeckThickness - 0.02f, size.Y), on: foot, bevel: 0.03f);
            for (var board = center.Y - size.Y / 2f + 0.05f; board + 0.2f < center.Y + size.Y / 2f; board += 0.3f)
            {
                mesh.Block(Boards, (size.X - 0.04f, 0.02f, 0.26f), on: new Vector3(center.X, -0.02f, board + 0.13f));
            }
        }

        foreach (var x in new[] { -DeckSize.X / 2f + 0.06f, DeckSize.X / 2f - 0.06f })
        {
            mesh.Block(Trim, (0.12f, 0.08f, DeckSize.Y), on: new Vector3(x, 0f, 0f));
        }

        foreach (var (x, z) in Floats())
        {
            mesh.Cylinder(Palette.Ivory, radius: 0.45f, length: 2.6f, at: (x, -Freeboard, z), turn: (90f, 0f, 0f));
        }

        foreach (var corner in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var at = new Vector3(
                corner.Item1 * (DeckSize.X / 2f - 0.35f),
                0f,
                corner.Item2 * (DeckSize.Y / 2f - 0.35f)
            );
            mesh.Cylinder(Palette.Slate, radius: 0.12f, length: 0.5f, at: at + Vector3.Up * 0.25f);
        }

        return mesh.Build();
    }

    private static IEnumerable<(float X, float Z)> Floats()
    {
        foreach (var x in new[] { -2.6f, 0f, 2.6f })
        {
            foreach (var z in new[] { -5f, -2f, 2f, 5f })
            {
                yield return (x, z);
            }
        }
    }
}
