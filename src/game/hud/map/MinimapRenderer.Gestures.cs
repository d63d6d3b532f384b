using HALDENUtilities.LOD;

namespace Brightmoor.Game;

// The full map reads fingers. On the desktop the left button stands for finger 0 and the wheel for a pinch; keys and
// the pad pan, zoom and place a waypoint at the middle of the view.
public sealed partial class MinimapRenderer
{
    /// <summary>The keys and the right stick; the left stick moves the focus among the page's buttons.</summary>
    public const string PanXAxis = "MapPanX";
    public const string PanYAxis = "MapPanY";
    public const string ZoomAxis = "MapZoom";
    public const string PlaceButton = "MapWaypoint";

    private const float RayLength = 2000f;
    private const float MarkerClickVolume = 0.4f;

    /// <summary>Zoom for one notch of the wheel. A notch is a notch at any frame rate, so no frame time is in it.</summary>
    private const float WheelZoomStep = 0.08f;

    /// <summary>Zoom for each second that a zoom key is held.</summary>
    private const float KeyZoomRate = 0.9f;

    /// <summary>Share of the camera's height that a held pan key covers each second.</summary>
    private const float KeyPanRate = 0.9f;

    /// <summary>Metres that the view's middle keeps inside the city's edge.</summary>
    private const float PanMargin = 40f;

    private readonly List<Touch> fingers = [];
    private bool _pointerInsideMinimap;
    private bool _pressStartedInsideMinimap;
    private bool _isZooming;
    private Vector3 lastPanPosition;
    private bool isPanning;
    private bool wasMouseDown;

    /// <summary>Whether the current press began on the map.</summary>
    public bool IsPointerInsideMap => _pointerInsideMinimap;

    /// <summary>The world point at the middle of the full map, where keys and pad place a waypoint.</summary>
    public Vector3 ViewCentreOnGround()
    {
        if (_minimapCamera == null)
        {
            return Vector3.Zero;
        }

        var view = _minimapCamera.Owner;
        var forward = view.Forward;
        if (forward.Y > -1e-3f)
        {
            return view.Position with { Y = 0f };
        }

        var along = -view.Position.Y / forward.Y;
        return view.Position + forward * along;
    }

    private void HandleInput()
    {
        ReadFingers();
        if (Interactable)
        {
            UpdatePointerState();
        }

        if (!dontControl && Interactable)
        {
            if (_pointerInsideMinimap)
            {
                Zoom();
                Pan();
                Tap();
            }

            Wheel();
            KeysAndPad();
        }

        if (fingers.Count == 0)
        {
            _isZooming = false;
        }
    }

    /// <summary>The fingers on the screen; with none, the mouse's left button as finger 0.</summary>
    private void ReadFingers()
    {
        fingers.Clear();
        foreach (var touch in Input.Touches)
        {
            fingers.Add(touch);
        }

        var isMouseDown = Input.IsHeld(Key.MouseLeft);
        if (fingers.Count == 0 && (isMouseDown || wasMouseDown))
        {
            var phase =
                !isMouseDown ? TouchPhase.Ended
                : !wasMouseDown ? TouchPhase.Began
                : Input.PointerDelta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Resting;
            fingers.Add(new Touch(0, phase, Input.PointerPosition, Input.PointerDelta));
        }

        wasMouseDown = isMouseDown;
    }

    private void UpdatePointerState()
    {
        if (fingers.Count == 0)
        {
            (_pointerInsideMinimap, _pressStartedInsideMinimap) = (false, false);
            return;
        }

        var first = fingers[0];
        if (first.Phase == TouchPhase.Began)
        {
            _pressStartedInsideMinimap = IsOnMap(first.Position);
            if (!_pressStartedInsideMinimap)
            {
                isPanning = false;
            }
        }

        _pointerInsideMinimap = _pressStartedInsideMinimap;
    }

    /// <summary>Whether the topmost graphic at a screen point is the full map, or lies on it.</summary>
    public bool IsOnMap(Vector2 screenPoint)
    {
        if (MinimapViewport == null || IsExcluded(screenPoint))
        {
            return false;
        }

        Canvases.HitAll(screenPoint, _raycastResults);
        return _raycastResults.Count > 0 && _raycastResults[0].Owner.IsWithin(MinimapViewport.Owner);
    }

    private bool IsExcluded(Vector2 screenPoint)
    {
        foreach (var region in ExcludeRegions)
        {
            if (region != null && region.Owner.IsActive && region.ContainsScreenPoint(screenPoint))
            {
                return true;
            }
        }

        return false;
    }

    private void Zoom()
    {
        if (fingers.Count == 2)
        {
            var (a, b) = (fingers[0], fingers[1]);
            var now = Vector2.Distance(a.Position, b.Position);
            var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            _zoomOut -= (now - before) * Clock.UnscaledDelta * zoomSpeed;
            _isZooming = true;
        }

        _zoomOut = Maths.Saturate(_zoomOut);
    }

    private void Wheel()
    {
        var wheel = Input.Wheel.Y;
        if (wheel != 0f && fingers.Count == 0 && IsOnMap(Input.PointerPosition))
        {
            _zoomOut = Maths.Saturate(_zoomOut - wheel * WheelZoomStep);
        }
    }

    private void Pan()
    {
        if (fingers.Count != 1 || _isZooming)
        {
            return;
        }

        var finger = fingers[0];
        if (finger.Phase == TouchPhase.Began)
        {
            lastPanPosition = new Vector3(finger.Position, 0f);
            isPanning = false;
        }
        else if (finger.Phase == TouchPhase.Moved)
        {
            if (!isPanning && Vector2.Distance(finger.Position, lastPanPosition.XY) > panThreshold)
            {
                isPanning = true;
            }

            if (isPanning)
            {
                var height = _minimapCamera!.Owner.Position.Y;
                var fov = _minimapCamera.FieldOfView;
                _pan.X -= panSpeed * height * (finger.Delta.X / Display.Size.X) * fov * 0.05f;
                _pan.Z -= panSpeed * height * (finger.Delta.Y / Display.Size.Y) * fov * 0.05f;
                ClampPan();
            }
        }
    }

    private void KeysAndPad()
    {
        var delta = Clock.UnscaledDelta;
        var zoom = Input.Axis(ZoomAxis);
        if (zoom != 0f)
        {
            _zoomOut = Maths.Saturate(_zoomOut + zoom * KeyZoomRate * delta);
        }

        var pan = new Vector2(Input.Axis(PanXAxis), Input.Axis(PanYAxis));
        if (pan != Vector2.Zero)
        {
            var reach = KeyPanRate * _minimapCamera!.Owner.Position.Y * delta;
            _pan.X += pan.X * reach;
            _pan.Z += pan.Y * reach;
            ClampPan();
        }

        if (Input.WasPressed(PlaceButton))
        {
            PlaceAt(ViewCentreOnGround());
        }
    }

    /// <summary>Keeps the middle of the view over the city, with a fixed margin in place of an orthographic size.</summary>
    private void ClampPan()
    {
        var hero = _hero != null ? _hero.Position : Vector3.Zero;
        var (min, max) = (panBounds.Min, panBounds.Max);
        _pan.X = ClampBetween(_pan.X, min.X + PanMargin - hero.X, max.X - PanMargin - hero.X);
        _pan.Z = ClampBetween(_pan.Z, min.Z + PanMargin - hero.Z, max.Z - PanMargin - hero.Z);
    }

    /// <summary>A clamp that settles on the middle where the bounds are narrower than the margins.</summary>
    private static float ClampBetween(float value, float low, float high) =>
        low <= high ? Math.Clamp(value, low, high) : (low + high) / 2f;

    private void Tap()
    {
        if (isPanning || _isZooming || fingers.Count == 0 || fingers[0].Phase != TouchPhase.Ended)
        {
            return;
        }

        if (MapPointOf(fingers[0].Position) is not { } viewport || _minimapCamera == null)
        {
            return;
        }

        var ray = _minimapCamera.ViewportRay(viewport);
        var marker = Casts.Ray(ray, out var hit, RayLength, LayerMask.Of(GameLayers.Minimap))
            ? hit.Collider.Owner.Parent.OrNull()?.Get<MapMarker>()
            : null;
        if (marker != null)
        {
            marker.ToggleHighlight();
            if (marker == WaypointMarker3D)
            {
                ClearWaypoint();
            }

            AudioUtils.PlayAudioUnpausable(MarkerClickAudio, MarkerClickVolume);
            return;
        }

        var found = KaloChunksGlobal.WaypointCollision(ray);
        if (found != Vector3.Zero)
        {
            SetWaypoint(found);
        }
    }

    private void PlaceAt(Vector3 ground)
    {
        if (_minimapCamera == null)
        {
            return;
        }

        var from = ground with { Y = _minimapCamera.Owner.Position.Y };
        var found = KaloChunksGlobal.WaypointCollision(new Ray(from, Vector3.Down));
        if (found != Vector3.Zero)
        {
            SetWaypoint(found);
        }
    }

    /// <summary>The viewport point of the map camera under a screen point on the full map, through its image's crop.</summary>
    private Vector2? MapPointOf(Vector2 screenPoint)
    {
        if (MinimapViewport == null || MinimapViewport.Owner.Get<UiRect>().OrNull() is not { } rect)
        {
            return null;
        }

        if (!rect.TryScreenToLocal(screenPoint, out var local))
        {
            return null;
        }

        var area = rect.Area;
        var u = area.Width > 0f ? Maths.Saturate((local.X - area.X) / area.Width) : 0f;
        var v = area.Height > 0f ? Maths.Saturate((local.Y - area.Y) / area.Height) : 0f;
        var crop = MinimapViewport.Uv;
        return crop.PointAt(new Vector2(u, v));
    }
}
