namespace Brightmoor.Content;

/// <summary>
/// What a vehicle's parts are made of, as the vehicle shader reads it from the second set of texture coordinates: paint
/// (1 takes the body colour, 2 the livery's), gloss, glow (2 and 3 are siren lamps, which flash in turn) and metal.
/// </summary>
public static class VehicleFinish
{
    public static readonly Vector4 Paint = new(1f, 0.7f, 0f, 0.15f);
    public static readonly Vector4 Livery = new(2f, 0.7f, 0f, 0.15f);
    public static readonly Vector4 Enamel = new(0f, 0.6f, 0f, 0.05f);
    public static readonly Vector4 Glass = new(0f, 0.97f, 0f, 0.45f);
    public static readonly Vector4 Chrome = new(0f, 0.85f, 0f, 1f);
    public static readonly Vector4 Trim = new(0f, 0.25f, 0f, 0f);
    public static readonly Vector4 Rubber = new(0f, 0.08f, 0f, 0f);
    public static readonly Vector4 Lamp = new(0f, 0.9f, 1f, 0f);
    public static readonly Vector4 RedFlash = new(0f, 0.9f, 2f, 0f);
    public static readonly Vector4 BlueFlash = new(0f, 0.9f, 3f, 0f);
}
