/*
 * Checks how a rectangular plane with holes is covered by box colliders. The first tests call
 * Solids, which only works out the boxes, and compare their area and their cover at sample points
 * with the holes given. The last calls Build twice on one scene object and looks at the colliders
 * it leaves.
 */
using Brightmoor.Game;
using Hole = Brightmoor.Game.PlaneHoleColliderAuthoring.Hole;

namespace Brightmoor.Content.Tests;

public sealed class PlaneHoleCollidersTests
{
    /// <summary>
    /// Centred on the origin, x runs from -4 to 4 and z, held in Y, from -7 to 7: 112 m² in all.
    /// </summary>
    private static readonly Vector2 Plane = new(8f, 14f);

    /// <summary>
    /// OpenArea counts only what a hole takes from the plane, and shared area once. The slot is 9
    /// wide but opens 8 × 1; the first two of the three holes span x from -2 to 1 together, so they
    /// open 3 × 2 = 6.
    /// </summary>
    private static readonly Dictionary<string, (Hole[] Holes, float OpenArea)> Planes = new()
    {
        ["whole"] = ([], 0f),
        ["a hatch in the middle"] = ([new() { center = Vector2.Zero, size = new(2f, 2f) }], 4f),
        ["a slot across, splitting it in two"] = ([new() { center = Vector2.Zero, size = new(9f, 1f) }], 8f),
        ["a hole that hangs over the edge"] = ([new() { center = new(4f, 0f), size = new(2f, 2f) }], 2f),
        ["a hole too narrow to count"] = ([new() { center = Vector2.Zero, size = new(0.05f, 3f) }], 0f),
        ["a hole off the plane"] = ([new() { center = new(20f, 0f), size = new(2f, 2f) }], 0f),
        ["two overlapping holes and a third"] = (
            [
                new() { center = new(-1f, 2f), size = new(2f, 2f) },
                new() { center = new(0f, 2f), size = new(2f, 2f) },
                new() { center = new(2f, -4f), size = new(1f, 3f) },
            ],
            6f + 3f
        ),
    };

    public static TheoryData<string> PlaneNames => [.. Planes.Keys];

    [Theory]
    [MemberData(nameof(PlaneNames))]
    public void TheBoxesCoverThePlaneOnceExceptInTheHoles(string name)
    {
        var (holes, openArea) = Planes[name];
        var solids = PlaneHoleColliders.Solids(Plane, holes, minimumHoleSize: 0.1f);

        Assert.Equal(Plane.X * Plane.Y - openArea, solids.Sum(box => box.Size.X * box.Size.Y), 3);
        // Leaves out holes narrower than the minimum passed to Solids, as the plane must stay
        // solid there.
        var open = holes
            .Where(hole => hole.size.X >= 0.1f && hole.size.Y >= 0.1f)
            .Select(hole => Rect.Centered(hole.center, hole.size))
            .ToList();
        // Starting 5 cm inside the edge keeps the half-metre steps off the borders of boxes and
        // holes, where a point could count for two boxes.
        for (var x = -3.95f; x < 4f; x += 0.5f)
        {
            for (var z = -6.95f; z < 7f; z += 0.5f)
            {
                var point = new Vector2(x, z);
                var covering = solids.Count(box => Rect.Centered(box.Center, box.Size).Contains(point));
                // Exactly one box outside the holes rules out both gaps and overlaps, which could
                // cancel out in the area sum.
                Assert.Equal(open.Exists(hole => hole.Contains(point)) ? 0 : 1, covering);
            }
        }
    }

    [Fact]
    public void AHatchTakesFourBoxesAndNoMore()
    {
        var solids = PlaneHoleColliders.Solids(Plane, [new Hole { center = Vector2.Zero, size = new(2f, 2f) }], 0.1f);

        // A plain three by three grid around the hatch would give eight boxes, so neighbours must
        // be merged.
        Assert.Equal(4, solids.Count);
    }

    [Fact]
    public void BuildingAgainReplacesTheColliders()
    {
        using var host = new HeadlessHost();
        var deck = new SceneObject("Deck") { Tag = Tags.Ground, Layer = GameLayers.Ground };
        var plane = deck.Add(
            new PlaneHoleColliderAuthoring
            {
                planeSize = Plane,
                colliderYOffset = -0.25f,
                colliderYSize = 0.5f,
                holes = [new Hole { center = Vector2.Zero, size = new(2f, 2f) }],
            }
        );

        var first = PlaneHoleColliders.Build(plane);
        var second = PlaneHoleColliders.Build(plane);
        host.Step();

        // The variable still refers to the first build's object, which compares equal to null once
        // it has been destroyed.
        Assert.True(first == null);
        Assert.Same(second, plane.GeneratedColliders);
        var boxes = second.GetAll<BoxCollider>();
        Assert.Equal(4, boxes.Count);
        Assert.All(boxes, box => Assert.Equal((-0.25f, 0.5f), (box.Center.Y, box.Size.Y)));
        Assert.Equal((Tags.Ground, GameLayers.Ground), (second.Tag, second.Layer));
    }
}
