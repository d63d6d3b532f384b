namespace Brightmoor.Game;

public sealed partial class GoreManager
{
    /// <summary>Flames over a burnt body, born from its skin.</summary>
    public static ParticleEmitter? BurntBodyFire(SkinnedRenderer renderer)
    {
        var fire = SpawnFire(renderer.Owner);
        foreach (var layer in Layers(fire))
        {
            layer.Shape.Kind = EmitterShapeKind.Surface;
            layer.Shape.Surface = renderer;
        }

        return fire;
    }

    /// <summary>Flames over a wreck, born from its body's mesh: the larger it is, the more and the larger they are.</summary>
    public static ParticleEmitter? BurntVehicleBody(MeshRenderer mesh, float scaleFactor)
    {
        var fire = SpawnFire(mesh.Owner);
        if (fire == null)
        {
            return null;
        }

        foreach (var layer in Layers(fire))
        {
            if (GetSharedMesh(mesh) != null)
            {
                layer.Shape.Kind = EmitterShapeKind.Surface;
                layer.Shape.Surface = mesh;
            }
            else
            {
                var local = InverseTransformBounds(mesh.Owner, mesh.Bounds);
                var half = local.HalfSize;
                layer.Shape.Kind = EmitterShapeKind.Box;
                layer.Shape.Size = new Vector3(2f * half.X, half.Y, 2f * half.Z);
                layer.Shape.Offset = local.Center + Vector3.Down * half.Y * 0.5f;
            }

            layer.Size *= scaleFactor;
        }

        return fire;
    }

    /// <summary>Flames over a car's box: as wide and long as it, half as high, low in it.</summary>
    public static ParticleEmitter? CarBodyFire(BoxCollider box, float scaleFactor)
    {
        var fire = SpawnFire(box.Owner);
        if (fire == null)
        {
            return null;
        }

        foreach (var layer in Layers(fire))
        {
            layer.Shape.Kind = EmitterShapeKind.Box;
            layer.Shape.Size = new Vector3(box.Size.X, box.Size.Y * 0.5f, box.Size.Z);
            layer.Shape.Offset = box.Center + Vector3.Down * box.Size.Y * 0.25f;
            layer.Size *= scaleFactor;
        }

        return fire;
    }

    public static Mesh? GetSharedMesh(MeshRenderer renderer) => renderer.Mesh;

    /// <summary>World bounds in an object's own space: the centre as a point, the size as a vector.</summary>
    public static Bounds InverseTransformBounds(SceneObject transform, Bounds bounds) =>
        new(transform.PointToLocal(bounds.Center), Vector3.Abs(transform.VectorToLocal(bounds.Size)));

    /// <summary>The fire's emitters: its flames and what burns with them, all born from the same surface.</summary>
    private static List<ParticleEmitter> Layers(ParticleEmitter? fire) =>
        fire != null ? fire.Owner.GetAllBelow<ParticleEmitter>() : [];

    private static ParticleEmitter? SpawnFire(SceneObject on)
    {
        var selector = Instance != null ? Instance.BurntFire : null;
        var fire = selector?.SpawnSelector(on.Position, Quaternion.Identity, on);
        if (fire == null)
        {
            return null;
        }

        fire.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        fire.LocalScale = Vector3.One;
        return fire.GetBelow<ParticleEmitter>();
    }
}
