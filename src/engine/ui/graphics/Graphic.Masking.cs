namespace Brightmoor.Engine.UI;

public abstract partial class Graphic
{
    private RectClip? clip;

    /// <summary>Whether the clips and stencil masks above it cut it.</summary>
    public bool IsMaskable
    {
        get;
        set
        {
            if (Store(ref field, value) && IsLive)
            {
                RecalculateMasking();
            }
        }
    } = true;

    /// <summary>Called when its clip rectangle, in screen pixels, has changed. It isn't valid when nothing clips it.</summary>
    public virtual void SetClipRect(Rect area, bool isValid) => Renderer.ClipRect = isValid ? area : null;

    /// <summary>The fade at the clip's left, bottom, right and top edges, in screen pixels.</summary>
    public virtual void SetClipSoftness(Vector4 pixels) => Renderer.ClipSoftness = pixels;

    /// <summary>Called in every frame while it is clipped, so that it isn't drawn when it lies wholly outside.</summary>
    public virtual void Cull(Rect area, bool isValid) => Renderer.IsCulled = isValid && !area.Overlaps(Rect.ScreenArea);

    /// <summary>Called when the masks above it may have changed.</summary>
    public virtual void RecalculateMasking() => FindMasks();

    private void FindMasks()
    {
        Renderer.MaskDepth = IsMaskable ? Masking.StencilDepth(Owner) : 0;
        JoinClip(IsMaskable ? Masking.ClipAbove(Owner) : null);
    }

    private void RefreshOwnMask()
    {
        if (Owner.TryGet(out StencilMask? mask) && mask.IsLive)
        {
            Masking.Refresh(Owner);
        }
    }

    private void JoinClip(RectClip? nearest)
    {
        if (ReferenceEquals(nearest, clip))
        {
            return;
        }

        clip.OrNull()?.Remove(this);
        clip = nearest;
        if (nearest != null)
        {
            nearest.Add(this);
        }
        else if (!Owner.IsRetired)
        {
            SetClipRect(default, isValid: false);
            Cull(default, isValid: false);
        }
    }
}
