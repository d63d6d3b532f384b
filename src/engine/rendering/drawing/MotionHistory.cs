namespace Brightmoor.Engine.Rendering;

/// <summary>Where something was on the frame before, for effects that follow motion.</summary>
internal sealed class MotionHistory
{
    private Matrix4x4 latest;
    private long latestFrame = long.MinValue;

    /// <summary>The matrix of the frame before; the present one if that frame wasn't recorded.</summary>
    public Matrix4x4 Previous { get; private set; }

    public bool IsContinuous { get; private set; }

    /// <summary>Whether the matrix differs from that of the frame before.</summary>
    public bool HasMoved => latest != Previous;

    public void Record(in Matrix4x4 matrix)
    {
        if (latestFrame != Clock.Frame)
        {
            IsContinuous = latestFrame == Clock.Frame - 1;
            Previous = IsContinuous ? latest : matrix;
        }

        (latest, latestFrame) = (matrix, Clock.Frame);
    }

    public void Forget() => latestFrame = long.MinValue;
}
