/*
 * Drives an aircraft's body between flying and falling. Each frame advances the shared heat, fire
 * and ice effects and turns the propeller, while a LOD callback swaps the two models. A beam hit
 * runs the base damage first and then sets gravity and damping from IsGoingDown, so the fall
 * follows the ice state that hit has just left. Contact with a building is a crash in any state;
 * contact with other things is one only while going down, and the player is excepted.
 */
namespace Brightmoor.Game;

/// <summary>The body of an aircraft: its livery, models and propeller, falling under the beam once it is going down, and its crash on contact.</summary>
public sealed class AirWheeler : GenericVehicleVisual
{
    private const float CrashDamage = 1000f;
    private const float FallingDamping = 0.01f;
    private const float FlyingDamping = 1f;

    public SceneObject? LOD0;
    public SceneObject? LOD1;
    public bool CrashBuildingOnCollide;

    /// <summary>Dresses itself on start, for aircraft that the population manager doesn't make.</summary>
    public bool AutoSetupMaterialProperty;
    public bool UseRandomMaterial;
    public Material[] RandomMaterials = [];
    public SceneObject? Propeller;

    /// <summary>Degrees a second about the propeller's own axes.</summary>
    public Vector3 PropellerRotation;

    /// <summary>Set by a police helicopter that has been shot down.</summary>
    public bool ConfirmCrash;

    /// <summary>
    /// ManualBreak is set while the ice is above 0.3. With a FreezeMultiplier of 1 the freezing
    /// beam adds 2 a second, so it takes about 0.15 seconds to bring an aircraft down.
    /// </summary>
    public bool IsGoingDown => ManualBreak || ConfirmCrash;

    public override void LaserDamage(Vector3 from, Vector3 fwd, VeskState.LaserType type)
    {
        base.LaserDamage(from, fwd, type);
        if (_rigidbody == null)
        {
            return;
        }

        // Read after the base call, which may just have changed ManualBreak. Damping of 0.01 lets
        // it drop almost freely, against 1 in flight.
        _rigidbody.HasGravity = IsGoingDown;
        _rigidbody.LinearDamping = IsGoingDown ? FallingDamping : FlyingDamping;
    }

    protected override void OnStart()
    {
        if (lODComponent != null)
        {
            lODComponent.OnLODChanged += OnLODChanged;
            // The event reports only later changes, so the present level is applied by hand; a
            // negative level counts as 0.
            OnLODChanged(lODComponent.CurrentLOD < 0 ? 0 : lODComponent.CurrentLOD);
        }

        if (UseRandomMaterial)
        {
            ApplyRandomLivery();
        }

        if (AutoSetupMaterialProperty)
        {
            SetMaterialProperty();
        }
    }

    protected override void OnFrame()
    {
        var delta = Clock.Delta;
        UpdateEffects(delta);
        if (Propeller != null)
        {
            Propeller.Turn(PropellerRotation * delta);
        }
    }

    protected override void OnDestroy()
    {
        if (lODComponent != null)
        {
            lODComponent.OnLODChanged -= OnLODChanged;
        }

        base.OnDestroy();
    }

    protected override void OnCollision(Contact contact)
    {
        var other = contact.Other.Owner;
        if (other.Tag is Tags.Building or Tags.SpecialBuilding)
        {
            var wall = other.GetAbove<SingleBuilding>();
            if (wall != null)
            {
                wall.MakeHole(contact.Point, contact.Normal, false);
            }

            // Returns before the base handler, so a building hit costs the fixed 1000 and nothing
            // from the ordinary collision.
            TakeDamage(CrashDamage, Vector3.Zero, 0f, true);
            return;
        }

        base.OnCollision(contact);
        if (other.Tag == Tags.Player || !IsGoingDown)
        {
            return;
        }

        // Looked up only with the flag set; otherwise the aircraft still takes its crash damage
        // but the building stands.
        var building = CrashBuildingOnCollide ? other.GetAbove<SingleBuilding>() : null;
        if (building != null)
        {
            building.DestroyBuilding(true, false);
        }

        TakeDamage(CrashDamage, Vector3.Zero, 0f, true);
    }

    private void ApplyRandomLivery()
    {
        if (RandomMaterials.Length == 0)
        {
            return;
        }

        var livery = Rng.Shared.Pick(RandomMaterials);
        if (livery == null)
        {
            return;
        }

        // Inactive renderers are included because the LOD switch hides models, which would
        // otherwise appear later in the old paint.
        foreach (var renderer in Owner.GetAllBelow<MeshRenderer>(includeInactive: true))
        {
            // One slot at least, so a renderer with no materials is painted too; one with three
            // gets the livery in all three.
            var slots = new Material?[Math.Max(renderer.Materials.Length, 1)];
            Array.Fill(slots, livery);
            renderer.Materials = slots;
        }

        if (Owner.TryGet<PropDestruction>(out var destruction))
        {
            destruction.OverrideMaterial = livery;
        }
    }

    private void OnLODChanged(int level)
    {
        if (LOD0 != null)
        {
            LOD0.SetActive(level == 0);
        }

        if (LOD1 != null)
        {
            // Levels 1 and 2 share this model; from 3 up both are hidden.
            LOD1.SetActive(level is 1 or 2);
        }
    }
}
