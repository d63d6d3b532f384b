using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// Where the tutorials' previews are filmed: a rig of the hero of his own, far below the city and well away from the
/// character preview, and an orthographic camera that sees only him. A preview poses him at its moment by hand, draws
/// him, and lays the picture over a lit floor. The stage is put up in whatever scene first needs it, and again after
/// a change of scene has taken it down.
/// </summary>
internal static class TutorialStage
{
    /// <summary>Under the city like the character preview, but a long way to its side, so neither camera sees the other's hero.</summary>
    private static readonly Vector3 Place = new(600f, -20_000f, 0f);

    /// <summary>Half the picture's height, in metres: he stands a little over half of it, so a hover or a raised fist fits.</summary>
    private const float HalfHeight = 1.4f;

    /// <summary>How far above his feet the middle of the picture is, so that his feet meet the painted floor.</summary>
    private const float FramingHeight = 0.81f;

    /// <summary>Where the middle of a flier is, in metres above where his feet would stand.</summary>
    private const float FigureMiddle = 0.85f;

    private const float CameraDistance = 8f;
    private static readonly Color Ambient = new(0.55f, 0.52f, 0.62f, 1f);

    /// <summary>A key light from above his right and in front, the same at any hour, as in a studio.</summary>
    private static readonly Quaternion KeyLight = Quaternion.FromEuler(38f, -32f, 0f);

    private static readonly Color KeyColor = new(1f, 0.93f, 0.84f);
    private const float KeyIntensity = 1.35f;

    /// <summary>In seconds: how long a cape laid out round a new pose hangs in its wind before the picture is taken.</summary>
    private const float CapeSettling = 0.8f;

    private static SceneObject? root;
    private static SceneObject? rig;
    private static Animator? animator;
    private static SuitEquip? wardrobe;
    private static Cloth? builtCape;
    private static Camera? camera;
    private static RenderTarget? figure;
    private static (TutorialTake? Take, string State, float Time, int Frame) filmed;

    /// <summary>Poses him at a time of the take and draws him, with his background clear, into a picture of that size.</summary>
    public static RenderTarget Film(TutorialTake take, float time, Int2 size)
    {
        PutUp();
        WearSavedSuit();
        var (state, phase) = take.ShotAt(time);
        Frame(take);
        rig!.LocalPosition = Vector3.Up * take.Rise;
        rig.LocalRotation = Quaternion.FromEuler(0f, take.Yaw, 0f);
        var cape = BlowOnCape(take);
        animator!.Play(state, 0, phase);
        animator.Step(0f);
        if (cape != null && JumpsFromLastPicture(take, state, time))
        {
            cape.LayOut(CapeSettling);
        }

        filmed = (take, state, time, Clock.Frame);
        figure ??= new RenderTarget(size.X, size.Y);
        figure.Resize(size.X, size.Y);
        camera!.Target = figure;
        DrawInStudioLight(camera);
        return figure;
    }

    /// <summary>
    /// A standing figure fills a little over half the picture with his feet on the painted floor; a closer take, of a
    /// flier, is centred on him instead.
    /// </summary>
    private static void Frame(TutorialTake take)
    {
        var zoom = Math.Max(take.Zoom, 1f);
        camera!.OrthographicSize = HalfHeight / zoom;
        var middle = Maths.Lerp(FramingHeight, take.Rise + FigureMiddle, Maths.Saturate((zoom - 1f) * 2f));
        camera.Owner.LocalPosition = new Vector3(0f, middle, -CameraDistance);
    }

    /// <summary>The air comes at him from where he faces, so a flier's cape streams out behind him.</summary>
    private static Cloth? BlowOnCape(TutorialTake take)
    {
        var cape = wardrobe.OrNull()?.EquippedCape.OrNull() ?? builtCape.OrNull();
        if (cape != null)
        {
            cape.OwnWind = new WindSettings(take.Wind, Turbulence: 0.5f, AngleY: take.Yaw + 180f);
        }

        return cape;
    }

    /// <summary>
    /// Whether this picture doesn't follow on from the last one: another take, another move, the loop starting over, or
    /// frames left undrawn in between. His cape has been hanging round another pose, and would show it.
    /// </summary>
    private static bool JumpsFromLastPicture(TutorialTake take, string state, float time) =>
        filmed.Take != take || filmed.State != state || time < filmed.Time || Clock.Frame > filmed.Frame + 1;

    /// <summary>He wears what the player has chosen, as he does in play; without the game's suits, the one he was built in.</summary>
    private static void WearSavedSuit()
    {
        var saved = SuitEquip.SavedSuit;
        if (wardrobe == null || saved == null || wardrobe.EquippedSuit == saved || saved.Template == null)
        {
            return;
        }

        wardrobe.Equip(saved);
        wardrobe.EquippedCape.OrNull()?.UsesUnscaledTime = true;
        Relayer();
        filmed = default;
    }

    /// <summary>Only the stage's camera sees him, and he neither casts nor takes a shadow.</summary>
    private static void Relayer()
    {
        foreach (var renderer in rig!.GetAllBelow<Renderer>(includeInactive: true))
        {
            renderer.Owner.Layer = GameLayers.UI;
            (renderer.Shadows, renderer.ReceivesShadows) = (ShadowCasting.Off, false);
        }
    }

    /// <summary>Draws with light of the stage's own, and gives the sky its light back at once, before any other camera draws.</summary>
    private static void DrawInStudioLight(Camera camera)
    {
        var (mode, sky, shadows) = (Lighting.AmbientMode, Lighting.AmbientSky, RenderQuality.ShadowDistance);
        var sun = Lighting.Sun.OrNull();
        var (rotation, color, intensity) =
            sun != null ? (sun.Owner.Rotation, sun.Color, sun.Intensity) : (Quaternion.Identity, Color.White, 0f);
        (Lighting.AmbientMode, Lighting.AmbientSky, RenderQuality.ShadowDistance) = (AmbientMode.Flat, Ambient, 0f);
        if (sun != null)
        {
            (sun.Owner.Rotation, sun.Color, sun.Intensity) = (KeyLight, KeyColor, KeyIntensity);
        }

        try
        {
            camera.Draw();
        }
        finally
        {
            (Lighting.AmbientMode, Lighting.AmbientSky, RenderQuality.ShadowDistance) = (mode, sky, shadows);
            if (sun != null)
            {
                (sun.Owner.Rotation, sun.Color, sun.Intensity) = (rotation, color, intensity);
            }
        }
    }

    /// <summary>Where on the picture his head is, from 0 to 1 across and up, for a beam that starts at his eyes.</summary>
    public static Vector2 HeadOnPicture(Int2 size)
    {
        var head = animator.OrNull()?.Bone(HumanBone.Head);
        if (head == null || camera == null)
        {
            return new Vector2(0.5f, 0.8f);
        }

        // The camera looks straight ahead along Z, so a point's place on the picture is its offset across and up.
        var offset = head.Position - camera.Owner.Position;
        var halfHeight = camera.OrthographicSize;
        var halfWidth = halfHeight * size.X / size.Y;
        return new Vector2(0.5f + offset.X / (2f * halfWidth), 0.5f + offset.Y / (2f * halfHeight));
    }

    private static void PutUp()
    {
        if (root != null)
        {
            return;
        }

        root = new SceneObject("Tutorial stage") { Position = Place };
        filmed = default;
        rig = new SceneObject("Tutorial rig", root) { Layer = GameLayers.UI };
        var parts = VeskFigure.Build(rig, SuitDesigns.Dawn);
        parts.Cape.UsesUnscaledTime = true;
        builtCape = parts.Cape;
        Relayer();

        animator = rig.Add(
            new Animator
            {
                Skeleton = HumanRig.Standard,
                Graph = VeskTutorialMotion.Graph,
                UsesUnscaledTime = true,
            }
        );
        animator.Enabled = false;
        wardrobe = rig.Add(new SuitEquip { DefaultBody = parts.Body, EquipSavedSuitOnStart = false });
        var eye = new SceneObject("Tutorial camera", root)
        {
            LocalPosition = new Vector3(0f, FramingHeight, -CameraDistance),
        };
        camera = PortraitCamera.Build(eye, HalfHeight, CameraDistance, order: -21);
        camera.Enabled = false;
    }
}
