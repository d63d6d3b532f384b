/*
 * Registers a halo with HaloRenderer and keeps the id, which is NoHalo while there is none. Adding
 * and removing both go through Show, which returns early if the state already matches. Dynamic and
 * Static halos come and go as the component is enabled and disabled, and a Dynamic one is also
 * updated each frame. A Permanent one is added at start and left with the renderer.
 */
namespace Brightmoor.Game;

/// <summary>Gives its object a halo.</summary>
public sealed class HaloInstance : DispatchedComponent
{
    public HaloMode mode = HaloMode.Dynamic;
    public float size = 1f;
    public float temperature = 0.5f;

    [Authored]
    private bool enableHalo = true;
    private int haloId = HaloRenderer.NoHalo;

    public enum HaloMode
    {
        /// <summary>It follows the object.</summary>
        Dynamic,

        /// <summary>It stays where the object was when it was enabled.</summary>
        Static,

        /// <summary>It stays for good, and the component removes itself.</summary>
        Permanent,
    }

    public bool EnableHalo
    {
        get => enableHalo;
        set
        {
            enableHalo = value;
            if (IsLive)
            {
                Show(value);
            }
        }
    }

    protected override void OnEnable()
    {
        if (mode != HaloMode.Permanent)
        {
            Show(enableHalo);
        }
    }

    protected override void OnStart()
    {
        if (mode == HaloMode.Permanent)
        {
            Show(enableHalo);
            this.Destroy();
        }
    }

    protected override void OnFrame()
    {
        if (mode == HaloMode.Dynamic && haloId != HaloRenderer.NoHalo)
        {
            HaloRenderer.Instance.OrNull()?.UpdateHalo(haloId, Owner.Position, size, temperature);
        }
    }

    protected override void OnDisable()
    {
        // Without this check, disabling a Permanent component would take its halo away.
        if (mode != HaloMode.Permanent)
        {
            Show(false);
        }
    }

    private void Show(bool isShown)
    {
        var renderer = HaloRenderer.Instance;
        if (renderer == null || isShown == (haloId != HaloRenderer.NoHalo))
        {
            return;
        }

        renderer.RemoveHalo(haloId);
        // A full table gives NoHalo, so a later Show(true) tries again.
        haloId = isShown ? renderer.AddHalo(Owner.Position, size, temperature) : HaloRenderer.NoHalo;
    }
}
