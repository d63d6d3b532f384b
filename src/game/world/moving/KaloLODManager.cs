/*
 * Keeps registered components in slots and works in turns: Grade fills the slots' levels once the
 * timer reaches updateInterval, and the next frame hands them on through SetLOD instead of
 * grading. A component stores its slot's number in ManagerIndex, which must match the list for
 * Unregister to find it. Changing the bias rebuilds the slots' limits and throws away levels not
 * yet handed on, so that none from the old limits is applied.
 */
using System.Runtime.InteropServices;
using HALDENGameOptions;

namespace HALDENUtilities.LOD;

/// <summary>
/// Grades every enabled <see cref="LODComponent"/> in one frame, and tells those that changed in the next. Grading a
/// few hundred takes less time than waking a worker would, so it is done on the spot.
/// </summary>
public sealed class KaloLODManager : DispatchedComponent
{
    public Camera? mainCamera;
    public float updateInterval = 0.2f;

    private readonly List<Slot> slots = [];
    private float timer;
    private bool hasResults;

    /// <summary>Raised whenever the bands are worked out anew.</summary>
    public static event Action? OnLODRecalculate;

    public static KaloLODManager? Instance { get; private set; }

    /// <summary>The squared distances at which the first three bands end.</summary>
    public static Vector3 BuildDistancesSq(LODComponent component)
    {
        // With a maximum of 100 and shares of 0.25, the bands end at 25, 50 and 75, giving 625,
        // 2500 and 5625. The caller must have checked that the profile is there.
        var widths = component.lodProfile!.lodDistances * component.BiasedMaxDistance;
        var limits = new Vector3(widths.X, widths.X + widths.Y, widths.X + widths.Y + widths.Z);
        return limits * limits;
    }

    public void Register(LODComponent component)
    {
        if (component.lodProfile == null)
        {
            Log.Error("[KaloLODManager] [Register] LOD Profile is missing!", component);
            return;
        }

        component.ManagerIndex = slots.Count;
        slots.Add(new Slot(component, BuildDistancesSq(component), component.lodProfile.Radius.Y));
    }

    /// <summary>Ignores one that was refused, or enabled before there was a manager.</summary>
    public void Unregister(LODComponent component)
    {
        var index = component.ManagerIndex;
        if (index < 0 || index >= slots.Count || slots[index].Component != component)
        {
            return;
        }

        // The last slot fills the gap, so nothing shifts. If the removed one is itself last, it is
        // given its own index again, so Unregistered must be set afterwards.
        slots[index] = slots[^1];
        slots[index].Component.ManagerIndex = index;
        slots.RemoveAt(slots.Count - 1);
        component.ManagerIndex = LODComponent.Unregistered;
    }

    public void ApplyLODBias(float bias)
    {
        // Set first, because the limits are built from the static BIAS and not from the argument.
        LODComponent.BIAS = bias;
        RecalculateLOD(bias);
    }

    public void RecalculateLOD(float bias)
    {
        hasResults = false;
        OnLODRecalculate?.Invoke();
        // The span lets the structs be changed in place; the list must not grow or shrink while it
        // is in use.
        foreach (ref var slot in CollectionsMarshal.AsSpan(slots))
        {
            if (slot.Component.lodProfile == null)
            {
                Log.Error("[KaloLODManager] [RecalculateLOD] LOD Profile is missing!", slot.Component);
                continue;
            }

            (slot.SquaredLimits, slot.Level) = (BuildDistancesSq(slot.Component), LODComponent.Ungraded);
        }
    }

    /// <summary>Listeners may add and remove components meanwhile; one that is passed over hears after the next grading.</summary>
    public void ApplyLODChanges()
    {
        // An index is used because a foreach over the list would throw once a listener changed it.
        for (var index = 0; index < slots.Count; index++)
        {
            var slot = slots[index];
            if (slot.Level != LODComponent.Ungraded && slot.Level != slot.Component.CurrentLOD)
            {
                slot.Component.SetLOD(slot.Level);
            }
        }
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            // A second manager removes its whole object and leaves the first in place.
            Owner.Destroy();
            return;
        }

        Instance = this;
        updateInterval = GO_GraphicsSettings.Get_LODUpdateInterval();
        RecalculateLOD(LODComponent.BIAS);
    }

    protected override void OnStart()
    {
        GPURendererManager.OnValidate += RecalculateLOD;
        GPURendererManager.OnValidate += ApplyLODBias;
    }

    protected override void OnDestroy()
    {
        GPURendererManager.OnValidate -= RecalculateLOD;
        GPURendererManager.OnValidate -= ApplyLODBias;
    }

    protected override void OnFrame()
    {
        mainCamera = mainCamera.OrNull() ?? Camera.Main;
        if (mainCamera == null || slots.Count == 0)
        {
            return;
        }

        if (hasResults)
        {
            // The timer stands still in this frame, so a cycle lasts one frame longer than the
            // interval.
            hasResults = false;
            ApplyLODChanges();
            return;
        }

        timer += Clock.Delta;
        if (timer >= updateInterval)
        {
            timer = 0f;
            Grade(mainCamera.Owner);
        }
    }

    private void Grade(SceneObject eye)
    {
        var job = new CalculateLODJob(eye.Position, eye.Forward);
        foreach (ref var slot in CollectionsMarshal.AsSpan(slots))
        {
            // Written to the slot only; CurrentLOD stays as it is until the level is applied.
            slot.Level = job.Execute(slot.Component.SeenPosition, slot.SquaredLimits, slot.SquaredRadius);
        }

        hasResults = true;
    }

    private record struct Slot(
        LODComponent Component,
        Vector3 SquaredLimits,
        float SquaredRadius,
        int Level = LODComponent.Ungraded
    );
}
