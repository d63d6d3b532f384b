namespace Brightmoor.Engine.UI;

/// <summary>Plays a <see cref="VideoClip"/> into a texture, looping, on unscaled time. Only drawn frames cost anything.</summary>
public sealed class VideoPlayer : Component
{
    private RenderTarget? target;
    private bool isFrameStale = true;

    /// <summary>Setting another goes back to the start.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                (field, Time) = (value, 0f);
            }
        }
    }

    /// <summary>Is given the texture, if set.</summary>
    public RawImage? Screen { get; set; }

    public bool PlaysOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    [Transient]
    public float Time
    {
        get;
        set => (field, isFrameStale) = (value, true);
    }

    /// <summary>The same texture for every clip; it takes each one's size.</summary>
    public RenderTarget Texture => target ??= new RenderTarget(1, 1);

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    public void Stop() => (IsPlaying, Time) = (false, 0f);

    protected override void OnEnable()
    {
        isFrameStale = true;
        IsPlaying |= PlaysOnEnable;
        if (Screen != null)
        {
            Screen.Texture = Texture;
        }
    }

    protected override void OnLateFrame()
    {
        if (Clip == null)
        {
            return;
        }

        if (isFrameStale && Host.Current.IsDrawing)
        {
            isFrameStale = false;
            Texture.Resize(Clip.Size.X, Clip.Size.Y);
            Clip.Draw(Texture, Time);
        }

        if (IsPlaying)
        {
            Time = (Time + Clock.UnscaledDelta) % Clip.Duration;
        }
    }

    protected override void OnDisable()
    {
        Stop();
        target?.Release();
    }
}
