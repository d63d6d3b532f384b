namespace Brightmoor.Content;

/// <summary>The shapes of hat that the kit models over the hair.</summary>
public enum HeadwearKind
{
    /// <summary>A peaked cap: a band round the brow, a crown that widens to a flat top, and a peak over the eyes.</summary>
    PeakedCap,

    /// <summary>A rider's full helmet: a round shell over the whole head, with a visor across the face.</summary>
    Helmet,
}

/// <summary>A hat. The shell is the crown or the helmet; the trim its band or peak, or its visor; the badge sits in front.</summary>
public sealed record Headwear(HeadwearKind Kind, Finish Shell, Finish Trim, Finish Badge);
