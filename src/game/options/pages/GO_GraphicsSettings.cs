/*
 * Builds the rows of the graphics page and sends their values on to the renderer, the camera
 * effects, the city and the clouds. BuildOptions ties a row's key to its text, choices, default
 * and, where it has one, the callback that applies it. A player's change to a value row also runs
 * MarkCustom, while Load and RevertToDefault work the preset out from the values. Ambient
 * occlusion takes two steps: applying refuses it where it isn't supported, and the player's
 * handler then shows why, with occlusionRefused carrying the refusal from one to the other.
 */
using Brightmoor.Engine.Rendering;
using Brightmoor.Game;
using HALDENUtilities.Assets;
using HALDENUtilities.LOD;

namespace HALDENGameOptions;

/// <summary>
/// The graphics page: a preset row and 19 quality options, which set the renderer, the camera's effects, the city, its
/// people and the clouds. Two buttons on it export and import the values as a preset file.
/// </summary>
public sealed partial class GO_GraphicsSettings : GO_SettingsPage
{
    public const string PAGE_KEY = "GRAPHICS";
    public const string PRESET = "PRESET";
    /// <summary>
    /// The keys from here on also name the values in presets and preset files, which are matched to
    /// rows by Find. Changing one cuts its row off from stored preferences and from existing files.
    /// </summary>
    public const string TEXTURE_QUALITY = "TEXTURE_QUALITY";
    public const string INTERIOR_MAPPING = "INTERIOR_MAPPING";
    public const string SHADOWS = "SHADOWS";
    public const string SHADOW_RESOLUTION = "SHADOW_RESOLUTION";
    public const string SHADOW_DISTANCE = "SHADOW_DISTANCE";
    public const string LOD = "LOD";
    public const string LOD_UPDATE_RATE = "LOD_UPDATE_RATE";
    public const string DRAW_DISTANCE = "DRAW_DISTANCE";
    public const string ANTI_ALIASING = "ANTI_ALIASING";
    public const string MOTION_BLUR = "MOTION_BLUR";
    public const string AMBIENT_OCCLUSION = "AMBIENT_OCCLUSION";
    public const string DEPTH_OF_FIELD = "DEPTH_OF_FIELD";
    public const string BLOOM = "BLOOM";
    public const string POPULATION_DENSITY = "POPULATION_DENSITY";
    public const string VEHICLE_DENSITY = "VEHICLE_DENSITY";
    public const string INTERIOR_POPULATION = "INTERIOR_POPULATION";
    public const string DYNAMIC_CLOUD = "DYNAMIC_CLOUD";
    public const string WATER_QUALITY = "WATER_QUALITY";
    public const string DESTRUCTION_QUALITY = "DESTRUCTION_QUALITY";

    private static readonly ShaderProperty InteriorProperty = "_INTERIOR";
    private const string InteriorKeyword = "_INTERIOR_ON";

    /// <summary>Set while applying refuses an ambient occlusion that the player turned on, until the refusal is shown.</summary>
    private bool occlusionRefused;

    /// <summary>
    /// May be null or empty. BuildOptions then leaves out the preset row, and MarkCustom and
    /// SyncPresetToValues find nothing to change.
    /// </summary>
    public GO_GraphicsPreset? PresetAsset;
    public GO_OptionText? Preset;
    public GO_OptionText? TextureQuality;
    public GO_OptionText? InteriorMapping;
    public GO_OptionText? Shadows;
    public GO_OptionText? ShadowResolution;
    public GO_OptionText? ShadowDistance;
    public GO_OptionText? LevelOfDetail;
    public GO_OptionText? LODUpdateRate;
    public GO_OptionText? DrawDistance;
    public GO_OptionText? AntiAliasing;
    public GO_OptionText? MotionBlur;
    public GO_OptionText? AmbientOcclusion;
    public GO_OptionText? DepthOfField;
    public GO_OptionText? Bloom;
    public GO_OptionText? PopulationDensity;
    public GO_OptionText? VehicleDensity;
    public GO_OptionText? InteriorPopulation;
    public GO_OptionText? DynamicCloud;
    public GO_OptionText? WaterQuality;
    public GO_OptionText? DestructionQuality;

    public override string PageKey => PAGE_KEY;

    public int PresetIndex => GetIndex(PRESET);

    public int TextureQualityIndex => GetIndex(TEXTURE_QUALITY);

    public int ShadowResolutionIndex => GetIndex(SHADOW_RESOLUTION);

    public int ShadowDistanceIndex => GetIndex(SHADOW_DISTANCE);

    public int LODIndex => GetIndex(LOD);

    public int LODUpdateRateIndex => GetIndex(LOD_UPDATE_RATE);

    public int AntiAliasingIndex => GetIndex(ANTI_ALIASING);

    public int PopulationDensityIndex => GetIndex(POPULATION_DENSITY);

    public int VehicleDensityIndex => GetIndex(VEHICLE_DENSITY);

    public int DynamicCloudIndex => GetIndex(DYNAMIC_CLOUD);

    public bool InteriorMappingEnabled => GetIndex(INTERIOR_MAPPING) == 1;

    public bool AmbientOcclusionEnabled => GetIndex(AMBIENT_OCCLUSION) == 1;

    public bool DepthOfFieldEnabled => GetIndex(DEPTH_OF_FIELD) == 1;

    public bool BloomEnabled => GetIndex(BLOOM) == 1;

    public bool InteriorPopulationEnabled => GetIndex(INTERIOR_POPULATION) == 1;

    public bool HighWaterQuality => GetIndex(WATER_QUALITY) == 1;

    public bool DetailedDestruction => GetIndex(DESTRUCTION_QUALITY) == 1;

    public bool SoftShadows => GetIndex(SHADOWS) == 2;

    public float MotionBlurValue => GetValue(MOTION_BLUR);

    public float LODUpdateInterval => Entry(LODUpdateIntervals, GetIndex(LOD_UPDATE_RATE));

    public float LODBiasValue => Entry(LODBias, GetIndex(LOD));

    public float DrawDistanceValue => Entry(DrawDistances, GetIndex(DRAW_DISTANCE));

    public override void Load()
    {
        // The values must be in place first: the preset is worked out from them and replaces the
        // index that was stored for it.
        base.Load();
        SyncPresetToValues();
    }

    public override void RevertToDefault()
    {
        // The defaults go in first, and the preset is then matched to them instead of being left
        // at an earlier choice.
        base.RevertToDefault();
        SyncPresetToValues();
    }

    protected override void BuildOptions()
    {
        if (PresetAsset != null && PresetAsset.Count > 0)
        {
            Choice(PRESET, Preset, PresetAsset.BuildChoices(), DefaultPresetIndex, Apply_Preset).OnPlayerChanged =
                PushPresetToValues;
            Separator();
        }

        Row(TEXTURE_QUALITY, TextureQuality, GO_Choices.LowToUltra, ApplyTextureQuality);
        Row(INTERIOR_MAPPING, InteriorMapping, GO_Choices.OffOn, ApplyInteriorMapping);
        Separator();
        Row(SHADOWS, Shadows, GO_Choices.OffHardSoft, ApplyShadows);
        Row(SHADOW_RESOLUTION, ShadowResolution, GO_Choices.LowToUltra, index =>
            RenderQuality.ShadowResolution = Entry(ShadowResolutions, index)
        );
        Row(SHADOW_DISTANCE, ShadowDistance, GO_Choices.VeryLowToUltra, ApplyShadowDistance);
        Separator();
        Row(LOD, LevelOfDetail, GO_Choices.VeryLowToUltra, ApplyLevelOfDetail);
        Row(LOD_UPDATE_RATE, LODUpdateRate, GO_Choices.LowMediumHigh, index =>
            GPURendererManager.SET_UPDATE_INTERVAL(Entry(LODUpdateIntervals, index))
        );
        // While there is no CameraEffectsManager the call is skipped, and the row still keeps its
        // value. The other camera rows work the same way.
        Row(DRAW_DISTANCE, DrawDistance, GO_Choices.LowToUltra, index =>
            CameraEffectsManager.Instance.OrNull()?.SetDrawDistance(Entry(DrawDistances, index))
        );
        Separator();
        Row(ANTI_ALIASING, AntiAliasing, GO_Choices.AntiAliasing, index =>
            CameraEffectsManager.Instance.OrNull()?.SetAntiAliasing(index)
        );
        // Built as a slider and not through Row, whose default is rounded to an index and would
        // lose a fraction.
        Slider(MOTION_BLUR, MotionBlur, 0f, 1f, DefaultOf(MOTION_BLUR), value =>
            CameraEffectsManager.Instance.OrNull()?.SetMotionBlur(value)
        );
        Row(AMBIENT_OCCLUSION, AmbientOcclusion, GO_Choices.OffOn, ApplyAmbientOcclusion).OnPlayerChanged =
            BlockUnsupportedAO;
        Row(DEPTH_OF_FIELD, DepthOfField, GO_Choices.OffOn, index =>
            CamDOF.Instance.OrNull()?.SetAvailable(index == 1)
        );
        Row(BLOOM, Bloom, GO_Choices.OffOn, ApplyBloom);
        Separator();
        Row(POPULATION_DENSITY, PopulationDensity, GO_Choices.LowToUltra, index =>
            CityAliveManager.APPLY_POPULATION_Profile(Entry(POPULATION_Profile, index))
        );
        Row(VEHICLE_DENSITY, VehicleDensity, GO_Choices.LowToUltra, index =>
            CityAliveManager.APPLY_VEHICLE_Profile(Entry(VEHICLE_Profile, index))
        );
        // No callback: Get_InteriorPopulationEnabled gives the value to code that asks for it.
        Row(INTERIOR_POPULATION, InteriorPopulation, GO_Choices.OffOn);
        Separator();
        Row(DYNAMIC_CLOUD, DynamicCloud, GO_Choices.OffLowHigh, ApplyClouds);
        Row(WATER_QUALITY, WaterQuality, GO_Choices.LowHigh, index => WorldManager.SetWaterQuality(index == 1));
        Row(DESTRUCTION_QUALITY, DestructionQuality, GO_Choices.LowHigh, index =>
            VeskConstants.DETAILED_DESTRUCTION = index == 1
        );
        // Comes last because it wraps the rows that exist by now, with the handlers they have. A
        // handler assigned after it would replace the one that marks the preset Custom.
        MarkEveryValueRowCustom();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        WireFileButtons();
        // The buttons stay hidden until OnPageShown, so they don't appear before this page does.
        SetFileButtonsActive(false);
    }

    public override void OnPageShown() => SetFileButtonsActive(true);

    public override void OnPageHidden() => SetFileButtonsActive(false);

    /// <summary>
    /// Empty because a preset acts through PushPresetToValues, and the rows that it writes have
    /// callbacks of their own. Applying a stored preset index therefore changes no values.
    /// </summary>
    public void Apply_Preset(int index) { }

    /// <summary>
    /// Takes the default from Defaults, rounded to an index, so that a row and its static reader
    /// agree. Without a callback the row just holds its value for others to read.
    /// </summary>
    private GO_Option Row(string key, GO_OptionText? text, GO_Label[] choices, Action<int>? apply = null) =>
        Choice(key, text, choices, DefaultIndexOf(key), apply);

    private static void ApplyTextureQuality(int index)
    {
        RenderQuality.MipLimit = Entry(TextureMipmapLimits, index);
        RenderQuality.Anisotropy = Entry(TextureAniso, index);
    }

    /// <summary>
    /// An index below 1 counts as off and one above 1 as soft, so a stray value still gives a valid
    /// mode.
    /// </summary>
    private static void ApplyShadows(int index) =>
        RenderQuality.Shadows = index switch
        {
            <= 0 => ShadowMode.Off,
            1 => ShadowMode.Hard,
            _ => ShadowMode.Soft,
        };

    /// <summary>
    /// Index 2 gives two cascades with a split of 0.25, 200 metres and far shadows to 1500 metres.
    /// Index 0 gives one cascade, 50 metres and a far distance of 0.
    /// </summary>
    private static void ApplyShadowDistance(int index)
    {
        var (cascades, splits, distance, far) = Entry(ShadowReach, index);
        RenderQuality.ShadowCascades = cascades;
        RenderQuality.ShadowDistance = distance;
        RenderQuality.FarShadowDistance = far;
        // Two cascades use the X of the splits alone, and four use the whole vector. A single
        // cascade has nothing to split, so both settings keep their last values.
        if (cascades == 2)
        {
            RenderQuality.TwoCascadeSplit = splits.X;
        }
        else if (cascades == 4)
        {
            RenderQuality.FourCascadeSplits = splits;
        }
    }

    /// <summary>
    /// One index picks both the bias and the chunk profile: 1 gives 0.7 and the second profile. The
    /// bias is announced after both BIAS fields hold it, so code that reacts by reading them gets
    /// the new value.
    /// </summary>
    private static void ApplyLevelOfDetail(int index)
    {
        var bias = Entry(LODBias, index);
        StaticGenericRenderer.BIAS = bias;
        LODComponent.BIAS = bias;
        KaloChunksGlobal.APPLY_LOD_PROFILE(Entry(CHUNK_LOD_Profile, index));
        GPURendererManager.AnnounceBias(bias);
    }

    private static void ApplyInteriorMapping(int index)
    {
        var selector = VeskResource.Data.InteriorMappedMaterials;
        // This check and the next one log and return, so a missing assignment or an empty list
        // leaves the materials untouched instead of throwing.
        if (string.IsNullOrEmpty(selector.category) || string.IsNullOrEmpty(selector.id))
        {
            Log.Error("[Graphics Settings] InteriorMappedMaterials is not assigned");
            return;
        }

        if (selector.Assets is not { Length: > 0 } materials)
        {
            Log.Error("[Graphics Settings] InteriorMappedMaterials resolved to no materials");
            return;
        }

        var isOn = index == 1;
        foreach (var material in materials)
        {
            material.Set(InteriorProperty, isOn ? 1 : 0).SetKeyword(InteriorKeyword, isOn);
        }
    }

    private void ApplyAmbientOcclusion(int index)
    {
        var enabled = index == 1;
        // Worked out afresh on each call, so switching off, or a renderer that supports the
        // effect, clears an earlier refusal.
        occlusionRefused = enabled && !GameOptionsManager.AO_Support();
        if (occlusionRefused)
        {
            // The row goes back to off so that it doesn't claim an effect that isn't drawn, and
            // the camera is told the same below.
            Find(AMBIENT_OCCLUSION)!.Value = 0f;
            enabled = false;
        }

        CameraEffectsManager.Instance.OrNull()?.SetAmbientOcclusion(enabled);
    }

    /// <summary>
    /// The player turned it on where it can't be drawn: it goes back off, and a box says why. Applying has already put
    /// the row back, so the choice is the one that applying refused.
    /// </summary>
    private void BlockUnsupportedAO(GO_Option option)
    {
        // When the player picks 1 without support, applying has set the row to 0 and the flag to
        // true. Index is then 0 here, and the flag alone tells that the choice was on.
        var chosen = occlusionRefused || option.Index == 1;
        // Cleared before SetValue, so that one refusal is used for one box.
        occlusionRefused = false;
        if (chosen && !GameOptionsManager.AO_Support())
        {
            option.SetValue(0f);
            ShowingOcclusionRefusal();
        }
    }

    /// <summary>Shows the box that says the renderer can't draw ambient occlusion.</summary>
    internal static Action ShowingOcclusionRefusal { get; set; } = GameOptionsManager.ShowAO_NotSupported;

    /// <summary>
    /// Bloom is switched in two places, the camera effects and CamBloom, which must agree. Either
    /// is skipped while it has no instance.
    /// </summary>
    private static void ApplyBloom(int index)
    {
        CameraEffectsManager.Instance.OrNull()?.SetBloom(index == 1);
        CamBloom.Instance.OrNull()?.SetAvailable(index == 1);
    }

    private static void ApplyClouds(int index)
    {
        // The spawner numbers its presets differently from the row: Off gives -1, Low gives 1 and
        // High gives 0. Since -1 is taken, int.MinValue marks an index outside 0 to 2, which
        // leaves the clouds as they are.
        var preset = index switch
        {
            0 => -1,
            1 => 1,
            2 => 0,
            _ => int.MinValue,
        };
        if (preset != int.MinValue)
        {
            CloudSpawner.SetPreset(preset);
        }
    }
}
