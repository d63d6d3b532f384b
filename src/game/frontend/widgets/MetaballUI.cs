/*
 * Blends two sets of circles into one array and feeds it to a material made anew on each enable.
 * TriggerToggle and SetState start Transition, which moves _currentLerp towards 0 or 1 and calls
 * UpdateShader each frame, then raises the event of the state reached; SetLerpFactor sets the
 * blend directly. OnEnable must have found both an image and a shader, or UpdateShader does
 * nothing.
 */
namespace Brightmoor.Game;

/// <summary>
/// A blob of up to five merging circles, drawn by the metaball shader and eased between two authored shapes, as the
/// transition of a toggle. Its easing runs on game time.
/// </summary>
public sealed class MetaballUI : Component
{
    public const string ShaderName = "Brightmoor/UI/Metaball";
    public const int MaxBlobs = 5;

    public static readonly ShaderProperty BlobDataID = "_BlobData";
    public static readonly ShaderProperty BlobCountID = "_BlobCount";
    public static readonly ShaderProperty MeltID = "_Melt";

    public Shader? metaballShader;
    public int blobCount = 1;
    public float lerpFactor;
    public bool useToggle;
    public bool stateToggle;
    public float transitionSpeed = 5f;
    public float Melt = 0.1f;
    public Blob[] stateA = [new()];
    public Blob[] stateB = [new()];

    /// <summary>
    /// Reused for each update and handed over at full length; entries from the count upwards may
    /// hold old values, so the count sent with it says how many matter.
    /// </summary>
    private readonly Vector4[] _blobVectors = new Vector4[MaxBlobs];
    private Image? _image;
    private Material? _instancedMat;
    /// <summary>
    /// Linear progress from 0 for stateA to 1 for stateB; a transition smooths only what it hands
    /// to the shader, not this value.
    /// </summary>
    private float _currentLerp;
    private Routine? _transitionRoutine;

    public Wiring onTrigger { get; } = new();

    public Wiring onStateA { get; } = new();

    public Wiring onStateB { get; } = new();

    public void TriggerToggle()
    {
        if (useToggle)
        {
            SetState(!stateToggle);
        }
    }

    public void SetState(bool toStateB)
    {
        stateToggle = toStateB;
        // Raised on each call, even if the state is unchanged or the object is inactive; onStateA
        // and onStateB wait for a transition to finish.
        onTrigger.Raise();
        // While inactive only stateToggle is stored, and OnEnable takes it up if useToggle is on.
        if (Owner.IsActive)
        {
            _transitionRoutine?.Stop();
            // Starts from the present _currentLerp, so a toggle halfway through turns back from
            // there without a jump.
            _transitionRoutine = StartRoutine(Transition(toStateB ? 1f : 0f));
        }
    }

    /// <summary>Rests at a blend of the two shapes, and stops following the toggle.</summary>
    public void SetLerpFactor(float value)
    {
        useToggle = false;
        lerpFactor = _currentLerp = Maths.Saturate(value);
        UpdateShader(_currentLerp);
    }

    public void UpdateShader(float t)
    {
        if (_instancedMat == null)
        {
            return;
        }

        // Even a count of 0 draws one blob, and anything above MaxBlobs is cut to fit the buffer.
        var count = Math.Clamp(blobCount, 1, MaxBlobs);
        for (var index = 0; index < count; index++)
        {
            var from = BlobAt(stateA, index).ToVector4();
            var to = BlobAt(stateB, index).ToVector4();
            _blobVectors[index] = Vector4.Lerp(from, to, Maths.Saturate(t));
        }

        _instancedMat.Set(BlobCountID, count).Set(MeltID, Melt).SetArray(BlobDataID, _blobVectors);
        _image.OrNull()?.MarkMaterialStale();
    }

    protected override void OnEnable()
    {
        _image = Owner.Get<Image>();
        var shader = metaballShader ?? Shader.Find(ShaderName);
        if (shader != null && _image != null)
        {
            _instancedMat = new Material(shader) { Name = $"{Owner.Name} metaball" };
            _image.Material = _instancedMat;
        }

        // Goes straight to the resting blend, with no easing and no state event.
        _currentLerp = useToggle ? (stateToggle ? 1f : 0f) : lerpFactor;
        UpdateShader(_currentLerp);
    }

    protected override void OnDisable()
    {
        _transitionRoutine?.Stop();
        _transitionRoutine = null;
        // Dropping it turns UpdateShader into a no-op until the next enable builds another.
        _instancedMat = null;
    }

    /// <summary>
    /// A shape with fewer circles is filled up with all-zero ones, so with one circle in stateA and
    /// two in stateB, the second grows from radius 0 at (0, 0).
    /// </summary>
    private static Blob BlobAt(Blob[] blobs, int index) => index < blobs.Length ? blobs[index] : default;

    private Steps Transition(float target)
    {
        // At speed 5 a full change takes 0.2 s of game time. If the blend is already at the target
        // the loop is skipped, yet the state event below is still raised.
        while (!Maths.NearlyEqual(_currentLerp, target))
        {
            _currentLerp = Maths.MoveTowards(_currentLerp, target, transitionSpeed * Clock.Delta);
            UpdateShader(Maths.Smooth(_currentLerp));
            yield return Wait.Frame;
        }

        // The loop ends when nearly equal, so the exact value is set to leave the final shape free
        // of any remainder.
        _currentLerp = target;
        UpdateShader(target);
        (target >= 1f ? onStateB : onStateA).Raise();
        _transitionRoutine = null;
    }

    /// <summary>One circle: its centre from 0 to 1 across the image, its radius, and the softness of its edge.</summary>
    public record struct Blob(Vector2 position, float radius, float smoothness)
    {
        /// <summary>
        /// Packed as x, y, radius, smoothness, the layout in which UpdateShader blends the circles
        /// and sends them as _BlobData.
        /// </summary>
        public readonly Vector4 ToVector4() => new(position, radius, smoothness);
    }
}
