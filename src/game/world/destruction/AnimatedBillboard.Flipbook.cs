/*
 * Plays a flipbook forwards and backwards from the clock alone. Each frame, FrameAt turns the time
 * into a cycle and a texture index, CountCycles steps the offsets after finished cycles, and the
 * texture is set only when the index changes. These writes go to one cached set of materials. The
 * component also registers as the manager that BillboardDestruction sends its cracks to, and tells
 * each newly bound collider which billboard it stands for.
 */
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

public sealed partial class AnimatedBillboard
{
    public void SetMaterialProperties(Vector4[] cracks, int count, float radius)
    {
        foreach (var crackMaterial in CrackMaterials.Where(candidate => candidate != null))
        {
            crackMaterial.SetArray(CrackParamsId, cracks).Set(CrackCountId, count).Set(CrackRadiusId, radius);
        }
    }

    /// <summary>
    /// Built at the first call and kept, so materials assigned after that are not picked up.
    /// </summary>
    public Material[] GetRuntimeMaterials() => _runtimeMaterials ??= BuildRuntimeMaterials();

    protected override void OnStart()
    {
        // Done before the renderer is checked, so the cracks reach the materials even without a
        // StaticRenderer.
        BillboardDestruction.RegisterManager(this);
        if (StaticRenderer == null)
        {
            Log.Error("[AnimatedBillboard] StaticRenderer reference is missing.");
            return;
        }

        foreach (var animated in GetRuntimeMaterials())
        {
            animated.Set(TransitionOffsetId, 0f).Set(BannerOffsetId, 0f);
        }

        StaticRenderer.useOnColliderBind = true;
        StaticRenderer.OnColliderBind += OnColliderBind;
    }

    protected override void OnDestroy()
    {
        BillboardDestruction.UnregisterManager(this);
        if (StaticRenderer != null)
        {
            StaticRenderer.OnColliderBind -= OnColliderBind;
        }
    }

    protected override void OnFrame()
    {
        if (textures.Length == 0)
        {
            return;
        }

        var (cycle, frame) = FrameAt(Clock.Now);
        CountCycles(cycle);
        if (frame != _lastIndex)
        {
            _lastIndex = frame;
            foreach (var animated in GetRuntimeMaterials())
            {
                animated.Set(BackTexId, textures[frame]);
            }
        }
    }

    /// <summary>The cycle and the frame at a time: 0 up to the last and back to 1, the ends held by their delays.</summary>
    public (int Cycle, int Frame) FrameAt(float time)
    {
        var count = textures.Length;
        // One texture or a rate of zero has no cycle. The -1 tells CountCycles to start over, and
        // returning here also avoids a division by zero.
        if (count < 2 || framesPerSecond <= 0f)
        {
            return (-1, 0);
        }

        // Four textures at 10 per second without delays give a step of 0.1 and a length of 0.6,
        // shown as 0, 1, 2, 3, 2, 1. At 0.45 seconds the way back has begun, and the result is 2.
        var step = 1f / framesPerSecond;
        var start = step + MathF.Max(startFrameDelay, 0f);
        var middle = step * (count - 2);
        var end = step + MathF.Max(endFrameDelay, 0f);
        var length = 2f * middle + start + end;
        var cycle = (int)MathF.Floor(time / length);
        var into = time - length * cycle;
        if (into < start)
        {
            return (cycle, 0);
        }

        into -= start;
        if (into < middle)
        {
            return (cycle, (int)MathF.Floor(into / step) + 1);
        }

        if (into - middle < end)
        {
            return (cycle, count - 1);
        }

        // Counts down from the last but one. The lower limit of 1 keeps rounding at the end of a
        // cycle from showing the first frame early.
        return (cycle, Math.Max(count - 2 - (int)MathF.Floor((into - middle - end) / step), 1));
    }

    private void CountCycles(int cycle)
    {
        if (cycle == -1)
        {
            (_lastCompletedCycle, _completedCycles) = (-1, 0);
            return;
        }

        // The first cycle seen is only a starting point. The clock may be far along by then, and
        // its earlier cycles must not count as completed.
        if (_lastCompletedCycle < 0)
        {
            _lastCompletedCycle = cycle;
            return;
        }

        if (cycle <= _lastCompletedCycle)
        {
            return;
        }

        // Adds the difference, so cycles skipped during a long frame are counted too.
        _completedCycles += cycle - _lastCompletedCycle;
        _lastCompletedCycle = cycle;
        // Whole division: with 3 cycles per banner, 7 completed cycles give 2. A setting below 1
        // is taken as 1.
        var banner = _completedCycles / Math.Max(cyclesPerBannerOffset, 1);
        foreach (var animated in GetRuntimeMaterials())
        {
            animated.Set(TransitionOffsetId, _completedCycles).Set(BannerOffsetId, banner);
        }
    }

    private Material[] BuildRuntimeMaterials()
    {
        IEnumerable<Material?> candidates = [.. material];
        if (StaticRenderer != null)
        {
            candidates = candidates.Concat(
                StaticRenderer.Levels.SelectMany(level => new[] { level.Material, level.SubMaterial })
            );
        }

        // Nulls are dropped, and a material shared by several levels is kept once.
        return [.. candidates.OfType<Material>().Distinct()];
    }

    private void OnColliderBind(SceneObject collider)
    {
        if (!collider.TryGet<BillboardDestruction>(out var billboard))
        {
            Log.Error(
                "[AnimatedBillboard] BillboardDestruction component is missing in the Animated Billboard Collider"
            );
            return;
        }

        // The place, not the collider object, says which billboard this is, so a reused collider
        // takes on the holes recorded there.
        billboard.BindStaticInstance(collider.Position);
    }
}
