using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>Each effect is switched on by its key, does what it is for, and leaves no trace when it is off again.</summary>
internal sealed class PostEffectsPlaytest : Playtest
{
    private const int FramesToSettle = 12;

    /// <summary>A still picture's temporal smoothing takes in 8 % of each new frame, so it needs longer to settle.</summary>
    private const int FramesForTemporalSmoothing = 40;

    // A little more than the half second in which the menu blur fades in or out.
    private const float MenuBlurFadeSeconds = 0.6f;

    // A patch of wing with its stripe, and one of the arcade beside it, in pixels from the top left.
    private static readonly Rect OnGlider = new(710f, 455f, 48f, 12f);

    // A strip of the tailplane with its tip, nearest the camera of all the glider.
    private static readonly Rect OnTail = new(560f, 438f, 96f, 11f);

    private static readonly Rect OnArcade = new(900f, 300f, 300f, 200f);

    // Two patches of the sunlit fascia over the arcade on the left, which the sun grazes.
    private static readonly Rect[] OnFascia = [new(100f, 149f, 16f, 4f), new(150f, 165f, 16f, 4f)];

    // The storeys over the arcade on the left, whose windows stream past nearest the camera in flight.
    private static readonly Rect OnFacade = new(100f, 20f, 300f, 180f);

    // Sky over the storeys on the left, which their outline has just uncovered in flight.
    private static readonly (int, int, int, int) InTheSky = (480, 30, 90, 60);

    // The nearest lamps on either side in flight, whose glass is brighter than white and streaks past.
    private static readonly Rect[] OnLamps = [new(260f, 285f, 90f, 40f), new(940f, 280f, 60f, 40f)];

    // The mirror's outline where it runs at 45 degrees across a dark window, whose stairs are the hardest to hide.
    private static readonly Rect OnDiagonal = new(270f, 425f, 40f, 30f);

    // From low at the kerb between two planters, looking towards the sun, it stands behind the roof of the arcade on the
    // right.
    private static readonly Vector3 UnderTheArcade = new(3.8f, -1.3f, 7.1f);

    // In pixels from the top left: the head of the nearest lamp on the left, and the middle of the sun's disc.
    private static readonly Vector2 LampHead = new(388f, 322f);
    private static readonly Vector2 SunDisc = new(858f, 75f);

    private Picture plain = null!;

    protected override void Play()
    {
        Open(LensAvenue.SceneName);
        plain = Shot("all-off");
        foreach (var patch in OnFascia)
        {
            var stipple = plain.Harshness(patch);
            Expect(stipple < 3f, $"the sunlit fascia to be smooth, not stippled by its own shadow ({stipple:0.0})");
        }

        Expect(Brightness(With(LensSwitches.Bloom, "bloom")) > Brightness(plain) + 0.2f);
        CheapBloomGlowsRoundWhatIsBright(With(LensSwitches.CheapBloom, "cheap-bloom"));
        OcclusionShadesTheCreases();
        Expect(With(LensSwitches.Probe, "reflection-probe").DifferenceFrom(plain) > 0.1f);
        var focused = With(LensSwitches.DepthOfField, "depth-of-field");
        ExpectOnlyTheBackgroundBlurred(focused, plain, OnArcade);
        var dimmed = Dimmed(focused, plain, OnTail);
        Expect(dimmed < 8f, $"the glider's tail to stay in focus ({dimmed:0} darker)");
        FlareFadesWhenHidden();
        MenuBlurFadesInAndOut();
        EachAntiAliasingSmoothsEdges();
        UpscalerBeatsPlainStretching();
        Expect(Draw().DifferenceFrom(plain) == 0f);
        GliderStaysSharpAtSpeed();
    }

    private static float Brightness(Picture picture) => (float)picture.Pixels.Average(pixel => pixel.G);

    /// <summary>
    /// A lamp gains a bright halo, and the sun's disc keeps its edge and its size rather than swelling in a wash of
    /// white: just outside the disc, no more of the sky turns white than without bloom, while a faint glow reaches well
    /// beyond it, as the full bloom's does.
    /// </summary>
    private void CheapBloomGlowsRoundWhatIsBright(Picture bloomed)
    {
        Expect(Brightness(bloomed) > Brightness(plain) + 0.2f);
        var halo = Ring(bloomed, LampHead, 9f, 20f) - Ring(plain, LampHead, 9f, 20f);
        var (core, beyond) = (Ring(bloomed, SunDisc, 0f, 8f), Ring(bloomed, SunDisc, 60f, 80f));
        var swell = WhiteShare(bloomed, SunDisc, 19f, 24f) - WhiteShare(plain, SunDisc, 19f, 24f);
        var glow = Ring(bloomed, SunDisc, 30f, 50f) - Ring(plain, SunDisc, 30f, 50f);
        Expect(halo > 50f, $"a bright halo round the lamp ({halo:0})");
        Expect(core > 250f && core - beyond > 40f, "the sun's disc to keep its edge");
        Expect(swell < 0.05f, $"the sun's disc not to swell ({swell:P0} more white just outside it)");
        Expect(glow > 15f, $"a wide soft glow round the sun ({glow:0} brighter well outside it)");
    }

    /// <summary>
    /// Under the arcade on the left, out of the sun, where a column's plinth, a planter and the shop fronts meet the
    /// pavement and the kerb steps down to the road: the creases that ambient occlusion darkens, seen from the road.
    /// </summary>
    private static readonly (Vector3 From, Vector3 At) IntoTheArcade = (new(-1.5f, 2.2f, 11f), new(-9.5f, 1f, 22f));

    /// <summary>
    /// The creases under the arcade darken where ambient occlusion is on; and the camera comes back to the glider with
    /// nothing changed.
    /// </summary>
    private void OcclusionShadesTheCreases()
    {
        var eye = Camera.Main!.Owner;
        var (standing, facing) = (eye.LocalPosition, eye.LocalRotation);
        eye.Position = IntoTheArcade.From;
        eye.Face(IntoTheArcade.At);
        Camera.Main!.MarkCut();
        var open = Settled("ambient-occlusion-off");
        Tap(LensSwitches.Occlusion);
        var shaded = Settled("ambient-occlusion-on", frames: 1);
        Tap(LensSwitches.Occlusion);
        var darker = Brightness(open) - Brightness(shaded);
        Console.WriteLine($"post-effects: ambient occlusion darkens the picture by {darker:0.0}");
        Expect(darker > 2f, $"ambient occlusion to darken the creases under the arcade ({darker:0.0})");
        (eye.LocalPosition, eye.LocalRotation) = (standing, facing);
        Camera.Main!.MarkCut();
        Settled("back-at-the-glider");
    }

    private static int WhitePixels(Picture picture, Rect area)
    {
        var count = 0;
        for (var y = (int)area.Y; y < area.Max.Y; y++)
        {
            for (var x = (int)area.X; x < area.Max.X; x++)
            {
                count += picture[x, y].G >= 250 ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>The mean green of the pixels of the picture between two distances from a point.</summary>
    private static float Ring(Picture picture, Vector2 centre, float inner, float outer) =>
        Ring(picture, centre, inner, outer, pixel => pixel.G);

    /// <summary>The share of the pixels of the picture between two distances from a point that are white.</summary>
    private static float WhiteShare(Picture picture, Vector2 centre, float inner, float outer) =>
        Ring(picture, centre, inner, outer, pixel => pixel.G >= 250 ? 1f : 0f);

    /// <summary>The mean of some measure of the pixels of the picture between two distances from a point.</summary>
    private static float Ring(Picture picture, Vector2 centre, float inner, float outer, Func<Color32, float> measure)
    {
        var (sum, count) = (0f, 0);
        for (
            var y = Math.Max((int)(centre.Y - outer), 0);
            y <= Math.Min((int)(centre.Y + outer), picture.Height - 1);
            y++
        )
        {
            for (
                var x = Math.Max((int)(centre.X - outer), 0);
                x <= Math.Min((int)(centre.X + outer), picture.Width - 1);
                x++
            )
            {
                var distance = Vector2.Distance(new Vector2(x, y), centre);
                if (distance >= inner && distance <= outer)
                {
                    (sum, count) = (sum + measure(picture[x, y]), count + 1);
                }
            }
        }

        return sum / Math.Max(count, 1);
    }

    private static void ExpectOnlyTheBackgroundBlurred(Picture blurred, Picture sharp, Rect background)
    {
        Expect(blurred.Harshness(background) < 0.5f * sharp.Harshness(background));
        Expect(blurred.Harshness(OnGlider) > 0.7f * sharp.Harshness(OnGlider));
    }

    /// <summary>
    /// How much darker, on average, the light pixels of an area are in one picture than in the other: the white of a
    /// thin part such as the tailplane greys as soon as it is blurred into the road behind it.
    /// </summary>
    private static float Dimmed(Picture blurred, Picture sharp, Rect area)
    {
        var (sum, count) = (0f, 0);
        for (var y = (int)area.Y; y < area.Max.Y; y++)
        {
            for (var x = (int)area.X; x < area.Max.X; x++)
            {
                if (sharp[x, y].G >= 170)
                {
                    (sum, count) = (sum + sharp[x, y].G - blurred[x, y].G, count + 1);
                }
            }
        }

        return sum / Math.Max(count, 1);
    }

    /// <summary>A pair of pictures, without the effect and with it, and returns the second.</summary>
    private Picture With(Key effect, string title)
    {
        Shot($"{title}-off");
        Tap(effect);
        var picture = Settled($"{title}-on", frames: 1);
        Tap(effect);
        return picture;
    }

    /// <summary>A picture after some drawn frames, for effects that build on those before.</summary>
    private Picture Settled(string title, int frames = FramesToSettle)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Host.StepDrawn();
        }

        return Shot(title);
    }

    private void FlareFadesWhenHidden()
    {
        Shot("sun-flare-off");
        Tap(LensSwitches.SunFlare);
        var flared = Brightness(Shot("sun-flare-on"));
        Expect(flared > Brightness(plain) + 0.2f);

        var eye = Camera.Main!.Owner;
        var (standing, facing) = (eye.LocalPosition, eye.LocalRotation);
        eye.LocalPosition = standing + UnderTheArcade;
        var sunward = -The<LensSwitches>().Flare.Owner.Forward;
        eye.Face(eye.Position + sunward - Vector3.Up * 0.2f);
        var fading = Brightness(Draw());
        Run(1f);
        var hidden = Shot("sun-flare-hidden");
        Tap(LensSwitches.SunFlare);
        Expect(fading > Brightness(hidden) + 0.1f && hidden.DifferenceFrom(Draw()) < 0.01f);
        (eye.LocalPosition, eye.LocalRotation) = (standing, facing);
    }

    /// <summary>
    /// The pause menu over the sharp world, and then over the menu blur, which softens everything, the glider too, and is
    /// gone with the menu once faded out.
    /// </summary>
    private void MenuBlurFadesInAndOut()
    {
        Tap(LensSwitches.ShowMenu);
        var menu = Shot("menu-blur-off");
        Expect(menu.DifferenceFrom(plain) > 0f, "the pause menu to show");
        Expect(menu.Harshness(OnArcade) > 0.9f * plain.Harshness(OnArcade), "the world to stay sharp behind it");
        Tap(LensSwitches.ShowMenu);
        Tap(LensSwitches.MenuBlur);
        Run(MenuBlurFadeSeconds);
        var blurred = Shot("menu-blur-on");
        Expect(blurred.Harshness(OnArcade) < 0.3f * plain.Harshness(OnArcade), "the arcade to be blurred");
        Expect(blurred.Harshness(OnGlider) < 0.5f * plain.Harshness(OnGlider), "the glider to be blurred");
        Tap(LensSwitches.MenuBlur);
        Run(MenuBlurFadeSeconds);
        Expect(The<MobileBlurEffects>().IsIdle && Draw().DifferenceFrom(plain) == 0f, "no blur once faded out");
    }

    private void EachAntiAliasingSmoothsEdges()
    {
        Shot("anti-aliasing-off");
        foreach (var (title, frames) in new[] { ("fxaa", 0), ("smaa", 0), ("taa", FramesForTemporalSmoothing) })
        {
            Tap(LensSwitches.NextAntiAliasing);
            var smooth = Settled(title, frames);
            Expect(smooth.Harshness(OnArcade) < 0.85f * plain.Harshness(OnArcade), $"{title} to soften the steps");
            Expect(
                smooth.Harshness(OnDiagonal) < 0.67f * plain.Harshness(OnDiagonal),
                $"{title} to smooth the diagonals"
            );
            Expect(smooth.DifferenceFrom(plain) < 2f, $"{title} to leave the rest alone");
        }

        Tap(LensSwitches.NextAntiAliasing);
    }

    /// <summary>
    /// Each step of the upscaler draws a smaller picture than the one before, and all but the coarsest stay close to the
    /// full one. The coarsest, from a third of the size, strays about as far as plain stretching from that size does,
    /// and is held to that, with a twentieth to spare for its sharpening.
    /// </summary>
    private void UpscalerBeatsPlainStretching()
    {
        RenderQuality.RenderScale = 0.5f;
        var stretched = Shot("half-size-stretched");
        RenderQuality.RenderScale = 1f;

        var lastWidth = int.MaxValue;
        for (var step = UpscalerQuality.NativeAntiAliasing; step <= UpscalerQuality.UltraPerformance; step++)
        {
            Tap(LensSwitches.NextUpscaler);
            var enlarged = Shot($"upscaler-{(int)step}");
            var width = RenderStatistics.PictureSize.X;
            var difference = enlarged.DifferenceFrom(plain);
            Expect(width < lastWidth, $"the upscaler's {step} step to draw a smaller picture than the one before");
            Expect(
                step == UpscalerQuality.UltraPerformance || difference < 4f,
                $"the upscaler's {step} step to come close to the full picture (differs by {difference:0.00})"
            );
            if (step == UpscalerQuality.UltraPerformance)
            {
                var plainly = StretchedFrom(width).DifferenceFrom(plain);
                Expect(
                    difference < 1.05f * plainly,
                    $"the upscaler's {step} step to stray no further than plain stretching from the same size ({difference:0.00} against {plainly:0.00})"
                );
            }

            lastWidth = width;
            Expect(step != UpscalerQuality.Performance || enlarged.Harshness(OnArcade) > stretched.Harshness(OnArcade));
        }

        Tap(LensSwitches.NextUpscaler);
    }

    /// <summary>The picture drawn so many pixels wide without the upscaler, and stretched to the window plainly.</summary>
    private Picture StretchedFrom(int width)
    {
        var upscaler = The<UpscalerEffect>();
        var step = upscaler.Quality;
        (upscaler.Quality, RenderQuality.RenderScale) = (UpscalerQuality.Off, (float)width / plain.Width);
        var stretched = Draw();
        (upscaler.Quality, RenderQuality.RenderScale) = (step, 1f);
        Draw();
        return stretched;
    }

    /// <summary>
    /// The glider in flight, plain, with motion blur and with TAA, each pictured at the same place on its course; TAA leaves
    /// no ghost in the sky where the storeys have just moved away.
    /// </summary>
    private void GliderStaysSharpAtSpeed()
    {
        Press(LensSwitches.Fly);
        var sharp = Shot("flying");
        var place = The<LensSwitches>().Glider.Position;
        Tap(LensSwitches.MotionBlur);
        var streaked = SettledAt(place, "flying-motion-blur", frames: 2);
        ExpectOnlyTheBackgroundBlurred(streaked, sharp, OnFacade);
        foreach (var lamp in OnLamps)
        {
            Expect(
                WhitePixels(streaked, lamp) < WhitePixels(sharp, lamp),
                "a lamp's light to spread along its streak, not whiten it into a slab"
            );
        }

        Tap(LensSwitches.MotionBlur);

        The<AntiAliasingEffect>().Mode = AntiAliasingMode.Taa;
        var smoothed = SettledAt(place, "flying-taa");
        Expect(smoothed.Harshness(OnGlider) > 0.4f * sharp.Harshness(OnGlider));
        var ghost = smoothed.Crop(InTheSky).DifferenceFrom(sharp.Crop(InTheSky));
        Expect(ghost < 0.5f, $"no ghost of the storeys' earlier outline in the sky ({ghost:0.00})");
    }

    /// <summary>
    /// Sets the glider back by as much flight as the settling frames and the picture's own take, after a cut, so that
    /// the picture shows it where it was at another.
    /// </summary>
    private Picture SettledAt(Vector3 place, string title, int frames = FramesToSettle)
    {
        var glider = The<LensSwitches>().Glider;
        glider.Position = place - Vector3.Forward * (LensSwitches.Speed * (frames + 1) / Host.FrameRate);
        Camera.Main!.MarkCut();
        var picture = Settled(title, frames);
        ExpectNear(place.Z, glider.Position.Z, tolerance: 0.01f);
        return picture;
    }
}
