using System.Runtime.CompilerServices;

namespace Brightmoor.Engine.Physics;

/// <summary>Up to four points of the difference of two shapes, which close in on the origin.</summary>
internal struct Simplex
{
    private Corners corners;
    private int count;

    /// <summary>The point of the simplex that is nearest to the origin.</summary>
    public Double3 Nearest { get; private set; }

    /// <summary>The point of the second shape that <see cref="Nearest"/> stems from.</summary>
    public Double3 OnSecond { get; private set; }

    /// <summary>Takes in a point and keeps only the corners that hold the nearest point. False if they enclose the origin.</summary>
    public bool Add(Double3 difference, Double3 onSecond)
    {
        var added = new Corner(difference, onSecond);
        switch (count)
        {
            case 0:
                KeepPoint(added);
                return true;
            case 1:
                ReduceSegment(added, corners[0]);
                return true;
            case 2:
                ReduceTriangle(added, corners[0], corners[1]);
                return true;
            default:
                return ReduceTetrahedron(added, corners[0], corners[1], corners[2]);
        }
    }

    private void KeepPoint(Corner corner)
    {
        (corners[0], count) = (corner, 1);
        (Nearest, OnSecond) = corner;
    }

    private void ReduceSegment(Corner a, Corner b)
    {
        var edge = b.Point - a.Point;
        var along = -a.Point.Dot(edge);
        if (along <= 0 || along >= edge.LengthSquared)
        {
            KeepPoint(along <= 0 ? a : b);
            return;
        }

        along /= edge.LengthSquared;
        (corners[0], corners[1], count) = (a, b, 2);
        Nearest = a.Point + edge * along;
        OnSecond = a.OnSecond + (b.OnSecond - a.OnSecond) * along;
    }

    private void ReduceTriangle(Corner a, Corner b, Corner c)
    {
        var normal = (b.Point - a.Point).Cross(c.Point - a.Point);
        var weightA = normal.Dot(b.Point.Cross(c.Point));
        var weightB = normal.Dot(c.Point.Cross(a.Point));
        var weightC = normal.Dot(a.Point.Cross(b.Point));
        if (weightA > 0 && weightB > 0 && weightC > 0)
        {
            (corners[0], corners[1], corners[2], count) = (a, b, c, 3);
            Nearest = normal * (normal.Dot(a.Point) / normal.LengthSquared);
            OnSecond =
                (a.OnSecond * weightA + b.OnSecond * weightB + c.OnSecond * weightC) / (weightA + weightB + weightC);
            return;
        }

        // The first corner is the newest, and any progress lies on an edge that has it.
        var other = this;
        ReduceSegment(a, b);
        other.ReduceSegment(a, c);
        KeepNearer(other);
    }

    private bool ReduceTetrahedron(Corner a, Corner b, Corner c, Corner d)
    {
        Nearest = new Double3(double.MaxValue, 0, 0);
        return TryFace(a, b, c, d) | TryFace(a, c, d, b) | TryFace(a, d, b, c);
    }

    private bool TryFace(Corner a, Corner b, Corner c, Corner opposite)
    {
        var normal = (b.Point - a.Point).Cross(c.Point - a.Point);
        var isOriginBehind = normal.Dot(a.Point) * normal.Dot(opposite.Point - a.Point) < 0;
        if (isOriginBehind)
        {
            return false;
        }

        var face = default(Simplex);
        face.ReduceTriangle(a, b, c);
        KeepNearer(face);
        return true;
    }

    private void KeepNearer(in Simplex other)
    {
        if (other.Nearest.LengthSquared < Nearest.LengthSquared)
        {
            this = other;
        }
    }

    private readonly record struct Corner(Double3 Point, Double3 OnSecond);

    [InlineArray(3)]
    private struct Corners
    {
        private Corner first;
    }
}
