namespace Brightmoor.Engine.Animation;

/// <summary>A position and a rotation. In <c>a * b</c>, <c>b</c> is given in the space of <c>a</c>.</summary>
public readonly record struct Placement(Vector3 Position, Quaternion Rotation)
{
    public static Placement Identity => new(Vector3.Zero, Quaternion.Identity);

    public Placement Inverted => new(Rotation.Inverted * -Position, Rotation.Inverted);

    public static Placement operator *(Placement a, Placement b) =>
        new(a.Position + a.Rotation * b.Position, a.Rotation * b.Rotation);

    public static Placement At(Vector3 position, float yaw = 0f) => new(position, Quaternion.FromEuler(0f, yaw, 0f));

    public static Placement Lerp(Placement from, Placement to, float amount) =>
        new(Maths.Lerp(from.Position, to.Position, amount), Maths.Lerp(from.Rotation, to.Rotation, amount));
}
