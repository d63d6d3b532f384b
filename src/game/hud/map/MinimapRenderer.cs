namespace Brightmoor.Game;

/// <summary>
/// The map: a camera of its own that draws the map's layers from above into a texture, shown small on the HUD in
/// play and across the pause menu's map page, where it can be zoomed, dragged, and tapped to place a waypoint. It also
/// keeps the map and screen markers and runs the passes that place them.
/// </summary>
public sealed partial class MinimapRenderer : DispatchedComponent
{
    /// <summary>Metres round a player waypoint inside which the hero clears it.</summary>
    public const float WAYPOINT_REACH_RADIUS = 30f;

    public const int MiniSize = 256;
    public const float FullScreenShare = 0.75f;

    private const float WaypointVolume = 0.4f;
    private const float DescentHeight = 50f;
    private const float DescentRate = 5f;
    private const float MiniMarkerScale = 0.075f;

    /// <summary>The hero's arrow on the full map, which he looks for first, so it stands out from the pins round it.</summary>
    private const float FullMarkerScale = 0.036f;
    private const float FarPlane = 3000f;

    private static readonly List<MapMarker> mapMarkers = [];
    private static readonly List<ScreenMarker> screenMarkers = [];
    private static readonly List<Graphic> _raycastResults = [];
    private static MinimapRenderer? current;

    private Camera? _minimapCamera;
    private RenderTarget? _minimapTexture;
    private SceneObject? _hero;
    private SceneObject? _mainCamera;

    /// <summary>Whether the full map takes touches; off while the minimap has no signal.</summary>
    public bool Interactable = true;

    public LayerMask m_layerMask = LayerMask.Of(GameLayers.Minimap);
    public SceneObject? _minimapGroup;
    public PrefabSelector? PlayerIndicator;
    public PrefabSelector? WaypointMarker;
    public AudioSelector? WaypointPlaceAudio;
    public AudioSelector? MarkerClickAudio;
    public MapMarker? PlayerIndicator3D;
    public MapMarker? WaypointMarker3D;

    /// <summary>When set, the full map ignores zoom, drags and taps.</summary>
    public bool dontControl;

    /// <summary>The full map's camera angles at zoom 0, in degrees.</summary>
    public Vector3 _rotationOffset = new(55f, 0f, 0f);

    /// <summary>The camera's extra height at zoom 0, then at zoom 1, in metres.</summary>
    public Vector2 _zoomMinMax = new(0f, 1400f);

    /// <summary>The camera's offset from the hero at zoom 0, which fades out towards zoom 1.</summary>
    public Vector3 _positonOffset = new(0f, 0f, -245f);

    /// <summary>0 is closest, 1 farthest.</summary>
    public float _zoomOut;
    public bool _miniMode = true;
    public float _fov = 45f;

    /// <summary>The camera's height above ground level 0, in metres.</summary>
    public float _offset = 350f;
    public PauseMenuManager? _pauseMenu;

    /// <summary>Screen areas over the full map, such as buttons, that never count as touches on it.</summary>
    public UiRect?[] ExcludeRegions = [];

    /// <summary>Pixels that a finger must move before it drags.</summary>
    public float panThreshold = 10f;
    public float zoomSpeed = 5f;
    public float panSpeed = 0.1f;
    public Vector3 _pan;

    /// <summary>The world area that the full map's view keeps inside.</summary>
    public Bounds panBounds = new(Vector3.Zero, new Vector3(100f, 0f, 100f));
    public float _offsetAnimate;
    public SceneObject? waypointHelper;
    public VeskInsideCheck? waypointReachCheck;
    public RawImage? MinimapViewport;

    public static MinimapRenderer? Instance => current.OrNull();

    /// <summary>The registered markers, in the order in which they came.</summary>
    public static IReadOnlyList<MapMarker> MapMarkers => mapMarkers;

    public static IReadOnlyList<ScreenMarker> ScreenMarkers => screenMarkers;

    public Camera? MapCamera => _minimapCamera.OrNull();

    public RenderTarget? MapTexture => _minimapTexture;

    public bool HasWaypoint => waypointReachCheck != null;

    public static void RegisterMarker(MapMarker marker) => mapMarkers.Add(marker);

    public static void UnRegisterMarker(MapMarker marker) => mapMarkers.Remove(marker);

    public static void RegisterMarker2D(ScreenMarker marker) => screenMarkers.Add(marker);

    public static void UnRegisterMarker2D(ScreenMarker marker) => screenMarkers.Remove(marker);

    /// <summary>The HUD's small map in play, the full map while paused.</summary>
    public static void SwitchMiniMode(bool mini) => Instance.OrNull()?.SwitchMode(mini);

    public void SwitchMode(bool mini)
    {
        if (_minimapTexture == null)
        {
            return;
        }

        _miniMode = mini;
        (_zoomOut, _pan, _offsetAnimate) = (0f, Vector3.Zero, DescentHeight);

        // A press that began before the page changed belongs to the page that was left, never to a tap on this one.
        (wasMouseDown, _pressStartedInsideMinimap, _pointerInsideMinimap, isPanning) = (
            Input.IsHeld(Key.MouseLeft),
            false,
            false,
            false
        );
        ResizeTexture();
    }

    /// <summary>Places the one player waypoint, or moves it; the hero clears it by coming within reach.</summary>
    public void SetWaypoint(Vector3 position)
    {
        if (waypointHelper == null)
        {
            return;
        }

        waypointHelper.Position = position;
        if (WaypointMarker3D != null)
        {
            WaypointMarker3D.Visible = true;
            WaypointMarker3D.Highlight(true);
        }

        AudioUtils.PlayAudioUnpausable(WaypointPlaceAudio, WaypointVolume);
        DisposeReachCheck();
        waypointReachCheck = GameManager.CreateVeskCheckRadius(waypointHelper, WAYPOINT_REACH_RADIUS);
        waypointReachCheck.OnInsideStateChanged += OnWaypointReached;
    }

    public void ClearWaypoint()
    {
        DisposeReachCheck();
        if (WaypointMarker3D != null)
        {
            WaypointMarker3D.Highlight(false);
            WaypointMarker3D.Visible = false;
        }
    }

    /// <summary>Runs each map marker's placement, in the order in which they came.</summary>
    public static void UpdateMaker()
    {
        for (var index = 0; index < mapMarkers.Count; index++)
        {
            if (mapMarkers[index].OrNull() is { } marker)
            {
                marker.UpdateMarker();
            }
        }
    }

    /// <summary>Runs each screen marker's placement, once the orbit camera has moved for the frame.</summary>
    public static void UpdateMaker2D()
    {
        ScreenMarker.RefreshScreenMetrics();
        for (var index = 0; index < screenMarkers.Count; index++)
        {
            if (screenMarkers[index].OrNull() is { } marker)
            {
                marker.UpdateMarker();
            }
        }
    }

    protected override void OnCreate()
    {
        current = this;
        ScreenMarker.RefreshScreenMetrics();
        Utilities.Textures.EnsureRenderTexture(ref _minimapTexture, MiniSize, MiniSize);
        var holder = new SceneObject("Minimap Camera", Owner);
        _minimapCamera = holder.Add(
            new Camera
            {
                Order = -20,
                Layers = m_layerMask,
                Background = CameraBackground.Color,
                BackgroundColor = new Color(0f, 0f, 0f),
                Target = _minimapTexture,
                FarPlane = FarPlane,
                FieldOfView = _fov,
                DrawsShadows = false,
                ShowsFlares = false,
                IsToneMapped = false,
            }
        );
        _minimapCamera.Enabled = false;
    }

    protected override void OnStart()
    {
        if (_pauseMenu == null)
        {
            _pauseMenu = Find.First<PauseMenuManager>();
        }

        if (GameManager.IsInitiated)
        {
            _hero = GameManager.Instance.VeskController.OrNull()?.Owner;
            _mainCamera = GameManager.Instance.MainCamera.OrNull()?.Owner;
        }

        waypointHelper = new SceneObject("[MinimapRenderer] Waypoint Helper");
        SpawnMarkers();
        if (GameplayHUD.Instance.OrNull() is { } hud)
        {
            hud.GameplayMinimap.OrNull()?.Texture = _minimapTexture;
            MinimapViewport = hud.MapMenu;
            MinimapViewport.OrNull()?.Texture = _minimapTexture;
        }

        CamControl.OnPostCameraUpdate += UpdateMaker2D;
        SwitchMode(true);
    }

    protected override void OnLateFrame()
    {
        if (_minimapCamera == null || _minimapTexture == null)
        {
            return;
        }

        if (!_miniMode)
        {
            // The full map is sized for the screen, so a resized window wants a new one.
            ResizeTexture();
            FitViewport();
        }

        var hero = _hero != null ? _hero.Position : Vector3.Zero;
        var ground = hero with { Y = 0f };
        if (PlayerIndicator3D != null)
        {
            PlayerIndicator3D.BaseScale = _miniMode ? MiniMarkerScale : FullMarkerScale;
            PlayerIndicator3D.Visible = !(VeskState.TryGetInstance(out var state) && state.cutsceneMode);
        }

        var at = new Vector3(ground.X + _pan.X, _offset, ground.Z + _pan.Z);
        var view = _minimapCamera.Owner;
        if (_miniMode)
        {
            _minimapCamera.FieldOfView = _fov;
            var yaw = _mainCamera != null ? _mainCamera.Euler.Y : 0f;
            view.Rotation = Quaternion.FromEuler(90f, yaw, 0f);
        }
        else if (_pauseMenu != null && _pauseMenu.isInMapView)
        {
            var zoom = Maths.Saturate(_zoomOut);
            view.Rotation = Quaternion.FromEuler(
                _rotationOffset.X + zoom * (90f - _rotationOffset.X),
                _rotationOffset.Y,
                _rotationOffset.Z
            );
            _minimapCamera.FieldOfView = _fov;
            HandleInput();
            at += new Vector3(
                _positonOffset.X * (1f - zoom),
                _positonOffset.Y * (1f - zoom) + _zoomMinMax.X + (_zoomMinMax.Y - _zoomMinMax.X) * zoom,
                _positonOffset.Z * (1f - zoom)
            );
        }

        if (_offsetAnimate > 0f)
        {
            var step = Maths.Saturate(DescentRate * Clock.UnscaledDelta);
            _offsetAnimate = MathF.Max(0f, _offsetAnimate + (-1f - _offsetAnimate) * step);
            at.Y += _offsetAnimate;
        }

        view.Position = at;
        MapSeal.PlaceAll(
            _minimapCamera,
            _miniMode || MinimapViewport == null ? null : MinimapViewport.Uv,
            MinimapViewport
        );
        _minimapGroup.OrNull()?.SetActive(true);
        _minimapCamera.Draw();
        UpdateMaker();
    }

    protected override void OnDestroy()
    {
        CamControl.OnPostCameraUpdate -= UpdateMaker2D;
        DisposeReachCheck();
        _minimapTexture?.Release();
        if (current == this)
        {
            current = null;
        }
    }

    private void SpawnMarkers()
    {
        if (PlayerIndicator != null)
        {
            var spawned = PlayerIndicator.SpawnSelector(Owner.Position, Quaternion.Identity);
            PlayerIndicator3D = spawned.OrNull()?.Get<MapMarker>();
            if (PlayerIndicator3D != null && _hero != null)
            {
                PlayerIndicator3D.SetTarget(_hero, Vector3.Zero);
            }
        }

        if (WaypointMarker != null)
        {
            var spawned = WaypointMarker.SpawnSelector(Owner.Position, Quaternion.Identity);
            WaypointMarker3D = spawned.OrNull()?.Get<MapMarker>();
            if (spawned != null)
            {
                GameManager.SetMarkerTarget(spawned, waypointHelper!, Vector3.Zero);
            }

            WaypointMarker3D.OrNull()?.Visible = false;
        }
    }

    private void ResizeTexture()
    {
        var (width, height) = _miniMode ? (MiniSize, MiniSize) : FullSize();
        var before = _minimapTexture;
        Utilities.Textures.EnsureRenderTexture(ref _minimapTexture, width, height);
        if (_minimapTexture == before)
        {
            return;
        }

        _minimapCamera.OrNull()?.Target = _minimapTexture;
        if (GameplayHUD.Instance.OrNull() is { } hud)
        {
            hud.GameplayMinimap.OrNull()?.Texture = _minimapTexture;
        }

        MinimapViewport.OrNull()?.Texture = _minimapTexture;
    }

    /// <summary>Shows the middle of the texture at the image's own shape, so that the map is never stretched.</summary>
    private void FitViewport()
    {
        if (
            MinimapViewport == null
            || _minimapTexture == null
            || MinimapViewport.Owner.Get<UiRect>().OrNull() is not { } rect
        )
        {
            return;
        }

        var (width, height) = (rect.Area.Width, rect.Area.Height);
        if (width <= 0f || height <= 0f)
        {
            return;
        }

        var shown = width / height;
        var drawn = _minimapTexture.Width / (float)_minimapTexture.Height;
        var size = shown > drawn ? new Vector2(1f, drawn / shown) : new Vector2(shown / drawn, 1f);
        MinimapViewport.Uv = new Rect((Vector2.One - size) / 2f, size);
    }

    private static (int Width, int Height) FullSize() =>
        (
            Math.Max(1, (int)MathF.Round(FullScreenShare * Display.Size.X, MidpointRounding.ToEven)),
            Math.Max(1, (int)MathF.Round(FullScreenShare * Display.Size.Y, MidpointRounding.ToEven))
        );

    private void OnWaypointReached(bool inside)
    {
        if (inside)
        {
            ClearWaypoint();
        }
    }

    private void DisposeReachCheck()
    {
        if (waypointReachCheck != null)
        {
            waypointReachCheck.OnInsideStateChanged -= OnWaypointReached;
            waypointReachCheck.Owner.Destroy();
        }

        waypointReachCheck = null;
    }
}
