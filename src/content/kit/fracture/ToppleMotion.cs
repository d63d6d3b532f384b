namespace Brightmoor.Content;

/// <summary>
/// Something tall going over: it tips about the edge of its foot along +Z, faster and faster, and breaks apart where it
/// strikes the ground, its pieces skidding on with the speed of the fall.
/// </summary>
/// <param name="Height">How tall it stands, from its foot at the origin.</param>
/// <param name="FallSeconds">From standing to lying flat.</param>
public sealed class ToppleMotion(float Height, float FallSeconds) : FractureMotion
{
    /// <summary>Where the foot gives way, in front of the origin.</summary>
    public float FootReach { get; init; } = 0.2f;

    public override Matrix4x4 Hold(float time)
    {
        var progress = Maths.Saturate(time / FallSeconds);
        var hinge = new Vector3(0f, Ground, FootReach);
        return Matrix4x4.CreateTranslation(-hinge)
            * Matrix4x4.CreateRotationX(MathF.PI / 2f * progress * progress)
            * Matrix4x4.CreateTranslation(hinge);
    }

    public override bool Releases(int cell, FractureCellShape shape, Vector3 position, float time) =>
        position.Y - shape.Radius < Ground + 0.05f * Height || time >= FallSeconds;

    public override void Throw(int cell, FractureCellShape shape, ref CellBody body, float time)
    {
        body.Velocity =
            body.Velocity with
            {
                Y = Math.Abs(body.Velocity.Y) * Bounce,
            } + new Vector3((cell % 3 - 1) * 0.6f, 0.5f, 0f);
        body.Spin =
            new Vector3((cell * 0.37f % 1f) - 0.5f, (cell * 0.61f % 1f) - 0.5f, (cell * 0.83f % 1f) - 0.5f) * 6f;
    }
}
