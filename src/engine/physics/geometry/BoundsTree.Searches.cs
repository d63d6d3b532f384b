namespace Brightmoor.Engine.Physics;

internal sealed partial class BoundsTree<T>
{
    /// <summary>Widens every search by more than the rounding of a coordinate far from the origin.</summary>
    private const float RoundingSlack = 0.002f;

    private interface IMeasure
    {
        float DistanceTo(in Node node);
    }

    /// <summary>Appends the items whose boxes overlap this one.</summary>
    public void Collect(Bounds bounds, List<T> found)
    {
        if (root != NoNode)
        {
            var padded = bounds.Padded(RoundingSlack);
            Collect(root, padded.Min, padded.Max, found);
        }
    }

    /// <summary>Appends the items that a box passes on its way. Distances are in lengths of the direction.</summary>
    public void Collect(Bounds start, Vector3 direction, float length, List<T> found)
    {
        var collector = new Collector(found, length);
        Cast(start, direction, ref collector);
    }

    /// <summary>Visits the items that a box passes on its way, the nearer ones first as a rule.</summary>
    public void Cast<TVisitor>(Bounds start, Vector3 direction, ref TVisitor visitor)
        where TVisitor : struct, ITreeVisitor<T> => Search(new AlongPath(start, direction), ref visitor);

    /// <summary>Visits the items within reach of a point, the nearer ones first as a rule.</summary>
    public void Spread<TVisitor>(Vector3 point, ref TVisitor visitor)
        where TVisitor : struct, ITreeVisitor<T> => Search(new FromPoint(point), ref visitor);

    private void Collect(int index, Vector3 min, Vector3 max, List<T> found)
    {
        ref var node = ref nodes[index];
        if (!Vector3.LessThanOrEqualAll(node.Min, max) || !Vector3.GreaterThanOrEqualAll(node.Max, min))
        {
            return;
        }

        if (node.IsLeaf)
        {
            found.Add(node.Item);
            return;
        }

        Collect(node.Left, min, max, found);
        Collect(node.Right, min, max, found);
    }

    private void Search<TMeasure, TVisitor>(in TMeasure measure, ref TVisitor visitor)
        where TMeasure : struct, IMeasure
        where TVisitor : struct, ITreeVisitor<T>
    {
        if (root != NoNode && measure.DistanceTo(nodes[root]) <= visitor.Reach)
        {
            Search(root, measure, ref visitor);
        }
    }

    private void Search<TMeasure, TVisitor>(int index, in TMeasure measure, ref TVisitor visitor)
        where TMeasure : struct, IMeasure
        where TVisitor : struct, ITreeVisitor<T>
    {
        ref var node = ref nodes[index];
        if (node.IsLeaf)
        {
            visitor.Visit(node.Item);
            return;
        }

        var (near, far) = (node.Left, node.Right);
        var (toNear, toFar) = (measure.DistanceTo(nodes[near]), measure.DistanceTo(nodes[far]));
        if (toFar < toNear)
        {
            (near, far, toNear, toFar) = (far, near, toFar, toNear);
        }

        if (toNear <= visitor.Reach)
        {
            Search(near, measure, ref visitor);
        }

        if (toFar <= visitor.Reach)
        {
            Search(far, measure, ref visitor);
        }
    }

    private readonly struct Collector(List<T> found, float reach) : ITreeVisitor<T>
    {
        public float Reach => reach;

        public void Visit(T item) => found.Add(item);
    }

    private readonly struct FromPoint(Vector3 point) : IMeasure
    {
        public float DistanceTo(in Node node) =>
            Vector3.Distance(point, Vector3.ClampNative(point, node.Min, node.Max));
    }

    private readonly struct AlongPath(Bounds start, Vector3 direction) : IMeasure
    {
        /// <summary>Stands in for a speed of zero, whose inverse would make products that aren't numbers.</summary>
        private const float Standstill = 1e-20f;

        private readonly Vector3 min = start.Padded(RoundingSlack).Min;
        private readonly Vector3 max = start.Padded(RoundingSlack).Max;
        private readonly Vector3 slowness =
            Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(Standstill)), direction);

        public float DistanceTo(in Node node)
        {
            var (toMin, toMax) = ((node.Min - max) * slowness, (node.Max - min) * slowness);
            var (enters, exits) = (Vector3.MinNative(toMin, toMax), Vector3.MaxNative(toMin, toMax));
            var enter = float.MaxNative(float.MaxNative(enters.X, enters.Y), float.MaxNative(enters.Z, 0f));
            var exit = float.MinNative(float.MinNative(exits.X, exits.Y), exits.Z);
            return enter <= exit ? enter : float.PositiveInfinity;
        }
    }
}
