using HALDENUtilities.Assets;
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

public sealed partial class FerrisDestruction
{
    private const float ShakeSeconds = 6f;
    private const float AreaNear = 100f;
    private const float AreaFar = 200f;
    private const float Audible = 250f;
    private const float RumbleNear = 50f;
    private const float RumbleHoldSeconds = 5.5f;
    private const float RumbleFadePerSecond = 0.75f;
    private const float SinkBeyondHeight = 50f;
    private const float SinkSeconds = 9.9f;
    private const float SinkWobble = 2f;

    public static void ResetAll()
    {
        foreach (var wheel in Active.ToArray())
        {
            wheel.ResetWheel();
        }
    }

    public void Cull(bool cull) => Mesh.Enabled = !cull && !Destroyed;

    /// <summary>Bound to the wheel's breaking. It goes in one piece; the reset stands it up again.</summary>
    public void DestroyProp()
    {
        if (Destroyed)
        {
            return;
        }

        var position = Owner.Position;
        WorldManager.AddDestuctionShake(
            new ShakeTransform.ShakeArea(
                GameManager.Instance.CameraController.Owner,
                ShakeSeconds,
                position,
                AreaNear,
                AreaFar
            )
        );
        Play(0, volume: 0.8f);
        Play(1, volume: 1f);
        StartRoutine(Rumble());
        if (!WorldManager.DETAILED_DESTRUCTION)
        {
            Sink();
        }

        GameManager.ReputationLookup("FerrisWheel_Fall");
        Destroyed = true;
        Mesh.Enabled = false;
        Collider.Enabled = false;

        void Play(int index, float volume) =>
            AudioUtils.PlayAudio(
                "Effects",
                "FerrisWheel",
                index,
                position,
                volume,
                Rng.Shared.Range(0.85f, 1.15f),
                0f,
                Audible,
                loop: false
            );
    }

    /// <summary>Its copy sinks on its own, and never joins <see cref="Active"/>.</summary>
    private void Sink()
    {
        var height = Mesh.Bounds.Size.Y;
        var copy = Owner.Instantiate(Owner.Position, Owner.Rotation, PrefabExtensions.Parent);
        copy.LocalScale = Owner.WorldScale;
        foreach (var unwanted in copy.GetAllBelow<FerrisDestruction>(includeInactive: true))
        {
            unwanted.Destroy();
        }

        foreach (var prop in copy.GetAllBelow<PropDestruction>(includeInactive: true))
        {
            prop.Destroy();
        }

        foreach (var collider in copy.GetAllBelow<Collider>(includeInactive: true))
        {
            collider.Destroy();
        }

        foreach (var renderer in copy.GetAllBelow<MeshRenderer>(includeInactive: true))
        {
            renderer.Enabled = true;
        }

        GameManager.Instance.StartRoutine(
            Utilities.Coroutines.DestructionAnimation(copy, height + SinkBeyondHeight, SinkSeconds, SinkWobble)
        );
        copy.Destroy(SinkSeconds);
    }

    private Steps Rumble()
    {
        var source = AudioUtils.PlayAudio(
            "Effects",
            "FerrisWheel",
            2,
            Owner.Position,
            volume: 1f,
            Rng.Shared.Range(0.9f, 1.1f),
            RumbleNear,
            Audible,
            loop: true
        );
        yield return Wait.Seconds(RumbleHoldSeconds);
        while (source != null && source.Volume > 0f)
        {
            source.Volume -= RumbleFadePerSecond * Clock.Delta;
            yield return Wait.Frame;
        }

        if (source != null)
        {
            source.Owner.Destroy();
        }
    }

    private void ResetWheel()
    {
        Destroyed = false;
        Mesh.Enabled = !GPURendererManager.CULL_STATE;
        Collider.Enabled = true;
        PropDestruction.Owner.SetActive(true);
        PropDestruction.ResetHealth();
    }

    protected override void OnEnable()
    {
        OnCull += Cull;
        GPURendererManager.AddCustomCull(this);
        if (!Active.Contains(this))
        {
            Active.Add(this);
        }
    }

    protected override void OnDisable()
    {
        OnCull -= Cull;
        GPURendererManager.RemoveCustomCull(this);
        Active.Remove(this);
    }
}
