using System.Runtime.InteropServices;

namespace Brightmoor.Engine.Particles;

/// <summary>A band along some points that always faces the camera. Its texture runs up from the first point to the last.</summary>
public abstract class Ribbon : Renderer
{
    private static readonly List<Vector3> Path = [];
    private static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    private Mesh? band;

    private protected Ribbon() => Shadows = ShadowCasting.Off;

    /// <summary>In metres, at the first point.</summary>
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour, from the first point to the last.</summary>
    public Gradient? ColorAlong { get; set; }

    public override Bounds Bounds =>
        TracePath() is { IsEmpty: false } path
            ? Bounds.Around(path).Padded(MathF.Max(StartWidth, EndWidth) / 2f)
            : new Bounds(Owner.Position, Vector3.Zero);

    protected internal override void Submit(DrawQueue queue)
    {
        var path = TracePath();
        var length = 0f;
        for (var index = 1; index < path.Length; index++)
        {
            length += Vector3.Distance(path[index - 1], path[index]);
        }

        if (length > Maths.TinyLength)
        {
            queue.Add(
                Weave(path, length, queue.Camera.Owner.Position).CopyTo(band ??= new Mesh("Ribbon")),
                Matrix4x4.Identity
            );
        }
    }

    protected override void OnDestroy() => band?.Release();

    /// <summary>Adds its points in the world.</summary>
    private protected abstract void Trace(List<Vector3> path);

    private ReadOnlySpan<Vector3> TracePath()
    {
        Path.Clear();
        Trace(Path);
        return CollectionsMarshal.AsSpan(Path);
    }

    private QuadBatch Weave(ReadOnlySpan<Vector3> path, float length, Vector3 eye)
    {
        var batch = QuadBatch.Begin();
        var covered = 0f;
        for (var index = 0; index < path.Length; index++)
        {
            var before = path[Math.Max(index - 1, 0)];
            var heading = path[Math.Min(index + 1, path.Length - 1)] - before;
            covered += Vector3.Distance(before, path[index]);
            var share = covered / length;
            var across =
                Vector3.Cross(heading.Normalized, (path[index] - eye).Normalized).Normalized
                * Maths.Lerp(StartWidth, EndWidth, share)
                / 2f;

            // A shader finds the metres along the band where it would find a particle's seed.
            batch.AddRung(
                path[index],
                across,
                Color * (ColorAlong?.Evaluate(share) ?? Color.White),
                WholeTexture,
                share,
                new Vector2(share, covered)
            );
            if (index > 0)
            {
                batch.JoinLastRungs();
            }
        }

        return batch;
    }
}
