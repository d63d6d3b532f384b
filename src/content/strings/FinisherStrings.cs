/*
 * Supplies the names and one-line descriptions of the finishers in English, German and Arabic, and
 * hands them all to Translations in a single call when Install runs. The class keeps no constants,
 * so the English texts stand here as plain literals.
 */
namespace Brightmoor.Content;

/// <summary>The finishers' names and texts, as the suit and skill pages show them.</summary>
internal sealed class FinisherStrings : IContentModule
{
    /// <summary>
    /// A name and its description are two separate entries, and only the English text in first
    /// place ties an entry to what is shown. Code that shows a finisher has to use that text letter
    /// for letter, so rewording "High five" here means rewording it there too.
    /// </summary>
    public void Install() =>
        Translations.Add(
            ("Hug", "Umarmung", "عناق"),
            (
                "A warm embrace for someone who needs one.",
                "Eine herzliche Umarmung für jemanden, der sie braucht.",
                "عناق دافئ لمن يحتاج إليه."
            ),
            ("High five", "Abklatschen", "كفّ بكفّ"),
            (
                "Palm meets palm, and the street cheers.",
                "Hand trifft Hand, und die Straße jubelt.",
                "تلتقي الكفّان، ويهتف الشارع."
            ),
            ("Photo together", "Gemeinsames Foto", "صورة معًا"),
            (
                "A picture with the hero, arm in arm.",
                "Ein Bild mit dem Helden, Arm in Arm.",
                "صورة مع البطل، يدًا بيد."
            ),
            ("Smash", "Zerschmettern", "تحطيم"),
            (
                "Up by the neck, and down through the pavement.",
                "Am Hals hoch und durch das Pflaster hinab.",
                "يُرفع من العنق، ثم يُهوى به عبر الرصيف."
            ),
            ("Glare", "Starrer Blick", "نظرة حارقة"),
            (
                "A long look that ends with a ray.",
                "Ein langer Blick, der in einem Strahl endet.",
                "نظرة طويلة تنتهي بشعاع."
            ),
            ("Squeeze", "Zerdrücken", "عصر"),
            ("One hand, one head, one squeeze.", "Eine Hand, ein Kopf, ein Druck.", "يد واحدة، رأس واحد، عصرة واحدة.")
        );
}
