/*
 * Picks a row's kind; the choice builders set none, relying on the default.
 */
namespace HALDENGameOptions;

public enum GO_OptionType
{
    Choice,
    Slider,
    Separator,
}
