/*
 * Holds the English texts of the map, the quick menu and the tutorials as Sentence values, and
 * registers German and Arabic for them in Install. Install reads each original back through
 * DefaultText, so an English text can be reworded at its field alone and its entry follows. A new
 * field needs an entry in Install as well, as nothing links the two automatically.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>What the map page, the quick menu and the tutorial page say.</summary>
internal sealed class MapStrings : IContentModule
{
    /// <summary>
    /// The field's name never reaches Translations, only its text does. Two fields with the same
    /// English word therefore couldn't be given different translations.
    /// </summary>
    public static readonly Sentence Map = "Map";
    public static readonly Sentence You = "You";
    public static readonly Sentence Waypoint = "Waypoint";
    /// <summary>
    /// The translations don't render "heat" literally: German says "Fahndung", a police search, and
    /// Arabic speaks of a police pursuit.
    /// </summary>
    public static readonly Sentence Heat = "Police heat";
    public static readonly Sentence Drag = "Drag to move";
    /// <summary>
    /// Easily confused with KeysZoom: this one is a whole hint that names the mouse wheel, while
    /// KeysZoom is the bare word "Zoom".
    /// </summary>
    public static readonly Sentence Zoom = "Wheel to zoom";
    public static readonly Sentence Place = "Click to set a waypoint";
    /// <summary>
    /// This and KeysZoom name only the action, without a gesture, so they can stand beside any key
    /// or button.
    /// </summary>
    public static readonly Sentence KeysMove = "Move";
    public static readonly Sentence KeysZoom = "Zoom";
    public static readonly Sentence TimeOfDay = "Time of day";
    /// <summary>
    /// Auto and Manual describe what the clock is doing, not a mode: the player reads "Clock runs"
    /// or "Clock stopped".
    /// </summary>
    public static readonly Sentence Auto = "Clock runs";
    public static readonly Sentence Manual = "Clock stopped";
    public static readonly Sentence Rain = "Rain";

    public static readonly Sentence Tutorials = "Tutorials";
    /// <summary>
    /// The text is "Show", not "View", and the translations follow the text.
    /// </summary>
    public static readonly Sentence View = "Show";

    public static readonly Sentence Powers = "Powers";
    public static readonly Sentence Beams = "Beams";
    public static readonly Sentence Finishers = "Finishers";
    public static readonly Sentence Equip = "Equip";
    public static readonly Sentence Unlock = "Unlock";
    public static readonly Sentence Side = "Side";
    /// <summary>
    /// Inside this class the simple name Random means this sentence, so System.Random would have to
    /// be written in full here.
    /// </summary>
    public static readonly Sentence Random = "Surprise me";
    public static readonly Sentence PickPower = "Choose your beam or your finisher.";
    /// <summary>
    /// States a rule of play: the draw is made anew at each lift, and only among unlocked
    /// finishers. If that rule changes, this text and both translations must change with it.
    /// </summary>
    public static readonly Sentence RandomText =
        "Each time you lift someone, one of the finishers that you have unlocked is drawn at random.";

    // The names on the map.
    public static readonly Sentence Downtown = "Downtown";
    /// <summary>
    /// Easy to mix up with Downtown in translation: German uses "Innenstadt" for Downtown and
    /// "Stadtmitte" for this one, so that the two labels stay distinct on the map.
    /// </summary>
    public static readonly Sentence Midtown = "Midtown";
    public static readonly Sentence OldTown = "Old Town";
    public static readonly Sentence Docks = "Docks";
    public static readonly Sentence Stadium = "Stadium";
    public static readonly Sentence Hospital = "Hospital";
    public static readonly Sentence Lighthouse = "Lighthouse";
    public static readonly Sentence Pier = "Pier";
    public static readonly Sentence Station = "Station";
    public static readonly Sentence Beach = "Beach";
    public static readonly Sentence Airfield = "Airfield";

    /// <summary>
    /// Entries stand in the order of the fields, which makes a missing one easy to spot; the
    /// compiler wouldn't report it. In each entry the order is English, German, Arabic.
    /// </summary>
    public void Install() =>
        Translations.Add(
            (Map.DefaultText, "Karte", "الخريطة"),
            (You.DefaultText, "Du", "أنت"),
            (Waypoint.DefaultText, "Wegpunkt", "نقطة الطريق"),
            (Heat.DefaultText, "Fahndung", "مطاردة الشرطة"),
            (Drag.DefaultText, "Ziehen zum Verschieben", "اسحب للتحريك"),
            (Zoom.DefaultText, "Mausrad zum Zoomen", "العجلة للتكبير"),
            (Place.DefaultText, "Klicken für einen Wegpunkt", "انقر لوضع نقطة طريق"),
            (KeysMove.DefaultText, "Bewegen", "تحريك"),
            (KeysZoom.DefaultText, "Zoom", "تكبير"),
            (TimeOfDay.DefaultText, "Tageszeit", "وقت اليوم"),
            (Auto.DefaultText, "Uhr läuft", "الساعة تعمل"),
            (Manual.DefaultText, "Uhr steht", "الساعة متوقفة"),
            (Rain.DefaultText, "Regen", "المطر"),
            (Tutorials.DefaultText, "Anleitungen", "الدروس"),
            (View.DefaultText, "Zeigen", "عرض"),
            (Powers.DefaultText, "Kräfte", "القوى"),
            (Beams.DefaultText, "Strahlen", "الأشعة"),
            (Finishers.DefaultText, "Finisher", "الضربات القاضية"),
            (Equip.DefaultText, "Ausrüsten", "تجهيز"),
            (Unlock.DefaultText, "Freischalten", "فتح"),
            (Side.DefaultText, "Seite", "الجانب"),
            (Random.DefaultText, "Überrasch mich", "فاجئني"),
            (PickPower.DefaultText, "Wähle deinen Strahl oder deinen Finisher.", "اختر شعاعك أو ضربتك القاضية."),
            (
                RandomText.DefaultText,
                "Bei jedem Anheben wird einer deiner freigeschalteten Finisher zufällig gezogen.",
                "في كل مرة ترفع فيها أحدًا، تُختار عشوائيًا إحدى الضربات القاضية التي فتحتها."
            ),
            (Downtown.DefaultText, "Innenstadt", "وسط المدينة"),
            (Midtown.DefaultText, "Stadtmitte", "قلب المدينة"),
            (OldTown.DefaultText, "Altstadt", "البلدة القديمة"),
            (Docks.DefaultText, "Hafen", "الميناء"),
            (Stadium.DefaultText, "Stadion", "الملعب"),
            (Hospital.DefaultText, "Krankenhaus", "المستشفى"),
            (Lighthouse.DefaultText, "Leuchtturm", "المنارة"),
            (Pier.DefaultText, "Seebrücke", "الرصيف البحري"),
            (Station.DefaultText, "Bahnhof", "المحطة"),
            (Beach.DefaultText, "Strand", "الشاطئ"),
            (Airfield.DefaultText, "Flugplatz", "المطار")
        );
}
