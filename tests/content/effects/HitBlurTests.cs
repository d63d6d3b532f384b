/*
 * Draws a checkerboard through a camera with the blur effect and compares how harsh the picture is
 * in its middle and in a corner, sharp, in a hit and behind a menu. The constructor sets up the
 * scene, and Drawn takes each picture after a drawn step. Both later pictures are measured against
 * the first, which must therefore be taken before any blur is asked for.
 */
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

/// <summary>A hit blurs the edges of the picture and leaves its middle, where the hero is, sharp.</summary>
public sealed class HitBlurTests : IDisposable
{
    private const int Width = 320;
    private const int Height = 180;

    /// <summary>
    /// Covers columns 140 to 180 and rows 75 to 105, the same size as Corner.
    /// </summary>
    private static readonly Rect Middle = Rect.Centered(new Vector2(Width, Height) * 0.5f, new Vector2(40f, 30f));
    private static readonly Rect Corner = new(8f, 8f, 40f, 30f);

    private readonly HeadlessHost host = new();
    private readonly MobileBlurEffects blur;

    public HitBlurTests()
    {
        host.Resize(Width, Height);
        var eye = new SceneObject("Eye").Add(new Camera { FieldOfView = 90f, BackgroundColor = Color.Black });
        blur = eye.Owner.Add(new MobileBlurEffects { blurShader = Shader.Load("mobile-blur") });
        // At 8 a side and only 2 away, the board overfills the 90-degree view, so the corner shows
        // squares too and not the black background.
        new SceneObject("Checks") { Position = new Vector3(0f, 0f, 2f), LocalScale = new Vector3(8f) }.Add(
            new MeshRenderer
            {
                Mesh = Primitives.Quad,
                Material = new Material("unlit") { MainTexture = Checks() },
            }
        );
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AHitBlursTheEdgesAndAMenuTheWhole()
    {
        var sharp = Drawn();

        // The fast lerp lets the blur build up within the three steps below.
        blur.Modifier.lerpSpeed = 100f;
        blur.Modifier.AddEvent(1f, 10f, Curve.Constant(1f), "hit");
        host.Step(3);
        var hit = Drawn();
        Assert.True(hit.Harshness(Middle) > 0.8f * sharp.Harshness(Middle), "the middle kept sharp in a hit");
        Assert.True(hit.Harshness(Corner) < 0.5f * sharp.Harshness(Corner), "the edges blurred in a hit");

        // With the fade off the blur no longer spares the middle, which is why the same region
        // must now lose over half its harshness.
        blur.FadeBlur = false;
        host.Run(1f);
        var menu = Drawn();
        Assert.True(menu.Harshness(Middle) < 0.5f * sharp.Harshness(Middle), "the middle blurred behind a menu");
    }

    private Picture Drawn()
    {
        host.StepDrawn();
        return host.TakePicture();
    }

    /// <summary>Squares of 4 pixels, sharp enough that any blur shows.</summary>
    private static Texture Checks()
    {
        const int side = 256;
        var texture = new Texture(side, side) { Filter = TextureFilter.Nearest };
        var pixels = texture.Edit<Color32>();
        for (var index = 0; index < pixels.Length; index++)
        {
            // Adds the square's column and row and takes the even sums as light: pixel 0 is light,
            // pixel 4 dark, pixel 1024 (row 4) dark, and pixel 1028 light again.
            var isLight = (index % side / 4 + index / side / 4) % 2 == 0;
            pixels[index] = isLight ? new Color32(255, 255, 255, 255) : new Color32(0, 0, 0, 255);
        }

        return texture;
    }
}
