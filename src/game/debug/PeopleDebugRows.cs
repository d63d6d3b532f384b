using Brightmoor.Game;
using HALDENUtilities.Assets;

namespace HALDENUtilities.Debugging;

/// <summary>
/// The city's people and their foes: what quests and enemies will call once they come, such as each heat level and
/// look, a shielded thug, a falling person, a fireball and a tracer, and what cutscenes do to a person.
/// </summary>
public sealed class PeopleDebugRows : IDebugRows
{
    private const int HighestHeat = 3;
    private const int StrongShield = 3;
    private const int LaserDamage = 10;

    /// <summary>Metres ahead of the hero and above him: where a falling person starts, and where a fireball is thrown from.</summary>
    private const float FallAhead = 16f;
    private const float FallAside = 4f;
    private const float FallHeight = 14f;
    private const float FireballAhead = 70f;
    private const float FireballAside = 5f;
    private const float FireballHeight = 12f;

    /// <summary>Metres ahead of the hero, to his right and above his chest, where the shot of a tracer comes from.</summary>
    private const float MuzzleAhead = 25f;
    private const float MuzzleAside = 10f;
    private const float MuzzleHeight = 3f;
    private const float ChestHeight = 0.4f;
    private const float TracerSeconds = 2f;

    /// <summary>Seconds for which the blood trail is laid before it lets go and fades.</summary>
    private const float TrailSeconds = 12f;

    private static readonly Color Blood = Color.Hex(0x5C0F12, 0.8f);

    private static ProjectileBase? _projectile;
    private static NPCRagdoll? _ragdoll;

    private static Material TrailMaterial =>
        field ??= new Material("unlit") { Name = "Debug blood trail", DepthBias = 2f }.Blended();

    public DebugPlace Place => DebugPlace.Play;

    public int Order => 3;

    /// <summary>The last fireball thrown by its row, while it flies.</summary>
    public static ProjectileBase? Projectile => _projectile.OrNull();

    /// <summary>The last blood trail laid by its row.</summary>
    public static BloodTrail? Trail { get; private set; }

    /// <summary>The last tracer drawn by its row.</summary>
    public static BulletTracer? Tracer { get; private set; }

    /// <summary>The last person dropped by its row.</summary>
    public static GenericPedestrian? Faller { get; private set; }

    /// <summary>The rig that the body blast last burst, until its person is taken away.</summary>
    public static SceneObject? BurstRig { get; private set; }

    /// <summary>The body that the limb row blows apart.</summary>
    public static NPCRagdoll? Ragdoll => _ragdoll.OrNull();

    public void AddRows(DebugUIManager panel)
    {
        var city = CityAliveManager.Instance;
        if (city == null)
        {
            return;
        }

        panel.AddTitle("Police");
        panel.AddCycle(
            "Heat : ",
            [
                .. Enumerable
                    .Range(1, HighestHeat)
                    .Select(level =>
                        (
                            $"Level {level}",
                            (Action)(() => CityAliveManager.SetHeatZone(GameManager.VeskPosition, level))
                        )
                    ),
                ("Escaped", city.EscapeHeat),
            ]
        );

        panel.AddTitle("People");
        var looks = city.PedestrainZones == null ? [] : city.PedestrainZones.Presets;
        if (looks.Length > 0)
        {
            panel.AddCycle(
                "Outfit : ",
                [
                    .. looks.Select(
                        (look, index) =>
                            (look == null ? $"#{index}" : look.Root.Name, (Action)(() => DebugSubject.Spawn(index)))
                    ),
                ]
            );
        }

        panel.AddSimpleButton("Spawn", SpawnShieldedThug, "Shielded Thug : ");
        panel.AddSimpleButton("Drop", DropPerson, "Falling Person : ");
        panel.AddCycle(
            "Custom State : ",
            ("Held", () => SetCustomState(true)),
            ("Released", () => SetCustomState(false))
        );
        panel.AddCycle("Sequence Mode : ", ("On", () => SetSequenceMode(true)), ("Off", () => SetSequenceMode(false)));
        panel.AddCycle(
            "Sequence Blast : ",
            ("Head", () => SequenceBlast(head: true)),
            ("Body", () => SequenceBlast(head: false))
        );
        panel.AddSimpleButton("Blow Off", BlowOffLimb, "Limb Blast : ");
        panel.AddSimpleButton("Lay", LayBloodTrail, "Blood Trail : ");

        panel.AddTitle("Combat");
        panel.AddSimpleButton("Throw", ThrowFireball, "Fireball : ");
        panel.AddSimpleButton("Shoot Down", ShootDownFireball, "Laser Hit : ");
        panel.AddSimpleButton("Fire", FireTracer, "Bullet Tracer : ");
    }

    private static void SpawnShieldedThug() => DebugSubject.SpawnThug().OrNull()?.SetShield(StrongShield);

    private static void DropPerson()
    {
        var (ground, facing) = DebugSubject.PlaceAhead(FallAhead, FallAside);
        Faller = CityAliveManager.SpawnFallingPedestrain(ground + Vector3.Up * FallHeight, facing);
    }

    private static void SetCustomState(bool held)
    {
        if (DebugSubject.Get() is AIPedestrianController person)
        {
            person.SetCustomState(held);
        }
    }

    private static void SetSequenceMode(bool on) => DebugSubject.Get().OrNull()?.SequenceMode(on);

    /// <summary>As a cutscene's signal does, on a person that the cutscene holds.</summary>
    private static void SequenceBlast(bool head)
    {
        var subject = DebugSubject.Get();
        if (subject == null || subject.Animator == null)
        {
            return;
        }

        subject.SequenceMode(true);
        if (head)
        {
            NPCUtils.CreateSequenceHeadBlast(subject.Animator);
            return;
        }

        BurstRig = subject.Animator.Owner;
        NPCUtils.CreateSequenceSpineBlast(subject.Animator);
        subject.UnRegisterDestroy();
        DebugSubject.Forget();
    }

    /// <summary>Makes a body of the person ahead, then lets one of its limbs loose on each press.</summary>
    private static void BlowOffLimb()
    {
        var subject = Ragdoll == null ? DebugSubject.Get() : null;
        if (subject != null)
        {
            DebugSubject.Forget();
            _ragdoll = NPCUtils.CreateRagdoll(subject, scream: true);
        }

        Ragdoll.OrNull()?.RandomPartExplode(GameManager.VeskPosition, includeHead: false);
    }

    /// <summary>A drag mark under the hero, laid wherever he goes for a while.</summary>
    private static void LayBloodTrail()
    {
        Trail.OrNull()?.Detatch();
        var hero = GameManager.Instance.VeskController.Owner;
        var mark = new SceneObject("[Debug] Blood trail", GameManager.VFX_PARENT);
        mark.Add(new MeshRenderer { Material = TrailMaterial, Shadows = ShadowCasting.Off });
        var trail = mark.Add(
            new BloodTrail
            {
                Follow = hero,
                Length = 3f,
                Layer = LayerDatabase.GetMask("Ground"),
                UpdateInterval = 0.1f,
                lifetime = TrailSeconds,
                trailWidth = 0.35f,
                minVertexDistance = 0.2f,
                colorGradient = new((0f, Blood.WithAlpha(0f)), (0.4f, Blood.WithAlpha(0.6f)), (1f, Blood)),
            }
        );
        DebugUIManager.Instance.OrNull()?.CallAfter(TrailSeconds, trail.Detatch);
        Trail = trail;
    }

    /// <summary>A fireball thrown at the hero from high ahead of him and aside, homing on him.</summary>
    private static void ThrowFireball()
    {
        var hero = GameManager.Instance.VeskController.Owner;
        var forward = DebugSubject.ViewForward;
        var from =
            hero.Position
            + forward * FireballAhead
            + Vector3.Cross(Vector3.Up, forward) * FireballAside
            + Vector3.Up * FireballHeight;
        var ball = PrefabExtensions.SpawnSelector(
            "Effects",
            "Projectile",
            from,
            Quaternion.Facing(hero.Position - from)
        );
        _projectile = ball == null ? null : ball.Get<ProjectileBase>();
        if (_projectile != null)
        {
            _projectile.Target = hero;
        }
    }

    /// <summary>As the hero's beam does when it meets the fireball.</summary>
    private static void ShootDownFireball() => Projectile.OrNull()?.OnLaserHit(LaserDamage);

    /// <summary>A shot from ahead and aside, as an officer's on the far pavement, that passes the hero's chest.</summary>
    private static void FireTracer()
    {
        var hero = GameManager.Instance.VeskController.Owner;
        var chest = hero.Position + Vector3.Up * ChestHeight;
        var forward = DebugSubject.ViewForward;
        var muzzle =
            chest
            + forward * MuzzleAhead
            + Vector3.Cross(Vector3.Up, forward) * MuzzleAside
            + Vector3.Up * MuzzleHeight;
        var tracer = PrefabExtensions.SpawnSelector(
            "Effects",
            "Tracer",
            muzzle,
            Quaternion.Facing(chest - muzzle),
            destroyTime: TracerSeconds
        );
        Tracer = tracer == null ? null : tracer.Get<BulletTracer>();
        Tracer.OrNull()?.InitializeTracer(muzzle, chest - (muzzle - chest).Normalized * 2f);
    }
}
