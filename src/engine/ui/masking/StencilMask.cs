namespace Brightmoor.Engine.UI;

/// <summary>Cuts the graphics below it to the shape of the graphic on its object, whatever their shaders. Masks nest.</summary>
public sealed class StencilMask : UiComponent
{
    /// <summary>Whether the shape is seen as well.</summary>
    public bool ShowsShape { get; set; } = true;

    internal bool IsMasking => IsLive && Owner.TryGet(out Graphic? shape) && shape.Enabled;

    protected override void OnEnable() => Masking.Refresh(Owner);

    protected override void OnDisable() => Masking.Refresh(Owner);
}
