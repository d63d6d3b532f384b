/*
 * Spawns marks under a canvas and ages them until they are gone. The AddEffect methods turn a
 * place on the screen or in the world into the parent's local space and end in
 * SpawnEffectAtLocalPosition, which looks up the category and picks a variant; Spawn then creates
 * the mark, queues it and plays the sound. OnFrame advances the queue and drops what has finished.
 * The lookup and the camera are filled in OnStart, so marks can be requested only after it.
 * TriggerHeatEffect stands apart and replays a clip through Instance.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Assets;

/// <summary>
/// Puts short-lived marks on the screen, and flashes it when the police's heat changes. A negative config index takes a
/// category's variants in a shuffled order.
/// </summary>
public sealed class UIScreenEffectsManager : DispatchedComponent
{
    public const string HeatClip = "CaseIn";

    private const float SoundVolume = 0.8f;
    private static readonly FloatRange SoundPitch = (0.95f, 1f);
    private static readonly Vector2 Middle = new(0.5f);

    public UiRect parent = null!;
    public List<ScreenEffectCategory?> effectCategoryAssets = [];
    public float animationFPS = 15f;
    public ClipPlayer HeatTriggerEffects = null!;

    private readonly Dictionary<string, RuntimeEffectData> categoryLookup = [];
    private readonly Queue<ActiveScreenEffect> activeEffectsQueue = [];
    private Camera? cachedCamera;

    public static UIScreenEffectsManager? Instance { get; private set; }

    /// <summary>
    /// While this is false, the AddEffect methods do nothing and log nothing.
    /// </summary>
    private bool CanPlace => cachedCamera != null && parent != null;

    public static void TriggerHeatEffect()
    {
        var flash = Instance.OrNull()?.HeatTriggerEffects;
        if (flash != null)
        {
            // Stopped first, so that a change of heat during a flash starts it over.
            flash.Stop();
            flash.Play(HeatClip);
            flash.Owner.Get<SoundSource>().OrNull()?.Play();
        }
    }

    /// <inheritdoc cref="AddEffect_Viewport(string, int, Vector2)"/>
    public void AddEffect_Viewport(string categoryID, int configIndex, float x, float y) =>
        AddEffect_Viewport(categoryID, configIndex, new Vector2(x, y));

    /// <summary>At a place from 0 to 1 on both axes, from the bottom left.</summary>
    public void AddEffect_Viewport(string categoryID, int configIndex, Vector2 viewport)
    {
        if (CanPlace)
        {
            // The result counts from the parent's middle: on a parent of 1920 by 1080, (0.5, 0.5)
            // gives (0, 0) and (1, 0) gives (960, -540).
            SpawnEffectAtLocalPosition(categoryID, configIndex, (viewport - Middle) * parent.Size);
        }
    }

    /// <summary>Where a point of the world is seen; mirrored, for one behind the camera.</summary>
    public void AddEffect_DirectScreen(string categoryID, int configIndex, Vector3 worldPos)
    {
        if (CanPlace)
        {
            var seen = cachedCamera!.WorldToScreen(worldPos);
            var viewport = seen.AsVector2() / Display.Size;
            // A point behind the camera has a negative Z and is projected flipped through the
            // middle, so (0.2, 0.7) is turned into (0.8, 0.3).
            AddEffect_Viewport(categoryID, configIndex, seen.Z < 0f ? Vector2.One - viewport : viewport);
        }
    }

    /// <summary>Where a point of the world is seen, also when the parent doesn't fill the screen.</summary>
    public void AddEffect_RectUtility(string categoryID, int configIndex, Vector3 worldPos)
    {
        if (CanPlace && parent.TryScreenToLocal(cachedCamera!.WorldToScreen(worldPos).AsVector2(), out var local))
        {
            SpawnEffectAtLocalPosition(categoryID, configIndex, local);
        }
    }

    /// <summary>
    /// Needs the parent to be set. An unknown ID or a category without variants only logs a
    /// warning.
    /// </summary>
    public void SpawnEffectAtLocalPosition(string categoryID, int configIndex, Vector2 localPosition)
    {
        if (!categoryLookup.TryGetValue(categoryID, out var category))
        {
            Log.Warning($"UIScreenEffectsManager: Category '{categoryID}' not found!");
        }
        else if (category.Asset.configs.Length == 0)
        {
            Log.Warning($"UIScreenEffectsManager: No configs assigned to category '{categoryID}'!");
        }
        else
        {
            Spawn(category.Asset, category.Pick(configIndex), localPosition);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        cachedCamera = GameManager.Instance.MainCamera;
        foreach (var category in effectCategoryAssets.OfType<ScreenEffectCategory>())
        {
            // Of two categories with the same ID the first in the list is kept, and the later one
            // can't be spawned.
            if (string.IsNullOrEmpty(category.categoryID) || !categoryLookup.TryAdd(category.categoryID, new(category)))
            {
                Log.Warning($"UIScreenEffectsManager: Duplicate or empty Category ID found: {category.categoryID}");
            }
        }

        if (parent != null && parent.Owner.GetAbove<Canvas>() == null)
        {
            Log.Warning("Parent does not have a Canvas in its hierarchy!");
        }
    }

    protected override void OnFrame()
    {
        // The count is taken once, as living marks rejoin the queue at the back. One full turn
        // advances each mark once and keeps their order; looping until the queue is empty would
        // age them through their whole life in a single frame.
        for (var left = activeEffectsQueue.Count; left > 0; left--)
        {
            var effect = activeEffectsQueue.Dequeue();
            if (effect.Advance(Clock.Delta, animationFPS))
            {
                activeEffectsQueue.Enqueue(effect);
            }
        }
    }

    private void Spawn(ScreenEffectCategory category, ScreenEffectConfig config, Vector2 localPosition)
    {
        var copy = config.prefab.Instantiate(parent.Owner);
        // ActiveScreenEffect copies the image's material, so a template without one is given up
        // here, before it is queued.
        if (!copy.TryGet<Image>(out var image) || image.Material == null)
        {
            Log.Warning($"UIScreenEffectsManager: A template of '{category.categoryID}' has no image with a material.");
            copy.Destroy();
            return;
        }

        copy.LocalPosition = new Vector3(localPosition, 0f);
        activeEffectsQueue.Enqueue(new ActiveScreenEffect(image, config, category));

        // A canvas has no place in the world, so the sound is at the camera, where the mark seems to be.
        if (!category.sfx.isNull())
        {
            AudioUtils.PlayAudio(category.sfx, SoundVolume, SoundPitch.Pick(Rng.Shared));
        }
    }

    private sealed record RuntimeEffectData(ScreenEffectCategory Asset)
    {
        /// <summary>
        /// Made once per category, so the shuffled order carries on from one call to the next.
        /// </summary>
        private readonly UniqueRandomPicker<ScreenEffectConfig> uniqueConfigsPicker = new(Asset.configs);

        /// <summary>
        /// With 3 variants, index 1 takes the second, 7 is limited to the last and -1 asks the
        /// picker. There must be at least one variant, which SpawnEffectAtLocalPosition checks
        /// beforehand.
        /// </summary>
        public ScreenEffectConfig Pick(int index) =>
            index < 0 ? uniqueConfigsPicker.GetNext() : Asset.configs[Math.Min(index, Asset.configs.Length - 1)];
    }
}
