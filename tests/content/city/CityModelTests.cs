/*
 * Checks the geometry of buildings, landmarks and street props. Building meshes are measured
 * against the box they stand for, and AssertWoundAsItsNormals then checks each triangle's facing.
 * Landmarks are placed in a headless host, stepped once and probed with rays, so those tests see
 * colliders and not drawn meshes. Props are compared level by level for reach and triangle count.
 */
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content.Tests;

public sealed class CityModelTests
{
    [Fact]
    public void Every_form_of_a_building_fills_its_box_and_faces_outwards()
    {
        foreach (var (variation, near, middle) in BuildingModels.All)
        {
            Assert.Equal(FacadeMaterials.Real.Length, near.SubMeshCount);
            foreach (var mesh in new[] { near, middle })
            {
                // Mouldings may stand out a little, but no further, or the far box would be seen to shrink.
                var drawn = Bounds.Around(mesh.Positions);
                // The distance joins the errors of all three axes, so 1.5 m too much on each makes
                // about 2.6 m and fails.
                Assert.InRange(Vector3.Distance(drawn.Size, variation.Size), 0f, 2.5f);
                // The declared bounds must equal the box exactly, even where the mouldings drawn
                // reach past it.
                Assert.Equal(variation.Size, mesh.Bounds.Size);
                AssertWoundAsItsNormals(mesh);
            }
        }
    }

    /// <summary>A blow on a wall cracks as glass by the share of it that the facade paints as glass.</summary>
    [Fact]
    public void Only_the_glass_family_is_glazed_enough_to_crack_as_glass()
    {
        foreach (var variation in BuildingCatalogue.All)
        {
            var share = FacadeStyles.Of(variation).Glazing;
            Assert.InRange(share, 0.05f, 1f);
            // The comparison with Glassy is made first and its result is then matched with the
            // family, so the test fails both for a glass building below the threshold and for any
            // other at or above it.
            Assert.True(
                share >= FacadeGlass.Glassy == (variation.Family == FacadeFamily.Glass),
                $"{variation.Name} ({variation.Family}) is {share:0%} glass"
            );
        }
    }

    [Fact]
    public void A_building_raised_to_another_height_fills_the_taller_box_in_the_same_parts()
    {
        // Takes every fifth building, at indices 0, 5, 10 and so on.
        foreach (var (variation, near, _) in BuildingModels.All.Where((_, index) => index % 5 == 0))
        {
            var size = variation.Size with { Y = variation.Size.Y + 10f };
            var raised = BuildingModels.Near(variation, size.Y);
            Assert.Equal(size, raised.Bounds.Size);
            Assert.InRange(Vector3.Distance(Bounds.Around(raised.Positions).Size, size), 0f, 2.5f);
            // An equal vertex count means that the extra 10 m stretches the existing parts and
            // adds none.
            Assert.Equal(near.Positions.Length, raised.Positions.Length);
            AssertWoundAsItsNormals(raised);
        }
    }

    /// <summary>
    /// The sizes go to extremes that the catalogue need not contain, such as a slab 50 m wide and
    /// only 1 m deep.
    /// </summary>
    [Theory]
    [InlineData(FacadeFamily.Concrete, 50f, 60f, 1f)]
    [InlineData(FacadeFamily.Stone, 20f, 40f, 12f)]
    [InlineData(FacadeFamily.Glass, 5f, 9f, 5f)]
    public void A_building_of_any_size_fills_its_box_and_faces_outwards(
        FacadeFamily family,
        float wide,
        float high,
        float deep
    )
    {
        var size = new Vector3(wide, high, deep);
        var mesh = BuildingModels.Near(family, row: 0, size);

        Assert.Equal(size, mesh.Bounds.Size);
        Assert.InRange(Vector3.Distance(Bounds.Around(mesh.Positions).Size, size), 0f, 2.5f);
        AssertWoundAsItsNormals(mesh);
    }

    [Theory]
    [InlineData(11.1f, 28f)]
    [InlineData(-11.1f, 28f)]
    [InlineData(12f, 28.7f)]
    public void The_spires_banners_leave_no_pocket_beside_their_piers(float across, float face)
    {
        using var host = new HeadlessHost();
        var spire = Landmarks.Place(new Site(SiteKind.Spire, Vector3.Zero, Yaw: 0f, Size: default));
        host.Step();

        // Level with a banner, which hangs wider than its pier and clear of it: only the pier and the wall stop the ray.
        Assert.True(Casts.Ray(new Vector3(across, 10f, 40f), Vector3.Back, out var hit, 20f));
        // The two expected faces lie 0.7 m apart, so with this tolerance a hit on the wrong one
        // can't pass.
        Assert.Equal(face, hit.Point.Z, tolerance: 0.05f);
        Assert.Equal(spire.Root, hit.Collider.Owner);
    }

    [Fact]
    public void Props_get_no_heavier_with_distance_and_far_ones_are_tens_of_triangles()
    {
        foreach (var kind in PropModels.Kinds)
        {
            var model = PropModels.Of(kind);
            Assert.InRange(model.Levels.Count, 1, 3);
            Assert.InRange(Triangles(model.Levels[^1]), 1, 99);
            Assert.True(kind == StaticEntityType.Debrie || model.Colliders is 3 or 5, model.Name);
            // Zipping the list with itself shifted by one pairs each level with the next: three
            // levels give two pairs, and a single level gives none and passes.
            foreach (var (nearer, farther) in model.Levels.Zip(model.Levels.Skip(1)))
            {
                // Reach must rise strictly, while neighbouring levels may have the same number of
                // triangles.
                Assert.True(nearer.Reach < farther.Reach && Triangles(nearer) >= Triangles(farther), model.Name);
            }
        }

        static int Triangles(PropLevel level) => level.Mesh.Indices().Length / 3;
    }

    [Theory]
    [InlineData(SiteKind.Bridge, 2f, -49f, 0f)]
    [InlineData(SiteKind.Bridge, -7f, 33f, 0f)]
    [InlineData(SiteKind.Pier, 5f, -60f, 0f)]
    [InlineData(SiteKind.Hospital, 20f, 0f, 16f)]
    [InlineData(SiteKind.Spire, 26f, 26f, 16f)]
    [InlineData(SiteKind.Stadium, 5f, 9f, 0.2f)]
    [InlineData(SiteKind.Hangar, 0f, 3f, 15f)]
    public void A_landmark_can_be_stood_on_while_its_models_are_hidden(SiteKind kind, float x, float z, float height)
    {
        using var host = new HeadlessHost();
        // The offset and the quarter turn make sure that the colliders follow the landmark's
        // placement. The root stays at height 0, so a local height is also the world height
        // expected below.
        var landmark = Landmarks.Place(new Site(kind, new Vector3(100f, 0f, 50f), Yaw: 90f, Size: default));
        // With the first level inactive, the ray can only be stopped by a collider that doesn't
        // depend on it.
        landmark.Levels[0].SetActive(false);
        host.Step();

        Assert.True(Casts.Ray(landmark.Root.PointToWorld(new Vector3(x, 100f, z)), Vector3.Down, out var hit, 200f));
        Assert.Equal(height, hit.Point.Y, tolerance: 0.1f);
    }

    private static void AssertWoundAsItsNormals(Mesh mesh)
    {
        for (var part = 0; part < mesh.SubMeshCount; part++)
        {
            foreach (var corners in mesh.Indices(part).ToArray().Chunk(3))
            {
                var winding = Outlines.NormalOf([.. corners.Select(corner => mesh.Positions[corner])]);
                // A dot product above 0.9 allows about 26 degrees between the face and its first
                // corner's normal, which leaves room for slight shading differences. A triangle
                // wound backwards gives a negative value and fails.
                Assert.True(Vector3.Dot(winding, mesh.Normals[corners[0]]) > 0.9f, mesh.Name);
            }
        }
    }
}
