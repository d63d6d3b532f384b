namespace Brightmoor.Content;

/// <summary>A vector that content can also write as a bare triple: <c>at: (0f, 1.2f, 0f)</c>.</summary>
public readonly record struct Xyz(Vector3 Value)
{
    public static implicit operator Xyz((float X, float Y, float Z) triple) =>
        new(new Vector3(triple.X, triple.Y, triple.Z));

    public static implicit operator Xyz(Vector3 value) => new(value);

    public static implicit operator Vector3(Xyz triple) => triple.Value;
}
