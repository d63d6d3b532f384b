using Brightmoor.Game;
using HALDENUtilities.Translator;
using Penrow;

namespace Brightmoor.Content;

/// <summary>
/// Turns the suits page's Wear button into a mark of the suit he has on while the chosen suit is the one he wears: a
/// quiet plate ringed in green, a green check and "Worn", at full strength, so that it never reads as a button that
/// can't be pressed.
/// </summary>
public sealed class WornMark : Component
{
    public static readonly Sentence Worn = "Worn";

    public Button Button = null!;
    public Plate Plate = null!;
    public Image Check = null!;
    public Lettra Label = null!;
    public LocalizedLettra Words = null!;
    public Sentence Wear = null!;

    private (Color Fill, Color Rim, Color Halo, float Sheen, Color Check, Color Ink) _asButton;
    private bool? _shownWorn;

    protected override void OnCreate()
    {
        Button.Owner.Require<ControlLook>().DimsWhenOff = false;
        _asButton = (Plate.Color, Plate.Rim, Plate.Halo, Plate.Sheen, Check.Color, Label.Color);
    }

    protected override void OnLateFrame()
    {
        var worn = !Button.IsInteractable;
        if (_shownWorn == worn)
        {
            return;
        }

        _shownWorn = worn;
        (Plate.Color, Plate.Rim, Plate.Halo, Plate.Sheen, Check.Color, Label.Color) = worn
            ? (Theme.Good.WithAlpha(0.12f), Theme.Good.WithAlpha(0.7f), Color.Clear, 0f, Theme.Good, Theme.Ink)
            : _asButton;
        Plate.RimWidth = worn ? Theme.HairlineWidth * 1.5f : Theme.HairlineWidth;
        Words.SetSentence(worn ? Worn : Wear);
    }
}
