using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Content;

// Labels that follow the player's language.
public static partial class ScreenKit
{
    extension<T>(T label)
        where T : Lettra
    {
        /// <summary>Shows the sentence in the current language, and again whenever the language changes.</summary>
        public LocalizedLettra Says(Sentence sentence)
        {
            var localized = label.Owner.GetOrAdd<LocalizedLettra>();
            localized.Sentence = sentence;
            label.Text = sentence.DefaultText;
            return localized;
        }
    }

    /// <summary>An arrow that points the way a reader goes, which a reader from the right expects the other way round.</summary>
    private static bool IsDirection(Sprite icon) => icon == Icons.Back || icon == Icons.Left || icon == Icons.Right;

    extension(IUiElement parent)
    {
        /// <summary>
        /// A button with an icon and a label in the player's language. Read from the right, the icon stands on the label's
        /// right, as every button's row runs from the right, and an arrow on it turns round.
        /// </summary>
        public Button Button(Sentence text, Sprite? icon, ButtonStyle style = ButtonStyle.Normal)
        {
            var button = parent.Button(text.DefaultText, style);
            var picture = icon != null ? button.Icon(icon) : null;
            button.Label(text.DefaultText).Says(text);
            if (picture != null && IsDirection(icon!))
            {
                button.Owner.Add(new RightToLeftMirror { Arrows = [picture.Rect] });
            }

            return button;
        }
    }
}
