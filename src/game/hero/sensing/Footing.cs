namespace Brightmoor.Game;

/// <summary>What the ground probe has found under the hero's feet.</summary>
public enum Footing
{
    Nothing,
    Ground,
    Water,
}
