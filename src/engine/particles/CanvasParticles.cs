namespace Brightmoor.Engine.Particles;

/// <summary>
/// Draws the emitter on its object as part of a canvas, in the canvas's units and on unscaled time. The emitter needs no
/// material: this graphic's own and its texture are used.
/// </summary>
public sealed class CanvasParticles : Graphic
{
    private const float EyeDistance = 1e5f;

    private ParticleEmitter emitter = null!;
    private bool hadParticles;

    public CanvasParticles() => IsHitTarget = false;

    public Texture? Texture { get; set; }

    protected override Texture? MainTexture => Texture;

    protected override void OnEnable()
    {
        emitter = Owner.Require<ParticleEmitter>();
        (emitter.Space, emitter.UsesUnscaledTime) = (ParticleSpace.Local, true);
        base.OnEnable();
    }

    // The mesh is rebuilt after the layout, by when this frame's particles have moved.
    protected override void OnLateFrame()
    {
        var isAlive = emitter.IsAlive(withChildren: false);
        if (isAlive || hadParticles)
        {
            MarkMeshStale();
        }

        hadParticles = isAlive;
    }

    protected override void FillMesh(UiGeometry geometry)
    {
        var batch = QuadBatch.Begin();
        emitter.WriteQuads(batch, Owner.Position - Owner.Forward * EyeDistance, Owner.Right, Owner.Up);
        for (var index = 0; index < batch.Positions.Count; index++)
        {
            geometry.AddVertex(
                new UiVertex(
                    Owner.PointToLocal(batch.Positions[index]).XY,
                    (Color)batch.Colors[index] * Color,
                    batch.Uvs[index].XYZ.XY
                )
            );
            if (index % 4 == 3)
            {
                geometry.AddTriangle(index - 3, index - 1, index);
                geometry.AddTriangle(index - 3, index, index - 2);
            }
        }
    }
}
