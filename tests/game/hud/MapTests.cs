/*
 * Checks the map: where markers and seals are drawn, how the renderer sizes its texture and view,
 * and how key hints name their keys. Most tests put a MinimapRenderer in a headless scene, add
 * markers with targets and step the host, after which the marker's placed position and scale can
 * be read. Others call the geometry and naming functions directly with a posed camera or an
 * explicit device and language, and so need no frame. The seal tests turn viewport points into
 * places on the ground, ask MapSeal where to draw them, and project the drawn rim back to see that
 * it stays inside the window.
 */
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Game.Tests;

public sealed class MapTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Collects logged errors, so a test can tell that a pass over the markers went through without
    /// one.
    /// </summary>
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The height is held between -75 and 100 while X and Z follow the target exactly. A target at
    /// 500 is therefore marked at 100, one at -200 at -75, and one at 20 where it is.
    /// </summary>
    [Theory]
    [InlineData(500f, 100f)]
    [InlineData(-200f, -75f)]
    [InlineData(20f, 20f)]
    public void AMarkerKeepsBetweenItsHeightsAndScalesWithItsDepthWithinItsClamp(float height, float placed)
    {
        var map = Renderer();
        var target = new SceneObject("Target") { Position = new Vector3(30f, height, -40f) };
        var marker = new SceneObject("Marker").Add(new MapMarker { BaseScale = 0.01f, ScaleClamp = new(1f, 3f) });
        marker.SetTarget(target, Vector3.Zero);
        host.Step(2);

        Assert.Equal(new Vector3(30f, placed, -40f), marker.PlacedAt);
        var camera = map.MapCamera!.Owner;
        // Depth is measured along the camera's forward, not as straight distance, so markers side
        // by side at one depth get one size. With BaseScale 0.01 a depth of 250 gives 2.5, while
        // 50 would give 0.5 and is raised to 1. Taking the camera's pose after the steps keeps the
        // check true wherever the renderer has put it.
        var depth = Vector3.Dot(marker.PlacedAt - camera.Position, camera.Forward);
        Assert.Equal(Math.Clamp(depth * 0.01f, 1f, 3f), marker.PlacedScale.X, 4);
    }

    /// <summary>
    /// A marker that faces the camera leans back about the camera's level right until the map's up points back along
    /// the line of sight, so that a disc on a tilted map shows round; from straight above it does not lean at all.
    /// </summary>
    [Theory]
    [InlineData(55f, 0f)]
    [InlineData(70f, 130f)]
    [InlineData(90f, 40f)]
    public void AMarkerThatFacesTheCameraLeansItsFaceOntoTheLineOfSight(float pitch, float yaw)
    {
        // Positive pitch looks down. At pitch 55 and yaw 0 forward is about (0, -0.82, 0.57), so
        // the face has to point along (0, 0.82, -0.57), back at the camera.
        var forward = Quaternion.FromEuler(pitch, yaw, 0f) * Vector3.Forward;
        var lean = MapMarker.LeanTowards(forward);

        // Up is the marker's face before it leans, as it lies flat on the map.
        var face = lean * Vector3.Up;
        Assert.True(Vector3.Distance(-forward, face) < 1e-4f, $"faces {face}, not {-forward}");

        // About the camera's right, so the line up the picture from the marker's middle stays upright on screen.
        var right = Quaternion.FromEuler(pitch, yaw, 0f) * Vector3.Right;
        // A rotation leaves its own axis where it was, so an unmoved right vector shows that the
        // lean turns about it and adds no roll.
        Assert.True(Vector3.Distance(right, lean * right) < 1e-4f);
    }

    [Fact]
    public void AMarkerWhoseTargetHasGoneIsSkippedInThePassThatAllShare()
    {
        Renderer();
        var gone = new SceneObject("Gone");
        var first = new SceneObject("First").Add(new MapMarker());
        first.SetTarget(gone, Vector3.Zero);
        var target = new SceneObject("Target");
        var second = new SceneObject("Second").Add(new MapMarker());
        second.SetTarget(target, Vector3.Zero);
        // Both markers are placed once with live targets, so the next step meets a target that
        // went away between frames rather than one that was never there.
        host.Step();
        gone.Destroy();
        host.Step();
        target.Position = new Vector3(5f, 0f, 7f);
        host.Step();

        Assert.Empty(log.Errors);
        // One pass serves all markers, so an exception at the first would also leave the second at
        // its old place. The second target is moved after the loss to show that its marker is
        // still being updated.
        Assert.Equal(target.Position, second.PlacedAt);
    }

    [Fact]
    public void HighlightingShowsTheScreenMarkerOnlyForASelectableMarkerAndHidingUndoesIt()
    {
        Renderer();
        var plain = new SceneObject("Plain");
        var plainScreen = plain.Add(new ScreenMarker { Visible = false });
        var plainMap = plain.Add(new MapMarker());
        var chosen = new SceneObject("Chosen");
        var chosenScreen = chosen.Add(new ScreenMarker { Visible = false });
        var chosenMap = chosen.Add(new MapMarker { Selectable = true });
        plainMap.SetTarget(plain, Vector3.Zero);
        chosenMap.SetTarget(chosen, Vector3.Zero);

        // Asked for before the first frame, it is applied by that frame.
        plainMap.Highlight(true);
        // Both markers get the same request and both screen markers start hidden, so Selectable is
        // what makes the difference.
        chosenMap.Highlight(true);
        host.Step();
        Assert.False(plainMap.isSelected || plainScreen.Visible);
        Assert.True(chosenMap.isSelected && chosenScreen.Visible);

        // Hiding the map marker also drops its selection and its screen marker, at the next frame
        // and without a call to Highlight(false).
        chosenMap.Visible = false;
        host.Step();
        Assert.False(chosenMap.isSelected || chosenScreen.Visible);
    }

    /// <summary>
    /// The two colours share no channel, so blue reads as the share of the selected colour and red
    /// as the share of the marker's own. The cycle lasts 2 seconds: 3.5 seconds is 1.5 into it,
    /// half way back from its own colour at 1 to the selected one at 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(3.5f, 0.5f)]
    public void AHighlightPulsesFromTheSelectedColourToItsOwnAndBackEveryTwoSeconds(float seconds, float selected)
    {
        var marker = new MapMarker
        {
            MarkerColor = new Color(1f, 0f, 0f, 1f),
            SelectedColor = new Color(0f, 0f, 1f, 1f),
        };
        var colour = marker.PulseColor(seconds);
        Assert.Equal(selected, colour.B, 4);
        Assert.Equal(1f - selected, colour.R, 4);
    }

    [Fact]
    public void EachChangeOfFormResetsZoomAndPanAndTheFullMapFollowsTheWindow()
    {
        // The full map takes three quarters of the window on each axis. 1366 by 767 is chosen
        // because it gives 1024.5 and 575.25, which shows how halves are rounded.
        host.Resize(1366, 767);
        var map = Renderer();
        host.Step();
        (map._zoomOut, map._pan) = (0.6f, new Vector3(40f, 0f, -20f));

        // Zoom and pan are set to odd values beforehand so that the reset can be seen.
        // _offsetAnimate is not cleared with them but starts at 50.
        map.SwitchMode(mini: false);
        Assert.Equal((0f, Vector3.Zero, 50f), (map._zoomOut, map._pan, map._offsetAnimate));

        // 1024.5 rounds to the even 1024; 575.25 to 575.
        Assert.Equal((1024, 575), (map.MapTexture!.Width, map.MapTexture.Height));
        host.Resize(1000, 600);
        // The texture follows the window in the frame's own pass, not in Resize, hence the step.
        // 1000 by 600 gives 750 by 450.
        host.Step();
        Assert.Equal((750, 450), (map.MapTexture!.Width, map.MapTexture.Height));
        // After a change of size the camera must draw into the very texture that is shown, or the
        // map would stay blank or stale.
        Assert.Same(map.MapTexture, map.MapCamera!.Target);

        map.SwitchMode(mini: true);
        Assert.Equal(
            (MinimapRenderer.MiniSize, MinimapRenderer.MiniSize),
            (map.MapTexture!.Width, map.MapTexture.Height)
        );
    }

    [Fact]
    public void ThePlaceKeySetsTheWaypointUnderTheMiddleOfTheView()
    {
        var map = Renderer();
        host.Step();
        map.SwitchMode(mini: false);
        // Clears the 50 that SwitchMode has just set, so no opening offset is left over when the
        // point is read.
        map._offsetAnimate = 0f;
        var camera = map.MapCamera!.Owner;
        // From a height of 300 at 45 degrees the line of sight meets the ground 300 further on, so
        // Z is -200 + 300 = 100 and X stays 10. The point is read before another frame can move
        // the camera.
        camera.SetPose(new Vector3(10f, 300f, -200f), Quaternion.FromEuler(45f, 0f, 0f));
        Assert.Equal(new Vector3(10f, 0f, 100f), map.ViewCentreOnGround(), new Vector3Near(0.01f));
    }

    /// <summary>
    /// A seal whose place shows in the window slides inwards just far enough to show whole, at any edge, and stays on
    /// its place away from the edges, a seal's reach past them, and without a window (the minimap). A place just out past
    /// an edge, where nothing covers the window, keeps its seal whole inside, shrunk, so that the edge never cuts it. Its
    /// place crossing an edge never makes it jump or change size at once.
    /// </summary>
    [Fact]
    public void ASealWhosePlaceIsInTheWindowIsDrawnWholeAndOtherwiseFollowsItsPlace()
    {
        var camera = new SceneObject("Map camera").Add(new Camera { FieldOfView = 45f });
        camera.Owner.SetPose(new Vector3(0f, 300f, -200f), Quaternion.FromEuler(55f, 0f, 0f));
        // In viewport units the window runs from 0.1 to 0.9 across and from 0.2 to 0.8 upwards.
        // The cases sit on either side of those edges: 0.79 is just inside the top, 0.81 just
        // outside it and 0.95 far beyond.
        var window = new Rect(0.1f, 0.2f, 0.8f, 0.6f);
        const float Radius = 20f;

        (Vector2 Place, bool Moves, bool Shrinks)[] cases =
        [
            (new(0.5f, 0.79f), true, false),
            (new(0.5f, 0.21f), true, false),
            (new(0.11f, 0.5f), true, false),
            (new(0.89f, 0.75f), true, false),
            (new(0.5f, 0.81f), true, true),
            (new(0.5f, 0.19f), true, true),
            (new(0.09f, 0.5f), true, true),
            (new(0.92f, 0.3f), true, true),
            (new(0.5f, 0.5f), false, false),
            (new(0.5f, 0.95f), false, true),
            (new(0f, 0.5f), false, true),
        ];
        foreach (var (viewport, moves, shrinks) in cases)
        {
            var place = GroundAt(viewport);
            // The place returned is the seal's middle and the scale multiplies its radius. For the
            // far cases that neither move nor stay whole, a scale of 0 is what passes, since a rim
            // around a middle outside the window could not lie inside it.
            var (drawn, scale) = MapSeal.Placed(camera, place, Radius, window);

            Assert.True(moves == Vector3.Distance(place, drawn) > 0.01f, $"{viewport}: drawn at {drawn}");
            Assert.True(shrinks == scale < 1f, $"{viewport}: at {scale}");
            // Seals slide along the ground, so the height never changes.
            Assert.Equal(place.Y, drawn.Y, 3);
            Assert.InRange(scale, 0f, 1f);
            if (scale > 0f)
            {
                // 32 steps of a sixteenth of pi go once round the rim. It is checked in the
                // viewport because perspective makes the circle on the ground an uneven oval on
                // screen. At scale 0 there is no rim to check.
                for (var step = 0; step < 32; step++)
                {
                    var angle = step * MathF.PI / 16f;
                    var rim = drawn + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Radius * scale;
                    var seen = camera.WorldToViewport(rim);
                    Assert.True(window.Padded(1e-3f).Contains(new Vector2(seen.X, seen.Y)), $"{viewport}: {seen}");
                }
            }
        }

        // Each pair straddles the top or bottom edge by 0.0001 on either side. Such neighbours
        // must be drawn less than a metre apart and at nearly the same scale, otherwise a slow pan
        // would show a jump.
        foreach (var (inside, outside) in new[] { (0.7999f, 0.8001f), (0.2001f, 0.1999f) })
        {
            var (near, far) = (
                MapSeal.Placed(camera, GroundAt(new(0.5f, inside)), Radius, window),
                MapSeal.Placed(camera, GroundAt(new(0.5f, outside)), Radius, window)
            );
            Assert.True((far.At - near.At).Length() < 1f, $"jumps {(far.At - near.At).Length()} m");
            Assert.True(near.Scale - far.Scale < 0.01f, $"shrinks from {near.Scale} to {far.Scale} at once");
        }

        // The seal starts away from its Point so that the move shows. Without a window PlaceAll
        // neither slides nor shrinks it, however far off the place is.
        var seal = new SceneObject("Seal").Add(new MapSeal { Point = new Vector3(0f, 0f, 400f), Radius = Radius });
        seal.Owner.Position = new Vector3(5f, 0f, 5f);
        MapSeal.PlaceAll(camera, null);
        Assert.Equal(seal.Point, seal.Owner.Position);
        Assert.Equal(Vector3.One, seal.Owner.LocalScale);
        seal.Owner.Destroy();

        Vector3 GroundAt(Vector2 viewport)
        {
            var ray = camera.ViewportRay(viewport);
            // Solves origin.Y + t * direction.Y = 0 for the distance t: from a height of 300 with
            // a direction Y of -0.6, t is 500. The ray has to look downwards, as a level one would
            // divide by zero.
            return ray.PointAt(-ray.Origin.Y / ray.Direction.Y);
        }
    }

    /// <summary>
    /// A cover over the window's top (the legend, say) holds back the seals beneath it as the top edge would, whether
    /// their places lie under it or just below, and leaves alone those beside it; a cover at the foot does the same from
    /// below. Past the window's edge behind a cover, a seal still leaves without a jump.
    /// </summary>
    [Fact]
    public void ASealStandsClearOfTheCoversOverTheMap()
    {
        var camera = new SceneObject("Map camera").Add(new Camera { FieldOfView = 45f });
        camera.Owner.SetPose(new Vector3(0f, 300f, -200f), Quaternion.FromEuler(55f, 0f, 0f));
        var window = new Rect(0.1f, 0.2f, 0.8f, 0.6f);
        // The first cover fills the top left, 0.1 to 0.4 across and 0.72 to 0.8 up, and ends level
        // with the window's top. The second lies at the foot on the right, 0.6 to 0.9 across and
        // 0.2 to 0.26 up.
        Rect[] covers = [new(0.1f, 0.72f, 0.3f, 0.08f), new(0.6f, 0.2f, 0.3f, 0.06f)];
        const float Radius = 20f;

        (Vector2 Place, bool Clear)[] cases =
        [
            (new(0.2f, 0.76f), true),
            (new(0.2f, 0.7f), true),
            (new(0.7f, 0.22f), true),
            (new(0.55f, 0.7f), false),
            (new(0.2f, 0.4f), false),
        ];
        foreach (var (viewport, clear) in cases)
        {
            var place = GroundAt(viewport);
            // KeptInside returns a place and no scale, so the rim below is taken at the full
            // radius.
            var drawn = MapSeal.KeptInside(camera, place, Radius, window, covers);
            var rim = Enumerable
                .Range(0, 32)
                .Select(step => step * MathF.PI / 16f)
                .Select(angle =>
                    camera.WorldToViewport(drawn + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Radius)
                )
                .Select(seen => new Vector2(seen.X, seen.Y))
                .ToArray();
            Assert.All(rim, point => Assert.True(window.Padded(1e-3f).Contains(point), $"{viewport}: {point}"));
            // The covers are shrunk by a thousandth before the test, so a rim that just touches
            // one counts as clear of it.
            Assert.All(rim, point => Assert.DoesNotContain(covers, cover => cover.Padded(-1e-3f).Contains(point)));
            Assert.True(clear == Vector3.Distance(place, drawn) > 0.01f, $"{viewport}: drawn at {drawn}");
        }

        // At 0.2 across, the window's top edge lies behind the first cover, so both neighbours are
        // held back below it and must land within a metre of each other.
        var (inside, outside) = (GroundAt(new(0.2f, 0.7999f)), GroundAt(new(0.2f, 0.8001f)));
        var jump =
            MapSeal.KeptInside(camera, outside, Radius, window, covers)
            - MapSeal.KeptInside(camera, inside, Radius, window, covers);
        Assert.True(jump.Length() < 1f, $"jumps {jump.Length()} m");

        Vector3 GroundAt(Vector2 viewport)
        {
            var ray = camera.ViewportRay(viewport);
            return ray.PointAt(-ray.Origin.Y / ray.Direction.Y);
        }
    }

    [Fact]
    public void WithNoSignalTheMinimapTakesNoTapAndTheFullMapNoTouch()
    {
        var map = Renderer();
        var picture = new SceneObject("Minimap").Add(new RawImage());
        var open = picture.Owner.Add(new Button());
        // The HUD is given the minimap picture but not the renderer, so it has to reach the button
        // on the picture's object and the renderer in the scene by itself.
        var hud = new SceneObject("HUD").Add(new GameplayHUD { GameplayMinimap = picture });
        host.Step();

        hud.SetMinimapNoise(true);
        Assert.False(open.IsInteractable || map.Interactable);
        hud.SetMinimapNoise(false);
        Assert.True(open.IsInteractable && map.Interactable);
    }

    [Fact]
    public void TheRingsBoundsHoldAllThatItsShaderSwellsItTo()
    {
        var holder = new PrefabHolder { Name = "PrefabHolder[Test]" };
        // The holder is registered under the path built from its type and "Test" before the marker
        // exists, because the marker's PrefabSelector finds the ring by those same two names.
        holder.Add("Ring", () =>
            new Template(() => new SceneObject("Ring").Add(new MeshRenderer { Mesh = Primitives.Cube }).Owner)
        );
        Resources.Register(AssetManager.PathOf(typeof(PrefabHolder), "Test"), () => holder);
        Renderer();
        var marker = new SceneObject("Marker").Add(
            new MapMarker
            {
                UseBlinker = true,
                Blinker = new PrefabSelector("Test", "Ring", 0),
                BlinkerExpansion = 10f,
            }
        );
        marker.SetTarget(new SceneObject("Target"), Vector3.Zero);
        host.Step(2);

        var ring = marker.Owner.GetBelow<MeshRenderer>()!;
        // An expansion of 10 reaches out on both sides of each axis, so the size grows by 20 and
        // the centre stays. Culling goes by these bounds and knows nothing of what a shader does
        // to the vertices, so tighter ones could make the swollen ring vanish at the screen's
        // edge.
        Assert.Equal(Primitives.Cube.Bounds.Size + new Vector3(20f), ring.LocalBounds!.Value.Size);
        Assert.Equal(Primitives.Cube.Bounds.Center, ring.LocalBounds.Value.Center);
    }

    /// <summary>A hint names its keys as the language shown writes them, and follows a change of language.</summary>
    [Fact]
    public void AKeyHintNamesItsKeysInTheLanguageShown()
    {
        Input.Bind(
            InputTable
                .ForMenus()
                .Button(MinimapRenderer.PlaceButton, Key.Space, Key.PadNorth)
                .Button("Attack", Key.MouseLeft, Key.PadWest)
                .Button("Lift", Key.E, Key.PadEast)
        );
        var device = InputDevice.KeyboardAndMouse;
        var named = new (LanguageCode Language, string Button, string Name)[]
        {
            (LanguageCode.EN, MinimapRenderer.PlaceButton, "Space"),
            (LanguageCode.DE, MinimapRenderer.PlaceButton, "Leertaste"),
            (LanguageCode.AR, MinimapRenderer.PlaceButton, "Space"),
            (LanguageCode.DE, "Attack", "LMT"),
            (LanguageCode.DE, "Lift", "E"),
        };
        // The language is passed in here, so these rows do not depend on the saved one. Arabic
        // shows the same "Space" as English, and the letter E is the same in German.
        Assert.All(named, row => Assert.Equal(row.Name, KeyHint.KeysOf(row.Button, [], device, row.Language)));

        var label = new SceneObject("Hint").Add(new Lettra());
        label.Owner.Add(new KeyHint { ButtonName = MinimapRenderer.PlaceButton });
        // The label is given no device, so a key on the keyboard is used first to make that the
        // device in use.
        host.Input.Press(Key.Space);
        host.Step();
        host.Input.Release(Key.Space);
        host.Step();
        Assert.Equal("Space", label.Text);
        LanguageManager.SaveLanguage(LanguageCode.DE);
        // The hint notices the new language in its own frame pass; nothing tells the label to
        // refresh.
        host.Step();
        Assert.Equal("Leertaste", label.Text);
        // The language is set through a static call, so English is put back for whatever runs
        // next.
        LanguageManager.SaveLanguage(LanguageCode.EN);
    }

    [Theory]
    [InlineData(InputDevice.KeyboardAndMouse, "W A S D", "= −", "Space")]
    [InlineData(InputDevice.Pad, "RS", "RT LT", "Y")]
    public void TheMapsKeyHintsNameTheBoundKeysOfTheDeviceInUse(
        InputDevice device,
        string pan,
        string zoom,
        string place
    )
    {
        Input.Bind(
            InputTable
                .ForMenus()
                .Axis(MinimapRenderer.PanXAxis, (Key.A, Key.D), (Key.PadRightStickLeft, Key.PadRightStickRight))
                .Axis(MinimapRenderer.PanYAxis, (Key.S, Key.W), (Key.PadRightStickDown, Key.PadRightStickUp))
                .Axis(MinimapRenderer.ZoomAxis, (Key.Equals, Key.Minus), (Key.PadRightTrigger, Key.PadLeftTrigger))
                .Button(MinimapRenderer.PlaceButton, Key.Space, Key.PadNorth)
        );
        string[] panAxes = [MinimapRenderer.PanXAxis, MinimapRenderer.PanYAxis];
        // Two axes are joined into one hint: the keys come out as W A S D although X is passed
        // first, and the four directions of the right stick fold into a single RS. The zoom keys
        // keep the order in which they were bound.
        Assert.Equal(pan, KeyHint.KeysOf("", panAxes, device));
        Assert.Equal(zoom, KeyHint.KeysOf("", [MinimapRenderer.ZoomAxis], device));
        Assert.Equal(place, KeyHint.KeysOf(MinimapRenderer.PlaceButton, [], device));

        var label = new SceneObject("Hint").Add(new Lettra());
        label.Owner.Add(new KeyHint { AxisNames = panAxes });
        host.Step();
        // Binding again while the hint is live must reach its label at the next frame, without the
        // hint being rebuilt.
        Input.Bind(
            InputTable
                .ForMenus()
                .Axis(MinimapRenderer.PanXAxis, (Key.Left, Key.Right), (Key.PadLeft, Key.PadRight))
                .Axis(MinimapRenderer.PanYAxis, (Key.Down, Key.Up), (Key.PadDown, Key.PadUp))
        );
        host.Step();
        Assert.Equal(KeyHint.KeysOf("", panAxes, Input.LastDevice), label.Text);
        // The line above compares the label with what KeysOf says for the last device. This one
        // pins it to the new arrow keys, so a label left at the old letters cannot pass.
        Assert.Contains(Key.Left.DisplayName, label.Text);
    }

    /// <summary>
    /// Some tests drop the result, since it is enough for their markers that a renderer is in the
    /// scene.
    /// </summary>
    private static MinimapRenderer Renderer() => new SceneObject("Map").Add(new MinimapRenderer());

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Closeness cannot be mirrored by a hash, as two near values could get different ones. A
        /// constant keeps the rule that equal values share a hash and leaves the decision to
        /// Equals.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
