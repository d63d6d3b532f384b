namespace Brightmoor.Game;

/// <summary>On a lamp's collider template: a broken lamp takes its glow with it, and the reset lights it again.</summary>
public sealed class LampHalo : Component
{
    private const float HaloSize = 4f;
    private const float HaloTemperature = 0.75f;

    /// <summary>Where the glow hangs, in the lamp's own space.</summary>
    public Vector3 LampOffset = new(0f, 6f, 0f);

    private static readonly List<Vector3> Removed = [];

    /// <summary>Lights again every glow that a broken lamp took.</summary>
    public static void RestoreAll()
    {
        var renderer = HaloRenderer.Instance;
        if (renderer != null)
        {
            foreach (var position in Removed)
            {
                renderer.AddHaloByPosition(position, HaloSize, HaloTemperature);
            }
        }

        Removed.Clear();
    }

    protected override void OnStart()
    {
        if (Owner.TryGet<PropDestruction>(out var prop))
        {
            prop.onDestroy += PutOut;
        }
    }

    private void PutOut(Vector3 position, Quaternion rotation)
    {
        var lamp = position + rotation * LampOffset;
        var renderer = HaloRenderer.Instance;
        if (renderer != null && renderer.HasHaloAt(lamp))
        {
            renderer.RemoveHaloByPosition(lamp);
            Removed.Add(lamp);
        }
    }
}
