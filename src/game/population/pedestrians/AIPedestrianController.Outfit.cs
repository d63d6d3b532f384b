using HALDENUtilities.LOD;
using static Brightmoor.Game.NPCUtils;

namespace Brightmoor.Game;

public sealed partial class AIPedestrianController
{
    private const int BriefcaseMode = 1;
    private const int CoffeeCupMode = 2;

    /// <summary>Followed by the outfit's name.</summary>
    public const string MissingPaletteMessage =
        "[AIPedestrianController] RandomizeOutfit() - ApplyColorPalette is Missing in ";

    /// <summary>Dresses the pedestrian: an outfit by index, or one of the district's for −1.</summary>
    public override void RandomizeOutfit(int FORCE_OUTFIT_INDEX) =>
        Dress(
            FORCE_OUTFIT_INDEX < 0
                ? CityAliveManager.GetPedestrianVariation(Owner.Position)
                : CityAliveManager.GetPedestrianSpecific(FORCE_OUTFIT_INDEX)
        );

    /// <summary>
    /// Puts on a copy of an outfit; none leaves the pedestrian undressed. The crowd's own walkers are
    /// <paramref name="keepable"/>: once dropped they may sleep in its pool.
    /// </summary>
    public void Dress(Template? template, bool keepable = false)
    {
        if (template == null)
        {
            return;
        }

        var model = template.Instantiate(Owner.Position, Owner.Rotation, Owner);
        Animator = model.Get<Animator>();
        if (model.TryGet<ApplyColorPalette>(out var palette))
        {
            palette.ApplyColorPallete(MPB);
        }
        else
        {
            Log.Error(MissingPaletteMessage + model.Name);
        }

        HeadBone = Animator.OrNull()?.Bone(HumanBone.Head);
        var children = model.Children;
        (LOD0, LOD1, LOD2) = (ChildAt(children, 1), ChildAt(children, 2), ChildAt(children, 3));
        if (lODComponent != null)
        {
            lODComponent.OnLODChanged += ManageLOD;
        }

        EventReceiver = model.Get<GenericEventReceiver>();
        face = LOD0 != null ? LOD0.Get<PedestrianFace>() : null;
        if (face != null && face.source != null)
        {
            audioSource = face.source;
        }
        else if (face != null)
        {
            face.source = audioSource;
        }

        (Outfit, Keepable) = (template, keepable);
        FinishDressing(model.Name, fetchRenderers: true);
    }

    /// <summary>The outfit's template; none while undressed.</summary>
    public Template? Outfit { get; private set; }

    /// <summary>Made by the crowd itself, which may keep it once dropped; nobody else's pedestrian is.</summary>
    public bool Keepable { get; private set; }

    /// <summary>What an outfit's name decides, the run and the fade: the last of dressing, for a new outfit or a kept one.</summary>
    private void FinishDressing(string outfitName, bool fetchRenderers)
    {
        Equip(outfitName);
        gender = GetGender(outfitName);
        if (TargetCombat != null)
        {
            TargetCombat.Priority = gender is Gender.Police or Gender.Thug ? 0 : _civilianTargetPriority;
        }

        Animator.OrNull()?.SetInt(VeskAnim.Pedestrian.RunMode, VeskAnim.Pedestrian.RandomRunMode);
        if (fetchRenderers)
        {
            FetchRenderers();
        }

        RefreshFadeDistance();
        ManageLOD(lODComponent != null && lODComponent.CurrentLOD >= 0 ? lODComponent.CurrentLOD : 0);
    }

    /// <summary>Shows the mesh level; the prop and the animator rest at the lowest.</summary>
    public void ManageLOD(int lod)
    {
        var level = AlwaysHighestLOD ? 0 : lod;
        LOD0.OrNull()?.SetActive(level == 0);
        LOD1.OrNull()?.SetActive(level == 1);
        LOD2.OrNull()?.SetActive(level >= 2);
        ActiveProp.OrNull()?.SetActive(level <= 1);
        if (Animator != null)
        {
            Animator.Enabled = level <= 1 || AlwaysAnimate;
        }
    }

    /// <summary>The gun drops: the pedestrian is an ordinary one again, but still an attacker.</summary>
    public void ShooterFree()
    {
        Fearless = false;
        isShooter = false;
        SetLayerWeight(VeskAnim.Pedestrian.Layers.UpperLayer, 0f);
        shooter.OrNull()?.Disarm();
    }

    private static SceneObject? ChildAt(ListView<SceneObject> children, int index) =>
        index < children.Count ? children[index] : null;

    private void Equip(string outfitName)
    {
        if (
            outfitName.Contains("swat", StringComparison.OrdinalIgnoreCase)
            || outfitName.Contains("thug", StringComparison.OrdinalIgnoreCase)
        )
        {
            AttachProp(CityAliveManager.GetProp("m4"));
            shooter = Owner.Add<ShooterPedestrianAddon>();
            if (Vesk != null && Animator != null && ActiveProp != null)
            {
                shooter.Initailize(Vesk.Owner, Animator, ActiveProp, this);
            }

            (Fearless, Attacker, isShooter) = (true, true, true);
            OnPropDetatch += ShooterFree;
        }
        else if (outfitName.Contains("elite", StringComparison.OrdinalIgnoreCase))
        {
            Hold("briefcase", BriefcaseMode);
        }
        else if (BEHAVIOR_TRACKER.CheckBehavior("CoffeeCup"))
        {
            Hold("coffeecup", CoffeeCupMode);
        }
    }

    private void Hold(string prop, int layerMode)
    {
        AttachProp(CityAliveManager.GetProp(prop));
        SetLayerWeight(VeskAnim.Pedestrian.Layers.HoldLayer, 1f);
        Animator.OrNull()?.SetInt(VeskAnim.Pedestrian.LayerMode, layerMode);
    }
}
