/*
 * Runs a camera's live effects in order of stage, handing the picture from one pooled target to
 * the next. The calls go Gather, Begin, RunAfterOpaque, Finish, Clear. The cursor "next" carries
 * over between the two running steps, so that Finish goes on where RunAfterOpaque stopped. The
 * chain owns Picture until it becomes the output, and returns each target that it moves on from.
 */
namespace Brightmoor.Engine.Rendering;

/// <summary>Passes one camera's picture through its effects, the last of which writes straight to the output.</summary>
internal sealed class EffectChain(DrawQueue queue)
{
    private const int FilmicPass = 0;
    private const int PlainPass = 1;

    private static readonly ShaderProperty ExposureId = "_Exposure";

    private readonly List<ImageEffect> found = [];
    private readonly List<ImageEffect> effects = [];
    private Camera camera = null!;
    private CameraView view;
    private RenderTarget? motion;
    /// <summary>
    /// Index of the first effect that hasn't finished; while one is being applied, its own index.
    /// </summary>
    private int next;

    /// <summary>The picture as it stands.</summary>
    public RenderTarget Picture { get; private set; } = null!;

    /// <summary>The picture from before the tone map, while an effect of the display stage still reads it.</summary>
    public RenderTarget? Light { get; private set; }

    public float ResolutionScale { get; private set; }

    public Vector2 Jitter { get; private set; }

    /// <summary>
    /// Drawn when first asked for, then shared by later effects until Clear returns it to the pool.
    /// Needs the camera and view from Begin.
    /// </summary>
    public Texture Motion => motion != null ? motion : motion = MotionVectors.Draw(camera, view, queue);

    private static Material ToneMap => field ??= new Material("tone-map");

    /// <summary>
    /// Scales multiply and jitters add up: two effects at 0.5 render at 0.25. The sorted list isn't
    /// emptied here, so Clear must come between two calls or effects would run twice.
    /// </summary>
    public void Gather(Camera owner)
    {
        (ResolutionScale, Jitter, next) = (1f, Vector2.Zero, 0);
        owner.Owner.GetAll(found);
        foreach (var effect in found)
        {
            if (effect.IsLive && !effect.IsIdle)
            {
                Insert(effect);
                ResolutionScale *= effect.ResolutionScale;
                Jitter += effect.Jitter;
            }
        }
    }

    /// <param name="picture">Borrowed from the pool; the chain returns it.</param>
    public void Begin(Camera owner, in CameraView ownerView, RenderTarget picture) =>
        (camera, view, Picture) = (owner, ownerView, picture);

    /// <summary>
    /// With no output given, even the chain's last effect leaves its result in Picture.
    /// </summary>
    public void RunAfterOpaque() => RunThrough(EffectStage.AfterOpaque, null);

    public void Finish(RenderTarget output)
    {
        RunThrough(EffectStage.Light, null);
        // An output of any other format gets the picture without the tone map or the display
        // effects.
        var wantsDisplayColors = output.Format is TextureFormat.Color or TextureFormat.Data;
        if (wantsDisplayColors)
        {
            // Settled before the tone map, since moving on from a picture returns it to the pool
            // unless it is held as Light.
            Light = AnyReadsLight() ? Picture : null;
            // An effect of the tone map stage replaces the built-in one. With no effects left, the
            // built-in one writes straight to the output.
            if (next == effects.Count || effects[next].Stage != EffectStage.ToneMap)
            {
                var destination = next == effects.Count ? output : BorrowFor(EffectStage.ToneMap);
                PassTimer.StartPart();
                ToneMap.Set(ExposureId, Lighting.Exposure);
                Drawing.Blit(Picture, destination, ToneMap, camera.IsToneMapped ? FilmicPass : PlainPass);
                PassTimer.EndPart("Effect: tone mapping");
                MoveTo(destination);
            }

            RunThrough(EffectStage.Display, output);
            ReleaseLight();
        }

        // Still true if the format skipped the display stage, or if the last effect drew in place
        // or couldn't enlarge the picture.
        if (Picture != output)
        {
            PassTimer.StartPart();
            Drawing.Blit(Picture, output);
            PassTimer.EndPart("Effect: copy to the output");
            MoveTo(output);
        }
    }

    public void Clear()
    {
        if (motion != null)
        {
            TargetPool.Return(motion);
        }

        (camera, motion) = (null!, null);
        found.Clear();
        effects.Clear();
    }

    private void Insert(ImageEffect effect)
    {
        var place = effects.Count;
        // Steps back only past effects of a later stage, or of the same stage and a higher order,
        // so equals keep the order they were found in: adding order 1 to 1, 3 puts it between
        // them.
        while (
            place > 0
            && (effects[place - 1].Stage - effect.Stage, effects[place - 1].Order - effect.Order)
                is
                    (> 0, _)
                    or
                    (0, > 0)
        )
        {
            place--;
        }

        effects.Insert(place, effect);
    }

    private void RunThrough(EffectStage lastStage, RenderTarget? output)
    {
        for (; next < effects.Count && effects[next].Stage <= lastStage; next++)
        {
            var effect = effects[next];
            var destination = DestinationFor(effect, output, isLast: next == effects.Count - 1);
            var frame = new EffectFrame(this, camera, Picture, destination);
            PassTimer.StartPart();
            try
            {
                effect.Apply(frame);
            }
            catch (Exception exception)
            {
                Faults.Report(exception, effect);
                // A failed effect may have left its destination unfinished, so the picture is put
                // there for the chain to go on with. One that draws in place has no separate
                // picture to restore from.
                if (destination != Picture)
                {
                    frame.Blit();
                }
            }

            PassTimer.EndPart(PassTimer.PartsAreOn ? "Effect: " + effect.GetType().Name : "");
            MoveTo(destination);
        }
    }

    /// <summary>
    /// The last effect writes to the output, if it can enlarge the picture or needn't. The last that can enlarge it does
    /// so even with others after it, into a picture of the output's size on which they go on: otherwise the picture
    /// would only be stretched at the end, and its edges would come out stepped.
    /// </summary>
    private RenderTarget DestinationFor(ImageEffect effect, RenderTarget? output, bool isLast)
    {
        if (effect.DrawsInPlace)
        {
            return Picture;
        }

        // True for any difference in size. With a 960x540 picture, a 1920x1080 output and two
        // effects of which only the first can enlarge, the first gets a borrowed 1920x1080 target;
        // the sizes then match, and the second writes to the output.
        var isEnlarged = output != null && (output.Width, output.Height) != (Picture.Width, Picture.Height);
        if (output != null && isLast && (effect.CanEnlarge || !isEnlarged))
        {
            return output;
        }

        return isEnlarged && effect.CanEnlarge && !AnyLaterEnlarges()
            ? TargetPool.Borrow(output!.Width, output.Height, FormatFor(effect.Stage))
            : BorrowFor(effect.Stage);
    }

    private bool AnyLaterEnlarges()
    {
        for (var later = next + 1; later < effects.Count; later++)
        {
            if (effects[later].CanEnlarge)
            {
                return true;
            }
        }

        return false;
    }

    private RenderTarget BorrowFor(EffectStage stage) =>
        TargetPool.Borrow(Picture.Width, Picture.Height, FormatFor(stage));

    private static TextureFormat FormatFor(EffectStage stage) =>
        stage >= EffectStage.ToneMap ? TextureFormat.Data : TextureFormat.Half4;

    /// <summary>
    /// Gives up the old picture, except while it is held as Light, which ReleaseLight returns. An
    /// effect that drew in place changes nothing here.
    /// </summary>
    private void MoveTo(RenderTarget destination)
    {
        if (destination != Picture)
        {
            if (Picture != Light)
            {
                TargetPool.Return(Picture);
            }

            Picture = destination;
        }
    }

    private bool AnyReadsLight()
    {
        for (var index = next; index < effects.Count; index++)
        {
            if (effects[index].ReadsLight)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// If Light is still the current picture, only the hold is dropped: the next MoveTo returns the
    /// target, and returning it here too would do so twice.
    /// </summary>
    private void ReleaseLight()
    {
        if (Light != null && Light != Picture)
        {
            TargetPool.Return(Light);
        }

        Light = null;
    }
}
