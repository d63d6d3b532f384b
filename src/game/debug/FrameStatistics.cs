using Penrow;

namespace HALDENUtilities.Debugging;

/// <summary>The frame rate and frame time over the last half second of real time, for the debug panel's overlay.</summary>
public sealed class FrameStatistics : Component
{
    private const float Interval = 0.5f;

    public PlainLabel Label = null!;

    private float elapsed;
    private int frames;

    protected override void OnFrame()
    {
        elapsed += Clock.UnscaledDelta;
        frames++;
        if (elapsed < Interval)
        {
            return;
        }

        var milliseconds = elapsed * 1000f / frames;
        Label.Text = FormattableString.Invariant($"{frames / elapsed:0} fps  {milliseconds:0.0} ms");
        (elapsed, frames) = (0f, 0);
    }
}
