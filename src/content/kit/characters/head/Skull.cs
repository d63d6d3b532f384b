using static Brightmoor.Content.Detail;
using static Brightmoor.Content.Falloff;

namespace Brightmoor.Content;

/// <summary>The bare head in one expression: the surface that features and hair are laid on.</summary>
internal sealed class Skull(Physique physique, Expression expression)
{
    public const float Millimetre = 0.001f;
    public const float MouthHeight = 1.667f;

    /// <summary>Heads are drawn a little larger than life.</summary>
    private const float Enlargement = 1.1f;

    /// <summary>A short lower face leaves the eyes in charge of it.</summary>
    private const float ChinTuck = 0.008f;

    /// <summary>The ridge above the eyes, which a bold face pushes forward.</summary>
    private const float BrowHeight = 1.757f;

    public static readonly Vector2 EyeCentre = new(0.0355f, 1.735f);
    public static readonly Vector3 Centre = new(0f, 1.755f, -0.003f);

    private static readonly Vector3 Pivot = new(0f, 1.76f, 0f);

    private static readonly Profile Shape = new(
        2.35f,
        new(1.613f, 0f, 0.06f, 0.056f, Far),
        new(1.617f, 0.024f, 0.085f, 0.04f, Near),
        new(1.63f, 0.041f, 0.091f, 0.012f, Far),
        new(1.647f, 0.056f, 0.091f, -0.015f),
        new(1.664f, 0.066f, 0.094f, -0.045f, Far),
        new(1.685f, 0.07f, 0.095f, -0.072f),
        new(1.708f, 0.076f, 0.094f, -0.086f, Near),
        new(1.724f, 0.078f, 0.093f, -0.092f),
        new(1.74f, 0.078f, 0.092f, -0.097f, Middle),
        new(1.762f, 0.079f, 0.095f, -0.1f, Far),
        new(1.8f, 0.076f, 0.089f, -0.096f, Middle),
        new(1.83f, 0.062f, 0.069f, -0.079f, Far),
        new(1.85f, 0.038f, 0.038f, -0.052f, Middle),
        new(1.86f, 0f, -0.005f, -0.007f, Far)
    );

    public Expression Expression => expression;

    public Profile Profile { get; } =
        Shape.Reshaped(section =>
            section.Scaled(
                1f + (0.14f * physique.Build - (physique.IsFemale ? 0.1f : 0f)) * Step(1.73f, 1.64f, section.Height),
                1f
            )
        );

    /// <summary>How far the jaw has dropped at a height.</summary>
    public float JawDropAt(float height) => expression.Jaw * Millimetre * Step(MouthHeight + 0.012f, 1.63f, height);

    /// <summary>Takes a point of the resting head to its place in the figure.</summary>
    public static SurfacePoint Placed(Vector3 point)
    {
        var shortened = point + Vector3.Up * ChinTuck * Step(1.73f, 1.61f, point.Y);
        return new SurfacePoint(Pivot + (shortened - Pivot) * Enlargement, Weighting.To(HumanBone.Head));
    }

    public SurfacePoint Around(float height, float angle)
    {
        var point = Profile.PointAt(height, angle);
        return Placed(Moved(point + Vector3.Forward * Relief(point.X, height) * Step(0f, 0.04f, point.Z)));
    }

    /// <summary>A point of the face as seen from the front, raised off the skin.</summary>
    public SurfacePoint OnFace(float x, float y, float lift)
    {
        const float step = 0.004f;
        var normal = Vector3
            .Cross(Front(x + step, y) - Front(x - step, y), Front(x, y + step) - Front(x, y - step))
            .Normalized;
        return Placed(Front(x, y) + Vector3.Forward * (lift / MathF.Max(normal.Z, 0.5f))) with { Normal = normal };
    }

    /// <summary>Where a line from the centre leaves the head.</summary>
    public Vector3 Scalp(Vector3 direction)
    {
        var (inside, outside) = (0f, 0.2f);
        while (outside - inside > 0.0001f)
        {
            var middle = (inside + outside) / 2f;
            (inside, outside) = Profile.Contains(Centre + direction * middle) ? (middle, outside) : (inside, middle);
        }

        return Centre + direction * inside;
    }

    private float Relief(float x, float y)
    {
        var socket = Bell(MathF.Abs(x), EyeCentre.X, 0.026f) * Bell(y, EyeCentre.Y, 0.02f);
        var muzzle = Bell(x, 0f, 0.03f) * Bell(y, MouthHeight + 0.006f, 0.022f);
        var chin = Bell(x, 0f, 0.022f) * Bell(y, 1.628f, 0.013f);
        var lips = Bell(x, 0f, 0.022f) * Bell(y, MouthHeight, 0.009f);
        var brow = Bell(MathF.Abs(x), 0.026f, 0.036f) * Bell(y, BrowHeight, 0.011f);
        var bold = physique.Features;
        return (0.004f + 0.002f * bold) * muzzle
            + (0.004f + 0.008f * bold) * chin
            + bold * (0.009f * lips + 0.01f * brow)
            - 0.0035f * socket;
    }

    private Vector3 Front(float x, float y) => Moved(new Vector3(x, y, Profile.FrontAt(x, y) + Relief(x, y)));

    private Vector3 Moved(Vector3 point)
    {
        var front = Step(-0.02f, 0.05f, point.Z);
        var cheek = expression.Cheeks * Bell(MathF.Abs(point.X), 0.055f, 0.028f) * Bell(point.Y, 1.678f, 0.028f);
        var pout = expression.Pout * Bell(point.X, 0f, 0.028f) * Bell(point.Y, MouthHeight, 0.02f);
        var swelling = new Vector3(MathF.Sign(point.X) * cheek, 0f, 0.6f * cheek + pout) * Millimetre;
        return point + (swelling + Vector3.Down * JawDropAt(point.Y)) * front;
    }
}
