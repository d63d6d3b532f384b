namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Looks along its object's forward direction. An enabled camera draws every frame: into its target if it has one,
/// and otherwise onto the screen, where only the one with the highest <see cref="Order"/> shows.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Live = [];

    private CameraMemory? memory;

    public Camera() => CallOrder = Early;

    /// <summary>Raised for every camera just before its turn, also on frames that aren't drawn.</summary>
    public static event Action<Camera>? AnyBeforeDrawing;

    public static event Action<Camera>? AnyAfterDrawing;

    public event Action<Camera>? BeforeDrawing;

    public event Action<Camera>? AfterDrawing;

    /// <summary>The first enabled camera whose object has the <see cref="MainTag"/>.</summary>
    public static Camera? Main => Live.Find(static camera => camera.Owner.Tag == MainTag);

    /// <summary>From the bottom of the picture to the top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearPlane { get; set; } = 0.3f;

    public float FarPlane { get; set; } = 1000f;

    public LayerMask Layers { get; set; } = LayerMask.All;

    public CameraBackground Background { get; set; }

    /// <summary>With an alpha of 0, a target stays transparent where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f);

    /// <summary>An 8-bit target gets the finished picture; a floating-point one gets linear light.</summary>
    public RenderTarget? Target { get; set; }

    public int Order { get; set; }

    public bool DrawsShadows { get; set; } = true;

    /// <summary>Whether it shows each <see cref="SunFlare"/>, which it does only along with the sky.</summary>
    public bool ShowsFlares { get; set; } = true;

    /// <summary>Off for a map or a diagram, whose colours should come out just as they were authored.</summary>
    public bool IsToneMapped { get; set; } = true;

    /// <summary>The size of its target or of the window, whatever the render scale.</summary>
    public Vector2 PixelSize => Target != null ? new Vector2(Target.Width, Target.Height) : Display.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    public Frustum Frustum => ViewFor(PixelSize).ComputeFrustum();

    /// <summary>To a space with X to the right, Y up and Z ahead.</summary>
    public Matrix4x4 WorldToView => ViewFor(PixelSize).WorldToView;

    /// <summary>From that space to clip space, without the jitter of an anti-aliasing effect.</summary>
    public Matrix4x4 Projection => ViewFor(PixelSize).Projection;

    internal static List<Camera> AllLive => Live;

    internal CameraMemory Memory => memory ??= new CameraMemory();

    /// <summary>Takes its turn now, enabled or not: draws into its target, if this frame is drawn.</summary>
    public void Draw()
    {
        if (Target == null)
        {
            throw new InvalidOperationException("A camera that is drawn by hand needs a target.");
        }

        TakeTurn(Host.Current.IsDrawing ? Target : null);
    }

    /// <summary>Draws a picture of any size at once, without the overlay, whether or not this frame is drawn.</summary>
    public Picture Capture(int width, int height)
    {
        var usualTarget = Target;
        var target = Target = TargetPool.Borrow(width, height, TextureFormat.Data);
        try
        {
            TakeTurn(target);
            return target.ReadPicture();
        }
        finally
        {
            Target = usualTarget;
            TargetPool.Return(target);
        }
    }

    /// <summary>Says that the camera has jumped, so that no effect blends the next picture with the last.</summary>
    public void MarkCut() => memory?.Motion.Forget();

    internal static void Reset() => (AnyBeforeDrawing, AnyAfterDrawing) = (null, null);

    /// <param name="output">Where to draw; none on a frame that isn't drawn.</param>
    internal void TakeTurn(RenderTarget? output)
    {
        Faults.GuardEach(AnyBeforeDrawing, this);
        Faults.GuardEach(BeforeDrawing, this);
        RecentViews.Add(this);
        if (output != null)
        {
            CameraPainter.Draw(this, output);
        }

        Faults.GuardEach(AfterDrawing, this);
        Faults.GuardEach(AnyAfterDrawing, this);
    }

    /// <summary>The view for a picture of this size, without its frustum.</summary>
    internal CameraView ViewFor(Vector2 size)
    {
        Matrix4x4 axes = Matrix4x4.CreateFromQuaternion(Owner.Rotation);
        var halfHeight = IsOrthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);
        return new CameraView
        {
            Position = Owner.Position,
            Right = axes.X.XYZ,
            Up = axes.Y.XYZ,
            Forward = axes.Z.XYZ,
            IsOrthographic = IsOrthographic,
            HalfExtents = new Vector2(halfHeight * Aspect, halfHeight),
            NearPlane = NearPlane,
            FarPlane = FarPlane,
            Size = size,
        };
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
