namespace Brightmoor.Game;

/// <summary>The content that every scene shares: the hero's powers and suits, the tuning tables and the common screens.</summary>
public sealed partial class VeskResource : Asset
{
    public const string ResourceName = "VeskResource";

    public VeskProjectile[] Projectiles = [];
    public VeskInteractionData[] GoodInteraction = [];
    public VeskInteractionData[] EvilInteraction = [];
    public SuitData[] AllSuits = [];
    public SkillGroupData[] AllSkillGroups = [];
    public PropRegistry? PedProps;

    /// <summary>The buildings' materials that the option for rooms behind windows switches.</summary>
    public MaterialSelectorArray InteriorMappedMaterials = new();

    public Template? MessageBoxTemplate;
    public Template? LoaderCanvas;

    public ValueHolder DamageLookup = new();
    public ValueHolder ReputationLookup = new();
    public ValueHolder? CreditsLookup;

    /// <summary>The bus whose level the music option sets.</summary>
    public SoundBus MusicMixer = SoundBus.Music;

    /// <summary>The city's baked light, and the corner and side of the square that it covers.</summary>
    public Texture? Lightmap;
    public Vector2 LightmapOffset;
    public float LightmapSize;

    public float DepthMorningBase;
    public float DepthNightBase = -200f;
    public Vector2 DepthFogHeight = new(50f, 200f);
    public float DepthCameraHeightBlend = 250f;
    public float DeptInvert;

    /// <summary>Who is named in the subtitles of a vehicle's voice.</summary>
    public Sentence? DriverName;

    /// <summary>Who is named in the subtitles of a pedestrian's voice, by gender.</summary>
    public Sentence[] NPCGender_Speaker = [];

    public MessageSelector PurchaseConfirmMessage = new();
    public MessageSelector NotEnoughCreditsMessage = new();

    /// <summary>Shown once when the data folder can't be written to.</summary>
    public MessageSelector SaveFailedMessage = new();
    public VeskNotificationText? Notifications;

    /// <summary>Absent only where no content is installed.</summary>
    public static VeskResource Data => Resources.Load<VeskResource>(ResourceName)!;

    /// <summary>The equipped projectile. A stored choice that the list doesn't have counts as the first.</summary>
    public VeskProjectile? SavedProjectiles =>
        Projectiles.ElementAtOrDefault(Preferences.GetInt(VeskConstants.SELECTED_PROJECTILE))
        ?? Projectiles.FirstOrDefault();

    public SuitData? SavedSuit =>
        AllSuits.Length == 0 ? null : AllSuits[Math.Clamp(GameSave.SelectedSuit, 0, AllSuits.Length - 1)];
}
