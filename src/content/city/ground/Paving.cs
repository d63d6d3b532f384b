namespace Brightmoor.Content;

/// <summary>
/// A way of surfacing ground: its colour, the size of its slabs in metres, how its joints and slabs stand out, how much
/// warmer or cooler one slab is than the next, how much grime lies along the joints, and every how many slabs a band
/// of small setts runs through them each way (0 for none).
/// </summary>
internal sealed record Paving(
    Color Color,
    Vector2 Slab,
    float JointWidth = 0.03f,
    float JointTone = -0.4f,
    float Variety = 0.14f,
    float Warmth = 0f,
    float Wear = 0f,
    int Bands = 0
)
{
    public static readonly Paving Plaza = new(
        Color.Hex(0xDCCBB2),
        new(2f),
        JointWidth: 0.07f,
        JointTone: -0.35f,
        Variety: 0.22f,
        Warmth: 0.12f,
        Wear: 0.3f,
        Bands: 5
    );
    public static readonly Paving Ornament = new(
        Color.Hex(0xC89A80),
        new(0.8f),
        JointWidth: 0.06f,
        JointTone: 0.3f,
        Variety: 0.25f,
        Warmth: 0.1f
    );
    public static readonly Paving Promenade = new(Color.Hex(0xDDBE9A), new(2.5f, 1.4f), Variety: 0.22f);
    public static readonly Paving QuayWall = new(
        Color.Hex(0xA39A8A),
        new(1.8f, 0.66f),
        JointWidth: 0.07f,
        Variety: 0.35f
    );
    public static readonly Paving Gravel = new(Color.Hex(0xDCC9A0), new(1f), JointTone: 0f, Variety: 0f);
    public static readonly Paving Courtyard = new(Color.Hex(0xA9A59D), new(4f), JointWidth: 0.06f);
    public static readonly Paving Cobbles = new(Color.Hex(0xB09480), new(0.6f), JointWidth: 0.05f, Variety: 0.35f);
    public static readonly Paving Wharf = new(Color.Hex(0xA7A49B), new(9f), JointWidth: 0.14f, Variety: 0.25f);
    public static readonly Paving Tarmac = new(Color.Hex(0x555A66), new(12f), JointTone: 0f, Variety: 0.12f);
    public static readonly Paving Paint = new(Palette.Ivory, new(1f), JointTone: 0f, Variety: 0f);
    public static readonly Paving CarPark = new(
        Color.Hex(0x5B606C),
        Yards.Bay,
        JointWidth: 0.07f,
        JointTone: 4f,
        Variety: 0.1f
    );

    /// <param name="onPattern">Where the point lies in the pattern, in metres.</param>
    public GroundVertex At(Vector3 position, Vector2 onPattern) =>
        new(
            position,
            Vector3.Up,
            Color,
            new Vector4(onPattern / Slab, JointWidth / Slab.X / 2f, JointTone),
            new Vector4(Variety, Warmth, Wear, Bands)
        );
}
