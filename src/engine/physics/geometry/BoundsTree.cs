namespace Brightmoor.Engine.Physics;

/// <summary>A balanced tree of boxes that items can join and leave at any time, for finding what lies somewhere.</summary>
internal sealed partial class BoundsTree<T>
{
    public const int NoNode = -1;

    private Node[] nodes = new Node[16];
    private int used;
    private int root = NoNode;
    private int firstSpare = NoNode;

    /// <summary>Returns the leaf by which the item is later moved or removed.</summary>
    public int Add(T item, Bounds bounds)
    {
        var leaf = Allocate();
        nodes[leaf] = new Node
        {
            Min = bounds.Min,
            Max = bounds.Max,
            Item = item,
        };
        Link(leaf);
        return leaf;
    }

    public void Remove(int leaf)
    {
        Unlink(leaf);
        Release(leaf);
    }

    /// <summary>Costs nothing while the item stays within the slack that it was given at its last real move.</summary>
    public void Move(int leaf, Bounds bounds, float slack)
    {
        var (inner, outer) = (bounds, bounds.Padded(slack * 2f));
        var (min, max) = (nodes[leaf].Min, nodes[leaf].Max);
        if (Encloses(min, max, inner.Min, inner.Max) && Encloses(outer.Min, outer.Max, min, max))
        {
            return;
        }

        Unlink(leaf);
        var padded = bounds.Padded(slack);
        (nodes[leaf].Min, nodes[leaf].Max) = (padded.Min, padded.Max);
        Link(leaf);
    }

    private static bool Encloses(Vector3 outerMin, Vector3 outerMax, Vector3 min, Vector3 max) =>
        Vector3.LessThanOrEqualAll(outerMin, min) && Vector3.GreaterThanOrEqualAll(outerMax, max);

    private static float Area(Vector3 size) => size.X * size.Y + size.Y * size.Z + size.Z * size.X;

    private static float JointArea(in Node a, in Node b) =>
        Area(Vector3.MaxNative(a.Max, b.Max) - Vector3.MinNative(a.Min, b.Min));

    private int Allocate()
    {
        if (firstSpare != NoNode)
        {
            var spare = firstSpare;
            firstSpare = nodes[spare].Parent;
            return spare;
        }

        if (used == nodes.Length)
        {
            Array.Resize(ref nodes, used * 2);
        }

        return used++;
    }

    private void Release(int index)
    {
        nodes[index] = new Node { Parent = firstSpare };
        firstSpare = index;
    }

    private void Link(int leaf)
    {
        if (root == NoNode)
        {
            root = leaf;
            nodes[leaf].Parent = NoNode;
            return;
        }

        var sibling = CheapestSibling(nodes[leaf]);
        var branch = Allocate();
        Replace(sibling, branch);
        Join(branch, sibling, leaf);
        RefitFrom(branch);
    }

    private void Unlink(int leaf)
    {
        var branch = nodes[leaf].Parent;
        if (branch == NoNode)
        {
            root = NoNode;
            return;
        }

        var sibling = nodes[branch].Left == leaf ? nodes[branch].Right : nodes[branch].Left;
        Replace(branch, sibling);
        Release(branch);
        RefitFrom(nodes[sibling].Parent);
    }

    private int CheapestSibling(in Node leaf)
    {
        var index = root;
        while (!nodes[index].IsLeaf)
        {
            var (left, right) = (nodes[index].Left, nodes[index].Right);
            index = Growth(nodes[left], leaf) <= Growth(nodes[right], leaf) ? left : right;
        }

        return index;
    }

    /// <summary>The area that a leaf adds to a node, and a little of the node's own, so that a snug node wins a tie.</summary>
    private static float Growth(in Node node, in Node leaf) =>
        JointArea(node, leaf) - (node.IsLeaf ? 0f : 0.99f * Area(node.Max - node.Min));

    /// <summary>Hangs a node where another one hangs now.</summary>
    private void Replace(int old, int replacement)
    {
        var parent = nodes[replacement].Parent = nodes[old].Parent;
        if (parent == NoNode)
        {
            root = replacement;
        }
        else if (nodes[parent].Left == old)
        {
            nodes[parent].Left = replacement;
        }
        else
        {
            nodes[parent].Right = replacement;
        }
    }

    private void Join(int branch, int left, int right)
    {
        ref var node = ref nodes[branch];
        (node.Left, node.Right) = (left, right);
        node.Min = Vector3.MinNative(nodes[left].Min, nodes[right].Min);
        node.Max = Vector3.MaxNative(nodes[left].Max, nodes[right].Max);
        node.Height = Math.Max(nodes[left].Height, nodes[right].Height) + 1;
        nodes[left].Parent = nodes[right].Parent = branch;
    }

    private void RefitFrom(int branch)
    {
        for (; branch != NoNode; branch = nodes[branch].Parent)
        {
            var (tall, low) = (nodes[branch].Left, nodes[branch].Right);
            if (nodes[tall].Height < nodes[low].Height)
            {
                (tall, low) = (low, tall);
            }

            Join(branch, tall, nodes[tall].IsLeaf ? low : Rotate(tall, low));
        }
    }

    /// <summary>
    /// Swaps the low node with a child of the tall one where that makes the boxes tighter, or where the tree has grown
    /// too lopsided. Returns the node that is then the tall one's sibling.
    /// </summary>
    private int Rotate(int tall, int low)
    {
        const int MostLean = 4;
        var (rising, staying) = (nodes[tall].Left, nodes[tall].Right);
        var isLopsided = nodes[tall].Height - nodes[low].Height > MostLean;
        var isOtherBetter = isLopsided
            ? nodes[staying].Height > nodes[rising].Height
            : JointArea(nodes[low], nodes[rising]) < JointArea(nodes[low], nodes[staying]);
        if (isOtherBetter)
        {
            (rising, staying) = (staying, rising);
        }

        if (!isLopsided && JointArea(nodes[low], nodes[staying]) >= Area(nodes[tall].Max - nodes[tall].Min))
        {
            return low;
        }

        Join(tall, staying, low);
        return rising;
    }

    private struct Node
    {
        public Vector3 Min;
        public Vector3 Max;
        public int Parent;
        public int Left;
        public int Right;
        public int Height;
        public T Item;

        public readonly bool IsLeaf => Height == 0;
    }
}
