namespace Brightmoor.Engine;

/// <summary>A <see cref="Color"/> packed into four bytes, as vertices and pixels hold it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color32(Color color) =>
        new(Pack(color.R), Pack(color.G), Pack(color.B), Pack(color.A));

    public static implicit operator Color(Color32 color) =>
        new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    private static byte Pack(float channel) => (byte)MathF.Round(Maths.Saturate(channel) * 255f);
}
