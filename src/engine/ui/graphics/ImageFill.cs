namespace Brightmoor.Engine.UI;

/// <summary>How an <see cref="Image"/> is uncovered as its fill amount rises.</summary>
public enum ImageFill
{
    /// <summary>It is always whole.</summary>
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Round its centre, from <see cref="Image.FillStartAngle"/>.</summary>
    Clockwise,
    Anticlockwise,
}
