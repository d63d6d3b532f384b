using Penrow;

namespace Brightmoor.Game;

/// <summary>Where the labels that show figures of the save rebuild the layout when their text changes.</summary>
internal static class SaveBoundLayout
{
    /// <summary>
    /// The given root, or else the highest rectangle above the label, below its canvas, that lays its children out; or
    /// the label's own rectangle.
    /// </summary>
    public static UiRect? RootOf(Lettra? text, UiRect? given)
    {
        if (given != null)
        {
            return given;
        }

        if (text == null)
        {
            return null;
        }

        var root = text.Owner.Get<UiRect>();
        for (var at = text.Owner; at != null && at.Get<Canvas>() == null; at = at.Parent)
        {
            var rect = at.Get<UiRect>();
            if (rect != null && Utilities.DrivesLayout(rect))
            {
                root = rect;
            }
        }

        return root;
    }
}
