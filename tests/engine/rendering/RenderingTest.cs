/*
 * Gives rendering tests a scene and the means to read it. xUnit builds a new instance for each
 * test, so the constructor and Dispose bracket it, and a derived constructor finds the camera
 * already in place. Tests add objects with Square, draw through Host and compare pixels with
 * AssertColor. A test that expects errors must clear Logged before it ends.
 */
namespace Brightmoor.Engine.Tests;

/// <summary>A small window with a camera at the origin whose colours come out as authored. A logged error fails the test.</summary>
public abstract class RenderingTest : IDisposable
{
    protected const int Side = 64;

    protected RenderingTest()
    {
        Host.Resize(Side, Side);
        // At 90 degrees the view at distance d reaches d units to each side. At distance 4 that is
        // 8 units over 64 pixels, or 8 pixels a unit.
        Eye = new SceneObject("Eye").Add(new Camera { FieldOfView = 90f, IsToneMapped = false });
    }

    protected HeadlessHost Host { get; } = new();

    private protected LogCapture Logged { get; } = new();

    protected Camera Eye { get; }

    public void Dispose()
    {
        // The host goes first, while the log still listens. The assertion comes last, so that its
        // failure leaves neither undisposed.
        Host.Dispose();
        Logged.Dispose();
        Assert.Empty(Logged.Errors);
    }

    protected static Material Unlit(Color color) => new("unlit") { Color = color };

    /// <summary>A material whose fragment stage is one expression, after some declarations.</summary>
    protected static Material Painting(string expression, string declarations = "") =>
        new(
            Shader.FromText(
                "painting.glsl",
                $$"""
                #include "vertex.glsl"
                #ifdef VERTEX
                void main() { gl_Position = toClip(toWorld(meshPosition)); }
                #else
                {{declarations}}
                out vec4 color;
                void main() { color = vec4({{expression}}); }
                #endif
                """
            )
        );

    /// <summary>A square that faces the camera.</summary>
    protected static MeshRenderer Square(Material material, float x = 0f, float z = 4f, float size = 2f) =>
        new SceneObject("Square") { Position = new Vector3(x, 0f, z), LocalScale = new Vector3(size) }.Add(
            new MeshRenderer { Mesh = Primitives.Quad, Material = material }
        );

    protected static void AssertColor(Color32 expected, Color32 actual)
    {
        int[] gaps = [expected.R - actual.R, expected.G - actual.G, expected.B - actual.B, expected.A - actual.A];
        Assert.True(gaps.Max(Math.Abs) <= 3, $"Expected {expected}, but the picture has {actual}.");
    }

    /// <summary>
    /// Draws a new frame on each call, so it shows changes made since the last one.
    /// </summary>
    protected Color32 Centre() => Host.TakePicture()[Side / 2, Side / 2];

    protected Color32 At(Picture picture, float x, float y, float z) =>
        picture.AtScreenPoint(Eye.WorldToScreen(new Vector3(x, y, z)).AsVector2());
}
