namespace Brightmoor.Game;

/// <summary>
/// A world target's mark on the map: an icon and a ring on the map's layer, which only the map camera draws. It
/// follows its target after each map render, keeps between two heights and scales with its distance from the map
/// camera. A selectable one pulses while highlighted, and shows the screen marker on its object.
/// </summary>
public sealed class MapMarker : Component
{
    public const float SELECTED_PULSE_SPEED = 1f;

    public static readonly ShaderProperty ExpansionAmount = "_ExpansionAmount";
    public static readonly ShaderProperty Speed = "_Speed";

    /// <summary>The world heights, in metres, between which the marker is held.</summary>
    public Vector2 MARKER_3D_Y_LIMIT = new(-75f, 100f);

    public SceneObject? Target;

    /// <summary>In the target's own space.</summary>
    public Vector3 Offset;

    /// <summary>The scale for each metre of depth before the map camera, and its limits.</summary>
    public float BaseScale = 0.05f;
    public Vector2 ScaleClamp = new(0.1f, 1f);
    public bool Visible = true;

    public bool UseMarker3D;
    public PrefabSelector? Marker3D;
    public Color MarkerColor = new(1f, 0f, 0f, 1f);

    /// <summary>Turns with the target's heading.</summary>
    public bool YRotation;

    /// <summary>
    /// Leans the icon back to face the map camera, so that a tilted map shows it whole and round rather than squashed
    /// along its line of sight. It still turns with the target's heading (or the camera) about its own middle.
    /// </summary>
    public bool FaceCamera;

    /// <summary>Turns with the map camera, where it doesn't turn with the target.</summary>
    public bool MinimapRotation;
    public float YRotationOffset;
    public Vector3 YXZ_RotationOffset;

    public bool UseBlinker;
    public PrefabSelector? Blinker;
    public float BlinkerExpansion = 10f;
    public float BlinkerSpeed = 1f;

    public bool Selectable;
    public bool isSelected;
    public Color SelectedColor = new(1f, 1f, 1f, 1f);

    private SceneObject? _Marker3D;
    private SceneObject? _Blinker;
    private Vector3 _posCache;
    private Vector3 _scaleCache;
    private SceneObject? _minimapCamera;
    private readonly PropertyBlock marker_mpb = new();
    private MeshRenderer? _Marker3DRenderer;
    private float _pulseStartTime;
    private bool _lastVisible;
    private SphereCollider? sphereCollider;
    private float globalScale = 1f;
    private bool initialized;

    /// <summary>The icon that the map shows, once the marker has started.</summary>
    public SceneObject? Icon => _Marker3D.OrNull();

    /// <summary>Where the marker was last placed.</summary>
    public Vector3 PlacedAt => _posCache;

    /// <summary>The scale at which it was last placed.</summary>
    public Vector3 PlacedScale => _scaleCache;

    /// <param name="offset">In the target's own space; zero clears the offset that the marker had.</param>
    public void SetTarget(SceneObject? target, Vector3 offset)
    {
        Target = target;
        Offset = offset.LengthSquared() < 1e-10f ? Vector3.Zero : offset;
    }

    public void ToggleHighlight() => Highlight(!isSelected);

    /// <summary>Pulses the icon and shows the screen marker on the same object; only a selectable marker answers.</summary>
    public void Highlight(bool on)
    {
        if (!Selectable)
        {
            return;
        }

        isSelected = on;
        if (!initialized)
        {
            return;
        }

        if (on)
        {
            _pulseStartTime = Clock.UnscaledNow;
        }
        else
        {
            SetMarkerColor(MarkerColor);
        }

        Owner.Get<ScreenMarker>().OrNull()?.Visible = on;
    }

    public void SetMarkerColor(Color color)
    {
        if (_Marker3DRenderer != null)
        {
            _Marker3DRenderer.SetOverrides(marker_mpb.Set(VeskShader._Color, color));
        }
    }

    /// <summary>Places the marker after a map render. Only the map renderer's pass calls it.</summary>
    public void UpdateMarker()
    {
        if (!initialized)
        {
            return;
        }

        if (Visible != _lastVisible)
        {
            _lastVisible = Visible;
            if (!Visible)
            {
                Highlight(false);
            }

            _Marker3D.OrNull()?.SetActive(Visible);
            _Blinker.OrNull()?.SetActive(Visible);
        }

        // A marker whose target has gone has nothing to follow until it is given another.
        if (!Visible || Target == null)
        {
            return;
        }

        var place = Target.PointToWorld(Offset);
        place.Y = Math.Clamp(place.Y, MARKER_3D_Y_LIMIT.X, MARKER_3D_Y_LIMIT.Y);
        _posCache = place;
        _scaleCache = Vector3.One * ScaleAt(place) / globalScale;
        if (_Marker3D != null)
        {
            _Marker3D.Position = place;
            _Marker3D.LocalScale = _scaleCache;
            Turn(_Marker3D);
            if (isSelected)
            {
                SetMarkerColor(PulseColor(Clock.UnscaledNow - _pulseStartTime));
            }
        }

        _Blinker.OrNull()?.Position = place;
    }

    /// <summary>The selected colour at once, the marker's own after a second, and back after two.</summary>
    public Color PulseColor(float secondsSinceStart)
    {
        var phase = secondsSinceStart * SELECTED_PULSE_SPEED;
        phase -= 2f * MathF.Floor(phase / 2f);
        return Color.Lerp(MarkerColor, SelectedColor, Maths.Saturate(MathF.Abs(phase - 1f)));
    }

    protected override void OnStart()
    {
        globalScale = Owner.WorldScale.X;
        if (MathF.Abs(globalScale) < 1e-6f)
        {
            globalScale = 1f;
        }

        _lastVisible = !Visible;
        _minimapCamera = MinimapRenderer.Instance.OrNull()?.MapCamera.OrNull()?.Owner;
        if (UseMarker3D && Marker3D != null)
        {
            _Marker3D = Marker3D.SpawnSelector(Owner.Position, Quaternion.Identity, Owner);
            _Marker3DRenderer = _Marker3D.OrNull()?.GetBelow<MeshRenderer>();
            SetMarkerColor(MarkerColor);
        }

        if (UseBlinker && Blinker != null)
        {
            _Blinker = Blinker.SpawnSelector(Owner.Position, Quaternion.Identity);
            if (_Blinker != null)
            {
                _Blinker.SetParent(Owner, keepWorldPose: true);
                var ring = _Blinker.GetBelow<MeshRenderer>();
                if (ring != null)
                {
                    ring.SetOverrides(
                        new PropertyBlock().Set(ExpansionAmount, BlinkerExpansion).Set(Speed, BlinkerSpeed)
                    );
                    ring.LocalBounds = Grown(ring.LocalBounds ?? (ring.Mesh != null ? ring.Mesh.Bounds : default));
                }
            }
        }

        if (Selectable)
        {
            Owner.Get<ScreenMarker>().OrNull()?.Visible = isSelected;
            if (isSelected)
            {
                _pulseStartTime = Clock.UnscaledNow;
            }

            AddSelectionCollider();
        }

        initialized = true;
        UpdateMarker();
    }

    protected override void OnEnable()
    {
        _Marker3D.OrNull()?.SetActive(true);
        _Blinker.OrNull()?.SetActive(true);
        MinimapRenderer.RegisterMarker(this);
    }

    protected override void OnDisable()
    {
        _Marker3D.OrNull()?.SetActive(false);
        _Blinker.OrNull()?.SetActive(false);
        MinimapRenderer.UnRegisterMarker(this);
    }

    protected override void OnDestroy()
    {
        _Marker3D.OrNull()?.Destroy();
        _Blinker.OrNull()?.Destroy();
    }

    /// <summary>The ring's shader swells it by the expansion beyond its mesh, which culling must allow for.</summary>
    private Bounds Grown(Bounds bounds) => bounds with { Size = bounds.Size + new Vector3(2f * BlinkerExpansion) };

    private float ScaleAt(Vector3 place)
    {
        if (_minimapCamera == null)
        {
            _minimapCamera = MinimapRenderer.Instance.OrNull()?.MapCamera.OrNull()?.Owner;
        }

        var depth = _minimapCamera != null ? Vector3.Dot(place - _minimapCamera.Position, _minimapCamera.Forward) : 0f;
        return Math.Clamp(depth * BaseScale, ScaleClamp.X, ScaleClamp.Y);
    }

    private void Turn(SceneObject icon)
    {
        if (YRotation && Target != null)
        {
            var heading = (Target.Rotation * Quaternion.FromEuler(YXZ_RotationOffset)).Euler.Y;
            icon.Rotation = Lean() * Quaternion.FromEuler(new Vector3(0f, heading + YRotationOffset, 0f));
        }
        else if (MinimapRotation && _minimapCamera != null)
        {
            icon.Rotation = Lean() * Quaternion.FromEuler(new Vector3(0f, _minimapCamera.Euler.Y, 0f));
        }
    }

    /// <summary>The turn that brings the map's up onto the way back to the camera, about the camera's level right.</summary>
    private Quaternion Lean()
    {
        if (!FaceCamera || _minimapCamera == null)
        {
            return Quaternion.Identity;
        }

        return LeanTowards(_minimapCamera.Forward);
    }

    /// <summary>
    /// The turn that takes the map's up onto the way back along a camera's line of sight; none for a camera that looks
    /// straight down, or one that looks level or up, which never shows the map's face.
    /// </summary>
    public static Quaternion LeanTowards(Vector3 cameraForward)
    {
        var back = -cameraForward.Normalized;
        if (back.Y <= 1e-3f)
        {
            return Quaternion.Identity;
        }

        return Quaternion.Between(Vector3.Up, back);
    }

    /// <summary>A tap on the full map finds the marker through this, so a selectable marker needs its icon.</summary>
    private void AddSelectionCollider()
    {
        if (_Marker3DRenderer == null || _Marker3DRenderer.Mesh == null)
        {
            return;
        }

        var local = _Marker3DRenderer.Mesh.Bounds;
        var extents = local.HalfSize;
        sphereCollider = _Marker3DRenderer.Owner.Add(
            new SphereCollider
            {
                Center = local.Center,
                Radius = MathF.Max(extents.X, MathF.Max(extents.Y, extents.Z)),
                IsTrigger = true,
            }
        );
    }
}
