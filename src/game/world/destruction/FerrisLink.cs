namespace Brightmoor.Game;

/// <summary>
/// Stands between the wheel's prop and the wheel, and brings the detailed fall. An unlinked prop would be destroyed
/// for good, and then the reset would find nothing to stand up again.
/// </summary>
public sealed class FerrisLink : Component, IOnPropDestroy
{
    public FerrisDestruction Wheel = null!;

    /// <summary>The wheel's fracture, played in the detailed look.</summary>
    public Template? Destruction;

    public Action<PropDestruction>? OnPropDestroy { get; set; }

    public Action<Vector3, Quaternion>? OnPropDestroyInstance { get; set; }

    protected override void OnEnable() => OnPropDestroy += Topple;

    protected override void OnDisable() => OnPropDestroy -= Topple;

    private void Topple(PropDestruction prop)
    {
        if (Wheel.Destroyed)
        {
            return;
        }

        Wheel.DestroyProp();
        if (WorldManager.DETAILED_DESTRUCTION && Destruction != null)
        {
            Wheel.PlayFracture(Destruction);
        }
    }
}
