/*
 * Draws the living particles and bounds them. Submit either has WriteQuads turn each particle into
 * a square in the world, copied into one mesh that is kept between frames, or has SubmitMeshes add
 * Mesh once per particle as instances. CanvasParticles calls WriteQuads too, with an eye and axes
 * of its own. Bounds comes from Measure, whose result in the particles' space is kept until a move
 * or a birth clears isMeasured.
 */
using System.Runtime.InteropServices;

namespace Brightmoor.Engine.Particles;

public sealed partial class ParticleEmitter
{
    /// <summary>
    /// Shared by all emitters and refilled from empty by each SubmitMeshes, so the contents count
    /// only until the next one submits.
    /// </summary>
    private static readonly List<Matrix4x4> InstancePoses = [];
    private static readonly List<Vector4> InstanceColors = [];

    /// <summary>A particle's face: two rungs of two corners, joined by two triangles.</summary>
    private const int QuadVertices = 4;
    private const int QuadIndices = 6;

    private Mesh? quads;
    private int quadRoom;
    private PropertyBlock? instanceValues;
    private Bounds boundsInSpace;
    private bool isMeasured;

    /// <summary>
    /// Measure reads the first particle, so an empty emitter has to be answered here, with a point
    /// at its object.
    /// </summary>
    public override Bounds Bounds =>
        count == 0 ? new Bounds(Owner.Position, Vector3.Zero) : Measure().MappedBy(SpaceToWorld);

    /// <summary>Writes each particle as a square in the world, as seen from a place with the given axes.</summary>
    internal void WriteQuads(QuadBatch batch, Vector3 eye, Vector3 right, Vector3 up)
    {
        var toWorld = SpaceToWorld;
        // Only the X axis is measured. Birth has already scaled the size into this space, so a
        // size of 1 under an object's scale of 2 comes out 2 wide either way: 1 * 2 in local
        // space, 2 * 1 in world space.
        var scale = toWorld.X.XYZ.Length();
        var (flatRight, flatUp) = (Owner.Right, Owner.Forward);
        foreach (ref readonly var particle in Particles)
        {
            var center = toWorld.MapPoint(particle.Position);
            var halfSize = SizeOf(particle) * scale / 2f;
            var (across, along) =
                Look == ParticleLook.Flat
                    ? Turned(flatRight, flatUp, particle.Rotation.Y)
                    : Turned(right, up, particle.Rotation.Z);
            (across, along) = (across * halfSize, along * halfSize);
            if (Look == ParticleLook.Stretched)
            {
                Stretch(toWorld.MapVector(particle.Velocity), eye, halfSize, ref center, ref across, ref along);
            }

            batch.Add(
                center,
                across,
                along,
                ColorOf(particle),
                CellOf(particle),
                new Vector2(particle.Progress, particle.Seed)
            );
        }
    }

    protected internal override void Submit(DrawQueue queue)
    {
        if (count == 0 || Material == null)
        {
            return;
        }

        if (Look == ParticleLook.Mesh)
        {
            SubmitMeshes(queue, Material);
            return;
        }

        var eye = queue.Camera.Owner;
        var batch = QuadBatch.Begin();
        WriteQuads(batch, eye.Position, eye.Right, eye.Up);
        quads ??= new Mesh("Particles");
        if (quadRoom < particles.Length)
        {
            // Room for the whole store at once, which grows seldom, rather than for each new count of particles.
            quadRoom = particles.Length;
            quads.Reserve(quadRoom * QuadVertices, quadRoom * QuadIndices, [4, 2]);
        }

        queue.Add(batch.CopyTo(quads), Matrix4x4.Identity);
    }

    protected override void OnDestroy() => quads?.Release();

    private static (Vector3 Across, Vector3 Along) Turned(Vector3 right, Vector3 up, float degrees)
    {
        var (sine, cosine) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return (right * cosine - up * sine, up * cosine + right * sine);
    }

    private void Stretch(
        Vector3 velocity,
        Vector3 eye,
        float halfSize,
        ref Vector3 center,
        ref Vector3 across,
        ref Vector3 along
    )
    {
        // Zero for a particle that stands still or flies straight along the line of sight, which
        // then keeps the square it came with.
        var side = Vector3.Cross(velocity.Normalized, (center - eye).Normalized).Normalized;
        if (side != Vector3.Zero)
        {
            // The square reaches back over the tail. At 10 metres a second, 0.05 seconds and a
            // half size of 0.1, halfTail is 0.25 and along is 0.35 long, so it runs from 0.1 ahead
            // of the particle to 0.6 behind.
            var halfTail = velocity * (StretchSeconds / 2f);
            center -= halfTail;
            across = side * halfSize;
            along = halfTail + velocity.Normalized * halfSize;
        }
    }

    private void SubmitMeshes(DrawQueue queue, Material material)
    {
        if (Mesh == null)
        {
            return;
        }

        var toWorld = SpaceToWorld;
        InstancePoses.Clear();
        InstanceColors.Clear();
        foreach (ref readonly var particle in Particles)
        {
            // In local space toWorld already holds the object's rotation, which would otherwise
            // count twice. In world space it is the identity, so the rotation has to come in here.
            var turn = Space == ParticleSpace.Local || HasRandomRotation ? Quaternion.Identity : Owner.Rotation;
            InstancePoses.Add(
                Matrix4x4.FromPose(
                    particle.Position,
                    turn * Quaternion.FromEuler(particle.Rotation),
                    new Vector3(SizeOf(particle))
                ) * toWorld
            );
            InstanceColors.Add(ColorOf(particle).Linear.ToVector());
        }

        var values = instanceValues ??= new PropertyBlock();
        GetOverrides(values);
        values.SetArray(ShaderProperty.Color, CollectionsMarshal.AsSpan(InstanceColors));
        queue.AddInstances(Mesh, 0, material, CollectionsMarshal.AsSpan(InstancePoses), values);
    }

    private float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.Evaluate(particle.Progress) ?? 1f);

    private Color ColorOf(in Particle particle) =>
        ColorOverLife == null ? particle.Color : particle.Color * ColorOverLife.Evaluate(particle.Progress);

    private Rect CellOf(in Particle particle)
    {
        var cells = SheetCells.X * SheetCells.Y;
        // The Min keeps a share of exactly 1 on the sheet. With 4 by 2 cells, a share of 0.7 gives
        // cell 5: column 1 of the second row. Rows count down from the highest V, so its corner is
        // at (0.25, 0).
        var cell = Math.Min((int)((PlaysSheet ? particle.Progress : particle.Seed) * cells), cells - 1);
        var size = Vector2.One / SheetCells;
        return new Rect(new Vector2(cell % SheetCells.X, SheetCells.Y - 1 - cell / SheetCells.X) * size, size);
    }

    private Bounds Measure()
    {
        if (isMeasured)
        {
            return boundsInSpace;
        }

        var (min, max, largest) = (particles[0].Position, particles[0].Position, 0f);
        var tailSeconds = Look == ParticleLook.Stretched ? StretchSeconds : 0f;
        foreach (ref readonly var particle in Particles)
        {
            var tail = particle.Position - particle.Velocity * tailSeconds;
            min = Vector3.MinNative(min, Vector3.MinNative(particle.Position, tail));
            max = Vector3.MaxNative(max, Vector3.MaxNative(particle.Position, tail));
            largest = MathF.Max(largest, particle.Size);
        }

        isMeasured = true;
        // How far a particle may reach from its position at size 1, however it is turned: about
        // 0.71 for a square's corner, and for a mesh at most its centre's distance plus its half
        // diagonal.
        var reach =
            Look == ParticleLook.Mesh && Mesh != null
                ? Mesh.Bounds.Center.Length() + Mesh.Bounds.HalfSize.Length()
                : 1f;
        return boundsInSpace = Bounds.FromCorners(min, max).Padded(largest * reach * GreatestGrowth());
    }

    private float GreatestGrowth()
    {
        // The padding starts from birth sizes, so the curve's highest key has to widen it. Keys of
        // 0.2 and 0.8 still give 1.
        var growth = 1f;
        for (var index = 0; SizeOverLife != null && index < SizeOverLife.Keys.Count; index++)
        {
            growth = MathF.Max(growth, SizeOverLife.Keys[index].Value);
        }

        return growth;
    }
}
