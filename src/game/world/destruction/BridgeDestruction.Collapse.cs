/*
 * Runs a bridge's collapse from the moment a part breaks until the bridge stands whole again.
 * Swap, called through OnPropDestroy, trades the whole model for the separate parts, lets Fall
 * drop the broken one and starts CollapseSequence for the shake and sound. Falling spans and
 * rumbles are kept in two lists, which EndFalls empties when ResetBridge restores the bridge.
 * Active state records what has collapsed while Cull touches only renderers, so Cull is called
 * again once models have been switched.
 */
using HALDENUtilities.Assets;
using HALDENUtilities.LOD;

namespace Brightmoor.Game;

public sealed partial class BridgeDestruction
{
    /// <summary>
    /// The probe starts 3 behind the hero and is 6 long, so it reaches 3 ahead and can still meet a
    /// face he has just passed.
    /// </summary>
    private const float HeroProbeBack = 3f;
    private const float HeroProbeLength = 6f;
    private const float SinkBeyondHeight = 50f;
    private const float SinkWobble = 2f;
    /// <summary>
    /// The sink ends this long before its object is destroyed: 19.9 s of the default 20 s.
    /// </summary>
    private const float SinkMargin = 0.1f;
    private const float ShakeRadius = 250f;
    private const float AreaNear = 100f;
    private const float AreaFar = 200f;
    private const float RumbleFadeSeconds = 2f;

    /// <summary>What the falls under way have put in the world: the falling spans and their rumbles.</summary>
    private readonly List<SceneObject> fallingSpans = [];
    private readonly List<SoundSource> rumbles = [];

    public static void ResetAll()
    {
        // Loops over a copy, so a bridge that enters or leaves Active during its reset can't break
        // the loop.
        foreach (var bridge in Active.ToArray())
        {
            bridge.ResetBridge();
        }
    }

    /// <summary>Shows or hides every model of the bridge along with the city.</summary>
    public void Cull(bool cull)
    {
        // Only the renderer is switched, so a model that the collapse has made inactive stays
        // hidden when the city is shown again.
        FullBridge.OrNull()?.Get<MeshRenderer>().OrNull()?.Enabled = !cull;
        foreach (var part in Parts)
        {
            if (part.PartSwap != null)
            {
                part.PartSwap.Get<MeshRenderer>().OrNull()?.Enabled = !cull;
            }
        }
    }

    /// <summary>A part's health has run out: the bridge comes apart, and that part falls.</summary>
    public void Swap(PropDestruction from)
    {
        // Must come before the part's owner is made inactive below, since the probe tests the
        // colliders on it.
        HeroReacts(from);
        AtleastOneCollapsed = true;
        FullBridge.SetActive(false);
        foreach (var part in Parts.Where(part => !part.Destroyed))
        {
            part.PartSwap.SetActive(true);
        }

        // The bridge is already in parts by now, so an unmapped prop leaves it standing apart with
        // nothing falling.
        var broken = Array.Find(Parts, part => part.PartDestruction == from);
        if (broken == null)
        {
            Log.Warning(
                "BridgeDestruction: Triggered by a PropDestruction component that isn't mapped in the Parts array!"
            );
            return;
        }

        // These defaults serve a part that has no fracture or is already destroyed: nothing falls,
        // and the shake and sound come from the bridge's own position.
        var duration = DefaultCollapseDuration;
        var tracked = Owner.Position;
        if (broken.Destruction != null && !broken.Destroyed)
        {
            (duration, tracked) = Fall(broken);
        }

        broken.Destroyed = true;
        broken.PartSwap.SetActive(false);
        broken.PartDestruction.Owner.SetActive(false);
        Cull(GPURendererManager.CULL_STATE);
        StartRoutine(CollapseSequence(new Vector3(tracked.X, WaterManager.WATER_LEVEL, tracked.Z), duration));
        GameManager.ReputationLookup("BridgePart_Fall");
    }

    private (float Duration, Vector3 Tracked) Fall(Part part)
    {
        var swap = part.PartSwap;
        var bounds = swap.Get<MeshRenderer>().OrNull()?.Bounds ?? new Bounds(swap.Position, Vector3.Zero);
        var duration = DefaultCollapseDuration;
        SceneObject falling;
        if (WorldManager.DETAILED_DESTRUCTION)
        {
            falling = part.Destruction!.Instantiate(swap.Position, swap.Rotation, PrefabExtensions.Parent);
            if (falling.GetBelow<FractureCellVATPlayer>().OrNull() is { } player)
            {
                duration = player.GetDuration();
            }
        }
        else
        {
            // Without detailed destruction the span's own model is copied and sunk by its height
            // plus 50, so one 10 high goes down 60.
            falling = swap.Instantiate(swap.Position, swap.Rotation, PrefabExtensions.Parent);
            falling.SetActive(true);
            // The copy must not block anything on its way down, so it keeps no colliders.
            foreach (var collider in falling.GetAllBelow<Collider>(includeInactive: true))
            {
                collider.Destroy();
            }

            StartRoutine(
                Utilities.Coroutines.DestructionAnimation(
                    falling,
                    bounds.Size.Y + SinkBeyondHeight,
                    duration - SinkMargin,
                    SinkWobble
                )
            );
        }

        falling.Destroy(duration);
        // Spans whose time ran out compare as null, and are dropped here so the list doesn't grow
        // with each fall.
        fallingSpans.RemoveAll(static gone => gone == null);
        fallingSpans.Add(falling);
        return (duration, bounds.Center);
    }

    private void HeroReacts(PropDestruction from)
    {
        var hero = GameManager.Instance.VeskController;
        if (hero == null)
        {
            return;
        }

        var forward = hero.Owner.Forward.Normalized;
        var ray = new Ray(hero.Owner.Position - forward * HeroProbeBack, forward);
        // The first box hit in component order is used, not the nearest, and the hero reacts once
        // at most.
        foreach (var box in from.Owner.GetAll<BoxCollider>())
        {
            if (box.IsHitBy(ray, out var hit, HeroProbeLength))
            {
                hero.Interaction.DoWallHit(hit, crack: false);
                return;
            }
        }
    }

    /// <summary>
    /// The point lies at water level under the span. The rumble plays for the whole fall and then
    /// fades for 2 s, so this routine outlasts the falling span.
    /// </summary>
    private Steps CollapseSequence(Vector3 point, float duration)
    {
        if (CollapseShake.Asset is { } shake)
        {
            GameManager.CameraShake(shake, point, ShakeRadius);
        }

        WorldManager.AddDestuctionShake(
            new ShakeTransform.ShakeArea(
                GameManager.Instance.CameraController.Owner,
                duration,
                point,
                AreaNear,
                AreaFar
            )
        );
        var pitch = Rng.Shared.Range(0.85f, 1.15f);
        AudioUtils.PlayAudio("Effects", "Bridge", 0, point, volume: 1f, pitch, 0f, ShakeRadius, loop: false);
        var rumble = WorldManager.Instance!.DestructionSFX(point, ShakeRadius);
        rumbles.Add(rumble);
        yield return Wait.Seconds(duration);
        if (rumble != null)
        {
            yield return Wait.For(AudioUtils.FadeOutRoutine(rumble, RumbleFadeSeconds));
        }

        // Tested again because the rumble may have been destroyed during the fade.
        if (rumble != null)
        {
            rumble.Owner.Destroy();
            rumbles.Remove(rumble);
        }
    }

    /// <summary>Ends the falls under way, so that none of them goes on over the bridge that stands again.</summary>
    private void EndFalls()
    {
        // Stopped first, so no sink or fade goes on working with the objects destroyed below.
        StopRoutines();
        foreach (var span in fallingSpans.Where(span => span != null))
        {
            span.Destroy();
        }

        foreach (var rumble in rumbles.Where(rumble => rumble != null))
        {
            rumble.Owner.Destroy();
        }

        fallingSpans.Clear();
        rumbles.Clear();
    }

    private void ResetBridge()
    {
        EndFalls();
        AtleastOneCollapsed = false;
        foreach (var part in Parts)
        {
            part.Destroyed = false;
            part.PartSwap.SetActive(false);
            part.PartSwap.Get<MeshRenderer>().OrNull()?.Enabled = true;
            var prop = part.PartDestruction;
            prop.Owner.SetActive(true);
            prop.ResetHealth();
            foreach (var collider in prop.Owner.GetAll<Collider>())
            {
                collider.Enabled = true;
            }
        }

        FullBridge.SetActive(true);
        FullBridge.Get<MeshRenderer>().OrNull()?.Enabled = true;
        // Comes last because the renderers were just enabled outright, which would show the bridge
        // even while the city is culled.
        Cull(GPURendererManager.CULL_STATE);
    }

    protected override void OnEnable()
    {
        OnCull += Cull;
        OnPropDestroy += Swap;
        GPURendererManager.AddCustomCull(this);
        if (!Active.Contains(this))
        {
            Active.Add(this);
        }
    }

    protected override void OnDisable()
    {
        OnCull -= Cull;
        OnPropDestroy -= Swap;
        GPURendererManager.RemoveCustomCull(this);
        Active.Remove(this);
    }

    protected override void OnStart()
    {
        foreach (var part in Parts)
        {
            part.PartSwap.SetActive(false);
        }

        FullBridge.SetActive(true);
        Cull(GPURendererManager.CULL_STATE);
    }
}
