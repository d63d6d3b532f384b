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

    extension(IUiElement parent)
    {
        /// <summary>A button with an icon and a label in the player's language.</summary>
        public Button Button(Sentence text, Sprite? icon, ButtonStyle style = ButtonStyle.Normal)
        {
            var button = parent.Button(text.DefaultText, style);
            if (icon != null)
            {
                button.Icon(icon);
            }

            button.Label(text.DefaultText).Says(text);
            return button;
        }
    }
}
