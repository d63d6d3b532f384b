namespace Brightmoor.Content;

/// <summary>A line round a part of the body: a height, which may rise or dip to a point at the front, back and sides.</summary>
public readonly record struct Seam(float Height, float Front = 0f, float Back = 0f, float Side = 0f)
{
    public static implicit operator Seam(float height) => new(height);

    public Seam Raised(float by) => this with { Height = Height + by };

    /// <summary>How far it lies above its height at an angle from the front.</summary>
    public float RiseAt(float angle)
    {
        var quarters = MathF.Abs(Maths.ShortestTurn(0f, angle)) / 90f;
        return quarters < 1f ? Maths.Lerp(Front, Side, quarters) : Maths.Lerp(Side, Back, quarters - 1f);
    }
}
