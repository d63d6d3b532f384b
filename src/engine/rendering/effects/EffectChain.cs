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
    private int next;

    /// <summary>The picture as it stands.</summary>
    public RenderTarget Picture { get; private set; } = null!;

    /// <summary>The picture from before the tone map, while an effect of the display stage still reads it.</summary>
    public RenderTarget? Light { get; private set; }

    public float ResolutionScale { get; private set; }

    public Vector2 Jitter { get; private set; }

    public Texture Motion => motion != null ? motion : motion = MotionVectors.Draw(camera, view, queue);

    private static Material ToneMap => field ??= new Material("tone-map");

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

    public void RunAfterOpaque() => RunThrough(EffectStage.AfterOpaque, null);

    public void Finish(RenderTarget output)
    {
        RunThrough(EffectStage.Light, null);
        var wantsDisplayColors = output.Format is TextureFormat.Color or TextureFormat.Data;
        if (wantsDisplayColors)
        {
            Light = AnyReadsLight() ? Picture : null;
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
            var destination = DestinationFor(effect, next == effects.Count - 1 ? output : null);
            var frame = new EffectFrame(this, camera, Picture, destination);
            PassTimer.StartPart();
            try
            {
                effect.Apply(frame);
            }
            catch (Exception exception)
            {
                Faults.Report(exception, effect);
                if (destination != Picture)
                {
                    frame.Blit();
                }
            }

            PassTimer.EndPart(PassTimer.PartsAreOn ? "Effect: " + effect.GetType().Name : "");
            MoveTo(destination);
        }
    }

    private RenderTarget DestinationFor(ImageEffect effect, RenderTarget? output)
    {
        if (effect.DrawsInPlace)
        {
            return Picture;
        }

        var fits =
            output != null && (effect.CanEnlarge || (output.Width, output.Height) == (Picture.Width, Picture.Height));
        return fits ? output! : BorrowFor(effect.Stage);
    }

    private RenderTarget BorrowFor(EffectStage stage) =>
        TargetPool.Borrow(
            Picture.Width,
            Picture.Height,
            stage >= EffectStage.ToneMap ? TextureFormat.Data : TextureFormat.Half4
        );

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

    private void ReleaseLight()
    {
        if (Light != null && Light != Picture)
        {
            TargetPool.Return(Light);
        }

        Light = null;
    }
}
