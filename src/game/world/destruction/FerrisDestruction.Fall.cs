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

    /// <summary>Seconds that a fracture stays after its last frame, for its dust to settle; or in all, without a player.</summary>
    private const float FractureLinger = 4f;
    private const float UntimedFractureSeconds = 10f;

    /// <summary>The copy that sinks or the fracture that plays in its place, while it is there.</summary>
    private SceneObject? falling;
    private Routine? sinking;
    private Routine? rumbling;
    private SoundSource? rumble;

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
        rumbling = StartRoutine(Rumble());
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

    /// <summary>
    /// The detailed fall, which the wheel's link plays in its place. It is the wheel's to take away, with the rest of the
    /// fall, at a reset.
    /// </summary>
    public void PlayFracture(Template fracture)
    {
        falling = fracture.Instantiate(Owner.Position, Owner.Rotation, PrefabExtensions.Parent);
        var player = falling.GetBelow<FractureCellVATPlayer>();
        falling.Destroy(player == null ? UntimedFractureSeconds : player.GetDuration() + FractureLinger);
    }

    /// <summary>
    /// Its copy is stripped of all that breaks before it wakes, so that it never joins <see cref="Active"/>, the cullers
    /// or the physics world, and sinks on its own.
    /// </summary>
    private void Sink()
    {
        var height = Mesh.Bounds.Size.Y;
        var copy = Owner.InstantiateAsleep(Owner.Position, Owner.Rotation, PrefabExtensions.Parent);
        copy.LocalScale = Owner.WorldScale;
        List<Component> breaking =
        [
            .. copy.GetAllBelow<FerrisDestruction>(includeInactive: true),
            .. copy.GetAllBelow<IOnPropDestroy>(includeInactive: true).OfType<Component>(),
            .. copy.GetAllBelow<PropDestruction>(includeInactive: true),
            .. copy.GetAllBelow<Collider>(includeInactive: true),
        ];
        breaking.ForEach(component => component.DestroyNow());
        copy.SetActive(true);
        foreach (var renderer in copy.GetAllBelow<MeshRenderer>(includeInactive: true))
        {
            renderer.Enabled = true;
        }

        falling = copy;
        sinking = GameManager.Instance.StartRoutine(
            Utilities.Coroutines.DestructionAnimation(copy, height + SinkBeyondHeight, SinkSeconds, SinkWobble)
        );
        copy.Destroy(SinkSeconds);
    }

    private Steps Rumble()
    {
        var source = rumble = AudioUtils.PlayAudio(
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
        EndFall();
        Destroyed = false;
        Mesh.Enabled = !GPURendererManager.CULL_STATE;
        Collider.Enabled = true;
        PropDestruction.Owner.SetActive(true);
        PropDestruction.ResetHealth();
    }

    /// <summary>Takes away what is left of a fall, so that nothing of it goes on round the wheel that stands again.</summary>
    private void EndFall()
    {
        sinking?.Stop();
        rumbling?.Stop();
        if (falling != null)
        {
            falling.Destroy();
        }

        if (rumble != null)
        {
            rumble.Owner.Destroy();
        }

        (sinking, rumbling, falling, rumble) = (null, null, null, null);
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
