namespace Brightmoor.Engine.UI;

/// <summary>
/// A component that asks for room. For each size, the highest priority among an object's live elements holds, and among
/// equals the largest value; a negative value is no answer.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    /// <summary>Its share of the room that is left when all have their preferred size.</summary>
    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }

    /// <summary>Works out the three widths. Those of its children are ready.</summary>
    void MeasureWidth();

    /// <summary>Works out the three heights. Its own width is settled by then.</summary>
    void MeasureHeight();
}
