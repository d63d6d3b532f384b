namespace Brightmoor.Content;

/// <summary>What a piece of a person is made of. It is stored in the vertices, so that one material draws everyone.</summary>
public readonly record struct Finish(Color Color, float Gloss = 0f, float Metal = 0f)
{
    /// <summary>Stands, in a garment, for the skin of whoever wears it.</summary>
    public static Finish Bare => default;

    /// <summary>Light of its own.</summary>
    public float Glow { get; init; }

    /// <summary>How far light sinks into it, which warms its shade and blurs the wearer's own shadow away.</summary>
    public float Softness { get; init; }

    /// <summary>How brightly it burns while a beam is fired.</summary>
    public float Blaze { get; init; }

    /// <summary>Which of the wearer's tints colours it, multiplying its own colour; none by default.</summary>
    public Tint Tint { get; init; }

    public static Finish Cloth(uint color) => new(Color.Hex(color));

    public static Finish Leather(uint color) => new(Color.Hex(color), Gloss: 0.2f);

    public static Finish Polished(uint color) => new(Color.Hex(color), Gloss: 0.5f, Metal: 0.85f);

    public static Finish Luminous(uint color) => new(Color.Hex(color)) { Glow = 0.9f };

    public static Finish Skin(Color color) => new(color, Gloss: 0.08f) { Softness = 1f };

    public Finish Shaded(float brightness) => this with { Color = Color.Brightened(brightness) };

    public Finish Tinted(Tint tint) => this with { Tint = tint };
}
