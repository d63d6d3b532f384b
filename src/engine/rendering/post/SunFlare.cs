namespace Brightmoor.Engine.Rendering;

/// <summary>
/// The flare of a light that is infinitely far away and shines along this object's forward direction. It shows in
/// cameras that draw the sky, and fades while something opaque hides the light.
/// </summary>
/// <remarks>
/// How visible the light is lives in one pixel on the graphics card, so nothing has to be read back. The elements show
/// what was measured in the last frame, a sixtieth of a second within a fade that takes an eighth, unless that is out
/// of date.
/// </remarks>
public sealed class SunFlare : Component
{
    private const int VisibilityPass = 0;
    private const int ElementPass = 1;

    // After a gap this long in its drawing, as when it is switched on or comes into view, the light is measured before
    // the elements show it: what was measured last is out of date.
    private const double StaleAfterSeconds = 0.1;

    private static readonly List<SunFlare> Live = [];
    private static readonly ShaderProperty Light = "_Light";
    private static readonly ShaderProperty Element = "_Element";
    private static readonly ShaderProperty Visibility = "_Visibility";

    private readonly RenderTarget visibility = new(1, 1, TextureFormat.Half4);
    private double lastDrawnAt = double.NegativeInfinity;

    public Flare? Flare { get; set; } = Flare.Standard;

    public Color Color { get; set; } = Color.White;

    public float Brightness { get; set; } = 1f;

    /// <summary>How quickly it comes and goes, as a rate per real second.</summary>
    public float FadeSpeed { get; set; } = 8f;

    private static Material Material => field ??= new Material("sun-flare");

    /// <summary>Adds the flares to the bound picture.</summary>
    internal static void DrawAll(Camera camera)
    {
        foreach (var flare in Live)
        {
            if (flare.Flare != null && flare.Brightness > 0f)
            {
                flare.Draw(camera, flare.Flare);
            }
        }
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    protected override void OnDestroy() => visibility.Release();

    private void Draw(Camera camera, Flare flare)
    {
        var light = camera.WorldToViewport(camera.Owner.Position - Owner.Forward * camera.FarPlane);
        if (light.Z <= 0f)
        {
            return;
        }

        var sinceDrawn = Clock.ExactUnscaledNow - lastDrawnAt;
        var fade = 1f - MathF.Exp(-Math.Max(FadeSpeed, 1e-3f) * (float)sinceDrawn);
        lastDrawnAt = Clock.ExactUnscaledNow;
        Material.Set(Light, light with { Z = fade }).Set(Visibility, visibility);
        var isStale = sinceDrawn > StaleAfterSeconds;
        if (isStale)
        {
            Drawing.Blit(null, visibility, Material, VisibilityPass);
        }

        foreach (var element in flare.Elements)
        {
            Material.Set(Element, new Vector4(element.Position, element.Size, (int)element.Shape, Brightness));
            Material.Color = element.Color * Color;
            Drawing.Now(Primitives.Quad, 0, Material, Matrix4x4.Identity, pass: ElementPass);
        }

        // Eased after the elements are drawn, for the next frame: measured first, it would split the picture in two
        // around a pass of one pixel, and a software renderer waits at each split.
        if (!isStale)
        {
            Drawing.Blit(null, visibility, Material, VisibilityPass);
        }
    }
}
