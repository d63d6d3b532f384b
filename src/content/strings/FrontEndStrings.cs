/*
 * Holds the English texts of the first screens as constants and registers their German and Arabic
 * counterparts through Install. Other code refers to a constant, and Install puts the same
 * constant first in its entry, so the shown text and the translated text can't drift apart. Only
 * the two button words at the end of Install have no constant.
 */
namespace Brightmoor.Content;

/// <summary>What the boot, the menus, the chooser and the loading screen say, in the three languages.</summary>
internal sealed class FrontEndStrings : IContentModule
{
    /// <summary>
    /// These are compile-time constants, so they can be read before Install has run; Install is
    /// what adds the other two languages to them.
    /// </summary>
    public const string Language = "Language";
    public const string LanguageHint = "Choose the language of the game. You can change it at any time in the options.";
    public const string Continue = "Continue";
    public const string Privacy = "Your privacy";
    /// <summary>
    /// A promise to the player about what is stored and sent. If the game's behaviour changes, the
    /// English here and both translations in Install have to change together, as nothing checks one
    /// against the other.
    /// </summary>
    public const string PrivacyText =
        "Your progress, settings and choices are kept in a file on this computer, in your user folder. The game needs no account and no network, shows no ads and sends nothing about you. Only if whoever installed it sets web addresses for a connection check or an ad-blocker check does it ask those addresses whether they answer, and nothing more.";
    public const string Agree = "Agree and continue";
    public const string PreparingTextures = "Preparing the city";
    public const string AdBlocker = "Ad blocker found";
    /// <summary>
    /// Tells the player that the game still starts after a wait, unlike the offline texts below,
    /// which mention no start.
    /// </summary>
    public const string AdBlockerText =
        "Your network blocks the ad servers that this copy was set up to check. The game starts after a short wait.";
    /// <summary>
    /// Just the unit, with no placeholder: the number has to be put beside it by whoever shows it.
    /// </summary>
    public const string Seconds = "seconds";
    public const string Offline = "No connection";
    public const string OfflineText = "Your computer is not connected to a network.";
    /// <summary>
    /// Differs from OfflineText: there the computer has no network, here a check was made and
    /// failed.
    /// </summary>
    public const string CheckFailed = "The connection check did not get through.";
    public const string Retry = "Try again";
    public const string Back = "Back";

    /// <summary>
    /// Each entry runs English, German, Arabic, and a swap would compile unnoticed since all three
    /// are strings. "OK" and "Cancel" are literals, so code showing them must spell them exactly
    /// so.
    /// </summary>
    public void Install() =>
        Translations.Add(
            (Language, "Sprache", "اللغة"),
            (
                LanguageHint,
                "Wähle die Sprache des Spiels. Du kannst sie jederzeit in den Optionen ändern.",
                "اختر لغة اللعبة. يمكنك تغييرها في أي وقت من الخيارات."
            ),
            (Continue, "Weiter", "متابعة"),
            (Privacy, "Deine Privatsphäre", "خصوصيتك"),
            (
                PrivacyText,
                "Dein Fortschritt, deine Einstellungen und deine Entscheidungen liegen in einer Datei auf diesem Computer, in deinem Benutzerordner. Das Spiel braucht kein Konto und kein Netzwerk, zeigt keine Werbung und sendet nichts über dich. Nur wenn jemand bei der Installation Webadressen für eine Verbindungs- oder Werbeblocker-Prüfung einträgt, fragt es diese Adressen, ob sie antworten, und sonst nichts.",
                "يُحفظ تقدّمك وإعداداتك واختياراتك في ملف على هذا الحاسوب، داخل مجلد المستخدم. لا تحتاج اللعبة إلى حساب ولا إلى شبكة، ولا تعرض إعلانات، ولا ترسل شيئًا عنك. فقط إذا حدّد من ثبّتها عناوين ويب لفحص الاتصال أو لفحص مانع الإعلانات، تسأل تلك العناوين إن كانت تجيب، ولا شيء غير ذلك."
            ),
            (Agree, "Zustimmen und weiter", "موافقة ومتابعة"),
            (PreparingTextures, "Die Stadt wird vorbereitet", "جارٍ تجهيز المدينة"),
            (AdBlocker, "Werbeblocker gefunden", "تم العثور على مانع إعلانات"),
            (
                AdBlockerText,
                "Dein Netzwerk blockiert die Werbeserver, die diese Kopie prüfen soll. Das Spiel startet nach einer kurzen Wartezeit.",
                "شبكتك تحجب خوادم الإعلانات التي ضُبطت هذه النسخة لفحصها. ستبدأ اللعبة بعد انتظار قصير."
            ),
            (Seconds, "Sekunden", "ثانية"),
            (Offline, "Keine Verbindung", "لا يوجد اتصال"),
            (OfflineText, "Dein Computer ist mit keinem Netzwerk verbunden.", "حاسوبك غير متصل بأي شبكة."),
            (CheckFailed, "Die Verbindungsprüfung kam nicht durch.", "لم ينجح فحص الاتصال."),
            (Retry, "Erneut versuchen", "أعد المحاولة"),
            (Back, "Zurück", "رجوع"),
            ("OK", "OK", "حسنًا"),
            ("Cancel", "Abbrechen", "إلغاء")
        );
}
