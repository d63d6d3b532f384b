/*
 * Projects a world point into the camera's viewport and turns it into the position, turn and size
 * of one canvas element. The setters only record the target and the active flag, apart from
 * SetActive, which also switches the element at once; UpdateUI reads both and does the placing.
 * The flag is the owner's wish, so the element can be switched off while the flag is still set.
 */
namespace Brightmoor.Game;

/// <summary>
/// An arrow over the HUD that stands on a point of the world while it is seen, and at the edge of the screen, turned
/// toward it, while it is not. The HUD makes it and places it every late frame; its owner aims it.
/// </summary>
public sealed class HUDAeroIndicator
{
    private const float EdgeMargin = 0.05f;
    private const float OffScreenScale = 0.75f;
    private const float FarScale = 0.5f;

    private readonly UiRect _ui;
    private readonly Camera _camera;
    private readonly Canvas _canvas;
    private Vector3 _worldPosition;
    private bool _active;
    /// <summary>
    /// Written by UpdateUI alone, so it keeps its last value while the indicator is inactive.
    /// </summary>
    private bool _isOffScreen;

    public HUDAeroIndicator(Camera camera, UiRect ui, Canvas canvas)
    {
        (_camera, _ui, _canvas) = (camera, ui, canvas);
        _ui.Owner.SetActive(false);
    }

    public bool ClampOffScreen { get; set; } = true;

    public bool RotateWhenOffScreen { get; set; } = true;

    public bool ScaleByDistance { get; set; }

    public float MaxDistance { get; set; } = 500f;

    public bool IsOffScreen => _isOffScreen;

    public void SetActive(bool active)
    {
        _active = active;
        if (_ui != null && _ui.Owner.IsSwitchedOn != active)
        {
            _ui.Owner.SetActive(active);
        }
    }

    public void SetTarget(Vector3 worldPosition) => _worldPosition = worldPosition;

    /// <summary>
    /// Leaves the element to the next UpdateUI, which switches it on and places it in one pass, so
    /// it does not show at its old place.
    /// </summary>
    public void SetTargetAndActive(Vector3 worldPosition) => (_worldPosition, _active) = (worldPosition, true);

    public void UpdateUI()
    {
        if (!_active || _ui == null || _camera == null)
        {
            return;
        }

        var seen = _camera.WorldToViewport(_worldPosition);
        if (!_ui.Owner.IsSwitchedOn)
        {
            _ui.Owner.SetActive(true);
        }

        var isBehind = seen.Z < 0f;
        // A point behind the camera projects mirrored through the centre, so both axes are flipped
        // back: (0.3, 0.4) becomes (0.7, 0.6).
        var point = isBehind ? Vector2.One - seen.XY : seen.XY;
        _isOffScreen = isBehind || point.X < 0f || point.X > 1f || point.Y < 0f || point.Y > 1f;
        if (_isOffScreen && !ClampOffScreen)
        {
            // The active flag stays set, so the element returns by itself once the target is in
            // view.
            _ui.Owner.SetActive(false);
            return;
        }

        if (_isOffScreen)
        {
            point = Vector2.Clamp(point, new Vector2(EdgeMargin), new Vector2(1f - EdgeMargin));
        }

        var size = _canvas.Rect.Size;
        // Moves the origin from the viewport's corner to the canvas centre: at 1920 by 1080,
        // (0.95, 0.5) becomes (864, 0).
        var anchored = point * size - 0.5f * size;
        _ui.AnchoredPosition = anchored;
        if (RotateWhenOffScreen)
        {
            var toward = Vector2.Normalize(anchored);
            // An unturned arrow points up, hence the 90 degrees: a target straight to the right
            // turns it by -90.
            var angle = MathF.Atan2(toward.Y, toward.X) * Maths.RadiansToDegrees - 90f;
            _ui.Owner.LocalEuler = Vector3.Forward * (_isOffScreen ? angle : 0f);
        }

        _ui.Owner.LocalScale = ScaleFor(seen.Z);
    }

    private Vector3 ScaleFor(float depth)
    {
        // With MaxDistance at 500, a target 250 away gets 0.75, and one at 500 or beyond gets 0.5.
        // Behind the camera the fixed off-screen scale applies instead.
        if (ScaleByDistance && depth >= 0f)
        {
            var far = Maths.Saturate(Vector3.Distance(_camera.Owner.Position, _worldPosition) / MaxDistance);
            var scale = 1f - FarScale * far;
            return new Vector3(scale, scale, 1f);
        }

        return Vector3.One * (_isOffScreen ? OffScreenScale : 1f);
    }
}
