/*
 * Holds the colours and strengths that the sky control evaluates at the present time of day. The
 * defaults are flat curves, so a new asset looks much the same at all hours until its curves are
 * shaped.
 */
namespace Brightmoor.Game;

/// <summary>The look of a whole day. Curves run over the hours 0 to 24, and gradients over 0 to 1.</summary>
public sealed class KALOSkyPreset : Asset
{
    /// <summary>
    /// Maps the clock's hour to the hour shown, if setTimeByCurve is on. The default changes
    /// nothing: 18 stays 18.
    /// </summary>
    public Curve dayLengthCurve = Curve.Linear((0f, 0f), (24f, 24f));

    public Gradient fogGradientColor = new();
    public Gradient lightGradientColor = new();
    public Gradient ambientSkyGradientColor = new();
    public Curve lightIntensityCurve = AllDay(0f);

    public Gradient cloudLightGradientColor = new();
    public Gradient cloudDarkGradientColor = new();

    public Gradient rayleighGradientColor = new();
    public Gradient mieGradientColor = new();
    public Curve rayleighCurve = AllDay(1f);
    public Curve mieCurve = AllDay(1f);
    public Curve krCurve = AllDay(8.4f);
    public Curve kmCurve = AllDay(1.25f);
    public Curve scatteringCurve = AllDay(15f);
    public Curve sunIntensityCurve = AllDay(3f);
    /// <summary>
    /// Any value above 0 keeps the sky's night keyword on, so a curve must reach 0 by day for it to
    /// switch off.
    /// </summary>
    public Curve nightIntensityCurve = AllDay(0.5f);
    public Curve exposureCurve = AllDay(2f);

    public Gradient moonDiskGradientColor = new();
    public Gradient moonBrightGradientColor = new();
    public Curve moonBrightRangeCurve = AllDay(0.9f);
    public Curve starfieldIntensityCurve = AllDay(0f);

    private static Curve AllDay(float value) => Curve.Linear((0f, value), (24f, value));
}
