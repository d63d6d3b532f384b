/*
 * Turns a dressed rig into a live picture for the menu, drawn by a camera into a texture.
 * SwitchView copies the chosen view's values into target fields; OnLateFrame eases the rig and
 * camera towards them, while InstantSet jumps there. LoadSuit has SuitEquip dress the rig, then
 * sets layer, cape and grin key again, because each Equip brings in new meshes. OnFrame keeps the
 * texture matched to the screen and the camera off while nothing shows it. Fades and the power-up
 * are separate routines sharing one material. OnStart must find the animator before the first suit
 * and view are applied.
 */
namespace Brightmoor.Game;

/// <summary>
/// The hero in the pause menu: a rig of its own wears the suit being looked at, and an orthographic camera draws it into
/// a texture that the menu shows through a dissolve. Each page picks a view with its own framing, pose, spin, grin and
/// wind; the suits page can be dragged to turn and zoom him. It all runs on unscaled time, so it moves while paused.
/// </summary>
public sealed partial class SuitCustomRenderer : DispatchedComponent
{
    public const string PowerUpState = "PowerUp";
    public const int SkillsView = 1;
    public const int SuitsView = 2;

    private const float EaseRate = 5f;
    private const float SpinRate = 4f;
    private const float StartingZoom = 0.35f;
    private const float ZoomPerPixel = 0.001f;
    private const float DegreesPerPixel = 0.05f;

    // Keys and the pad turn and zoom him too, as fast as a brisk drag would.
    private const float KeyDegreesPerSecond = 120f;
    private const float PadZoomPerSecond = 1f;
    private const float ZoomPerWheelNotch = 0.08f;

    /// <summary>
    /// Real seconds from the start of the fade-in to the grin; the two values below are fractions
    /// of the power-up animation instead.
    /// </summary>
    private const float PowerUpHold = 1.25f;
    private const float GrinUntil = 0.65f;
    private const float VanishAt = 0.75f;

    public static readonly ShaderProperty DissolveID = "_Dissolve";

    private bool _enable = true;
    public SceneObject? _pivot;
    /// <summary>
    /// Despite the name, X goes in as the first Euler angle and Y as the second, the one that
    /// dragging also turns. SwitchView overwrites this and the next two fields, which are the
    /// targets that OnLateFrame eases to.
    /// </summary>
    public Vector2 _yawPitch;
    public Vector3 _offset;
    public float _orthoSize = 1f;
    public Camera? _camera;
    public Senario[] _senarios = [];
    public Senario _zoomSenario = new();
    public MotionGraph? controller;
    public RawImage? Viewport;
    public float _resolutionScale = 0.75f;
    public Material? ImageMaterial;
    public float DissolveDuration = 0.35f;
    public SuitEquip? _suit;
    public string PreviewLayer = "UI";
    public bool LoadSavedSuitOnStart = true;
    public float TeethGrinLerpSpeed = 5f;
    public SceneObject? WindRelativeTransform;
    public bool OverrideAmbient = true;
    public Color AmbientColor = new(0.5f, 0.5f, 0.5f, 1f);
    public bool DisableShadows = true;
    public UiRect? DragArea;

    /// <summary>Light that gathers and bursts round him as he powers up, over the picture.</summary>
    public ParticleEmitter? PowerUpEffect;

    private RenderTarget? _texture;
    private Material? _imageMaterialInstance;
    private Routine? _dissolveRoutine;
    private Routine? _powerup;
    private Animator? _character;
    /// <summary>
    /// Shape index on the worn face; negative means that it has no grin, and UpdateGrin then leaves
    /// the face alone.
    /// </summary>
    private int _teethGrinKey = -1;
    private bool _teethGrinForced;
    private float _teethGrinCurrent;
    private float _dragZoom = StartingZoom;
    private float _dragRotate;
    private Vector3 _offsetLerp;
    /// <summary>
    /// Degrees of the entry spin already turned. 360 is rest, and setting it to 0 starts a new
    /// turn.
    /// </summary>
    private float _spinner = 360f;
    /// <summary>
    /// Screen size at the last rebuild, not the texture's own size, which is scaled.
    /// </summary>
    private int _width;
    private int _height;
    private bool _isDragging;

    /// <summary>The view in use; −1 before the first.</summary>
    public int currentSenario { get; private set; } = -1;

    public SuitData? LoadedSuit { get; private set; }

    public float DragZoom => _dragZoom;

    public float DragRotate => _dragRotate;

    /// <summary>Shows or hides the rig and its stand; hidden, it rests in view 0 and draws nothing.</summary>
    public bool Enable
    {
        get => _enable;
        set
        {
            if (value == _enable)
            {
                return;
            }

            _enable = value;
            if (!value)
            {
                // OnLateFrame does nothing while hidden, so the move to view 0 is finished here at
                // once instead of being eased.
                SwitchView(0);
                InstantSet();
            }

            ShowRig(value);
        }
    }

    public float Dissolve => _imageMaterialInstance == null ? 0f : _imageMaterialInstance.GetFloat(DissolveID);

    public void SwitchView(int index) => SwitchView(index, false);

    public void SwitchView(int index, bool noSpin)
    {
        // A stopped routine never reaches its own clean-up, so the routine field and the forced
        // grin are cleared here. This happens even when the index turns out to be invalid and the
        // view stays as it was.
        _powerup?.Stop();
        _powerup = null;
        _teethGrinForced = false;
        if (index < 0 || index >= _senarios.Length)
        {
            return;
        }

        currentSenario = index;
        var view = _senarios[index];
        (_yawPitch, _offset, _orthoSize) = (view._yawPitch, view._offset, view._orthoSize);
        PlayState(view._animationName);
        if (view._spin && !noSpin)
        {
            _spinner = 0f;
        }

        ApplyWind(view);
        // InstantSet also puts the spinner at 360, so a view marked both instant and spinning
        // appears without its turn.
        if (view._instant)
        {
            InstantSet();
        }

        (_dragZoom, _dragRotate) = (StartingZoom, 0f);
    }

    public void LoadSuit(SuitData? suit)
    {
        if (suit == null)
        {
            Log.Error("[SuitCustomRenderer] Suit Data is null.", this);
            return;
        }

        // Equip reports no result, so what it would refuse is caught here first; otherwise
        // LoadedSuit could name a suit that isn't worn.
        if (suit.Template == null)
        {
            Log.Error($"[SuitCustomRenderer] '{((Asset)suit).Name}' has no Suit Template.", this);
            return;
        }

        if (_suit == null)
        {
            Log.Error("[SuitCustomRenderer] No preview SuitEquip assigned.", this);
            return;
        }

        _suit.Equip(suit);
        LoadedSuit = suit;
        _teethGrinKey = suit.Template.TeethGrinKey;

        // The relay that came onto the rig with the face, not the template's, which every later copy would take after.
        var face = _suit.EquippedFace;
        var mediator = face == null ? null : face.Owner.Get<ShapeKeyAnimatorMediator>().OrNull();
        if (mediator != null)
        {
            mediator.Enabled = false;
        }

        // These steps come after Equip because they work on the meshes and cape it has just
        // adopted, whose layer and shadows may have been copied from the default body.
        MoveToPreviewLayer();
        SetUpCape();
        DissolveIn();
    }

    /// <summary>
    /// Tries on a suit from the full list without asking its lock or saving the choice, so locked
    /// suits can be previewed. With no list loaded, any index is refused.
    /// </summary>
    public void LoadSuitByIndex(int index)
    {
        var suits = VeskResource.Data?.AllSuits ?? [];
        if (index < 0 || index >= suits.Length)
        {
            Log.Error($"[SuitCustomRenderer] Suit index {index} is out of range.", this);
            return;
        }

        LoadSuit(suits[index]);
    }

    /// <summary>Only in the skills' view: he powers up, grinning, and fades out.</summary>
    public void PowerUpSeq()
    {
        if (currentSenario != SkillsView)
        {
            return;
        }

        _powerup?.Stop();
        _powerup = StartRoutine(PowerUp());
    }

    public void DissolveIn() => DissolveBetween(1f, 0f);

    public void DissolveOut() => DissolveBetween(0f, 1f);

    /// <summary>
    /// Rebuilds the texture even if the screen hasn't changed, which also picks up a new resolution
    /// scale, then returns to view 0 without spin or easing.
    /// </summary>
    public void RefreshReset()
    {
        RebuildTexture();
        SwitchView(0, true);
        InstantSet();
        _character.OrNull()?.Owner.LocalRotation = Quaternion.FromEuler(0f, 1f, 0f);
    }

    protected override void OnStart()
    {
        // SuitEquip may only find its Animator in OnCreate, so it is read here rather than any
        // earlier.
        _character = _suit.OrNull()?.Animator;
        if (_character != null && controller != null)
        {
            _character.Graph = controller;
        }

        if (_character == null)
        {
            Log.Error("[SuitCustomRenderer] No preview rig, assign a SuitEquip with an Animator.", this);
        }

        if (Viewport == null)
        {
            Log.Error("[SuitCustomRenderer] No Viewport image assigned, the preview has nowhere to draw.", this);
        }

        if (ImageMaterial != null && Viewport != null)
        {
            // A material of its own, so that fading doesn't write into the shared asset.
            _imageMaterialInstance = new Material(ImageMaterial.Shader) { Name = $"{Owner.Name} dissolve" };
            _imageMaterialInstance.Set(DissolveID, 0f);
            Viewport.Material = _imageMaterialInstance;
        }

        if (LoadSavedSuitOnStart)
        {
            LoadSuit(SuitEquip.SavedSuit);
        }

        RebuildTexture();
        // A suit loaded above finds no view yet, so its cape is only reset; SwitchView then gives
        // it the wind of view 0.
        currentSenario = -1;
        SwitchView(0, true);
        InstantSet();
        // If Enable was turned off before this point, the setter had no character to hide, so the
        // hiding is done again now.
        if (!_enable)
        {
            ShowRig(false);
        }
    }

    protected override void OnEnable()
    {
        _isDragging = false;
        if (_camera != null)
        {
            _camera.BeforeDrawing += OverrideLighting;
            _camera.AfterDrawing += RestoreLighting;
        }
    }

    protected override void OnDisable()
    {
        if (_camera != null)
        {
            _camera.BeforeDrawing -= OverrideLighting;
            _camera.AfterDrawing -= RestoreLighting;
        }

        // Called by hand because the camera can no longer call it once unsubscribed.
        RestoreLighting(null);
        _isDragging = false;
    }

    protected override void OnFrame()
    {
        KeepTextureSized();
        // The camera would otherwise go on filling a texture that no active image shows.
        var draws = _enable && Viewport != null && Viewport.Owner.IsActive;
        if (_camera != null && _camera.Enabled != draws)
        {
            _camera.Enabled = draws;
        }

        if (draws)
        {
            FitViewport();
        }

        if (_enable && DragArea != null && currentSenario == SuitsView)
        {
            FollowDrag();
        }
    }

    protected override void OnLateFrame()
    {
        if (!_enable || _character == null)
        {
            return;
        }

        var delta = Clock.UnscaledDelta;
        // The share of the remaining gap closed in this frame, capped at 1 so that a long frame
        // lands on the target rather than beyond it. A frame of 0.02 s closes 10%.
        var ease = Maths.Saturate(EaseRate * delta);
        Owner.Rotation = Quaternion.Slerp(
            Owner.Rotation,
            Quaternion.FromEuler(_yawPitch.X, _yawPitch.Y, 0f),
            EaseRate * delta
        );
        if (_camera != null)
        {
            _camera.OrthographicSize += (_orthoSize - _camera.OrthographicSize) * ease;
        }

        _offsetLerp += (_offset - _offsetLerp) * ease;
        // Placing comes after the rotation and camera size are updated, since PlaceRig reads both.
        PlaceRig(_offsetLerp);
        // A spinner of 360 turns him by a whole circle, which looks the same as 0, so at rest only
        // the drag angle shows.
        _character.Owner.LocalRotation = Quaternion.FromEuler(0f, _dragRotate - _spinner, 0f);
        if (_spinner < 360f)
        {
            // Easing towards 360 itself would slow down for ever without arriving. Aiming at 361
            // crosses 360 after about 1.5 seconds, and the clamp below then ends the spin.
            _spinner += (361f - _spinner) * Maths.Saturate(SpinRate * delta);
        }

        if (_spinner >= 360f)
        {
            _spinner = 360f;
        }

        UpdateGrin(delta);
    }

    protected override void OnDestroy()
    {
        // The camera and the image let go of the texture before it is released.
        if (_camera != null)
        {
            _camera.Target = null;
        }

        if (Viewport != null)
        {
            Viewport.Texture = null;
            // Cleared only if the image still wears this instance; a material set by other code is
            // left in place.
            if (Viewport.Material == _imageMaterialInstance)
            {
                Viewport.Material = null;
            }
        }

        _imageMaterialInstance = null;
        _texture?.Release();
        _texture = null;
    }

    /// <summary>
    /// The picture is as large as the screen, and the image shows the part of it that lies behind the image, so that he
    /// keeps his proportions in any window, and is centred in the image when he is centred in the picture.
    /// </summary>
    private void FitViewport()
    {
        var area = Viewport!.Rect.ScreenArea;
        // Only the image's size counts, not its position. An image of 800 by 450 on a screen of
        // 1600 by 900 gives 0.5 each way, so the shown part starts at 0.25, 0.25. The lower bound
        // of 1 avoids dividing by zero.
        var width = Maths.Saturate(area.Width / Math.Max(1, Display.Width));
        var height = Maths.Saturate(area.Height / Math.Max(1, Display.Height));
        var shown = new Rect(0.5f - width / 2f, 0.5f - height / 2f, width, height);
        if (Viewport.Uv != shown)
        {
            Viewport.Uv = shown;
        }
    }

    private void ShowRig(bool shown)
    {
        _character.OrNull()?.Owner.SetActive(shown);
        _pivot.OrNull()?.SetActive(shown);
    }

    private void PlayState(string? state)
    {
        // A view with no state name, or one that the graph lacks, leaves the present animation
        // running. A known state restarts from its beginning, even if it is already playing.
        if (_character != null && !string.IsNullOrEmpty(state) && _character.HasState(state, 0))
        {
            _character.Play(state, 0, 0f);
        }
    }

    /// <summary>The rig's place: the pivot, and the framing offset turned into the rig's own frame.</summary>
    private void PlaceRig(Vector3 offset)
    {
        if (_pivot == null)
        {
            return;
        }

        var size = _camera == null ? _orthoSize : _camera.OrthographicSize;
        var aspect = _camera == null ? 1f : _camera.Aspect;
        // X is a fraction across the view, while Y and Z are plain distances. With size 1 and
        // aspect 2, an X of 0 gives 2, 0.5 gives 0 and 1 gives −2, so 0.5 puts no sideways shift
        // on the rig.
        var resolved = new Vector3((1f - 2f * offset.X) * size * aspect, offset.Y, offset.Z);
        Owner.Position = _pivot.Position + Vector3.Transform(resolved, Owner.Rotation);
    }

    private void InstantSet()
    {
        Owner.Rotation = Quaternion.FromEuler(_yawPitch.X, _yawPitch.Y, 0f);
        if (_camera != null)
        {
            _camera.OrthographicSize = _orthoSize;
        }

        // The eased values are set too, or the next late frame would start easing again from the
        // old ones.
        _offsetLerp = _offset;
        _spinner = 360f;
        PlaceRig(_offsetLerp);
        _character.OrNull()?.Owner.LocalRotation = Quaternion.FromEuler(0f, _dragRotate - _spinner, 0f);
    }

    private void UpdateGrin(float delta)
    {
        var face = _suit.OrNull()?.EquippedFace;
        if (_teethGrinKey < 0 || face == null || currentSenario < 0 || currentSenario >= _senarios.Length)
        {
            return;
        }

        // A forced grin grows smoothly from the view's own value; once it is no longer forced, the
        // weight drops straight back to that value.
        _teethGrinCurrent = _teethGrinForced
            ? _teethGrinCurrent
                + (BlendShape.FullWeight - _teethGrinCurrent) * Maths.Saturate(TeethGrinLerpSpeed * delta)
            : _senarios[currentSenario]._teethGrin;
        face.SetShapeWeight(_teethGrinKey, _teethGrinCurrent);
    }

    private void MoveToPreviewLayer()
    {
        if (_character == null)
        {
            return;
        }

        var layer = Layers.IndexOf(PreviewLayer);
        if (layer < 0)
        {
            Log.Error($"[SuitCustomRenderer] Layer '{PreviewLayer}' does not exist.", this);
            return;
        }

        Relayer(_character.Owner, layer);
        var parts = _suit.OrNull()?.PartsRoot.OrNull();
        // Parts kept outside the character's tree are missed by the first pass and need their own.
        if (parts != null && !parts.IsWithin(_character.Owner))
        {
            Relayer(parts, layer);
        }
    }

    private static void Relayer(SceneObject root, int layer)
    {
        // Inactive renderers are included, so a part that is switched on later is already on the
        // right layer.
        foreach (var renderer in root.GetAllBelow<Renderer>(includeInactive: true))
        {
            renderer.Owner.Layer = layer;
            (renderer.Shadows, renderer.ReceivesShadows) = (ShadowCasting.Off, false);
        }
    }

    private void SetUpCape()
    {
        var cape = _suit.OrNull()?.EquippedCape;
        if (cape == null)
        {
            return;
        }

        // The cape is a new object after each Equip, so these settings must be made again for each
        // suit.
        cape.Inertia = 0f;
        cape.UsesUnscaledTime = true;
        cape.OwnWindFrame = WindRelativeTransform.OrNull() ?? Owner;
        if (currentSenario >= 0 && currentSenario < _senarios.Length)
        {
            ApplyWind(_senarios[currentSenario]);
        }
        else
        {
            cape.Reset();
        }
    }

    private void ApplyWind(Senario view)
    {
        var cape = _suit.OrNull()?.EquippedCape;
        if (cape != null)
        {
            cape.OwnWind = new WindSettings(
                view._windMain,
                view._windTurbulence,
                view._windDirectionAngleX,
                view._windDirectionAngleY
            );
        }
    }

    private void KeepTextureSized()
    {
        // Only a change of screen size triggers this; a changed resolution scale waits for the
        // next rebuild.
        if (Display.Width != _width || Display.Height != _height)
        {
            RebuildTexture();
        }
    }

    private void RebuildTexture()
    {
        (_width, _height) = (Display.Width, Display.Height);
        // At a scale of 0.75, a width of 1366 gives 1024.5, which rounds to the even 1024. At
        // least one pixel is kept even when the screen reports a size of 0.
        var width = Math.Max(1, (int)MathF.Round(_resolutionScale * _width, MidpointRounding.ToEven));
        var height = Math.Max(1, (int)MathF.Round(_resolutionScale * _height, MidpointRounding.ToEven));
        // The texture is passed by reference and may be replaced, so the camera and the image are
        // both pointed at it again.
        Utilities.Textures.EnsureRenderTexture(ref _texture, width, height);
        if (_camera != null)
        {
            _camera.Target = _texture;
        }

        if (Viewport != null)
        {
            Viewport.Texture = _texture;
        }
    }

    private void DissolveBetween(float from, float to)
    {
        if (_imageMaterialInstance == null)
        {
            return;
        }

        // Two fades at once would both write the same property, so the newer one takes over.
        _dissolveRoutine?.Stop();
        _dissolveRoutine = null;
        // When no routine can run, or the fade has no length, the end value is set directly.
        if (!IsLive || DissolveDuration <= 0f)
        {
            _imageMaterialInstance.Set(DissolveID, to);
            return;
        }

        _dissolveRoutine = StartRoutine(Dissolving(from, to));
    }

    private Steps Dissolving(float from, float to)
    {
        var material = _imageMaterialInstance!;
        material.Set(DissolveID, from);
        for (var time = 0f; time < DissolveDuration; time += Clock.UnscaledDelta)
        {
            material.Set(DissolveID, from + (to - from) * Maths.Saturate(time / DissolveDuration));
            yield return Wait.Frame;
        }

        // The loop ends before the fraction reaches 1, so the exact end value is written here.
        // With 0.35 s from 1 to 0, the value at 0.175 s is 0.5.
        material.Set(DissolveID, to);
        _dissolveRoutine = null;
    }

    private Steps PowerUp()
    {
        // Starts at the value where DissolveOut ends, so the change of pose isn't seen before the
        // fade-in.
        _imageMaterialInstance?.Set(DissolveID, 1f);
        _character.OrNull()?.Play(PowerUpState, 0, 0f);
        yield return Wait.Frame;
        // The fade runs as its own routine beside this one, so the hold below counts from its
        // start, and stopping the power-up doesn't stop the fade.
        DissolveIn();
        PowerUpEffect.OrNull()?.Play();
        yield return Wait.RealSeconds(PowerUpHold);
        _teethGrinForced = true;
        yield return Wait.Until(() => LayerPhase() > GrinUntil);
        _teethGrinForced = false;
        yield return Wait.Until(() => LayerPhase() > VanishAt);
        // This only starts the fade, which is why the wait below lasts just as long before the
        // pose is changed.
        DissolveOut();
        _teethGrinForced = false;

        // He comes back in the view's own pose, or the page would stand empty until another suit is loaded.
        yield return Wait.RealSeconds(DissolveDuration);
        if (currentSenario >= 0 && currentSenario < _senarios.Length)
        {
            PlayState(_senarios[currentSenario]._animationName);
        }

        DissolveIn();
        _powerup = null;
    }

    /// <summary>How far the power-up has played, from 0 to 1; 1 once another state has taken over.</summary>
    private float LayerPhase()
    {
        // Without an animator the phase counts as finished, so the waits in PowerUp can't hang.
        if (_character == null || _character.LayerCount == 0)
        {
            return 1f;
        }

        var current = _character.Layer(0).Current;
        return current.Name == (MotionId)PowerUpState ? current.Phase : 1f;
    }
}
