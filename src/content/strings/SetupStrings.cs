/*
 * Holds the English names of the setup's choices in four arrays and files a German and an Arabic
 * version of each name through Translations.Add.
 */
namespace Brightmoor.Content;

/// <summary>The choices that the first launch's setup names.</summary>
internal sealed class SetupStrings : IContentModule
{
    public static readonly string[] SubtitleModes = ["Off", "Cutscenes only", "In play only", "Always"];
    public static readonly string[] SubtitleSizes = ["Very small", "Small", "Medium", "Large"];
    public static readonly string[] GraphicsPresets = ["Low", "Medium", "High", "Ultra"];
    public static readonly string[] ColourPresets = ["Default", "Soft", "Vivid", "Movie"];

    /// <summary>
    /// The keys repeat the array entries as literals, so a name changed above must change here too
    /// or it loses its translations. "Medium" is both a subtitle size and a graphics preset, and
    /// one row serves both: sixteen names, fifteen rows.
    /// </summary>
    public void Install() =>
        Translations.Add(
            ("Off", "Aus", "إيقاف"),
            ("Cutscenes only", "Nur Zwischensequenzen", "المشاهد فقط"),
            ("In play only", "Nur im Spiel", "أثناء اللعب فقط"),
            ("Always", "Immer", "دائمًا"),
            ("Very small", "Sehr klein", "صغير جدًا"),
            ("Small", "Klein", "صغير"),
            ("Medium", "Mittel", "متوسط"),
            ("Large", "Groß", "كبير"),
            ("Low", "Niedrig", "منخفض"),
            ("High", "Hoch", "مرتفع"),
            ("Ultra", "Ultra", "فائق"),
            ("Default", "Standard", "افتراضي"),
            ("Soft", "Sanft", "ناعم"),
            ("Vivid", "Lebhaft", "زاهٍ"),
            ("Movie", "Kino", "سينمائي")
        );
}
