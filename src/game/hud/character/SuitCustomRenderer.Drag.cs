namespace Brightmoor.Game;

// Turning and zooming him in the suits' view, and the flat light that he is drawn in.
public sealed partial class SuitCustomRenderer
{
    private AmbientMode _prevAmbientMode;
    private Color _prevAmbientSky;
    private float _prevShadowDistance;
    private bool _overridden;
    private bool _didAmbient;
    private bool _didShadows;

    /// <summary>Drags from the area: up zooms towards the view's own framing, sideways turns him.</summary>
    private void FollowDrag()
    {
        var zoom = Maths.Saturate(_dragZoom);
        var far = _zoomSenario;
        var near = _senarios[SuitsView];
        _orthoSize = far._orthoSize + (near._orthoSize - far._orthoSize) * zoom;
        _offset = Vector3.Lerp(far._offset, near._offset, zoom);

        if (FingerDown(out var start) && DragArea!.ContainsScreenPoint(start))
        {
            _isDragging = true;
        }

        if (FingerUp())
        {
            _isDragging = false;
        }

        if (_isDragging && FingerMove(out var delta))
        {
            Drag(delta);
        }

        Steer();
    }

    /// <summary>The drag of one frame, in pixels.</summary>
    internal void Drag(Vector2 delta)
    {
        _dragZoom = Maths.Saturate(_dragZoom + delta.Y * ZoomPerPixel);
        _dragRotate = Math.Clamp(Wrap360(_dragRotate - delta.X * DegreesPerPixel), 0f, 360f);
    }

    private static float Wrap360(float degrees) => degrees - 360f * MathF.Floor(degrees / 360f);

    /// <summary>Keys, the pad and the wheel, for those without a finger: Q and E or the right stick turn, the wheel zooms.</summary>
    private void Steer()
    {
        var delta = Clock.UnscaledDelta;
        var turn = (Input.IsHeld(Key.E) ? 1f : 0f) - (Input.IsHeld(Key.Q) ? 1f : 0f) + Input.Axis("Joy X");
        var zoom = Input.Axis("Joy Y") * PadZoomPerSecond * delta;
        if (DragArea!.ContainsScreenPoint(Input.PointerPosition))
        {
            zoom += Input.Wheel.Y * ZoomPerWheelNotch;
        }

        if (turn != 0f || zoom != 0f)
        {
            _dragRotate = Math.Clamp(Wrap360(_dragRotate - turn * KeyDegreesPerSecond * delta), 0f, 360f);
            _dragZoom = Maths.Saturate(_dragZoom + zoom);
        }
    }

    // The first finger, or the left button standing for it.
    private static bool FingerDown(out Vector2 position)
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Index == 0)
            {
                position = touch.Position;
                return touch.Phase == TouchPhase.Began;
            }
        }

        position = Input.PointerPosition;
        return Input.WasPressed(Key.MouseLeft);
    }

    private static bool FingerUp()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Index == 0)
            {
                return touch.Phase == TouchPhase.Ended;
            }
        }

        return !Input.IsHeld(Key.MouseLeft);
    }

    private static bool FingerMove(out Vector2 delta)
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Index == 0)
            {
                delta = touch.Delta;
                return touch.Phase is TouchPhase.Moved or TouchPhase.Resting;
            }
        }

        delta = Input.PointerDelta;
        return Input.IsHeld(Key.MouseLeft);
    }

    private void OverrideLighting(Camera camera)
    {
        if (_overridden)
        {
            return;
        }

        (_overridden, _didAmbient, _didShadows) = (true, OverrideAmbient, DisableShadows);
        if (_didAmbient)
        {
            (_prevAmbientMode, _prevAmbientSky) = (Lighting.AmbientMode, Lighting.AmbientSky);
            (Lighting.AmbientMode, Lighting.AmbientSky) = (AmbientMode.Flat, AmbientColor);
        }

        if (_didShadows)
        {
            _prevShadowDistance = RenderQuality.ShadowDistance;
            RenderQuality.ShadowDistance = 0f;
        }
    }

    private void RestoreLighting(Camera? camera)
    {
        if (!_overridden)
        {
            return;
        }

        if (_didAmbient)
        {
            (Lighting.AmbientMode, Lighting.AmbientSky) = (_prevAmbientMode, _prevAmbientSky);
        }

        if (_didShadows)
        {
            RenderQuality.ShadowDistance = _prevShadowDistance;
        }

        (_overridden, _didAmbient, _didShadows) = (false, false, false);
    }

    /// <summary>One view: its framing, pose, spin, grin and the wind on the cape.</summary>
    public sealed record Senario
    {
        public string _animationName { get; init; } = "";
        public float _orthoSize { get; init; } = 1f;

        /// <summary>The rig's Euler angles, in degrees: x, then y.</summary>
        public Vector2 _yawPitch { get; init; }

        /// <summary>x from 0 to 1 across the view, 0.5 centred; y and z in metres.</summary>
        public Vector3 _offset { get; init; }
        public bool _spin { get; init; }
        public bool _instant { get; init; }

        /// <summary>From 0 to 100.</summary>
        public float _teethGrin { get; init; }
        public float _windMain { get; init; }
        public float _windTurbulence { get; init; }
        public float _windDirectionAngleX { get; init; }
        public float _windDirectionAngleY { get; init; }
    }
}
