/*
 * Lets an armed pedestrian shoot at a target in short bursts. Initailize has to come first,
 * because it supplies the target, the animator and the muzzle, and without a muzzle Shoot does
 * nothing. Shoot starts Burst as a routine that spreads its shots over later frames. Burst looks
 * at isShooting and MuzzlePoint before each shot, and Disarm stops it by clearing both.
 */
namespace Brightmoor.Game;

/// <summary>The gun of a police officer or a thug: it aims at the hero and fires bursts, cursing now and then.</summary>
public sealed class ShooterPedestrianAddon : Component
{
    private const float AimSpread = 0.02f;
    private const float FlashSeconds = 2f;
    private const float ShotVolume = 0.5f;
    private const float ShotNear = 20f;
    private const float ShotFar = 200f;

    public bool isShooting;

    private SceneObject? _vesk;
    private Animator? _animator;
    private float _cooldown;
    private GenericPedestrian? controller;
    private int _curseCounter;

    public SceneObject? Gun { get; private set; }

    public SceneObject? MuzzlePoint { get; private set; }

    /// <summary>The curse step of a burst on its own: true when a curse is due, which re-arms the count.</summary>
    public bool CanCurse
    {
        get
        {
            // Reading this property changes the count, so it belongs once in each burst. From the
            // starting value 1 the first burst is silent and the second curses; the new draw of 1
            // or 2 is then the number of silent bursts before the next curse.
            if (_curseCounter <= 0)
            {
                _curseCounter = Rng.Shared.Range(1, 3);
                return true;
            }

            _curseCounter--;
            return false;
        }
    }

    public void Initailize(SceneObject vesk, Animator animator, SceneObject gun, GenericPedestrian ped_controller)
    {
        (_vesk, _animator, Gun, controller) = (vesk, animator, gun, ped_controller);
        // The gun's first child marks the muzzle, and a gun without children serves as its own.
        MuzzlePoint = gun.Children.Count > 0 ? gun.Children[0] : gun;
        _curseCounter = 1;
        SetLayer(VeskAnim.Pedestrian.Layers.UpperLayer);
        SetLayer(VeskAnim.Pedestrian.Layers.Additive);
        if (NPCUtils.HasMarkers)
        {
            VeskPrefabs.GenericEnemyMarker.SpawnSelector(Owner.Position, Owner.Rotation, animator.Owner);
        }
    }

    /// <summary>Starts a burst, unless one runs, the gun cools down, or there is no muzzle.</summary>
    public void Shoot()
    {
        if (isShooting || Clock.Now < _cooldown || MuzzlePoint == null)
        {
            return;
        }

        // The pause of 2 to 5 seconds runs from the start of the burst, not from its end.
        _cooldown = Clock.Now + Rng.Shared.Range(2f, 5f);
        StartRoutine(Burst());
    }

    public void UpdateAimOffset()
    {
        if (_animator != null && _vesk != null)
        {
            // The dot product with up is the sine of the hero's height angle: 0 when level, 0.5 at
            // 30 degrees above, −0.5 at 30 degrees below.
            var toHero = (_vesk.Position - Owner.Position).Normalized;
            _animator.SetFloat(VeskAnim.Pedestrian.AimOffset, Vector3.Dot(Owner.Up, toHero));
        }
    }

    /// <summary>The gun is gone from the hand: a running burst ends, and no other starts, though the gun lies about.</summary>
    public void Disarm()
    {
        isShooting = false;
        MuzzlePoint = null;
    }

    public Vector3 ShootPoint(Vector3 targetDir, float shootRange) =>
        NPCUtils.GenerateShootPoint(Owner, targetDir, shootRange);

    private void SetLayer(int layer)
    {
        // An animator with too few layers is left as it is, since the index would point past its
        // last one.
        if (_animator != null && layer < _animator.LayerCount)
        {
            _animator.Layer(layer).Weight = 1f;
        }
    }

    private Steps Burst()
    {
        isShooting = true;
        var shots = Rng.Shared.Range(3, 6);
        // Fixed once for the whole burst, so the shots go to where the hero was when it began, and
        // moving away evades them.
        var aim =
            _vesk != null && MuzzlePoint != null ? (_vesk.Position - MuzzlePoint.Position).Normalized : Owner.Forward;
        if (CanCurse)
        {
            controller.OrNull()?.PlayVoice(PedestrianVoice.Type.Curse, overlap: false);
        }

        for (var shot = 0; shot < shots; shot++)
        {
            if (!isShooting || MuzzlePoint == null)
            {
                yield break;
            }

            var muzzle = MuzzlePoint;
            // The aim has length 1, so an offset of up to 0.02 turns a shot by little more than
            // one degree.
            EnemyManager.CreateBulletTrail(
                muzzle.Position,
                aim + Rng.Shared.OnSphere() * Rng.Shared.Range(0f, AimSpread)
            );
            VeskPrefabs.MuzzleFlash.SpawnSelector(muzzle.Position, muzzle.Rotation, FlashSeconds);
            AudioUtils.PlayAudio(
                "Effects",
                "Shoot",
                1,
                Owner.Position,
                ShotVolume,
                Rng.Shared.Range(0.9f, 1.1f),
                ShotNear,
                ShotFar
            );
            _animator.OrNull()?.Play(VeskAnim.Pedestrian.Shoot, VeskAnim.Pedestrian.Layers.Additive, 0f);
            // The last shot waits too, so isShooting stays set for a moment after it.
            yield return Wait.Seconds(Rng.Shared.Range(0.09f, 0.14f));
        }

        isShooting = false;
    }
}
