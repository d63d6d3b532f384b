/*
 * Fills the Scripts page from two tables, one of writing systems and one of emoji. Build turns
 * each row into a captioned card, in table order, so a new script needs only a new row.
 */
namespace Brightmoor.Content;

/// <summary>The game's writing systems, and the kinds of emoji.</summary>
internal static class ScriptsPage
{
    /// <summary>
    /// Replaces the body size that Sample would otherwise use, for the emoji cards alone.
    /// </summary>
    private const float EmojiSize = 44f;

    /// <summary>
    /// The Arabic and Hebrew rows mix in brackets, digits or Latin letters, so they also test text
    /// that runs in both directions.
    /// </summary>
    private static readonly (string Name, string Text)[] Writings =
    [
        ("Latin", "A hero wakes over Brightmoor: déjà vu, Straße, żółć, İstanbul, tiếng Việt"),
        ("Greek, Cyrillic", "Ο ήρωας πετά πάνω από την πόλη · Герой летит над городом"),
        ("Arabic", "يحلّق البطل فوق المدينة (الفصل 3) بسرعة 120 كم، ويربح [٢٥٠] نقطة"),
        ("Hebrew", "הגיבור עף מעל Brightmoor (פרק 3), וזוכה ב־250 נקודות"),
        ("Devanagari", "नायक शहर के ऊपर उड़ता है, क्षितिज की ओर, द्वीपों के पार"),
        ("Bengali, Tamil", "নায়ক শহরের উপরে উড়ছে · வீரன் நகரின் மேல் பறக்கிறான்"),
        ("Malayalam, Burmese", "നായകൻ പറക്കുന്നു · သူရဲကောင်း ပျံသန်းနေသည်"),
        ("Thai", "ฮีโร่บินอยู่เหนือเมืองที่ไม่เคยหลับใหล"),
        ("CJK", "英雄飞越城市。ヒーローが街の上を飛ぶ。영웅이 도시 위를 난다."),
    ];

    /// <summary>
    /// One picture may be several code points: the family is four people held together by three
    /// invisible joiners. Edit these strings by whole pictures, or they fall apart.
    /// </summary>
    private static readonly (string Name, string Text)[] Emoji =
    [
        ("Skin tones", "👋 👋🏻 👋🏼 👋🏽 👋🏾 👋🏿 🦸🏽 💪🏿"),
        ("Joiners", "👩‍🚀 👨‍👩‍👧‍👦 🧑🏾‍🚒 🦸‍♀️ ❤️‍🔥 🏳️‍🌈 🐻‍❄️"),
        ("Keycaps, flags", "1️⃣ 2️⃣ #️⃣ *️⃣ 🇧🇷 🇯🇵 🇿🇦 🇮🇳 🇳🇴"),
    ];

    public static void Build(ScrollView list)
    {
        list.Section("Writing systems");
        foreach (var (name, text) in Writings)
        {
            list.Exhibit(name).Sample(text);
        }

        list.Section("Emoji");
        foreach (var (name, text) in Emoji)
        {
            list.Exhibit(name).Sample(text, EmojiSize);
        }
    }
}
