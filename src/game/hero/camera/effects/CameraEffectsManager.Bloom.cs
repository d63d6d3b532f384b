using Brightmoor.Engine.Rendering;

namespace Brightmoor.Game;

// Bloom, whose threshold rises with the brightness to which the grading has adapted, read back from the card.
public sealed partial class CameraEffectsManager
{
    private const float LeastLuminanceInterval = 0.03f;
    private const float LeastThresholdChange = 0.001f;

    public Vector2 BloomThresholdRange = new(0.7f, 1.5f);
    public bool BloomFromScreenLuminance = true;
    public Vector2 BloomLuminanceRange = new(0.05f, 1.2f);

    /// <summary>Seconds between readbacks.</summary>
    public float BloomLuminanceInterval = 0.1f;

    /// <summary>Seconds: the time constant with which the threshold follows.</summary>
    public float BloomThresholdSmoothing = 0.75f;

    private bool _bloomEnabled;
    private float _appliedThreshold = float.NaN;
    private float _smoothedThreshold = float.NaN;
    private Readback? _lumRequest;
    private bool _lumRequestPending;
    private float _nextLumSampleTime;
    private float _sceneLuminance;
    private bool _hasSceneLuminance;

    /// <summary>The last valid brightness of the scene, or -1 while there is none.</summary>
    public float SceneLuminance => _hasSceneLuminance ? _sceneLuminance : -1f;

    public bool BloomEnabled => _bloomEnabled;

    public void SetBloom(bool enabled)
    {
        _bloomEnabled = enabled;
        if (!enabled)
        {
            ForgetSceneLuminance();
        }

        if (_bloom != null)
        {
            _bloom.Enabled = enabled;
            if (enabled)
            {
                UpdateBloomThreshold(force: true);
            }
        }
    }

    public void UpdateBloomThreshold(bool force)
    {
        if (_bloom == null || !_bloomEnabled)
        {
            return;
        }

        if (CamBloom.IsOverriding)
        {
            (_appliedThreshold, _smoothedThreshold) = (float.NaN, _bloom.Threshold);
            return;
        }

        PumpLuminanceReadback();
        if (!_hasSceneLuminance)
        {
            (_appliedThreshold, _smoothedThreshold) = (float.NaN, float.NaN);
            return;
        }

        var threshold = TargetBloomThreshold();
        if (force)
        {
            _smoothedThreshold = threshold;
        }
        else
        {
            if (float.IsFinite(_smoothedThreshold) && BloomThresholdSmoothing > 0f)
            {
                var follow = Maths.Saturate(1f - MathF.Exp(-Clock.UnscaledDelta / BloomThresholdSmoothing));
                threshold = _smoothedThreshold + (threshold - _smoothedThreshold) * follow;
            }

            _smoothedThreshold = threshold;
            if (MathF.Abs(threshold - _appliedThreshold) < LeastThresholdChange)
            {
                return;
            }
        }

        _appliedThreshold = threshold;
        _bloom.Threshold = threshold;
    }

    /// <summary>Brighter scenes raise the threshold, so that only what stands out blooms.</summary>
    public float TargetBloomThreshold()
    {
        var (low, high) = (
            MathF.Min(BloomLuminanceRange.X, BloomLuminanceRange.Y),
            MathF.Max(BloomLuminanceRange.X, BloomLuminanceRange.Y)
        );
        var share = low == high ? 0f : Maths.Saturate((_sceneLuminance - low) / (high - low));
        return Maths.Lerp(BloomThresholdRange.X, BloomThresholdRange.Y, share);
    }

    /// <summary>
    /// Nothing is read back while bloom is off, so what was read last would be stale when it comes on again, perhaps
    /// from another hour: the first fresh reading sets the threshold instead.
    /// </summary>
    private void ForgetSceneLuminance()
    {
        (_hasSceneLuminance, _lumRequestPending) = (false, false);
        (_appliedThreshold, _smoothedThreshold) = (float.NaN, float.NaN);
    }

    /// <summary>For tests and tools: the brightness as if it had just been read back.</summary>
    internal void SetSceneLuminance(float luminance) =>
        (_sceneLuminance, _hasSceneLuminance) = (luminance, float.IsFinite(luminance) && luminance >= 0f);

    public void PumpLuminanceReadback()
    {
        if (!BloomFromScreenLuminance || graphicsEnhancer == null)
        {
            _hasSceneLuminance = false;
            return;
        }

        if (_lumRequestPending)
        {
            if (!_lumRequest!.IsDone)
            {
                return;
            }

            _lumRequestPending = false;
            if (_lumRequest.HasFailed)
            {
                _hasSceneLuminance = false;
            }
            else
            {
                ReadLuminance(_lumRequest);
            }
        }

        if (!graphicsEnhancer.AdaptationActive)
        {
            _hasSceneLuminance = false;
            return;
        }

        var now = (float)Clock.ExactUnscaledNow;
        if (now < _nextLumSampleTime)
        {
            return;
        }

        _nextLumSampleTime = now + MathF.Max(BloomLuminanceInterval, LeastLuminanceInterval);
        _lumRequest ??= new Readback();
        _lumRequest.Start(graphicsEnhancer.AdaptationTarget!);
        _lumRequestPending = true;
    }

    public void ReadLuminance(Readback request)
    {
        var values = request.Pixels<Half>();
        if (values.Length == 0)
        {
            return;
        }

        // The grading adapts to the mean root of the brightness, so that a lamp can't outweigh the rest of the picture.
        var root = HalfToFloat(BitConverter.HalfToUInt16Bits(values[0]));
        SetSceneLuminance(root < 0f ? root : root * root);
    }

    /// <summary>IEEE 754 half precision: infinities and NaN are kept, and subnormals are the mantissa times 2⁻²⁴.</summary>
    public static float HalfToFloat(ushort bits) => (float)BitConverter.UInt16BitsToHalf(bits);

    private void ReleaseReadback()
    {
        _lumRequest?.Dispose();
        _lumRequest = null;
        _lumRequestPending = false;
    }
}
