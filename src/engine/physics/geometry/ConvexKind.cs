namespace Brightmoor.Engine.Physics;

/// <summary>How a <see cref="Convex"/> reads its three vectors.</summary>
internal enum ConvexKind
{
    /// <summary>They are half edges. With none it is a sphere's centre, and with one a capsule's spine.</summary>
    Box,

    /// <summary>They are the axes in which the hull's points are given.</summary>
    Hull,

    /// <summary>They lead from the centre to the corners.</summary>
    Triangle,
}
