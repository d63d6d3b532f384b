namespace Brightmoor.Content;

/// <summary>A level cut through a part of the body: its half width, and where its front and back lie along Z.</summary>
/// <param name="Needed">The coarsest level of detail that has a ring of vertices here.</param>
internal readonly record struct Section(
    float Height,
    float HalfWidth,
    float Front,
    float Back,
    Detail Needed = Detail.Hero
)
{
    public float Middle => (Front + Back) / 2f;

    public float HalfDepth => (Front - Back) / 2f;

    public Section Scaled(float width, float depth) =>
        this with
        {
            HalfWidth = HalfWidth * width,
            Front = Middle + HalfDepth * depth,
            Back = Middle - HalfDepth * depth,
        };
}
