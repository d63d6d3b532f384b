/*
 * Shows a shot as a line between two points and fades it by raising a dissolve value in its
 * material. OnCreate finds the line and gives it its own material, InitializeTracer starts a run,
 * and OnFrame advances it until the object is switched off.
 */
namespace Brightmoor.Game;

/// <summary>A straight streak of a shot that dissolves away, and then switches itself off.</summary>
public sealed class BulletTracer : DispatchedComponent
{
    private static readonly ShaderProperty DissolveValueID = "_DissolveValue";

    /// <summary>Shader dissolve value at the start (x) and at the end (y).</summary>
    public Vector2 dissolveRange = new(0.5f, 1f);

    /// <summary>Seconds from the whole line to nothing.</summary>
    [Authored]
    private float dissolveDuration = 0.5f;

    private Line? lineRenderer;
    private Material? tracerMaterial;
    private float dissolveTimer;
    private bool isAnimating;

    public float DissolveDuration => dissolveDuration;

    /// <summary>
    /// Restarts the fade from the beginning, even during a run. It does not activate the object,
    /// which a finished run leaves inactive.
    /// </summary>
    public void InitializeTracer(Vector3 startPoint, Vector3 endPoint)
    {
        if (lineRenderer == null)
        {
            return;
        }

        lineRenderer.IsInWorld = true;
        lineRenderer.Points = [startPoint, endPoint];
        tracerMaterial?.Set(DissolveValueID, dissolveRange.X);
        dissolveTimer = 0f;
        isAnimating = true;
        lineRenderer.Enabled = true;
    }

    protected override void OnCreate()
    {
        lineRenderer = Owner.Get<Line>();
        if (lineRenderer != null && lineRenderer.Material != null)
        {
            // A copy, so that dissolving this tracer does not change others that use the same
            // material.
            tracerMaterial = lineRenderer.Material.Copy();
            lineRenderer.Material = tracerMaterial;
        }
    }

    protected override void OnFrame()
    {
        if (!isAnimating)
        {
            return;
        }

        dissolveTimer += Clock.Delta;
        // With a duration of 0.5 and a range of 0.5 to 1, after 0.25 seconds t is 0.5 and the
        // dissolve value 0.75.
        var t = Maths.Saturate(dissolveTimer / dissolveDuration);
        tracerMaterial?.Set(DissolveValueID, dissolveRange.X + (dissolveRange.Y - dissolveRange.X) * t);
        if (t >= 1f)
        {
            isAnimating = false;
            if (lineRenderer != null)
            {
                lineRenderer.Enabled = false;
            }

            Owner.SetActive(false);
        }
    }
}
