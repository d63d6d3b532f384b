/*
 * Writes a list of fixed shape weights to a renderer when enabled, when a value changes, on
 * request, and late in each frame if _applyEveryFrame is set. Apply and Clear both go through
 * Mesh, which finds the renderer and refuses one without a skin.
 */
namespace Brightmoor.Game;

/// <summary>Pins chosen blend shapes of a mesh to fixed weights, from 0 to 100.</summary>
public sealed class ShapekeyOverride : Component
{
    public SkinnedRenderer? _renderer;
    public bool _clampWeights = true;
    /// <summary>
    /// Needed where something else writes the same shapes during the frame, as the pins would
    /// otherwise be overwritten.
    /// </summary>
    public bool _applyEveryFrame;

    private Entry[] _overrides = [];

    public SkinnedRenderer? Renderer => _renderer;

    /// <summary>
    /// Null becomes an empty list. Assigning doesn't touch the mesh: new entries wait for the next
    /// Apply, and shapes dropped from the list keep their weight.
    /// </summary>
    public Entry[] Overrides
    {
        get => _overrides;
        set => _overrides = value ?? [];
    }

    public void Apply()
    {
        var renderer = Mesh();
        if (renderer == null)
        {
            return;
        }

        foreach (var entry in _overrides)
        {
            if (entry.Index >= 0 && entry.Index < renderer.ShapeCount)
            {
                var value = _clampWeights ? Maths.Clamp(entry.Value, 0f, BlendShape.FullWeight) : entry.Value;
                renderer.SetShapeWeight(entry.Index, value);
            }
        }
    }

    /// <summary>Changes the entries of one shape; adds none.</summary>
    public void SetValue(int shapeKeyIndex, float value)
    {
        // Runs through the whole list, since several entries may name the same shape.
        for (var i = 0; i < _overrides.Length; i++)
        {
            if (_overrides[i].Index == shapeKeyIndex)
            {
                _overrides[i] = _overrides[i] with { Value = value };
            }
        }

        Apply();
    }

    /// <summary>
    /// Sets the listed shapes to 0 rather than to their earlier weights. The entries stay, so the
    /// next Apply pins them again.
    /// </summary>
    public void Clear()
    {
        var renderer = Mesh();
        if (renderer == null)
        {
            return;
        }

        foreach (var entry in _overrides)
        {
            if (entry.Index >= 0 && entry.Index < renderer.ShapeCount)
            {
                renderer.SetShapeWeight(entry.Index, 0f);
            }
        }
    }

    protected override void OnEnable() => Apply();

    protected override void OnLateFrame()
    {
        if (_applyEveryFrame)
        {
            Apply();
        }
    }

    /// <summary>
    /// Falls back to the owner's renderer and remembers it once found; until then each call looks
    /// again.
    /// </summary>
    private SkinnedRenderer? Mesh()
    {
        if (_renderer == null)
        {
            _renderer = Owner.Get<SkinnedRenderer>();
        }

        return _renderer != null && _renderer.Skin != null ? _renderer : null;
    }

    public readonly record struct Entry(int Index, float Value);
}
