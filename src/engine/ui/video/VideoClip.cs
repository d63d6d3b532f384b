namespace Brightmoor.Engine.UI;

/// <summary>A looping film that code draws, frame by frame.</summary>
/// <param name="draw">Fills the target with the frame at a time from 0 up to the duration.</param>
public sealed class VideoClip(Int2 size, float duration, Action<RenderTarget, float> draw) : Asset
{
    public Int2 Size { get; } = size;

    public float Duration { get; } = duration > 0f ? duration : throw new ArgumentOutOfRangeException(nameof(duration));

    public void Draw(RenderTarget target, float time) => draw(target, time);
}
