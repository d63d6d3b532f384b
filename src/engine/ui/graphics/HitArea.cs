namespace Brightmoor.Engine.UI;

/// <summary>A rectangle that the pointer hits, and that costs nothing to draw.</summary>
public sealed class HitArea : Graphic
{
    protected override void FillMesh(UiGeometry geometry) { }
}
