namespace Brightmoor.Engine.UI;

/// <summary>Which of the sizes that it asks for a <see cref="SizeFitter"/> gives to its rectangle.</summary>
public enum FitMode
{
    None,
    Min,
    Preferred,
}
