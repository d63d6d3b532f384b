namespace Brightmoor.Content;

/// <summary>
/// A slot for a colour that is chosen when a person is made, so that one model dresses many. The shader multiplies the
/// colour of each tinted vertex by its slot's colour, which is white until something sets it.
/// </summary>
public enum Tint
{
    None,
    Top,
    Bottom,
    Accent,
}
