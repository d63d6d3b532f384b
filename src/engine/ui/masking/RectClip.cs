namespace Brightmoor.Engine.UI;

/// <summary>Cuts the graphics below it to its upright rectangle, with edges that may be soft. Clips nest.</summary>
public sealed class RectClip : UiComponent
{
    private readonly List<Graphic> graphics = [];
    private (Rect Area, Vector4 Softness)? applied;

    /// <summary>The width of the fade inside its edges, in its own units: across at the left and right, down at the others.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>A wider fade at some edges than <see cref="Softness"/> gives, in its own units; each edge takes the wider.</summary>
    public Insets Fades { get; set; }

    /// <summary>Moves the cut inwards, or with negative values outwards.</summary>
    public Insets Padding { get; set; }

    internal Rect OwnScreenArea => UiRect.BoxAround(Padding.Shrink(Rect.Area), Owner.WorldMatrix);

    private Rect ScreenArea =>
        Masking.ClipAbove(Owner) is RectClip outer ? OwnScreenArea.Intersection(outer.ScreenArea) : OwnScreenArea;

    private Vector4 SoftnessInPixels
    {
        get
        {
            var scale = Vector2.Abs(Owner.WorldScale.XY);
            return new Vector4(
                MathF.Max(Softness.X, Fades.Left) * scale.X,
                MathF.Max(Softness.Y, Fades.Bottom) * scale.Y,
                MathF.Max(Softness.X, Fades.Right) * scale.X,
                MathF.Max(Softness.Y, Fades.Top) * scale.Y
            );
        }
    }

    internal void Add(Graphic graphic)
    {
        graphics.Add(graphic);
        applied = null;
    }

    internal void Remove(Graphic graphic) => graphics.Remove(graphic);

    internal void Apply()
    {
        var (area, softness) = (ScreenArea, SoftnessInPixels);
        var hasChanged = Store(ref applied, (area, softness));
        for (var index = 0; index < graphics.Count; index++)
        {
            if (hasChanged)
            {
                graphics[index].SetClipRect(area, isValid: true);
                graphics[index].SetClipSoftness(softness);
            }

            graphics[index].Cull(area, isValid: true);
        }
    }

    protected override void OnEnable()
    {
        EngineService.Of<UiSystem>().Clips.Add(this);
        Masking.Refresh(Owner);
    }

    protected override void OnDisable()
    {
        EngineService.Of<UiSystem>().Clips.Remove(this);
        Masking.Refresh(Owner);
    }
}
