/*
 * Carries the geometry's sums in doubles: a Vector3 widens into it implicitly, and only Single
 * goes back, rounding each part to a float.
 */
namespace Brightmoor.Engine.Physics;

/// <summary>A vector in double precision, which keeps a millimetre exact beside a box that is kilometres wide.</summary>
internal readonly record struct Double3(double X, double Y, double Z)
{
    public double LengthSquared => Dot(this);

    public double Length => Math.Sqrt(LengthSquared);

    public Vector3 Single => new((float)X, (float)Y, (float)Z);

    public static implicit operator Double3(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static Double3 operator +(Double3 a, Double3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Double3 operator -(Double3 a, Double3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Double3 operator -(Double3 a) => new(-a.X, -a.Y, -a.Z);

    public static Double3 operator *(Double3 a, double factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    /// <summary>
    /// Multiplies by the reciprocal, so a zero divisor doesn't throw but gives infinite or NaN
    /// parts. Code that normalises has to rule out a zero length first.
    /// </summary>
    public static Double3 operator /(Double3 a, double divisor) => a * (1 / divisor);

    public double Dot(Double3 other) => X * other.X + Y * other.Y + Z * other.Z;

    public Double3 Cross(Double3 other) =>
        new(Y * other.Z - Z * other.Y, Z * other.X - X * other.Z, X * other.Y - Y * other.X);
}
