namespace Brightmoor.Game;

/// <summary>
/// Dresses a rig in a suit: it copies the suit's tree, moves its meshes onto the rig's bones by name, hangs the cape,
/// hides the default body and hands the face to the animator bridge and the lip sync. The rig is the hero, or the
/// character preview.
/// </summary>
public sealed class SuitEquip : Component
{
    private const string StagingName = "[Suit Staging]";

    /// <summary>After the controller and the animator bridge, which the suit is handed to.</summary>
    private const int StartsAfterBody = 100;

    public Animator? Animator;
    public Vesk_Animator? VeskAnimator;
    public MouthSync? MouthSync;

    /// <summary>Where the suit's meshes are placed; the component's own object when unset.</summary>
    public SceneObject? PartsRoot;

    /// <summary>The mesh whose shadows and layer a suit's meshes take.</summary>
    public SkinnedRenderer? DefaultBody;
    public bool HideDefaultBody = true;
    public bool EquipSavedSuitOnStart = true;
    public bool DefaultAngerFace;

    private readonly List<SceneObject> _created = [];
    private readonly Dictionary<string, SceneObject> _bones = new(StringComparer.Ordinal);
    private SkinnedRenderer? _face;
    private Cloth? _cape;
    private SceneObject? _staging;
    private bool _cached;
    private SkinnedRenderer[] skinnedMeshRenderers = [];

    public SuitEquip() => CallOrder = StartsAfterBody;

    public SuitData? EquippedSuit { get; private set; }

    public Cloth? EquippedCape => _cape.OrNull();

    public SkinnedRenderer? EquippedFace => _face.OrNull();

    public static SuitData[] AllSuits => VeskResource.Data?.AllSuits ?? [];

    /// <summary>The saved choice within the list, or −1 without suits.</summary>
    public static int EquippedIndex =>
        AllSuits.Length == 0 ? -1 : Math.Clamp(GameSave.SelectedSuit, 0, AllSuits.Length - 1);

    public static SuitData? SavedSuit => VeskResource.Data?.SavedSuit;

    /// <summary>Puts on the saved suit, or the first, which then becomes the saved one. The lock isn't asked.</summary>
    public void EquipSaved()
    {
        if (GameSave.HasSelectedSuit)
        {
            Equip(SavedSuit);
        }

        if (EquippedSuit != null)
        {
            return;
        }

        if (AllSuits.Length == 0)
        {
            Log.Error("[SuitEquip] There are no suits to fall back on.", this);
            return;
        }

        GameSave.SelectedSuit = 0;
        Equip(AllSuits[0]);
    }

    /// <summary>Puts on an unlocked suit and saves the choice.</summary>
    public void EquipByIndex(int index)
    {
        var suits = AllSuits;
        if (index < 0 || index >= suits.Length)
        {
            Log.Error($"[SuitEquip] Suit index {index} is out of range.", this);
            return;
        }

        var suit = suits[index];
        if (suit == null || !suit.isUnlocked)
        {
            Log.Warning($"[SuitEquip] '{SuitName(suit)}' is locked.", this);
            return;
        }

        GameSave.SelectedSuit = index;
        Equip(suit);
    }

    /// <summary>Puts a suit on, in place of the last, without asking the lock or saving the choice.</summary>
    public void Equip(SuitData? suit)
    {
        if (suit == null)
        {
            Log.Error("[SuitEquip] Suit Data is null.", this);
            return;
        }

        var template = suit.Template;
        if (template == null)
        {
            Log.Error($"[SuitEquip] '{SuitName(suit)}' has no Suit Template.", this);
            return;
        }

        CacheBones();
        Clear();
        EquippedSuit = suit;
        var copy = template.Owner.Instantiate(Staging()).Get<SuitTemplate>()!;
        _face = Adopt(copy, copy.Face);
        copy.Face = _face;
        if (_face == null)
        {
            Log.Error($"[SuitEquip] '{SuitName(suit)}' template has no usable Face mesh.", this);
        }

        foreach (var part in copy.Parts)
        {
            Adopt(copy, part);
        }

        AdoptCape(copy);
        if (HideDefaultBody)
        {
            foreach (var body in skinnedMeshRenderers)
            {
                body.OrNull()?.Owner.SetActive(false);
            }
        }

        VeskAnimator.OrNull()?.ApplySuit(copy);
        if (MouthSync != null && _face != null)
        {
            MouthSync.ResetMouthSync();
            MouthSync.mouthBlendshapeMesh = _face;
            if (copy.HasVisemes)
            {
                MouthSync.visemeIndices = copy.GetVisemeIndices(MouthSync.visemeIndices);
            }
        }

        if (DefaultAngerFace && _face != null && copy.AngerFaceKey >= 0 && copy.AngerFaceKey < _face.ShapeCount)
        {
            _face.SetShapeWeight(copy.AngerFaceKey, BlendShape.FullWeight);
        }

        copy.Owner.Destroy();
    }

    /// <summary>Takes the suit off: all that was adopted from it goes, and the old cape is stilled at once.</summary>
    public void Clear()
    {
        foreach (var adopted in _created)
        {
            if (adopted != null)
            {
                adopted.SetActive(false);
                adopted.Destroy();
            }
        }

        _created.Clear();
        (_face, _cape, EquippedSuit) = (null, null, null);
    }

    protected override void OnCreate()
    {
        if (Animator == null)
        {
            Animator = Owner.GetBelow<Animator>(includeInactive: true);
        }

        if (Animator != null && VeskAnimator == null)
        {
            VeskAnimator = Animator.Owner.Get<Vesk_Animator>();
        }

        if (Animator != null && MouthSync == null)
        {
            MouthSync = Animator.Owner.Get<MouthSync>();
        }

        if (PartsRoot == null)
        {
            PartsRoot = Owner;
        }
        skinnedMeshRenderers = Animator == null ? [] : [.. Animator.Owner.GetAllBelow<SkinnedRenderer>()];
        CacheBones();
    }

    protected override void OnStart()
    {
        if (EquipSavedSuitOnStart)
        {
            EquipSaved();
        }
    }

    private SceneObject Parts => PartsRoot.OrNull() ?? Owner;

    private static string SuitName(SuitData? suit) => suit == null ? "" : ((Asset)suit).Name;

    private void CacheBones()
    {
        if (_cached)
        {
            return;
        }

        if (Animator == null)
        {
            Log.Error("[SuitEquip] No Animator to source bones from.", this);
            return;
        }

        var skipsParts = PartsRoot != null && PartsRoot != Animator.Owner;
        foreach (var node in Animator.Owner.SelfAndDescendants())
        {
            if (node == Animator.Owner || skipsParts && node.IsWithin(PartsRoot!))
            {
                continue;
            }

            _bones.TryAdd(node.Name, node);
        }

        _cached = true;
    }

    private SceneObject Staging()
    {
        if (_staging == null)
        {
            _staging = new SceneObject(StagingName, Owner);
            _staging.SetActive(false);
        }

        return _staging;
    }

    private SkinnedRenderer? Adopt(SuitTemplate copy, SkinnedRenderer? mesh)
    {
        if (mesh == null)
        {
            return null;
        }

        if (!mesh.Owner.IsWithin(copy.Owner))
        {
            Log.Error($"[SuitEquip] '{mesh.Owner.Name}' is not inside the '{copy.Owner.Name}' prefab, skipped.", this);
            return null;
        }

        Rebind(mesh);
        mesh.Owner.SetParent(Parts, keepWorldPose: false);
        _created.Add(mesh.Owner);
        return mesh;
    }

    private void AdoptCape(SuitTemplate copy)
    {
        var cape = copy.Cape;
        if (cape == null)
        {
            return;
        }

        if (!cape.Owner.IsWithin(copy.Owner))
        {
            Log.Error($"[SuitEquip] Cape is not inside the '{copy.Owner.Name}' prefab, skipped.", this);
            copy.Cape = null;
            return;
        }

        foreach (var mesh in cape.Owner.GetAllBelow<SkinnedRenderer>(includeInactive: true))
        {
            Rebind(mesh);
        }

        cape.ReplaceBones(_bones);
        var parent = Parts;
        if (copy.AttachCapeToBone)
        {
            var bone = Animator.OrNull()?.Bone(copy.CapeBone);
            if (bone == null)
            {
                Log.Error($"[SuitEquip] {copy.CapeBone} is missing, cape falls back to the parts root.", this);
            }
            else
            {
                parent = bone;
            }
        }

        cape.Owner.SetParent(parent, keepWorldPose: false);
        cape.Owner.SetActive(true);
        _cape = cape;
        _created.Add(cape.Owner);
    }

    /// <summary>The mesh follows the rig's bones of the same names, and takes the default body's shadows and layer.</summary>
    private void Rebind(SkinnedRenderer mesh)
    {
        mesh.ReplaceBones(_bones);
        if (DefaultBody != null)
        {
            (mesh.Shadows, mesh.ReceivesShadows) = (DefaultBody.Shadows, DefaultBody.ReceivesShadows);
            mesh.Owner.Layer = DefaultBody.Owner.Layer;
        }
    }
}
