/*
 * Holds the English side of the options screen, from which OptionTranslations.Install works. Rows
 * and Labels are matched with the translations by key, so a key added here needs its German and
 * Arabic too, or Install throws. Tabs and TabLines are matched by position and must keep the same
 * length and order as each other and as their translations. The page is part of a row's key
 * because PRESET stands under both DISPLAY and GRAPHICS. Descriptions quote the choices, as
 * DIFFICULTY does with Low and High, so a new word in Labels must be carried into them.
 */
using HALDENGameOptions;

namespace Brightmoor.Content;

/// <summary>
/// Every sentence of the options screen, in English: the rows' titles and descriptions by page and key, the words of the
/// choices, and the screen's own words. A translation follows these tables line for line.
/// </summary>
public static class OptionStrings
{
    /// <summary>Each row's title, and what it does and what it costs.</summary>
    public static readonly Dictionary<(string Page, string Key), (string Label, string Description)> Rows = new()
    {
        [("GAME", "SUBTITLES")] = ("Subtitles", "Shows what is said as text: in cutscenes, in play, or both."),
        [("GAME", "SUBTITLE_SIZE")] = ("Subtitle size", "How large the subtitles are drawn."),
        [("GAME", "SUBTITLE_LANGUAGE")] = ("Subtitle language", "The language of the subtitles."),
        [("GAME", "TEXT_LANGUAGE")] = ("Text language", "The language of menus and messages."),
        [("GAME", "BLOOD_GORE")] = ("Blood", "Shows blood on the screen when Vesk is hurt. Off hides it everywhere."),
        [("GAME", "DIFFICULTY")] = (
            "Difficulty",
            "How much the hits that Vesk takes hurt him. Low is kinder, High is harsher."
        ),
        [("GAME", "FOV")] = (
            "Wider view",
            "Widens the camera's view by up to 25 degrees. More of the city is seen, and it looks farther away."
        ),
        [("DISPLAY", "PRESET")] = (
            "Colour",
            "A set of brightness, contrast and saturation. Moving a slider below makes it Custom."
        ),
        [("DISPLAY", "BRIGHTNESS")] = ("Brightness", "Lifts or darkens the whole picture."),
        [("DISPLAY", "CONTRAST")] = ("Contrast", "Spreads the lights and the shadows further apart."),
        [("DISPLAY", "SATURATION")] = ("Saturation", "How strong the colours are."),
        [("DISPLAY", "SHARPNESS")] = (
            "Sharpness",
            "Crisps the edges of the finished picture. High values can make it grainy."
        ),
        [("DISPLAY", "RESOLUTION")] = (
            "Render resolution",
            "The size at which the city is drawn, as a share of the window. Lower is faster and softer; menus stay sharp."
        ),
        [("DISPLAY", "UPSCALER")] = (
            "Upscaler",
            "Draws a smaller picture and enlarges it along its edges. The faster steps draw smaller pictures."
        ),
        [("DISPLAY", "FRAME_RATE")] = (
            "Frame rate",
            "The most pictures a second: 30, 45 or 60. Higher is smoother and works the computer harder."
        ),
        [("AUDIO", "MASTER_VOLUME")] = ("Master volume", "The volume of everything."),
        [("AUDIO", "SPEAKER_MODE")] = (
            "Output",
            "Stereo places sounds left and right; Mono plays both sides alike, for a single speaker."
        ),
        [("AUDIO", "SFX_VOLUME")] = ("Effects volume", "The volume of every sound but the music."),
        [("AUDIO", "MUSIC_VOLUME")] = ("Music volume", "The volume of the music."),
        [("GRAPHICS", "PRESET")] = (
            "Quality preset",
            "Sets all the options below at once. Changing one of them makes it Custom."
        ),
        [("GRAPHICS", "TEXTURE_QUALITY")] = (
            "Texture quality",
            "Sharper surfaces, most of all at a slant. Costs video memory."
        ),
        [("GRAPHICS", "INTERIOR_MAPPING")] = (
            "Rooms behind windows",
            "Draws furnished rooms behind the windows of nearby buildings. Costs a little time on every facade."
        ),
        [("GRAPHICS", "SHADOWS")] = (
            "Shadows",
            "Hard shadows, or soft ones that blur with distance from what casts them. Off is fastest."
        ),
        [("GRAPHICS", "SHADOW_RESOLUTION")] = ("Shadow resolution", "Finer shadow edges. Costs video memory and time."),
        [("GRAPHICS", "SHADOW_DISTANCE")] = (
            "Shadow distance",
            "How far down the streets shadows reach. Farther costs more time."
        ),
        [("GRAPHICS", "LOD")] = (
            "Level of detail",
            "How far out buildings and props keep their detail. Higher costs time."
        ),
        [("GRAPHICS", "LOD_UPDATE_RATE")] = (
            "Detail updates",
            "How often the city checks what to draw in detail. High follows fast flight best."
        ),
        [("GRAPHICS", "DRAW_DISTANCE")] = ("Draw distance", "How deep the skyline reaches. Farther costs time."),
        [("GRAPHICS", "ANTI_ALIASING")] = (
            "Anti-aliasing",
            "Smooths jagged edges. FXAA is fast and soft, SMAA keeps edges sharp, TAA also calms thin far lines."
        ),
        [("GRAPHICS", "MOTION_BLUR")] = ("Motion blur", "Blurs what moves fast past the camera, as in flight."),
        [("GRAPHICS", "AMBIENT_OCCLUSION")] = (
            "Ambient occlusion",
            "Darkens corners and creases where light can't reach. Costs time."
        ),
        [("GRAPHICS", "DEPTH_OF_FIELD")] = ("Depth of field", "Lets cutscenes blur what is out of focus."),
        [("GRAPHICS", "BLOOM")] = (
            "Bloom",
            "A soft glow round bright lights, like night lamps and the sun. Costs a little time."
        ),
        [("GRAPHICS", "POPULATION_DENSITY")] = ("People", "How many people and birds are about. More costs time."),
        [("GRAPHICS", "VEHICLE_DENSITY")] = (
            "Traffic",
            "How many cars, boats and aircraft are about. More costs time."
        ),
        [("GRAPHICS", "INTERIOR_POPULATION")] = (
            "People indoors",
            "Puts people in the rooms that are broken open. Takes effect when the city is next entered."
        ),
        [("GRAPHICS", "DYNAMIC_CLOUD")] = (
            "Clouds",
            "The clouds that you fly through: none, plain ones, or rich ones that build and drift."
        ),
        [("GRAPHICS", "WATER_QUALITY")] = ("Water", "High adds reflections and finer waves."),
        [("GRAPHICS", "DESTRUCTION_QUALITY")] = (
            "Destruction",
            "High lets roof props break into pieces in a collapse, instead of vanishing."
        ),
        [("CONTROLS", "HUD_SIZE")] = ("HUD size", "How large the HUD is drawn."),
        [("CONTROLS", "CONTROL_SIZE")] = (
            "Touch control size",
            "How large the on-screen buttons are on a touch screen."
        ),
        [("CONTROLS", "CONTROLS_OPACITY")] = (
            "Touch control opacity",
            "How solid the on-screen buttons are on a touch screen."
        ),
        [("CONTROLS", "SENSITIVITY")] = (
            "Look sensitivity",
            "How far the view turns for a move of the mouse or the stick."
        ),
    };

    /// <summary>The words of the choices.</summary>
    public static readonly Dictionary<GO_Label, string> Labels = new()
    {
        [GO_Label.Off] = "Off",
        [GO_Label.On] = "On",
        [GO_Label.Disabled] = "Disabled",
        [GO_Label.Enabled] = "Enabled",
        [GO_Label.VeryLow] = "Very Low",
        [GO_Label.Low] = "Low",
        [GO_Label.Medium] = "Medium",
        [GO_Label.High] = "High",
        [GO_Label.VeryHigh] = "Very High",
        [GO_Label.Ultra] = "Ultra",
        [GO_Label.Hard] = "Hard",
        [GO_Label.Soft] = "Soft",
        [GO_Label.Default] = "Default",
        [GO_Label.Custom] = "Custom",
        [GO_Label.Auto] = "Auto",
        [GO_Label.Vivid] = "Vivid",
        [GO_Label.Movie] = "Movie",
        [GO_Label.Mono] = "Mono",
        [GO_Label.Stereo] = "Stereo",
        [GO_Label.FXAA] = "FXAA",
        [GO_Label.SMAA] = "SMAA",
        [GO_Label.TAA] = "TAA",
        [GO_Label.OnlyCutscene] = "Cutscenes only",
        [GO_Label.OnlyGameplay] = "Play only",
        [GO_Label.OnBoth] = "Cutscenes and play",
        [GO_Label.VerySmall] = "Very Small",
        [GO_Label.Small] = "Small",
        [GO_Label.Large] = "Large",
        [GO_Label.NativeAA] = "Native AA",
        [GO_Label.UltraQuality] = "Ultra Quality",
        [GO_Label.Quality] = "Quality",
        [GO_Label.Balanced] = "Balanced",
        [GO_Label.Performance] = "Performance",
        [GO_Label.UltraPerformance] = "Ultra Performance",
        [GO_Label.Export] = "Export",
        [GO_Label.Import] = "Import",
    };

    /// <summary>The tabs, in their order.</summary>
    public static readonly string[] Tabs = ["Game", "Display", "Audio", "Graphics", "Controls"];

    /// <summary>What each tab holds, in a line under its name.</summary>
    public static readonly string[] TabLines =
    [
        "Language, subtitles, difficulty and field of view",
        "Brightness, colour, resolution and frame rate",
        "Volume of all, of the effects and of the music",
        "Detail, shadows, effects and how busy the streets are",
        "Size and opacity of the HUD and its buttons, and sensitivity",
    ];

    /// <summary>
    /// OptionTranslations.Install refers to this constant by name, so a new wording reaches the
    /// translation entry by itself, while the German and Arabic beside it stay as they were and
    /// need a look. Being const, the text is also compiled into any other assembly that uses it,
    /// which must be rebuilt to see a change. The same holds for the constants below.
    /// </summary>
    public const string Title = "Options";
    /// <summary>
    /// Paired with "Zurück" in OptionTranslations.Install. The tuple handed over there holds just
    /// the three texts, with no page or key, so nothing but the English word marks this entry. If
    /// "Back" were needed in another sense, such as a direction, that use would want a different
    /// English text to get its own translation.
    /// </summary>
    public const string Back = "Back";
    /// <summary>
    /// The text promises the default values, not a return to what was set before the screen was
    /// opened, whatever the name Revert may suggest. The German says simply "Zurücksetzen", while
    /// the Arabic speaks of the default as the English does. If the command behind these words
    /// changes its meaning, all three texts must follow.
    /// </summary>
    public const string Revert = "Restore defaults";
    /// <summary>
    /// Names no row, so a single entry in Translations serves for any of them. A phrase with the
    /// row's title worked into it would need an entry for each row, because whole sentences are
    /// translated here and not patterns with gaps. What is particular to a row stands in its
    /// Description in Rows.
    /// </summary>
    public const string About = "About this setting";
    /// <summary>
    /// Makes two promises: that a change acts at once, and that it is kept. It speaks for the
    /// screen as a whole, while INTERIOR_POPULATION gives its own timing in its description, "when
    /// the city is next entered". A new row that acts later needs such a sentence too, in all three
    /// languages.
    /// </summary>
    public const string Hint = "Changes take effect at once, and are kept.";
    /// <summary>
    /// Gets its translation in a roundabout way. The last call in OptionTranslations.Install leaves
    /// this constant out, but Labels[GO_Label.Export] holds the same text, and the loop over Labels
    /// adds that text with "Exportieren". If the wording changed here alone, say to "Save to file",
    /// the constant would no longer match that entry and would need a tuple of its own.
    /// </summary>
    public const string Export = "Export";
    /// <summary>
    /// Leans on GO_Label.Import as Export does on its label: the entry with "Importieren" comes
    /// from the loop over Labels. Change both English texts together, or add a tuple for this
    /// constant to the last call of OptionTranslations.Install.
    /// </summary>
    public const string Import = "Import";
}
