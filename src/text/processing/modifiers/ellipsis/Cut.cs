namespace Penrow;

/// <summary>The clusters that an ellipsis stands for, both ends included, and the one whose glyph carries it.</summary>
internal readonly record struct Cut(int truncateMinCluster, int truncateMaxCluster, int ellipsisCluster)
{
    public static Cut None => new(0, -1, -1);

    public bool NeedsEllipsis => ellipsisCluster >= 0;

    public bool Contains(int cluster) => truncateMinCluster <= cluster && cluster <= truncateMaxCluster;

    /// <summary>The cluster at a share of the way from one to another, rounded towards the first.</summary>
    public static int ClusterAt(float position, int first, int last) => first + (int)((last - first) * position);

    /// <summary>Grows from the cluster at the position, always by the narrower neighbour, until enough is gone.</summary>
    public static Cut FindWidthBasedTruncation(
        float position,
        ReadOnlySpan<float> clusterWidths,
        int minCluster,
        float widthToRemove
    )
    {
        var last = clusterWidths.Length - 1;
        var centre = ClusterAt(position, 0, last);
        var (low, high) = (centre, centre);
        var removed = clusterWidths[centre];
        while (removed < widthToRemove && (low > 0 || high < last))
        {
            var growsLeft = high == last || (low > 0 && clusterWidths[low - 1] <= clusterWidths[high + 1]);
            removed += clusterWidths[growsLeft ? --low : ++high];
        }

        return new Cut(minCluster + low, minCluster + high, minCluster + centre);
    }

    /// <summary>Takes a number of clusters, and leaves the position's share of the others before them.</summary>
    public static Cut FindRatioBasedTruncation(float position, int minCluster, int maxCluster, int clustersToTruncate)
    {
        var latestStart = Math.Max(maxCluster - clustersToTruncate + 1, minCluster);
        var low = ClusterAt(position, minCluster, latestStart);
        var high = Math.Min(low + clustersToTruncate - 1, maxCluster);
        return new Cut(low, high, Math.Clamp(ClusterAt(position, minCluster, maxCluster), low, high));
    }
}
