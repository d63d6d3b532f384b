/*
 * Supplies the objects, floors and shapes from which the physics tests build their scenes. Callers
 * give positions relative to Far, and At adds the offset, so a world position must have Far
 * subtracted before it is compared. Ground cancels that offset to centre its slab on the world's
 * origin; at 6000 wide it still reaches 1000 past the yard.
 */
namespace Brightmoor.Engine.Tests;

/// <summary>Builds test scenes far from the origin, where single precision is at its worst.</summary>
internal static class Yard
{
    /// <summary>
    /// The height is 0, so heights mean the same in the yard and in the world.
    /// </summary>
    public static readonly Vector3 Far = new(2000f, 0f, -2000f);

    public static SceneObject At(Vector3 position, Quaternion? rotation = null)
    {
        var item = new SceneObject("Item");
        item.SetPose(Far + position, rotation ?? Quaternion.Identity);
        return item;
    }

    public static BoxCollider Box(Vector3 center, Vector3 size, Quaternion? rotation = null) =>
        At(center, rotation).Add(new BoxCollider { Size = size });

    /// <summary>Its top is at height 0.</summary>
    public static BoxCollider Ground() => Box(-Far + Vector3.Down * 5f, new Vector3(6000f, 10f, 6000f));

    /// <summary>A flat ground of small triangles.</summary>
    public static MeshCollider MeshGround(int side = 60)
    {
        // Corners are numbered row by row, one unit apart; with side 60 they run from -30 to 29.
        var corners = Enumerable
            .Range(0, side * side)
            .Select(at => new Vector3(at % side - side / 2, 0f, at / side - side / 2));
        // The last row and column start no square, which leaves 59 * 59 squares of two triangles
        // each.
        var indices = Enumerable
            .Range(0, side * (side - 1))
            .Where(at => at % side < side - 1)
            .SelectMany(at => new[] { at, at + side, at + 1, at + 1, at + side, at + side + 1 });
        return At(Vector3.Zero)
            .Add(new MeshCollider { Mesh = new Mesh().SetPositions([.. corners]).SetIndices([.. indices]) });
    }

    /// <summary>A shape of about a metre, centred on its object.</summary>
    public static Collider Shape(string kind, Rng rng) =>
        kind switch
        {
            "box" => new BoxCollider { Size = new Vector3(1f, 0.6f, 0.8f) },
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider { Radius = 0.25f, Height = 1.2f },
            _ => new HullCollider { Hull = new Hull([.. Enumerable.Range(0, 16).Select(_ => rng.OnSphere() * 0.6f)]) },
        };

    /// <summary>
    /// Draws the kind first; a hull then draws its 16 points from the same rng.
    /// </summary>
    public static Collider AnyShape(Rng rng) => Shape(rng.Pick(["box", "sphere", "capsule", "hull"]), rng);
}
